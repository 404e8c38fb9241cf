namespace Zarvikon.Game;

/// <summary>
/// The one connection to the game server. It outlives scene reloads: each loaded game attaches to it in turn. All of
/// it runs on the main thread; only <see cref="LinkSocket"/> works in the background.
/// </summary>
public sealed partial class ServerLink : Behaviour, IGameLink
{
    public const string OnKey = "zarvik.server.on";

    private static readonly List<Action<ServerLink>> Watchers = [];

    private readonly ErrorReports _reports = new();
    private ILinkedGame? _game;

    private ServerLink() { }

    /// <summary><see cref="State"/> or <see cref="Problem"/> changed.</summary>
    public event Action? Changed;

    /// <summary>None while the game plays without a server.</summary>
    public static ServerLink? Instance { get; private set; }

    /// <summary>Lets a test play as the other kind of build.</summary>
    public static bool? RequiredOverride { get; set; }

    /// <summary>A release build plays only through the server.</summary>
    public static bool Required => RequiredOverride ?? !BuildInfo.IsDevelopment;

    /// <summary>Whether the game plays through a server at all.</summary>
    public static new bool Enabled
    {
        get => Required || Preferences.Integer(OnKey) == 1;
        set
        {
            if (Required)
                return;
            Preferences.Set(OnKey, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>
    /// Whether commands are to be refused for now: while the server is on and the link is not through, whatever the
    /// build, as the server's next state would undo them.
    /// </summary>
    public static bool MustWait => Instance is { Banned: true } || (Enabled && Instance is not { Online: true });

    public LinkState State { get; private set; }
    public bool Online => State == LinkState.Online;

    /// <summary>What to tell the player while the state is <see cref="LinkState.Failed"/>.</summary>
    public string Problem { get; private set; } = "";

    /// <summary>What the player can do about <see cref="Problem"/>; empty when it is the network's.</summary>
    public string Advice { get; private set; } = "";

    /// <summary>0 until the server has first sent its state.</summary>
    public long PlayerId { get; private set; }

    private static Preferences Preferences => App.Current.Device.Preferences;

    /// <summary>The link, made now if the server is enabled and there is none.</summary>
    public static ServerLink? Ensure() => Instance ?? (Enabled ? App.Current.Keep(new ServerLink()) : null);

    /// <summary>
    /// How a screen listens: <paramref name="subscribe"/> is called for the link there is, and for any that is
    /// switched on while this scene lasts. Every subscription ends with the scene.
    /// </summary>
    public static void Watch(Action<ServerLink> subscribe)
    {
        Watchers.Add(subscribe);
        App.Current.Scene.Root.Destroyed += () => Watchers.Remove(subscribe);
        if (Instance is { } link)
            subscribe(link);
    }

    /// <summary>Called after each scene load, once the session exists.</summary>
    public void Attach(ILinkedGame game)
    {
        _game = game;
        _expected.Clear();
        Overlay(_overlays);

        if (State is LinkState.Off or LinkState.Failed)
            Connect();
        else if (_socket is { IsOpen: true })
            Hello();
    }

    /// <summary>The game's scene is going, and the screens that listened go with it.</summary>
    public void Detach(ILinkedGame game)
    {
        if (_game != game)
            return;

        _game = null;
        DropSubscribers();
    }

    /// <summary>Ends the link for good; <see cref="Ensure"/> makes a new one.</summary>
    public void Shutdown()
    {
        Close();
        GameClock.ServerOffsetSeconds = 0;
        SetState(LinkState.Off);
        Destroy();
    }

    protected override void OnCreate()
    {
        Instance = this;
        Log.Written += _reports.Collect;
        foreach (var subscribe in Watchers.ToArray())
            subscribe(this);
    }

    protected override void OnDestroy()
    {
        Log.Written -= _reports.Collect;
        Close();
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFrame()
    {
        if (_deleting)
            return;

        if (State == LinkState.Failed && Time.Now >= _retryAt && _game is not null)
            Connect();
        while (Online && _reports.TryTake(Time.Now, out var report))
            Post(new ClientMessage { t = "client_error", text = report });
        DrainInbox();
    }

    private void SetState(LinkState state, string problem = "", string advice = "")
    {
        if (state == State && problem == Problem && advice == Advice)
            return;

        (State, Problem, Advice) = (state, problem, advice);
        Changed?.Invoke();
    }
}
