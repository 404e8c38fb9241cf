using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Zarvikon.Server;

/// <summary>One player, online or not, with the server's copy of their game.</summary>
public sealed partial class Player
{
    private readonly Realm _realm;

    /// <summary>The checksum of the session as it stands; none once it may have changed.</summary>
    private string? _sum;

    /// <summary>
    /// The layout that <see cref="_sum"/> was taken of, only to be read, and kept no longer than the turn: kept from
    /// one command to the next, a crowd's layouts would be the bulk of what each collection has to move.
    /// </summary>
    private BaseLayout? _layout;

    /// <param name="layoutJson">As stored; none for a game that stays put away, which is read when it is taken out.</param>
    /// <param name="digestJson">As stored with the layout; without one, the game is taken out at once.</param>
    /// <param name="storedDigest">The digest as stored, in UTF-8, and as read from it; null for none.</param>
    internal Player(Realm realm, long id, string? layoutJson, (byte[] Utf8, PlayerDigest Read)? storedDigest = null)
    {
        (_realm, Id) = (realm, id);
        _storedDigest = storedDigest?.Utf8;
        _storedHash = layoutJson is null ? null : HashOf(layoutJson);
        if (storedDigest is { } digest)
            _keptDigest = _digest = digest.Read;
        else
        {
            ArgumentNullException.ThrowIfNull(layoutJson);
            Load(RecordJson.Read<BaseLayout>(layoutJson));
            _keptDigest = _digest = PlayerDigest.Of(_session, _session.PeekLayout(_tickedTo));
        }
    }

    public long Id { get; }

    /// <summary>
    /// Only to be read, and not to be kept: it changes by <see cref="Order"/> and <see cref="Advance"/>. A game that is
    /// put away is taken out, and brought up to the turn's time, on the first look.
    /// </summary>
    public GameSession Session => _session ?? WakeUp(catchUp: true);
    public PlayerCard Card => _realm.Cards[Id];

    /// <summary>
    /// The card for reading only, as lists and pages that show the player do: it is not stored again for a look. To
    /// change it, take <see cref="Card"/>.
    /// </summary>
    public PlayerCard Shown => _realm.Cards.Peek(Id) ?? PlayerCard.Blank;

    public string Name => Shown.name;
    public bool IsOnline => Connection is { IsGreeted: true, IsClosed: false };

    /// <summary>
    /// The time at which an order given now is applied: the turn's, unless this player's game is past that.
    /// </summary>
    public long Now => Math.Max(_tickedTo, IsOnline ? _realm.Present : _realm.Now);

    /// <summary>No command may be dated earlier.</summary>
    internal long LastCommandAt { get; private set; }

    /// <summary>
    /// The time that the client sets its clock by. Clocks agree only to a second, and one set back behind its own last
    /// command would have the next refused.
    /// </summary>
    private long ClientTime => Math.Max(_realm.Now, LastCommandAt);

    /// <summary>
    /// Applies a server-only command and, if it succeeds, sends it with the checksum after it. A command that is still
    /// on its way from the client is taken afterwards at its own time.
    /// </summary>
    /// <param name="raid">The battle that led to the order, for the client to show.</param>
    public CommandOutcome Order(GameCommand order, RaidSummary? raid = null) => OrderAt(order, Now, raid);

    /// <summary>
    /// As <see cref="Order"/>, for one that was given to everybody at that time and reaches this game only now: it is
    /// applied then, unless the game is past it.
    /// </summary>
    internal CommandOutcome OrderAsOf(GameCommand order, long at) =>
        OrderAt(order, Math.Max(at, _tickedTo), raid: null);

    /// <summary>The time to which the game has been brought, as stored when it has just been taken out.</summary>
    internal long TickedTo => _tickedTo;

    private CommandOutcome OrderAt(GameCommand order, long at, RaidSummary? raid)
    {
        // The session keeps parts of an order, so it gets a copy of its own, as the client's does.
        var outcome = Apply(RecordJson.Copy(order), at);
        if (outcome.Ok && IsOnline)
        {
            SendInOrder(
                new EventMessage
                {
                    at = at,
                    cmd = order,
                    raid = raid,
                    sum = Sum(),
                }
            );
        }
        return outcome;
    }

    /// <summary>A deed that only the server sees, for <see cref="Family.OnScored"/>.</summary>
    public void Score(ScoreSource source, long value)
    {
        _realm.CurrentTurn.Touch(this);
        Changing();
        Session.Scores.Add(source, value, _realm.Now);
    }

    /// <summary>Applies the player's own command and, if it succeeds, acknowledges it and tells the families.</summary>
    internal EconomyResult Command(GameCommand command, long at, int seq)
    {
        var outcome = Apply(command, at);
        if (!outcome.Ok)
            return outcome.Result;

        var before = LastCommandAt;
        _realm.CurrentTurn.Undo.Add(() => LastCommandAt = before);
        LastCommandAt = at;
        SendInOrder(Ack(seq, EconomyResult.Ok, ""));
        _realm.Tell(family => family.OnCommand(this, command, outcome));
        return outcome.Result;
    }

    internal AckMessage Ack(int seq, EconomyResult result, string reason) =>
        new()
        {
            seq = seq,
            ok = result == EconomyResult.Ok,
            code = (int)result,
            reason = reason,
            now = ClientTime,
            sum = Sum(),
        };

    /// <summary>Starts the client afresh: from here on, both sides have this state and this world.</summary>
    internal StateMessage State(WorldMessage world)
    {
        _overlays = _overlays.With(world);
        LayOverlaysAtOnce();
        Changing();
        Session.World.ForgetFreedSlots();
        LastCommandAt = ClientTime;
        var state = new StateMessage
        {
            now = ClientTime,
            playerId = Id,
            sum = Sum(),
            // The one that the checksum was taken of, to be written out at once.
            layout = Layout(),
            players = world.players,
            incoming = world.incoming,
            garrison = world.garrison,
            beacons = world.beacons,
            holds = world.holds,
        };
        LetLayoutGo();
        return state;
    }

    private CommandOutcome Apply(GameCommand command, long at)
    {
        _realm.CurrentTurn.Touch(this);
        // The turn stores the game whatever the order does; the player's own command has been brought to its time.
        TickBeforeCommand(at);
        Changing();
        var outcome = CommandRunner.Apply(Session, command, at);
        // A move makes a new map, which knows nothing of the duel.
        if (command.kind == CommandKind.Relocate)
            _laid.LayOn(Session.World);

        // The checksum is taken after one more tick, as the client's is.
        Session.Tick(at);
        return outcome;
    }

    private string Sum()
    {
        if (_sum is null || _session is null)
            TakeLayout();
        return _sum;
    }

    /// <summary>
    /// The session's layout as it stands. A command, a tick and a save all ask for it, or for its checksum, so it is
    /// made once and kept until the session next changes or the turn ends.
    /// </summary>
    private BaseLayout Layout()
    {
        if (_layout is null || _sum is null || _session is null)
            TakeLayout();
        return _layout;
    }

    /// <summary>
    /// Makes now the layout that the turn will store, for a duty that goes through a crowd while its slice of time
    /// lasts: storing a game that is not online would otherwise cost the most of it after the slice. One that is online
    /// has it already, for the checksum that its order is sent with.
    /// </summary>
    internal void LayOut() => Layout();

    [MemberNotNull(nameof(_layout), nameof(_sum))]
    private void TakeLayout()
    {
        // A game that is taken out for it is brought up to the clock first, which takes the layout as it goes.
        var session = Session;
        if (_layout is not null && _sum is not null)
            return;

        _layout = session.PeekLayout(_tickedTo);
        _sum = NetFormat.Sum(LayoutChecksum.Of(_layout));
    }

    /// <summary>
    /// Keeps only the checksum of a layout that was taken to see whether time changed anything, and changed nothing:
    /// no save of this turn reads it, and an online session is ticked every second or so, so that kept until the next
    /// tick, every online player's layout would be moved up by each young collection only to be dropped after it. One
    /// that the turn stores is let go when the turn is kept.
    /// </summary>
    private void LetLayoutGo()
    {
        if (_realm.Turn?.Has(this) != true)
            _layout = null;
    }

    /// <summary>A layout is held between turns, which is then moved by the collections; none is once a turn ends.</summary>
    internal bool HoldsLayout => _layout is not null;

    /// <summary>Whatever changes the session, or may, calls it first.</summary>
    private void Changing()
    {
        (_sum, _layout) = (null, null);
        _isDigested = false;
    }
}
