namespace Zarvikon.Game;

/// <summary>The labels that follow sites, regions and marches across the screen.</summary>
internal sealed partial class WorldLabels(WorldMapView view, BaseCameraController camera)
{
    /// <summary>From further away, only landmarks and rich nodes keep their labels.</summary>
    private const float LabelDistance = 280;

    // Shares of the screen: a site's label may hang over the edge, a region's name must be inside it.
    private const float SiteOverhang = 0.05f;
    private const float RegionOverhang = -0.02f;
    private const float RoomUnderTopBar = 70;

    // A region's name hangs below the point it stands for (world-overlay.css), by about this much.
    private const float RegionNameDrop = 96;

    private readonly List<PooledLabel> _labels = [];
    private readonly LabelStack _nearHome = new();
    private readonly LabelStack _marchLabels = new();
    private int _used;
    private float _topLimit;
    private float _bottomLimit;

    public Element Root => field ??= HudKit.Box("world-labels").WithChildren(_nearHome.Root, _marchLabels.Root);

    /// <summary>Sites and regions show no label on or near it.</summary>
    public Element? TopBar { get; set; }

    /// <summary>A region's name stands above it, where the map is open to view.</summary>
    public Element? Dock { get; set; }

    private WorldService World => view.World;

    public void Place(long now)
    {
        _topLimit = TopBar is null ? 0 : TopBar.WorldBounds.Bottom + RoomUnderTopBar;
        _bottomLimit = Dock is null || HudKit.IsHidden(Dock) ? float.PositiveInfinity : Dock.WorldBounds.Y;
        _used = 0;
        PlaceSites(now);
        if (camera.Distance > WorldMapView.RegionDistance)
            PlaceRegions();
        for (int index = _used; index < _labels.Count; index++)
            HudKit.Show(_labels[index].Root, false);
        PlaceMarches(now);
        _nearHome.GiveWayTo(_marchLabels);
    }

    private void PlaceSites(long now)
    {
        foreach (var site in view.ShownSites)
        {
            bool rich = site.Kind == SiteKind.ResourceNode && World.Map.IsRich(site, now);
            bool radar = RadarRules.IsRadarId(site.Id);
            if (camera.Distance > LabelDistance && (radar || site.IsSolo) && !rich)
                continue;
            if (OnScreen(view.LabelAnchor(site), SiteOverhang) is not { } point)
                continue;

            // The radar finds its targets close to the base and to each other, and their names are long.
            bool home = site.Id == WorldMap.OwnBaseId;
            var label = radar || home ? _nearHome.Put(site.Id, point, pinned: home) : LabelAt(point);
            label.Show(LookOf(site, rich, now));
        }
        _nearHome.Arrange();
    }

    private void PlaceRegions()
    {
        view.ToCell(camera.Focus, out int focusX, out int focusY);
        foreach (var region in World.Map.Regions)
        {
            World.Map.NearestIn(region, focusX, focusY, out double x, out double y);
            if (OnScreen(view.ToWorld(x, y), RegionOverhang) is { } point && point.Y + RegionNameDrop <= _bottomLimit)
                LabelAt(point).Show(new LabelLook(WorldText.RegionName(region), "is-neutral") { Region = true });
        }
    }

    private void PlaceMarches(long now)
    {
        foreach (var march in World.Marches)
        {
            bool atWork = march.state is MarchState.Gathering or MarchState.Engaged;
            if (atWork || !view.MarchAnchor(march.id, out var anchor))
                continue;
            if (App.Current.Ui.WorldToPanel(camera.Cam, anchor) is { } point)
                _marchLabels.Put(march.id, point).Root.WithClass("world-label--march").Text = MarchText(march, now);
        }
        _marchLabels.Arrange();
    }

    /// <summary>The panel point of a scene point; null when no label belongs there.</summary>
    private Vector2? OnScreen(Vector3 anchor, float overhang)
    {
        var ui = App.Current.Ui;
        if (ui.WorldToPanel(camera.Cam, anchor) is not { } point || point.Y < _topLimit)
            return null;
        var fromMiddle = Vector2.Abs(point / ui.PanelSize - new Vector2(0.5f));
        return MathF.Max(fromMiddle.X, fromMiddle.Y) <= 0.5f + overhang ? point : null;
    }

    /// <summary>The next label of the pool, moved to a point.</summary>
    private PooledLabel LabelAt(Vector2 point)
    {
        if (_used == _labels.Count)
        {
            _labels.Add(new PooledLabel());
            // Under the two stacks.
            Root.Insert(_used, _labels[_used].Root);
        }
        var label = _labels[_used++];
        label.MoveTo(point);
        return label;
    }
}
