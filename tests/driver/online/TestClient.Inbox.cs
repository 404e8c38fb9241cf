/*
 * Takes in what the server sends to a light client and holds the client's own game against the
 * server's. Listen empties the socket whenever the server waits for quiet, and Take records each
 * message before handling it by kind. States, orders and the acks of commands are checked by
 * checksum, and a mismatch throws with an excerpt of both games. A state must come first, since
 * Session throws until one has arrived.
 */
using Zarvikon.Core;

namespace Zarvikon.Driver;

public sealed partial class TestClient
{
    /// <summary>
    /// Checksums by seq, taken right after DoAndHold applied the command here and held until its
    /// ack comes.
    /// </summary>
    private readonly Dictionary<int, string> _expected = [];
    private GameSession? _session;
    private MapOverlays _overlays = MapOverlays.None;

    /// <summary>Everything that has arrived, oldest first. Clear it to look only at what comes next.</summary>
    public List<(string Kind, string Json)> Received { get; } = [];

    /// <summary>How often its game differed from the server's on coming back, as it does after missed orders.</summary>
    public int Resyncs { get; private set; }

    /// <summary>
    /// Whether it makes its game afresh from every state, as a client installed again does, and not only from one that
    /// differs from its own.
    /// </summary>
    public bool TakesEveryState { get; set; }

    /// <summary>As last sent, in a "world" or in a "state".</summary>
    public WorldMessage World { get; private set; } = new();

    /// <summary>The orders that have arrived, oldest first.</summary>
    public List<GameCommand> Orders => All<EventMessage>().ConvertAll(message => message.cmd!);

    /// <summary>The messages of that record's kind, oldest first.</summary>
    public List<T> All<T>()
        where T : notnull, new()
    {
        // A fresh record is written and read back for its t, so T must set its own kind by
        // default.
        var kind = RecordJson.Read<MessageKind>(RecordJson.Write(new T())).t;
        return [.. Received.Where(message => message.Kind == kind).Select(message => RecordJson.Read<T>(message.Json))];
    }

    public T Last<T>()
        where T : notnull, new() =>
        All<T>() is [.., var last]
            ? last
            : throw new DriverException($"Player {Id} has been sent no {typeof(T).Name}.");

    (bool, long, (int, int)?) IPeer.Listen()
    {
        _session?.Tick(_server.Now);
        while (_socket is not null && _socket.TryReceive(out var json))
        {
            // Close clears _socket, which ends this loop and lets Reconnect connect again.
            if (json is null)
                Close();
            else
                Take(json);
        }
        return (false, Id, _socket?.Traffic);
    }

    private void Take(string json)
    {
        Received.Add((RecordJson.Read<MessageKind>(json).t, json));
        switch (Received[^1].Kind)
        {
            case "state":
                TakeState(RecordJson.Read<StateMessage>(json));
                break;
            case "ack":
                TakeAck(RecordJson.Read<AckMessage>(json));
                break;
            case "event":
                TakeOrder(RecordJson.Read<EventMessage>(json));
                break;
            case "world":
                Lay(_overlays.With(World = RecordJson.Read<WorldMessage>(json)));
                break;
            case "alliance":
                Lay(_overlays.With(RecordJson.Read<AllianceView>(json)));
                break;
            case "duel":
                Lay(_overlays.With(RecordJson.Read<DuelMessage>(json)));
                break;
        }
    }

    private void TakeState(StateMessage state)
    {
        // The null test comes first because Sum needs a session.
        if (_session is null || TakesEveryState || Sum(state.now) != state.sum)
        {
            // Counted before the session is replaced: a first state, or a forced one whose sum
            // already matches, adds 0.
            Resyncs += _session is null || Sum(state.now) == state.sum ? 0 : 1;
            _session = new GameSession(_server.Realm.Pack, state.layout, state.now);
        }
        Lay(_overlays.With(World = state.World));
        Check(Sum(state.now), state.sum, "loading the server's state");
        Session.World.ForgetFreedSlots();
    }

    private void TakeAck(AckMessage ack)
    {
        // Acks without an entry, such as those for operations or raw text, are left to whoever
        // reads Received.
        if (!_expected.Remove(ack.seq, out var expected))
            return;
        if (!ack.ok)
            throw new DriverException($"Player {Id}'s command was refused: {(EconomyResult)ack.code} {ack.reason}");
        Check(expected, ack.sum, $"command {ack.seq}");
    }

    private void TakeOrder(EventMessage message)
    {
        // Applied at the message's time, not at Now, because the server's sum is for that moment.
        CommandRunner.Apply(Session, message.cmd, message.at);
        Lay(_overlays);
        Check(Sum(message.at), message.sum, $"the order {message.cmd?.kind}");
    }

    /// <summary>
    /// Overlays are kept here as well as in the world, so a session made afresh gets them back.
    /// </summary>
    private void Lay(MapOverlays overlays) => (_overlays = overlays).LayOn(Session.World);

    private string Sum(long at) => NetFormat.Sum(LayoutChecksum.Of(Session, at));

    private void Check(string local, string server, string after)
    {
        if (local == server)
            return;

        var theirs = _server.Read(realm => LinesOf(realm.Find(Id)!.Session));
        var ours = LinesOf(Session);
        // The number of equal leading lines is also the index of the first that differs.
        var first = ours.AsSpan().CommonPrefixLength(theirs);
        throw new DriverException(
            $"Player {Id}'s game differs from the server's after {after}.\nHere: {Near(ours)}\nThere: {Near(theirs)}"
        );

        string[] LinesOf(GameSession game) => RecordJson.Write(game.ToLayout(_server.Now), pretty: true).Split('\n');
        string Near(string[] lines) => string.Join(' ', lines.Skip(first - 5).Take(12).Select(line => line.Trim()));
    }
}
