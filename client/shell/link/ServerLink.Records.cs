namespace Zarvikon.Game;

// The latest copy of everything that lives only on the server. Each is replaced whole when the server sends it, and
// changed only by asking through SendOp.
public sealed partial class ServerLink
{
    public event Action? WorldChanged;
    public event Action? AllianceChanged;
    public event Action? ChatChanged;
    public event Action? AllianceLogChanged;
    public event Action<OpAck>? OpAnswered;
    public event Action? ProfileChanged;
    public event Action? EventsChanged;
    public event Action? InvasionChanged;
    public event Action? GoalsChanged;
    public event Action? ArenaChanged;
    public event Action? ConvoysChanged;
    public event Action? RanksChanged;
    public event Action? DuelChanged;
    public event Action? SeasonChanged;
    public event Action? PostsChanged;

    /// <summary>After <see cref="PostsChanged"/>, with the posts as they were and as they are.</summary>
    public event Action<PostMessage, PostMessage>? PostTaken;
    public event Action? PassChanged;
    public event Action? MailChanged;

    public IReadOnlyList<PlayerBaseInfo> Players => _world.players;
    public IReadOnlyList<IncomingRaid> Incoming => _world.incoming;
    public IReadOnlyList<GarrisonInfo> Garrison => _world.garrison;
    public IReadOnlyList<BeaconInfo> Beacons => _world.beacons;
    public IReadOnlyList<HoldInfo> Holds => _world.holds;

    /// <summary>Its id is 0 while the player is in none.</summary>
    public AllianceView Alliance { get; private set; } = new();
    public IReadOnlyList<AllianceSummary> AllianceList { get; private set; } = [];

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<ChatLine> Chat => _chat;

    /// <summary>The players whose chat lines are hidden.</summary>
    public IReadOnlySet<long> Blocked { get; private set; } = new HashSet<long>();
    public AllianceLog AllianceLog { get; private set; } = new();
    public ProfileMessage? Profile { get; private set; }
    public EventsMessage Events { get; private set; } = new();
    public InvasionMessage Invasion { get; private set; } = new();
    public AllianceGoalsMessage Goals { get; private set; } = new();
    public ArenaMessage Arena { get; private set; } = new();
    public ConvoyMessage Convoys { get; private set; } = new();
    public RankMessage Ranks { get; private set; } = new();
    public DuelMessage Duel { get; private set; } = new();
    public SeasonMessage Season { get; private set; } = new();
    public PostMessage Posts { get; private set; } = new();
    public PassMessage Pass { get; private set; } = new();
    public MailMessage Mail { get; private set; } = new();

    /// <summary>Sends by whatever link there is; false when there is no connection to send it by.</summary>
    public static bool TrySend(ClientMessage request) => Instance?.SendOp(request) == true;

    /// <summary>Asks the server to do something; <see cref="OpAnswered"/> tells how it went.</summary>
    /// <returns>False when nothing was sent, because the link is not online.</returns>
    public bool SendOp(ClientMessage message)
    {
        if (_socket is null || !Online)
            return false;

        message.t = "op";
        message.seq = ++_seq;
        Post(message);
        return true;
    }

    private void DropSubscribers()
    {
        Changed = WorldChanged = AllianceChanged = ChatChanged = AllianceLogChanged = ProfileChanged = null;
        EventsChanged = InvasionChanged = GoalsChanged = ArenaChanged = ConvoysChanged = RanksChanged = null;
        DuelChanged = SeasonChanged = PostsChanged = PassChanged = MailChanged = null;
        OpAnswered = null;
        PostTaken = null;
    }
}
