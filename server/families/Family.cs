namespace Zarvikon.Server;

/// <summary>
/// One part of the shared game, such as mail or the arena: its operations, its stored documents and its timed duties.
/// The server finds every subclass by itself and makes one of each, handing it the realm. Operations, duties and the
/// hooks named On… run within a turn, which is stored whole or not at all.
/// </summary>
public abstract class Family(Realm realm)
{
    public virtual IEnumerable<Operation> Operations => [];

    /// <summary>
    /// Whether its duties advance every player whom they judge by themselves, so that the crowd need not be.
    /// </summary>
    public virtual bool DutiesAreLocal => false;

    protected Realm Realm => realm;
    protected RulesPack Pack => realm.Pack;

    /// <summary>The time of the turn; within a duty, the time at which that was due.</summary>
    protected long Now => realm.Now;

    /// <summary>
    /// What is yet to be done, worked out from the documents and the sessions; it only reads. All families' duties run
    /// in the order of their times, also those missed while the server was down, and of a family's duties due at the
    /// same time the first listed, one that gives way after the rest. The realm asks for them after every duty and runs
    /// only the first, so a family may leave out any duty that would not run before one that it lists. Each must change
    /// whatever lists it.
    /// </summary>
    public virtual IEnumerable<Duty> Duties() => [];

    /// <summary>
    /// The realm has been read, and takes no player yet: for what is kept from the documents and heard of as they
    /// change. It only reads, outside any turn.
    /// </summary>
    public virtual void Started() { }

    /// <summary>
    /// The records that follow every "state". Those of the families that <see cref="LaysOverMaps"/> are also asked for,
    /// by <see cref="Overlays"/> and not sent, whenever a game is taken out, to lay the alliance and the duel over its
    /// map again; what must arrive once belongs in <see cref="OnState"/>.
    /// </summary>
    public virtual IEnumerable<object> Records(Player player) => [];

    /// <summary>
    /// Whether each of its <see cref="Records"/> shares nothing that may change once made, so that a socket may write
    /// it out rather than the writer, as <see cref="Player.SendUnchanging"/> does.
    /// </summary>
    public virtual bool RecordsAreUnchanging => false;

    /// <summary>Whether its records hold the alliance or the duel, which each player's map shows.</summary>
    public virtual bool LaysOverMaps => false;

    /// <summary>
    /// Of the records, as much as is laid over the player's map, for a game that is taken out. It only reads.
    /// </summary>
    public virtual IEnumerable<object> Overlays(Player player) => Records(player);

    /// <summary>The player has said hello and is being sent the state.</summary>
    public virtual void OnState(Player player) { }

    /// <summary>
    /// A game that was put away has just been read as it was stored, and is yet to be brought up to the clock: what
    /// was given to everybody meanwhile may be given to it now, at the times it was given.
    /// </summary>
    public virtual void OnTakenOut(Player player) { }

    /// <summary>The account is new.</summary>
    public virtual void OnJoined(Player player) { }

    /// <summary>The player's socket has closed.</summary>
    public virtual void OnOffline(Player player) { }

    /// <summary>
    /// The account is being deleted. The player can still be found, and their own documents still read.
    /// </summary>
    public virtual void OnDeleted(Player player) { }

    /// <summary>
    /// A reason to refuse a command that the rules alone cannot judge, or null. The client then resyncs.
    /// </summary>
    public virtual string? Refusal(Player player, GameCommand command) => null;

    /// <summary>A command of the player's has succeeded.</summary>
    public virtual void OnCommand(Player player, GameCommand command, CommandOutcome outcome) { }

    /// <summary>
    /// The passing of time has changed the session. See <see cref="Player.Advance"/> for how late that can be.
    /// </summary>
    public virtual void OnTick(Player player) { }

    /// <summary>A deed of a command, an order, a tick or <see cref="Player.Score"/>; each is told once.</summary>
    public virtual void OnScored(Player player, ScoreEntry deed) { }

    /// <summary>Adds to what everybody sees of this player's base. It only reads.</summary>
    public virtual void DescribeBase(Player player, PlayerBaseInfo info) { }

    /// <summary>Adds the players whose bases this player's screens need, wherever on the map they are.</summary>
    public virtual void AddBasesShown(Player player, ISet<long> playerIds) { }

    /// <summary>
    /// Adds raids or garrisons to this player's world, which is sent if it differs. It only reads.
    /// </summary>
    public virtual void FillWorld(Player player, WorldMessage world) { }

    /// <summary>Adds what every player's world has alike, such as beacons and holds. It only reads.</summary>
    public virtual void FillSharedWorld(WorldMessage world) { }
}

/// <summary>Something to do at a time.</summary>
/// <param name="Wakes">
/// The player whose game it takes out, if any: one that is put away is then built beside the writer first.
/// </param>
/// <param name="IsLocal">
/// Whether it advances every player whom it judges by itself, as all of a family's do that
/// <see cref="Family.DutiesAreLocal"/>.
/// </param>
/// <param name="GivesWay">
/// Whether whatever else is due by the same second comes first: for the share of a moment that is done after it, a few
/// to a turn, while the server runs on time.
/// </param>
/// <param name="IsPaced">
/// Whether it goes through a crowd a few at a time, due again until it has reached them all: while the server runs on
/// time, it runs beside the beat, which goes on with the rest, and pauses after each write that runs it, so that it
/// takes only a share of the writer and of the log. Its family's other duties wait for it, as they come after it.
/// </param>
/// <param name="Moment">
/// What everybody may see the world do then, such as a day's beginning: the write that does it is logged, with how long
/// it held everybody and when it ended, as it may run some seconds after its time.
/// </param>
public sealed record Duty(
    long At,
    Action Run,
    long Wakes = 0,
    bool IsLocal = false,
    string? Moment = null,
    bool GivesWay = false,
    bool IsPaced = false
)
{
    /// <summary>The order in which duties run: by their times, and of those due at once, one that gives way last.</summary>
    internal (long At, bool GivesWay) Order => (At, GivesWay);
}
