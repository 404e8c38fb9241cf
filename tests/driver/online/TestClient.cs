using System.Net;
using Zarvikon.Core;

namespace Zarvikon.Driver;

/// <summary>
/// A player without a screen. It speaks the protocol over a real socket and keeps its own session as the game does,
/// but where the game would resync, it throws.
/// </summary>
public sealed partial class TestClient : IPeer
{
    private readonly TestServer _server;
    private LinkSocket? _socket;
    private bool _wantsToBeOnline;
    private int _seq;

    internal TestClient(TestServer server, TestAccount account) => (_server, Account) = (server, account);

    public TestAccount Account { get; }
    public long Id => Account.PlayerId;
    public bool IsOnline => _socket is not null;

    /// <summary>A new one whenever the server's game is taken on connecting.</summary>
    public GameSession Session => _session ?? throw new DriverException("The client has had no state yet.");

    /// <summary>Opens a socket and says hello.</summary>
    /// <returns>False when the token is refused.</returns>
    public bool Connect()
    {
        _socket?.Dispose();
        var socket = new LinkSocket();
        _wantsToBeOnline =
            TestServer.Await(() => socket.Open(_server.Url, Account.Token)) == HttpStatusCode.SwitchingProtocols;
        _socket = _wantsToBeOnline ? socket : null;
        _socket?.Send(RecordJson.Write(new ClientMessage { t = "hello", rules = ShippedBalance.Hash }));
        _server.Settle();
        return _wantsToBeOnline;
    }

    /// <summary>Goes away until <see cref="Connect"/>.</summary>
    public void Disconnect()
    {
        _server.WaitForQuiet();
        _wantsToBeOnline = false;
        Close();
        if (!SpinWait.SpinUntil(() => _server.TrafficOf(Id) is null, TestServer.Patience))
            throw new DriverException($"The server did not see player {Id} go.");
        _server.Settle();
    }

    /// <summary>Applies a command here and, if it succeeds, has the server confirm it.</summary>
    public CommandOutcome Do(GameCommand command)
    {
        var (outcome, send) = DoAndHold(command);
        send();
        return outcome;
    }

    /// <summary>Applies a command here and keeps it in flight until the action is called.</summary>
    public (CommandOutcome Outcome, Action Send) DoAndHold(GameCommand command)
    {
        var message = new ClientMessage
        {
            t = "cmd",
            seq = ++_seq,
            at = _server.Now,
            cmd = command,
        };
        var outcome = CommandRunner.Apply(Session, command, message.at);
        if (!outcome.Ok)
            return (outcome, _server.Settle);

        _expected[message.seq] = Sum(message.at);
        return (outcome, () => Send(RecordJson.Write(message)));
    }

    public OpAck Op(string op) => Op(new ClientMessage { op = op });

    /// <summary>Asks for an operation. By the time it answers, every client has what the operation sent.</summary>
    public OpAck Op(ClientMessage message)
    {
        (message.t, message.seq) = ("op", ++_seq);
        Send(RecordJson.Write(message));
        return All<OpAck>().Find(ack => ack.seq == message.seq)
            ?? throw new DriverException($"No answer to {message.op}.");
    }

    /// <summary>Sends any text, and settles. An "ack" for it is kept unchecked.</summary>
    public void Send(string text)
    {
        (_socket ?? throw new DriverException($"Player {Id} is not online.")).Send(text);
        _server.Settle();
    }

    void IDisposable.Dispose() => Close();

    void IPeer.Reconnect()
    {
        if (_wantsToBeOnline && !IsOnline)
            Connect();
    }

    private void Close()
    {
        _socket?.Dispose();
        _socket = null;
    }
}
