namespace Zarvikon.Server;

// What a turn sends waits until the turn is stored, and then goes out as the client needs it: orders before records.
public sealed partial class Player
{
    private readonly List<byte[]> _orders = [];

    /// <summary>With what the socket is to be given for each: none while the player is away.</summary>
    private readonly List<(object Record, object? Message)> _records = [];
    private Turn? _sendingIn;
    private Action? _flush;

    /// <summary>The turn in which the player was given a record with a crowd, to go out with the crowd's; see <see cref="SendEach"/>.</summary>
    private Turn? _sharedIn;
    private (object Record, object? Message)? _shared;

    /// <summary>How many messages the open socket has been given to send, and has brought; none without one.</summary>
    public (int Sent, int Received)? Traffic =>
        Connection is { IsClosed: false } open ? (open.Sent, open.Received) : null;

    /// <summary>The socket is closed, and the turn that notes the player's going is still to come.</summary>
    public bool IsLeaving => Connection is { IsClosed: true };

    internal Connection? Connection { get; set; }
    internal SentWorld WorldSent { get; set; } = SentWorld.None;

    /// <summary>The cell that the player's map looks at; none until the client tells, and again at each hello.</summary>
    internal (int X, int Y)? View { get; set; }

    /// <summary>
    /// Sends a record or a notice, as it is now, once the turn is stored. A player who is away gets nothing, but an
    /// alliance or a duel is laid over their map all the same. The text is written at once, into an array that the
    /// socket gives back once it has sent it.
    /// </summary>
    public void Send(object record)
    {
        SendAfterTurn();
        _records.Add((record, IsOnline ? PooledText.Of(record) : null));
    }

    /// <summary>
    /// Sends a record as <see cref="Send"/> does, but one that shares nothing that may change once it is made, so that
    /// the socket writes it out in the background and the writer need not.
    /// </summary>
    public void SendUnchanging(object record)
    {
        SendAfterTurn();
        _records.Add((record, IsOnline ? record : null));
    }

    /// <summary>
    /// Sends a record that lays nothing over the map as <see cref="Send"/> does, but written out already: a list that
    /// many ask for is written once for all of them, and each socket sends that same text.
    /// </summary>
    internal void SendWritten(PooledText text)
    {
        if (!IsOnline)
            return;
        SendAfterTurn();
        var held = text.Shared();
        _records.Add((held, held));
    }

    /// <summary>
    /// Sends the same record to each of them, written once for all who are online. Those who are away are passed
    /// over unless it lays something over their map, as they would get nothing else of it.
    /// </summary>
    /// <remarks>
    /// One that lays nothing over the map goes, to each player given nothing else yet in the turn, with the crowd's: by
    /// one delegate for all of them once the turn is stored, which gives each socket the same text. A line for the
    /// whole sector so costs the writer a look at each listener and the giving, not a turn's sending for each. A player
    /// given something more in the same turn takes the record back among their own, first, as it came first.
    /// </remarks>
    public static void SendEach(IEnumerable<Player> players, object record)
    {
        byte[]? json = null;
        var laysOverMaps = LaysOverMap(record);
        List<Player>? crowd = null;
        Turn? turn = null;
        foreach (var player in players)
        {
            if (!laysOverMaps && !player.IsOnline)
                continue;
            turn ??= player._realm.CurrentTurn;
            var message = player.IsOnline ? json ??= RecordJson.WriteUtf8(record) : null;
            if (!laysOverMaps && player._sendingIn != turn && player._sharedIn != turn)
            {
                (player._sharedIn, player._shared) = (turn, (record, message));
                (crowd ??= []).Add(player);
                continue;
            }
            player.SendAfterTurn();
            player._records.Add((record, message));
        }
        if (crowd is not null)
            turn!.Afterwards.Add(() => DeliverShared(crowd, turn));
    }

    /// <summary>Gives the crowd's record to each of them who has not taken it back among their own.</summary>
    private static void DeliverShared(List<Player> crowd, Turn turn)
    {
        foreach (var player in crowd)
        {
            if (player._sharedIn != turn || player._shared is not var (record, message))
                continue;
            (player._sharedIn, player._shared) = (null, null);
            player.Deliver(record, message);
        }
    }

    /// <summary>Closes the socket once the turn is stored.</summary>
    internal void SignOut() => _realm.CurrentTurn.Afterwards.Add(() => Connection?.Close());

    /// <summary>Sends at once, and lays over the map what the client will lay over its own.</summary>
    internal void Deliver(object record, object? message)
    {
        if (IsOnline && message is not null)
            Connection?.Send(message);

        Overlay(
            record switch
            {
                WorldMessage world => _overlays.With(world),
                AllianceView alliance => _overlays.With(alliance),
                DuelMessage duel => _overlays.With(duel),
                _ => _overlays,
            }
        );
    }

    private static bool LaysOverMap(object record) => record is WorldMessage or AllianceView or DuelMessage;

    private void SendInOrder(object message)
    {
        SendAfterTurn();
        _orders.Add(RecordJson.WriteUtf8(message));
    }

    private void SendAfterTurn()
    {
        if (_sendingIn == _realm.CurrentTurn)
            return;

        // Anything still here is from a turn that was rolled back.
        _orders.Clear();
        _records.Clear();
        _sendingIn = _realm.CurrentTurn;
        // Given with a crowd earlier in this turn: it goes out first among the player's own records, as it came first.
        if (_sharedIn == _sendingIn && _shared is { } shared)
        {
            _records.Add(shared);
            (_sharedIn, _shared) = (null, null);
        }
        // One delegate for all turns: a line for the whole sector would otherwise make one for each listener.
        _sendingIn.Afterwards.Add(_flush ??= Flush);
    }

    private void Flush()
    {
        foreach (var order in _orders)
            Connection?.Send(order);
        // The alliance goes first: a client forgets its duel and its log when its alliance changes.
        DeliverWaiting(alliances: true);
        DeliverWaiting(alliances: false);
        _orders.Clear();
        _records.Clear();
        _sendingIn = null;
    }

    private void DeliverWaiting(bool alliances)
    {
        foreach (var (record, message) in _records)
        {
            if (record is AllianceView == alliances)
                Deliver(record, message);
        }
    }
}
