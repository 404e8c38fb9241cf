/*
 * Composes the HUD from one loaded layout and keeps it current. The constructor builds the parts,
 * and OnCreate then attaches the root, fills the context's callbacks, wires the buttons, builds
 * the sheets and subscribes to the game's events. Nearly every model event ends in RefreshAll, so
 * the HUD is refreshed as a whole and not patched event by event. The parts reach each other
 * through delegates such as OpenSheet, Collect and DockedSheet, which run only when a part calls
 * them.
 */
namespace Zarvikon.Game;

/// <summary>
/// Everything that lies over the 3D base: the bars and buttons around it, and the one sheet that is open. It is built
/// once for a scene and goes with it.
/// </summary>
public sealed partial class BaseHud : Behaviour
{
    private readonly HudContext _ctx;
    private readonly BasePlacement _placement;
    private readonly BaseCameraController _camera;
    private readonly BaseBuildingsView _views;

    private readonly Element _root = HudKit.Box("hud-root");
    /// <summary>
    /// Field initializers run before the constructor body, so the layout is loaded by the time the
    /// parts look their elements up in it.
    /// </summary>
    private readonly Element _layout = LayoutFile.Load("Layout/hud");
    private readonly Element _panelHost;
    private readonly Toast _toast;
    private readonly SafeAreaPadding _safeArea;
    private readonly TopBar _topBar;
    private readonly WalletView _wallet;
    private readonly Rails _rails;
    private readonly Dock _dock;
    private readonly ChatBox _chatBox;
    private readonly BuildBar _buildBar;
    private readonly ConfirmBar _confirmBar;
    private readonly SelectionPanel _selection;
    private readonly SelectionFraming _framing;
    private readonly DockedWidth _dockedWidth;
    private readonly BuildingMarkers _markers;
    private readonly ChestBubble _chestBubble;
    private readonly GainEffects _gains;
    private readonly Celebration _celebration = new();
    private readonly RewardWatcher _rewards;
    private readonly DailyClaims _dailyClaims;
    private readonly MomentWatcher _moments;
    private readonly ConnectOverlay _connect;
    private readonly StartScreen _start = new();

    public BaseHud(HudContext context, BaseCameraController camera, BaseBuildingsView views)
    {
        (_ctx, _placement, _camera, _views) = (context, context.Placement, camera, views);
        Language.Apply(_root);
        EnglishData.Layout(_layout);
        var markersLayer = _layout.Get<Element>("markers");
        var flyLayer = HudKit.Box("hud__layer").Named("flyLayer");
        _root.Add(_layout, flyLayer);

        _panelHost = _layout.Get<Element>("panelHost");
        var selectionPanel = _layout.Get<Element>("selectionPanel");
        // The first callback is true while the start screen, the opening scene or a celebration
        // has the player's attention. The second prefers the selection panel while it is shown and
        // falls back to the docked sheet. The last is a lambda with a null check because _worldHud
        // may be null whenever it runs.
        _toast = new Toast(
            _layout.Get<Label>("toast"),
            () => !StartScreen.Finished || OpeningScene.Active || _celebration.Busy,
            () => !HudKit.IsHidden(selectionPanel) ? selectionPanel : DockedSheet(),
            boxes => _worldHud?.AddSites(boxes)
        );
        _safeArea = new SafeAreaPadding(_layout);
        _topBar = new TopBar(_layout, context, OpenSheet);
        _wallet = new WalletView(_layout, context);
        _rails = new Rails(_layout, context, OpenSheet, OpenRadar);
        _dock = new Dock(_layout, context, OpenSheet);
        _chatBox = new ChatBox(_layout);
        _buildBar = new BuildBar(_layout, context, BeginPlace);
        _confirmBar = new ConfirmBar(_layout, context);
        _selection = new SelectionPanel(_layout, context, GoToRequirement);
        _framing = new SelectionFraming(_layout, _placement, camera, views, DockedSheet, () => InWorld);
        _dockedWidth = new DockedWidth(_layout.Get<Element>("topBar"), DockedSheet);
        _markers = new BuildingMarkers(_root, markersLayer, context, MarkerAnchor, Collect);
        _chestBubble = new ChestBubble(ClaimChest);
        // MarkerRoom skips this layer when it collects the controls on screen, so here the bubble
        // competes for room as a marker and does not block it as a clickable control.
        markersLayer.Add(_chestBubble.Root);
        // The wallet has to exist by now, and the reward watcher below needs both the wallet and
        // these effects.
        _gains = new GainEffects(markersLayer, flyLayer, _wallet);
        _rewards = new RewardWatcher(context, _celebration, _wallet, _gains);
        _dailyClaims = new DailyClaims(context, _celebration);
        _moments = new MomentWatcher(context);
        _guide = new GuideCoach(context);
        _reportPanel = new ReportPanel(context, CloseReport, OpenWorkshop);
        _factoryPanel = new FactoryPanel(context, CloseSheet, () => OpenSheet(Sheet.Research));
        _connect = new ConnectOverlay(() => OpenSheet(Sheet.Settings), () => CurrentSheet == Sheet.Settings);
    }

    public HudContext Context => _ctx;

    public void ShowToast(string message, bool positive = false) => _toast.Show(message, positive, RecentPress);

    /// <summary>A toast for what time brought, which answers no press even when one came just before.</summary>
    public void ShowNews(string message, bool positive) => _toast.Show(message, positive);

    /// <summary>A negative toast that what comes with it in the same frame does not hide.</summary>
    public void ShowWarning(string message) => _toast.Show(message, positive: false, RecentPress, warning: true);

    /// <summary>Whether a touch at this point, in pixels from the bottom left, is for the HUD and not for the scene.</summary>
    public bool IsOverUi(Vector2 screenPoint) =>
        _root.Root is { } panel && panel.Pick(panel.ScreenToPanel(screenPoint)) is not null;

    /// <summary>
    /// The order matters. The context's callbacks do nothing until they are set here, so they are
    /// set before the sheets are built. Bind follows BuildPanels so that no event refreshes sheets
    /// that are not there yet. Bind only reacts to later changes, so the closing RefreshAll is what
    /// shows the present state.
    /// </summary>
    protected override void OnCreate()
    {
        App.Current.Ui.Add(_root);
        _ctx.Toast = ShowToast;
        _ctx.JoinRally = JoinRally;
        _ctx.ShowBase = ShowBase;
        Wire();
        BuildPanels();
        _root.Add(_guide.Root, _celebration.Root);
        AddStory();
        _root.Add(_connect.Root, _start.Root);
        _connect.Refresh();
        Bind();
        _root.Every(BadgeMilliseconds, RefreshAllyButton);
        RefreshAll();
    }

    /// <summary>
    /// OnClick finds each button by its name in the layout, so renaming one there means renaming it
    /// here.
    /// </summary>
    private void Wire()
    {
        // A pointer goes down before its click is raised, so the press is noted before a button's
        // handler shows a toast that reads RecentPress.
        _root.PreviewPointerDown += NotePress;
        _root.ClickedWithin += click =>
        {
            // The target may be a label or an icon inside a button, so its ancestors are searched
            // as well. An element made clickable by OnClick stays silent unless it is a button or
            // sits in one.
            if (click.Target is Button || click.Target.Closest<Button>() is not null)
                GameAudio.Play("ui_tap");
        };
        OnClick("closeButton", Deselect);
        OnClick("collectButton", () => Collect(_placement.SelectedId));
        OnClick("workButton", OpenWork);
        OnClick("buildCloseButton", CloseSheet);
        OnClick("gemsButton", OpenGemShop);
        // The world's callbacks are read at the moment of the press, and a press does nothing
        // while they are null.
        OnClick("dockWorld", () => _toggleWorld?.Invoke());
        OnClick("dockMarches", () => _worldHud?.OpenMarches());

        void OnClick(string name, Action action) => _layout.Get<Button>(name).Clicked += action;
    }

    // All of these end with the scene, so nothing has to be unsubscribed.
    private void Bind()
    {
        _placement.Changed += OnPlacementChanged;
        // A lambda is needed because a method with an optional second parameter does not convert
        // to a delegate of one argument.
        _placement.Message += message => ShowToast(message);
        // The wallet raises this from inside RefreshResources, so the handler runs before the
        // chips later in the loop have been set.
        _wallet.Gained += GainInWindow;
        _ctx.Eco.WalletChanged += RefreshAll;
        _ctx.Eco.BuildingChanged += _ => RefreshAll();
        // BuildingMarkers subscribed to Placed and Removed in the constructor, ahead of this, so a
        // new building has its marker, and a removed one has lost it, when this refresh runs.
        _ctx.Game.State.Placed += _ => RefreshAll();
        _ctx.Game.State.Removed += _ => RefreshAll();
        _ctx.Army.ArmyChanged += RefreshAll;
        _ctx.Lab.Changed += RefreshAll;
        _ctx.Workshop.Changed += RefreshAll;
        _ctx.Faction.Changed += RefreshAll;
        _ctx.Cores.Changed += RefreshAll;
        _ctx.Shop.Changed += RefreshAll;
        _ctx.Game.World.Changed += RefreshAll;
        _ctx.Game.Post.Changed += AnnouncePost;
    }

    /// <summary>
    /// A change that leaves no post in force shows nothing. The text is given the time that is
    /// left, Until minus now, and not the full length.
    /// </summary>
    private void AnnouncePost()
    {
        var post = _ctx.Game.Post;
        long now = GameClock.Now;
        if (post.Holds(now))
            ShowToast(PostText.Begins(post.Spec, post.Until - now), positive: true);
    }
}
