namespace Zarvikon.Game;

/// <summary>Everything that lies over the world map: its labels, its bar and buttons, and one panel at a time.</summary>
public sealed partial class WorldHud
{
    private readonly HudContext _ctx;
    private readonly WorldService _world;
    private readonly WorldMapView _view;
    private readonly BaseCameraController _camera;
    private readonly Action _changed;

    private readonly WorldLabels _labels;
    private readonly SiteFraming _framing;
    private readonly ShieldAlert _shield;
    private readonly RichNodeNews _richNews;
    private readonly SiteCard _card;
    private readonly SendPanel _send;
    private readonly MarchesPanel _marches;
    private readonly MapToolsPanel _tools;
    private readonly RadarPanel _radar;

    private bool _inWorld;
    private bool _covered;
    private bool _panelsVisible;

    /// <param name="changed">Told whenever a panel opens or closes of the player's doing.</param>
    /// <param name="showReport">Shows a battle; the flag marks a simulation.</param>
    public WorldHud(
        HudContext context,
        WorldMapView view,
        BaseCameraController camera,
        Action changed,
        Action<BattleReport, bool> showReport,
        Action enterBase,
        Action openHistory
    )
    {
        (_ctx, _world, _view, _camera, _changed) = (context, view.World, view, camera, changed);
        var choice = new SquadChoice(_world);
        _labels = new WorldLabels(view, camera);
        _framing = new SiteFraming(view, camera, _labels);
        _shield = new ShieldAlert(context.Pvp);
        _richNews = new RichNodeNews(_world, context);
        _card = new SiteCard(this, context, choice, showReport, enterBase);
        _send = new SendPanel(this, context, choice);
        _marches = new MarchesPanel(this, _world, openHistory);
        _tools = new MapToolsPanel(_world, view, camera, Close, OpenSiteFromTools);
        _radar = new RadarPanel(context, _world, view.RadarSite, Close, ShowRadarSite, SendToRadar);
        _bar = BuildBar();
        _side = BuildSideButtons();

        view.Tapped += OnTapped;
        view.LabelledAt = _labels.SiteAt;
        view.WantsGround = () => Sector.Online;
        _world.Changed += () =>
        {
            if (_inWorld)
                Refresh();
        };
    }

    /// <summary>The site of the card and of the send panel. It stays until another one is chosen.</summary>
    internal Site? Site { get; private set; }

    private bool MapIsClear => _inWorld && !_covered;

    public void Attach(Element root, Element panelHost)
    {
        var markers = root.Find("markers");
        var host = markers?.Parent ?? root;
        // Right above the markers, so that sheets and toasts lie over all of it. The labels follow the view across
        // the whole window; the buttons and the alert keep to the column of the HUD's frame.
        int index = markers is null ? 0 : host.IndexOf(markers) + 1;
        host.Insert(index, _labels.Root);
        host.Insert(index + 1, HudKit.Box("hud__overlay").WithChildren(_side, _bar, _shield.Root));
        _labels.TopBar = root.Find("topBar");
        _labels.Hud = root.Find("hud") ?? root;

        foreach (var panel in (Element[])[_card.Root, _send.Root, _marches.Root, _tools.Root, _radar.Root])
            panelHost.Add(panel.WithClass("hidden"));
        Apply();
    }

    public void SetWorldMode(bool on)
    {
        _inWorld = on;
        if (!on)
            DropPanel();
        Apply();
        if (on)
            _richNews.TellRich();
    }

    public void SetCovered(bool covered)
    {
        if (_covered == covered)
            return;
        _covered = covered;
        Apply();
    }

    public void ShowPanels(bool visible)
    {
        _panelsVisible = visible;
        Apply();
    }

    public void RefreshDynamic()
    {
        if (!_inWorld)
            return;
        RefreshBar();
        switch (_panel)
        {
            case Panel.Site when Site is { Kind: not SiteKind.None }:
                _card.RefreshDynamic(Site, GameClock.Now);
                break;
            case Panel.Send:
                _send.RefreshDynamic(GameClock.Now);
                break;
            case Panel.Marches:
                _marches.RefreshMarches();
                break;
            case Panel.Tools:
                _tools.RefreshDynamic();
                break;
            case Panel.Radar:
                _radar.RefreshDynamic();
                break;
        }
    }

    /// <summary>Adds a box round each site that can be tapped on the screen while the map is shown, in panel units.</summary>
    public void AddSites(List<Rect> boxes)
    {
        if (_inWorld)
            _labels.AddSites(boxes);
    }

    /// <param name="docked">Whatever sheet stands open at the side, which the player's base is kept clear of.</param>
    public void PlaceLabels(Element? docked, float seconds)
    {
        if (!_inWorld)
            return;
        _framing.Advance(OpenSheet, docked, _labels.TopBar, showsReach: _panel == Panel.Radar, seconds);
        if (MapIsClear)
            _labels.Place(GameClock.Now);
        else
            _labels.GiveWayToControls(); // a sheet over the map moves the controls and the map may slide beside it
    }

    /// <summary>The sheet of the panel that tells of the selected site.</summary>
    private Element? OpenSheet =>
        !_panelsVisible ? null
        : _panel == Panel.Site ? _card.Root
        : _panel == Panel.Send ? _send.Root
        : null;

    internal void Refresh()
    {
        FollowServerSite();
        Apply();
        RefreshBar();
        switch (_panel)
        {
            case Panel.Site or Panel.Send when Site is null:
                SetPanel(Panel.None);
                break;
            case Panel.Site:
                _card.RefreshSite(Site);
                break;
            case Panel.Send:
                _send.RefreshSend(Site);
                break;
            case Panel.Marches:
                _marches.RefreshMarches();
                break;
        }
    }

    // Each feed from the server replaces its sites whole, or leaves them out.
    private void FollowServerSite()
    {
        if (Site is not ({ IsRival: true } or { IsHold: true } or { Kind: SiteKind.Beacon }))
            return;
        var fresh = _world.Map.Get(Site.Id);
        if (fresh is null || (fresh != Site && _view.Selected?.Id == fresh.Id))
            _view.Select(fresh);
        Site = fresh;
    }

    private void Apply()
    {
        HudKit.Show(_bar, MapIsClear && _panel is not (Panel.Send or Panel.Tools or Panel.Radar));
        HudKit.Show(_side, MapIsClear && _panel == Panel.None);
        HudKit.Show(_labels.Root, MapIsClear);

        var shown = _inWorld && _panelsVisible ? _panel : Panel.None;
        HudKit.Show(_card.Root, shown == Panel.Site);
        HudKit.Show(_send.Root, shown == Panel.Send);
        HudKit.Show(_marches.Root, shown == Panel.Marches);
        HudKit.Show(_tools.Root, shown == Panel.Tools);
        HudKit.Show(_radar.Root, shown == Panel.Radar);
        // A landscape window docks the panel at the start side, where the coordinates and the alert stand.
        _bar.SetClass("is-beside", shown != Panel.None);
        _shield.Root.SetClass("is-beside", shown != Panel.None);
        _shield.RefreshShield(MapIsClear);
    }
}
