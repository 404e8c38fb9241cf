using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>
/// Players of a server in a process of its own, each sending a command a second, while another address holds thousands
/// of requests that it never finishes sending, and opens a new one for each that the server closes.
/// </summary>
internal sealed class FloodBenchmark : IBenchmark
{
    private const int Players = 50;
    private const int FloodRequests = 12_000;
    private const int WarmUpSeconds = 5;
    private const int MeasuredSeconds = 20;

    /// <summary>The players come from the usual loopback address, and the flood from another.</summary>
    private static readonly IPAddress FloodAddress = IPAddress.Parse("127.0.0.2");

    /// <summary>Before a request that the server has closed is opened again, as a client that holds them does.</summary>
    private static readonly TimeSpan FloodPause = TimeSpan.FromSeconds(5);

    /// <summary>The flood is at its height before the first player arrives.</summary>
    private static readonly TimeSpan FloodHead = TimeSpan.FromSeconds(5);

    // Headers without their end, and a body without most of itself.
    private static readonly byte[] HalfHeaders =
        "POST /auth/guest HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\n"u8.ToArray();
    private static readonly byte[] HalfBody =
        "POST /auth/guest HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\nContent-Length: 9000\r\n\r\n{\"deviceId\":\""u8.ToArray();

    public bool NeedsOwnProcess => true;

    public IEnumerable<Figure> Run()
    {
        using var home = new TemporaryFolder();
        var accounts = MakeWorld(home.Root);
        using var server = ServerProcess.Start(home.Root);
        var url = new Uri(server.WaitForUrl());

        var flood = new Flood(new IPEndPoint(IPAddress.Loopback, url.Port));
        using var stop = new CancellationTokenSource();
        using var attacker = new OwnThread();
        var flooding = attacker.Run(() =>
            Task.WhenAll(Enumerable.Range(0, FloodRequests).Select(index => flood.Hold(index, stop.Token)))
        );
        Thread.Sleep(FloodHead);

        var (serverTime, wallTime) = (server.ProcessorTime, Stopwatch.GetTimestamp());
        var played = PlayAll(url.ToString().TrimEnd('/'), accounts).GetAwaiter().GetResult();
        double cores = (server.ProcessorTime - serverTime) / Stopwatch.GetElapsedTime(wallTime);
        stop.Cancel();
        flooding.GetAwaiter().GetResult();

        var waits = played.OfType<List<double>>().SelectMany(each => each.Skip(WarmUpSeconds)).ToList();
        double percentile = waits.Count > 0 ? new Samples(waits).PercentileMilliseconds(99) : double.PositiveInfinity;
        yield return new Figure(
            $"{Players} players, one address floods: an ack, 99th percentile",
            percentile,
            20,
            "ms"
        );
        yield return new Figure("  players who could not play it out", played.Count(each => each is null), 0, "");
        yield return new Figure("  the server's processor time, in cores", cores, "");
        yield return new Figure("  the flood's requests open at once, most", flood.MostOpen, "");
        yield return new Figure("  the flood's requests that the server closed", flood.Closed, "");
    }

    private static List<TestAccount> MakeWorld(string home)
    {
        using var server = new TestServer(start: DateTimeOffset.UtcNow);
        var accounts = Enumerable.Range(0, Players).Select(_ => server.SignUp(GamePlan.Mid)).ToList();
        server.CopyWorldTo(home);
        return accounts;
    }

    private static async Task<List<double>?[]> PlayAll(string url, List<TestAccount> accounts) =>
        await Task.WhenAll(accounts.Select((account, index) => Play(url, account, index)));

    /// <returns>How many milliseconds each command waited for its answer; null when the game broke off.</returns>
    private static async Task<List<double>?> Play(string url, TestAccount account, int index)
    {
        try
        {
            await Task.Delay(TimeSpan.FromSeconds((double)index / Players));
            using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1));
            using var socket = new ClientWebSocket { Options = { Proxy = null } };
            await socket.ConnectAsync(new Uri($"{url.Replace("http", "ws")}/ws?token={account.Token}"), default);
            var answers = Channel.CreateUnbounded<string>();
            var listening = Listen(socket, answers.Writer);

            var state = RecordJson.Read<StateMessage>(
                await Ask(socket, answers.Reader, new ClientMessage { t = "hello", rules = ShippedBalance.Hash })
            );
            List<double> waits = [];
            foreach (var message in PlanCommands(ShippedBalance.Pack, state, seed: index))
            {
                await timer.WaitForNextTickAsync();
                var sent = Stopwatch.GetTimestamp();
                var ack = RecordJson.Read<AckMessage>(await Ask(socket, answers.Reader, message));
                if (ack.ok)
                    waits.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
            }

            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", default);
            await listening;
            return waits;
        }
        catch (Exception error) when (error is WebSocketException or ChannelClosedException or IOException)
        {
            return null;
        }
    }

    private static async Task<string> Ask(WebSocket socket, ChannelReader<string> answers, ClientMessage message)
    {
        await socket.SendAsync(
            Encoding.UTF8.GetBytes(RecordJson.Write(message)),
            WebSocketMessageType.Text,
            true,
            default
        );
        return await answers.ReadAsync();
    }

    /// <summary>One for each second to come, each of which will succeed; planned ahead, so as not to be measured.</summary>
    private static List<ClientMessage> PlanCommands(RulesPack pack, StateMessage state, int seed)
    {
        var session = new GameSession(pack, state.layout, state.now);
        MapOverlays.None.With(state.World).LayOn(session.World);
        var commands = new RandomCommands(seed) { ServerOrders = false, NonsenseShare = 0 };
        return [.. Enumerable.Range(0, WarmUpSeconds + MeasuredSeconds).Select(second => Plan(state.now + second))];

        ClientMessage Plan(long at)
        {
            var message = new ClientMessage { t = "cmd", at = at };
            while (!CommandRunner.Apply(session, message.cmd, at).Ok)
                message.cmd = commands.Next(session, at);
            return message;
        }
    }

    /// <summary>Reads everything, and keeps only states and acknowledgements.</summary>
    private static async Task Listen(WebSocket socket, ChannelWriter<string> answers)
    {
        var buffer = new byte[256 * 1024];
        try
        {
            for (var length = 0; socket.State is WebSocketState.Open or WebSocketState.CloseSent; )
            {
                var part = await socket.ReceiveAsync(buffer.AsMemory(length), default);
                length += part.Count;
                if (!part.EndOfMessage)
                    continue;

                if (buffer.StartsWith("{\"t\":\"ack\""u8) || buffer.StartsWith("{\"t\":\"state\""u8))
                    answers.TryWrite(Encoding.UTF8.GetString(buffer, 0, length));
                length = 0;
            }
        }
        finally
        {
            answers.Complete();
        }
    }

    /// <summary>Requests from one address, each held open until the server closes it, and then made again.</summary>
    private sealed class Flood(IPEndPoint server)
    {
        private int _open;
        private int _mostOpen;
        private int _closed;

        public int MostOpen => _mostOpen;
        public int Closed => _closed;

        public async Task Hold(int index, CancellationToken stop)
        {
            var buffer = new byte[1];
            while (!stop.IsCancellationRequested)
            {
                bool opened = false;
                using (var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
                {
                    try
                    {
                        socket.Bind(new IPEndPoint(FloodAddress, 0));
                        await socket.ConnectAsync(server, stop);
                        Opened();
                        opened = true;
                        await socket.SendAsync(index % 2 == 0 ? HalfHeaders : HalfBody, stop);
                        while (await socket.ReceiveAsync(buffer, stop) > 0) { }
                    }
                    catch (Exception error) when (error is SocketException or OperationCanceledException)
                    {
                        // Refused, reset or stopped: all the same to a flood.
                    }
                }
                if (opened)
                    Interlocked.Decrement(ref _open);
                if (opened && !stop.IsCancellationRequested)
                    Interlocked.Increment(ref _closed);
                await Task.Delay(FloodPause, stop).ContinueWith(_ => { }, TaskScheduler.Default);
            }
        }

        private void Opened()
        {
            int open = Interlocked.Increment(ref _open);
            for (int most = _mostOpen; open > most; most = _mostOpen)
                Interlocked.CompareExchange(ref _mostOpen, open, most);
        }
    }

    /// <summary>
    /// Runs all that is posted to it on a thread of its own: the flood comes from elsewhere, and must not hold up the
    /// players' threads on this side.
    /// </summary>
    private sealed class OwnThread : SynchronizationContext, IDisposable
    {
        private readonly Channel<(SendOrPostCallback Work, object? State)> _work = Channel.CreateUnbounded<(
            SendOrPostCallback,
            object?
        )>();

        public OwnThread() => new Thread(Pump) { IsBackground = true, Name = "Flood" }.Start();

        public Task Run(Func<Task> start)
        {
            var started = new TaskCompletionSource<Task>();
            Post(_ => started.SetResult(start()), null);
            return started.Task.Unwrap();
        }

        public override void Post(SendOrPostCallback work, object? state) => _work.Writer.TryWrite((work, state));

        public void Dispose() => _work.Writer.TryComplete();

        private void Pump()
        {
            SetSynchronizationContext(this);
            var reader = _work.Reader;
            while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
            {
                while (reader.TryRead(out var next))
                    next.Work(next.State);
            }
        }
    }
}
