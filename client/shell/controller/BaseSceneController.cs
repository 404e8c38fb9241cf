namespace Zarvikon.Game;

/// <summary>
/// The root of the one scene. It owns the session and all that is built around it, keeps it ticking and saved, and
/// turns what happens in it into what the player sees and hears. A scene reload makes a new one from the save.
/// </summary>
public sealed partial class BaseSceneController : Behaviour, ILinkedGame
{
    private const float TickInterval = 0.25f;

    private readonly string? _keptRulesHash;
    private readonly Node _environment;
    private readonly SceneMood _mood;
    private readonly BaseWorkersView _workers;
    private readonly BaseInputRouter _input;
    private float _nextTick;

    /// <summary>Loads the save and builds the base under <paramref name="root"/>, to which it is then attached.</summary>
    public BaseSceneController(Node root, BaseCameraController camera, Node environment, SceneMood mood)
    {
        (Camera, _environment, _mood) = (camera, environment, mood);
        root.Attach(new FramePacer()).Slow += OnSlowDevice;
        root.Attach(new LocalNotices(this));
        FxKit.Init(Palette);

        (Rules, _keptRulesHash) =
            ServerLink.Enabled && ServerRulesCache.TryLoad(out var kept)
                ? (kept.pack!, kept.hash)
                : (ShippedBalance.Pack, null);
        Session = LoadSession();
        RewardShown.CoreLevel = () => Economy.CoreLevel;
        Actions = new GameActions(Session) { Blocked = () => ServerLink.MustWait };

        BaseGround.Apply(environment, Catalog.gridSize.w);
        Grid = root.AddGroup("Grid View").Attach(new BaseGridView(Palette, Catalog.gridSize));

        // What hangs under the buildings is hidden with them while the map is shown.
        var buildings = root.AddGroup("Buildings");
        Views = buildings.Attach(new BaseBuildingsView(Economy, Catalog, Palette, Grid, camera));
        Views.EnableAnimations();
        buildings.AddGroup("Base FX").Attach(new BaseFxView(Economy, Catalog, Grid, Palette));
        _workers = buildings.AddGroup("Workers").Attach(new BaseWorkersView(Economy, Grid, Palette));
        buildings
            .AddGroup("Base Life")
            .Attach(new BaseLifeView(Economy, Session.Army, Session.Workshop, Catalog, Grid, Palette));

        Map = root.AddGroup("World Map").Attach(new WorldMapView(Session.World, Palette, camera));
        Map.Node.Active = false;

        Placement = root.Attach(new BasePlacement(Economy, Actions, Catalog, Palette, Grid, Views, camera));
        Hud = BuildHud(root);
        _input = root.Attach(new BaseInputRouter(camera, Placement, point => Hud?.IsOverUi(point) == true));
    }

    public BuildingCatalog Catalog { get; } = ShippedBalance.Buildings;
    public UnitCatalog Units { get; } = ShippedBalance.Units;
    public ResearchTree Research { get; } = ShippedBalance.Research;
    public VisualPalette Palette { get; } = VisualPalette.Standard;

    public RulesPack Rules { get; }
    public string RulesHash => _keptRulesHash ?? ServerRulesCache.BakedHash;
    public GameSession Session { get; }
    public GameActions Actions { get; }

    public BaseCameraController Camera { get; }
    public BaseGridView Grid { get; }
    public BaseBuildingsView Views { get; }
    public BasePlacement Placement { get; }
    public WorldMapView Map { get; }
    public BaseHud? Hud { get; }

    private BaseEconomy Economy => Session.Economy;

    /// <summary>
    /// The settings' switch. A build that needs the server has no such choice. Switched off, the game goes back to the
    /// base that was played offline, if a server's copy took its place.
    /// </summary>
    public void SetServer(bool on)
    {
        if (ServerLink.Required)
            return;
        ServerLink.Enabled = on;
        if (on)
        {
            ConnectServer();
            return;
        }

        DisconnectServer();
        if (BaseSaveService.RestoreOffline())
        {
            _replaced = true;
            App.Current.ReloadScene();
        }
    }

    protected override void OnCreate()
    {
        WatchForChanges();
        ListenToSession();
        Save();
        ConnectServer();
        Purchases.Ensure();
    }

    protected override void OnFirstFrame()
    {
        OfferFaction();
        Run(CompilingAhead());
    }

    /// <summary>
    /// Compiles the game's code ahead, and has the painter rehearse what it has not drawn yet, once the base and its HUD
    /// are on screen, so as not to delay them.
    /// </summary>
    private static IEnumerable<Wait> CompilingAhead()
    {
        yield return Wait.NextFrame;
        CompiledAhead.Begin();
        App.Current.Ui.RehearsePainting();
    }

    protected override void OnFrame()
    {
        // A long frame is not made up for with more ticks: one tick catches up with any time.
        if (Time.Now >= _nextTick)
        {
            _nextTick = Time.Now + TickInterval;
            Session.Tick(GameClock.Now);
        }
        Autosave();
        GameAudio.SetLoop("weld_loop", !InWorld && _workers.AnyWelding);
    }

    protected override void OnDestroy()
    {
        ServerLink.Instance?.Detach(this);
        Language.Switching -= Save;
        RewardShown.CoreLevel = null;
        Purchases.Toast = null;
    }

    /// <summary>A HUD that cannot be built must not keep the base from running and being saved.</summary>
    private BaseHud? BuildHud(Node root)
    {
        var context = new HudContext
        {
            Game = Session,
            Actions = Actions,
            Buildings = Catalog,
            Units = Units,
            Research = Research,
            Placement = Placement,
            SetServer = SetServer,
        };
        try
        {
            var hud = root.AddGroup("HUD").Attach(new BaseHud(context, Camera, Views));
            hud.BindWorld(Map, ToggleWorld);
            Purchases.Toast = hud.ShowToast;
            return hud;
        }
        catch (Exception failure)
        {
            Log.Error($"[ZARVIK] The HUD could not be built: {failure}");
            return null;
        }
    }

    private void ConnectServer()
    {
        var link = ServerLink.Ensure();
        Actions.Link = link;
        link?.Attach(this);
    }

    private void DisconnectServer()
    {
        Actions.Link = null;
        ServerLink.Instance?.Shutdown();
        Session.World.SetPlayers(players: [], myAlliance: 0);
    }
}
