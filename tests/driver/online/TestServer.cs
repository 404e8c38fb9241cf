using System.Diagnostics;
using Zarvikon.Samples;
using Zarvikon.Server;

namespace Zarvikon.Driver;

/// <summary>
/// The real server on a loopback port, with a clock that moves only when told to. It beats only when it settles.
/// Any error that it logs ends the run. Disposing of it also ends every client that it has made.
/// </summary>
public sealed partial class TestServer : IDisposable
{
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TemporaryFolder _folder = new();
    private readonly ReservedPort _port = new();
    private readonly List<IPeer> _peers = [];
    private ServerSettings _settings;
    private GameServer _server;

    public TestServer(Func<ServerSettings, ServerSettings>? adjust = null, DateTimeOffset? start = null)
    {
        Clock = new SteppedClock(start ?? GameSetup.Noon);
        _settings = new ServerSettings(_folder.Root, Log)
        {
            Urls = _port.Url,
            Clock = Clock,
            WorldSeed = SampleGames.WorldSeed,
            NewAccountsPerHour = int.MaxValue,
            // How long a write takes is the machine's, which no test may hang on.
            LongWrite = null,
            // And so is how long a stop takes: a test's server always closes whole, however busy the machine.
            StopTime = Timeout.InfiniteTimeSpan,
        };
        _settings = adjust?.Invoke(_settings) ?? _settings;
        _server = Await(() => GameServer.Start(_settings));
    }

    public SteppedClock Clock { get; }
    public ServerLog Log { get; } = new();
    public string Url => _settings.Urls;
    public string DataFolder => _folder.Root;
    public long Now => Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Its constants may be read at any time; for the rest there are <see cref="Read"/> and <see cref="Do"/>.
    /// </summary>
    public Realm Realm => _server.Realm;

    public T Read<T>(Func<Realm, T> read) => Await(() => Realm.Write(() => read(Realm)));

    /// <summary>Changes the realm in one turn, as a family would, and settles.</summary>
    public void Do(Action<Realm> change)
    {
        Read(realm => realm.Transact(() => change(realm)));
        Settle();
    }

    /// <summary>Waits until everything sent has been handled on both sides, beats once, and waits again.</summary>
    public void Settle()
    {
        WaitForQuiet();
        Await(Realm.Beat);
        WaitForQuiet();
    }

    /// <summary>
    /// Sets the clock forward by seconds or by weeks; the server catches up on its duties in their order.
    /// </summary>
    public void Pass(TimeSpan time)
    {
        WaitForQuiet();
        Clock.Advance(time);
        Settle();
    }

    /// <summary>To the very start of that second, whatever fractions the games' frames have added.</summary>
    public void PassTo(long time) =>
        Pass(time > Now ? DateTimeOffset.FromUnixTimeSeconds(time) - Clock.GetUtcNow() : TimeSpan.Zero);

    /// <summary>
    /// Stops, stays down that long, and starts again on the same port and files. The clients come back.
    /// </summary>
    public void Restart(TimeSpan down = default, Func<ServerSettings, ServerSettings>? adjust = null)
    {
        WaitForQuiet();
        Await(() => _server.DisposeAsync().AsTask());
        Clock.Advance(down);
        _settings = adjust?.Invoke(_settings) ?? _settings;
        _server = Await(() => GameServer.Start(_settings));

        WaitForQuiet();
        _peers.ForEach(peer => peer.Reconnect());
        Settle();
    }

    /// <summary>Runs a statement on the database from outside, as the server's keeper does to ban a player.</summary>
    public void Sql(string statement)
    {
        using var database = Storage.Open(DataFolder);
        using var command = database.CreateCommand();
        command.CommandText = statement;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        try
        {
            _peers.ForEach(peer => peer.Dispose());
        }
        finally
        {
            Await(() => _server.DisposeAsync().AsTask());
            _port.Dispose();
            _folder.Dispose();
        }
        Log.ThrowOnError();
    }

    // On the pool, so that nothing waits to go on in the test's or the game's own context.
    internal static T Await<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    internal static void Await(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>None once the player's going has been noted; until then, figures that no client can match.</summary>
    internal (int Sent, int Received)? TrafficOf(long playerId) =>
        Read(realm => realm.Find(playerId) is { IsLeaving: true } ? (-1, -1) : realm.Find(playerId)?.Traffic);

    /// <summary>Waits until every message that either side has sent is handled by the other.</summary>
    internal void WaitForQuiet()
    {
        for (var waited = Stopwatch.StartNew(); !IsQuiet(); Thread.Sleep(1))
        {
            Log.ThrowOnError();
            if (waited.Elapsed > Patience)
                throw new DriverException("The server and its clients did not come to rest.");
        }
        Log.ThrowOnError();
    }

    private bool IsQuiet()
    {
        var clients = _peers.ConvertAll(peer => peer.Listen());
        return Read(realm =>
            !realm.Players.Any(player => player.IsLeaving)
            && clients.TrueForAll(client =>
                !client.Busy
                && (
                    client.Traffic is not var (sent, received)
                    || realm.Find(client.PlayerId)?.Traffic == (received, sent)
                )
            )
        );
    }
}
