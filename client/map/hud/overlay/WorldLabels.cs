namespace Zarvikon.Game;

/// <summary>
/// The labels that follow sites, regions and marches across the screen. The more a label matters, the sooner it is
/// given its place; one that finds none beside those before it, inside the screen and clear of the HUD, fades out.
/// </summary>
internal sealed partial class WorldLabels(WorldMapView view, BaseCameraController camera)
{
    /// <summary>From further away, only landmarks and rich nodes keep their labels.</summary>
    private const float LabelDistance = 280;

    // Shares of the screen: a site's point may lie just beyond the edge, a region's must be inside it.
    private const float SiteOverhang = 0.05f;
    private const float RegionOverhang = -0.02f;
    private const float RoomUnderTopBar = 70;

    // What a message keeps clear round the point of a site, in panel units.
    private const float SiteRoom = 64;

    // A region's name hangs below the point it stands for, by this share of its height.
    private const float RegionNameDrop = 0.8f;

    // How far a label may climb over the ones before it, in its own heights; a bare level gives way at once. The
    // radar finds its targets close to the base and to each other, and their names are long.
    private const float NameReach = 2.5f;
    private const float RadarReach = 6;

    // Squads leave together from the base and march side by side, and each shows its own time: their labels climb
    // over the base's and each other's, or hang below when above there is no room.
    private const float MarchReach = 6;

    private readonly LabelLayout _layout = new();
    private readonly Dictionary<long, PooledLabel> _labels = [];
    private readonly Stack<PooledLabel> _spare = [];
    private readonly List<Request> _requests = [];
    private readonly HashSet<long> _asked = [];
    private readonly List<long> _unasked = [];
    private float _topLimit;
    private readonly List<Rect> _controls = [],
        _messages = [];
    private Func<Vector2, bool>? _isCovered;
    private Element? _message;

    public Element Root => field ??= HudKit.Box("world-labels");

    /// <summary>Sites and regions show no label on or near it.</summary>
    public Element? TopBar { get; set; }

    /// <summary>What the HUD shows over the map: no label lies under any of its controls, bars or sheets.</summary>
    public Element? Hud { get; set; }

    private WorldService World => view.World;

    /// <summary>The size of a site's label as last laid out; nothing while it has none.</summary>
    public Vector2 SizeOf(int siteId) =>
        _labels.TryGetValue(SiteKey(siteId), out var label) ? label.Root.Size : Vector2.Zero;

    /// <summary>The site whose label is seen at a screen point, in pixels from the bottom left; none where there is none.</summary>
    public Site? SiteAt(Vector2 screen)
    {
        var point = App.Current.Ui.ScreenToPanel(screen);
        foreach (var (key, label) in _labels)
        {
            if (IsSiteKey(key) && IsSeen(label.Root) && label.Root.WorldBounds.Contains(point))
                return view.ShownSites.FirstOrDefault(site => site.Id == key);
        }
        return null;
    }

    /// <summary>Adds a box round the point of each site on the screen that can be tapped, in panel units.</summary>
    public void AddSites(List<Rect> boxes)
    {
        var ui = App.Current.Ui;
        var room = new Vector2(SiteRoom);
        foreach (var site in view.ShownSites)
        {
            // One hidden under the message itself is still in its way, as it comes back wherever the message goes.
            if (
                ui.WorldToPanel(camera.Cam, view.ToWorld(site.X, site.Y)) is { } point
                && (!view.HasGivenWay(site) || IsUnder(_messages, point))
            )
                boxes.Add(new Rect(point - room / 2, room));
        }
    }

    // A label that gave way has faded out, and one on a hidden layer is not there to tap.
    private static bool IsSeen(Element label) =>
        !label.HasClass("is-covered")
        && label.SelfAndAncestors().All(each => each.Resolved.Display != Display.None && each.Resolved.Opacity > 0);

    // The order in which labels are given their places.
    private enum Rank
    {
        Selected,
        Home,
        March,
        Landmark,
        Rich,
        Radar,
        Region,
        Level,
    }

    public void Place(long now)
    {
        var ui = App.Current.Ui;
        _topLimit = TopBar is null ? 0 : TopBar.WorldBounds.Bottom + RoomUnderTopBar;
        _layout.Begin(new Rect(Vector2.Zero, ui.PanelSize));
        if (Hud is not null)
            KeepHudClear(Hud);

        GiveWayToControls();

        _requests.Clear();
        AskForSites(now);
        if (camera.Distance > WorldMapView.RegionDistance)
            AskForRegions();
        AskForMarches(now);

        _requests.Sort(Request.Sooner);
        _asked.Clear();
        foreach (var request in _requests)
            Lay(request);
        PutAwayUnasked();
    }

    private void AskForSites(long now)
    {
        foreach (var site in view.ShownSites)
        {
            if (view.HasGivenWay(site))
                continue;
            bool rich = site.Kind == SiteKind.ResourceNode && World.Map.IsRich(site, now);
            bool radar = RadarRules.IsRadarId(site.Id);
            if (camera.Distance > LabelDistance && (radar || site.IsSolo) && !rich)
                continue;
            if (OnScreen(view.LabelAnchor(site), SiteOverhang) is not { } point)
                continue;
            var look = LookOf(site, rich, now);
            var rank =
                look.Selected ? Rank.Selected
                : site.Id == WorldMap.OwnBaseId ? Rank.Home
                : radar ? Rank.Radar
                : rich ? Rank.Rich
                : look.Solo ? Rank.Level
                : Rank.Landmark;
            _requests.Add(new Request(SiteKey(site.Id), rank, point, look));
        }
    }

    private void AskForRegions()
    {
        view.ToCell(camera.Focus, out int focusX, out int focusY);
        foreach (var region in World.Map.Regions)
        {
            World.Map.NearestIn(region, focusX, focusY, out double x, out double y);
            if (OnScreen(view.ToWorld(x, y), RegionOverhang) is { } point)
            {
                var look = new LabelLook(WorldText.RegionName(region), "is-neutral") { Region = true };
                _requests.Add(new Request(RegionKey(region.Id), Rank.Region, point, look));
            }
        }
    }

    private void AskForMarches(long now)
    {
        foreach (var march in World.Marches)
        {
            bool atWork = march.state is MarchState.Gathering or MarchState.Engaged;
            if (atWork || !view.MarchAnchor(march.id, out var anchor))
                continue;
            // A squad on its way is shown even under the top bar's room, so long as its label fits on the screen.
            if (App.Current.Ui.WorldToPanel(camera.Cam, anchor) is { } point)
            {
                var look = new LabelLook(MarchText(march, now), ColorClass: null) { March = true };
                _requests.Add(new Request(MarchKey(march.id), Rank.March, point, look));
            }
        }
    }

    /// <summary>Gives a label its place, or fades it where it stands when there is none.</summary>
    private void Lay(Request request)
    {
        _asked.Add(request.Key);
        bool known = _labels.TryGetValue(request.Key, out var label);
        if (!known)
            _labels[request.Key] = label = _spare.TryPop(out var spare) ? spare : NewLabel();
        label!.Show(request.Look);

        // A label is measured by the layout that follows its first frame; until then it waits unseen.
        var size = label.Root.Size;
        Rect? box = null;
        if (known && size is { X: > 0, Y: > 0 })
        {
            float reach =
                request.Rank switch
                {
                    Rank.Level => 0,
                    Rank.Radar => RadarReach,
                    Rank.March => MarchReach,
                    _ => NameReach,
                } * size.Y;
            box = request.Rank switch
            {
                Rank.Region => _layout.Place(
                    request.Point + new Vector2(0, RegionNameDrop * size.Y),
                    size,
                    size.Y,
                    hangs: true
                ),
                Rank.March => _layout.Place(request.Point, size, reach)
                    ?? _layout.Place(request.Point, size, reach, hangs: true),
                _ => _layout.Place(request.Point, size, reach),
            };
        }
        // One that gives way fades where it stood.
        if (box is { } place)
            label.MoveTo(place.Position);
        else if (!known)
            label.MoveTo(request.Point);
        label.Root.SetClass("is-covered", box is null);
    }

    private PooledLabel NewLabel()
    {
        var label = new PooledLabel();
        Root.Add(label.Root);
        return label;
    }

    private void PutAwayUnasked()
    {
        _unasked.Clear();
        foreach (long key in _labels.Keys)
        {
            if (!_asked.Contains(key))
                _unasked.Add(key);
        }
        foreach (long key in _unasked)
        {
            var label = _labels[key];
            _labels.Remove(key);
            HudKit.Show(label.Root, false);
            _spare.Push(label);
        }
    }

    /// <summary>Marks the boxes of whatever the HUD shows that can be tapped or read, but never the labels.</summary>
    private void KeepHudClear(Element element)
    {
        if (element == Root || element.Resolved.Display == Display.None || element.Resolved.Opacity <= 0)
            return;
        if (IsArea(element))
        {
            _layout.KeepClear(element.WorldBounds);
            return;
        }
        var children = element.Children;
        for (int index = 0; index < children.Count; index++)
            KeepHudClear(children[index]);
    }

    /// <summary>
    /// A wide window keeps its controls along its edges, with the world running on beneath them: what passes under one
    /// is hidden there, as nothing under it could be tapped. An upright window keeps the world as it is. In either, a
    /// message hides what stands under it while it stands, so that a tap there picks no site out of sight.
    /// </summary>
    public void GiveWayToControls()
    {
        _controls.Clear();
        _messages.Clear();
        if (App.Current.Ui.IsLandscape && Hud is not null)
            FindControls(Hud);
        if ((_message ??= Hud?.Find("toast")) is { } message && IsSeen(message))
            _messages.Add(message.WorldBounds);
        view.GiveWay(_controls.Count + _messages.Count > 0 ? _isCovered ??= IsCovered : null);
    }

    /// <summary>The boxes of what the HUD shows that can be tapped.</summary>
    private void FindControls(Element element)
    {
        if (element == Root || element.Resolved.Display == Display.None || element.Resolved.Opacity <= 0)
            return;
        if (element is { Pickable: true } and (Button or { IsClickable: true }))
        {
            _controls.Add(element.WorldBounds);
            return;
        }
        var children = element.Children;
        for (int index = 0; index < children.Count; index++)
            FindControls(children[index]);
    }

    private bool IsCovered(Vector2 point) => IsUnder(_controls, point) || IsUnder(_messages, point);

    private static bool IsUnder(List<Rect> boxes, Vector2 point)
    {
        foreach (var box in boxes)
        {
            if (box.Contains(point))
                return true;
        }
        return false;
    }

    private static bool IsArea(Element element) =>
        element is Button
        || element.HasClass("st-top")
        || element.HasClass("zv-sheet")
        || element.HasClass("sheet")
        || element.HasClass("dock")
        || element.HasClass("st-quicks")
        || element.HasClass("st-mapside")
        || element.HasClass("zv-world-alert")
        || element.HasClass("toast");

    /// <summary>The panel point of a scene point; null when no label belongs there.</summary>
    private Vector2? OnScreen(Vector3 anchor, float overhang)
    {
        var ui = App.Current.Ui;
        if (ui.WorldToPanel(camera.Cam, anchor) is not { } point || point.Y < _topLimit)
            return null;
        var fromMiddle = Vector2.Abs(point / ui.PanelSize - new Vector2(0.5f));
        return MathF.Max(fromMiddle.X, fromMiddle.Y) <= 0.5f + overhang ? point : null;
    }

    // Sites, regions and marches count their ids apart.
    private static long SiteKey(int id) => id;

    private static bool IsSiteKey(long key) => key >> 32 == 0 && key >= 0;

    private static long RegionKey(int id) => (1L << 32) | (uint)id;

    private static long MarchKey(int id) => (2L << 32) | (uint)id;

    private readonly record struct Request(long Key, Rank Rank, Vector2 Point, LabelLook Look)
    {
        // Among labels of a rank, those nearer the middle of the screen go first.
        public static readonly Comparison<Request> Sooner = (one, other) =>
            one.Rank != other.Rank ? one.Rank.CompareTo(other.Rank) : one.FromMiddle.CompareTo(other.FromMiddle);

        private float FromMiddle => Vector2.DistanceSquared(Point, App.Current.Ui.PanelSize / 2);
    }
}
