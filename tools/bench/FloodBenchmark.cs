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
/// Players of a server in a process of its own, each sending a command a second, while the server is flooded three
/// ways: one address holds thousands of requests that it never finishes sending, twenty more hold as many as each may
/// until together they would fill the server, and another asks again and again for a socket with a token that is none.
/// Each flood opens a new request for each that the server closes. Meanwhile newcomers sign in, from addresses of their
/// own.
/// </summary>
internal sealed class FloodBenchmark : IBenchmark
{
    private const int Players = 50;
    private const int FloodRequests = 12_000;
    private const int CrowdAddresses = 20;

    /// <summary>As many as one address may hold: together, all that the server takes.</summary>
    private const int CrowdRequestsEach = 100;
    private const int RefusedRequests = 2_000;
    private const int Newcomers = 40;
    private const int WarmUpSeconds = 5;
    private const int MeasuredSeconds = 20;

    /// <summary>The players come from the usual loopback address, and each flood from others.</summary>
    private static readonly IPAddress FloodAddress = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress RefusedAddress = IPAddress.Parse("127.0.0.3");

    /// <summary>Before a request that the server has closed is opened again, as a client that holds them does.</summary>
    private static readonly TimeSpan FloodPause = TimeSpan.FromSeconds(5);

    /// <summary>A refused socket request is sent again on its connection this often, while the connection lasts.</summary>
    private static readonly TimeSpan RefusedPause = TimeSpan.FromSeconds(8);

    /// <summary>The flood is at its height before the first player arrives.</summary>
    private static readonly TimeSpan FloodHead = TimeSpan.FromSeconds(5);

    /// <summary>The longest that a newcomer waits for the answer to a sign-in.</summary>
    private static readonly TimeSpan NewcomerPatience = TimeSpan.FromSeconds(10);

    // Headers without their end, and a body without most of itself.
    private static readonly byte[] HalfHeaders =
        "POST /auth/guest HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\n"u8.ToArray();
    private static readonly byte[] HalfBody =
        "POST /auth/guest HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\nContent-Length: 9000\r\n\r\n{\"deviceId\":\""u8.ToArray();
    private static readonly byte[] SocketWithoutToken =
        "GET /ws?token=none HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: Upgrade\r\nUpgrade: websocket\r\nSec-WebSocket-Version: 13\r\nSec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\n\r\n"u8.ToArray();

    public bool NeedsOwnProcess => true;

    public IEnumerable<Figure> Run()
    {
        using var home = new TemporaryFolder();
        var accounts = MakeWorld(home.Root);
        using var server = ServerProcess.Start(home.Root);
        var url = new Uri(server.WaitForUrl());
        var endPoint = new IPEndPoint(IPAddress.Loopback, url.Port);

        var flood = new Flood(endPoint, HoldHalfSent);
        var crowd = new Flood(endPoint, HoldHalfSent);
        var refused = new Flood(endPoint, AskAgainAndAgain);
        using var stop = new CancellationTokenSource();
        using var attacker = new OwnThread();
        var flooding = attacker.Run(() =>
            Task.WhenAll(
                Enumerable
                    .Range(0, FloodRequests)
                    .Select(index => flood.Hold(FloodAddress, index, stop.Token))
                    .Concat(
                        Enumerable
                            .Range(0, CrowdAddresses * CrowdRequestsEach)
                            .Select(index => crowd.Hold(CrowdAddress(index / CrowdRequestsEach), index, stop.Token))
                    )
                    .Concat(
                        Enumerable
                            .Range(0, RefusedRequests)
                            .Select(index => refused.Hold(RefusedAddress, index, stop.Token))
                    )
            )
        );
        Thread.Sleep(FloodHead);

        var (serverTime, wallTime) = (server.ProcessorTime, Stopwatch.GetTimestamp());
        var newcomers = SignInNewcomers(url);
        var played = PlayAll(url.ToString().TrimEnd('/'), accounts).GetAwaiter().GetResult();
        double cores = (server.ProcessorTime - serverTime) / Stopwatch.GetElapsedTime(wallTime);
        var signedIn = newcomers.GetAwaiter().GetResult();
        stop.Cancel();
        flooding.GetAwaiter().GetResult();

        var waits = played.OfType<List<double>>().SelectMany(each => each.Skip(WarmUpSeconds)).ToList();
        double percentile = waits.Count > 0 ? new Samples(waits).PercentileMilliseconds(99) : double.PositiveInfinity;
        yield return new Figure(
            $"{Players} players, {CrowdAddresses + 2} addresses flood: an ack, 99th percentile",
            percentile,
            20,
            "ms"
        );
        yield return new Figure("  players who could not play it out", played.Count(each => each is null), 0, "");
        yield return new Figure(
            $"  newcomers who signed in meanwhile, of {Newcomers}",
            100.0 * signedIn / Newcomers,
            100,
            "%"
        )
        {
            IsLeast = true,
        };
        yield return new Figure("  the server's processor time, in cores", cores, "");
        yield return new Figure("  one address's half-sent requests open at once, most", flood.MostOpen, "");
        yield return new Figure("    that the server closed", flood.Closed, "");
        yield return new Figure(
            $"  {CrowdAddresses} addresses' half-sent requests open at once, most",
            crowd.MostOpen,
            ""
        );
        yield return new Figure("    that the server closed", crowd.Closed, "");
        yield return new Figure("  refused socket requests open at once, most", refused.MostOpen, "");
        yield return new Figure("    that the server closed", refused.Closed, "");
    }

    private static IPAddress CrowdAddress(int index) => IPAddress.Parse($"127.0.0.{10 + index}");

    /// <summary>
    /// Newcomers through the measured seconds, each a new device from an address of its own, as on a phone.
    /// </summary>
    /// <returns>How many got their token.</returns>
    private static async Task<int> SignInNewcomers(Uri url)
    {
        await Task.Delay(TimeSpan.FromSeconds(WarmUpSeconds));
        var trying = new List<Task<bool>>();
        for (int index = 0; index < Newcomers; index++)
        {
            trying.Add(SignIn(url, IPAddress.Parse($"127.0.0.{100 + index}")));
            await Task.Delay(TimeSpan.FromSeconds((double)MeasuredSeconds / Newcomers));
        }
        return (await Task.WhenAll(trying)).Count(signedIn => signedIn);
    }

    private static async Task<bool> SignIn(Uri url, IPAddress from)
    {
        using var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        using var http = new HttpClient(handler) { Timeout = NewcomerPatience };
        var login = RecordJson.Write(new GuestLogin { deviceId = Guid.NewGuid().ToString("N") });
        try
        {
            using var answer = await http.PostAsync(
                new Uri(url, "/auth/guest"),
                new StringContent(login, Encoding.UTF8, "application/json")
            );
            return answer.IsSuccessStatusCode
                && RecordJson.TryRead<GuestSession>(await answer.Content.ReadAsStringAsync(), out var session)
                && session.token != "";
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    /// <summary>Sends a part of a request, and waits for the server to close the connection.</summary>
    private static async Task HoldHalfSent(Socket socket, int index, CancellationToken stop)
    {
        await socket.SendAsync(index % 2 == 0 ? HalfHeaders : HalfBody, stop);
        var buffer = new byte[1];
        while (await socket.ReceiveAsync(buffer, stop) > 0) { }
    }

    /// <summary>Asks for a socket with no token, and asks again on the same connection for as long as it lasts.</summary>
    private static async Task AskAgainAndAgain(Socket socket, int index, CancellationToken stop)
    {
        var buffer = new byte[4096];
        while (true)
        {
            await socket.SendAsync(SocketWithoutToken, stop);
            var answer = "";
            while (!answer.Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                int read = await socket.ReceiveAsync(buffer, stop);
                if (read == 0)
                    return;
                answer += Encoding.ASCII.GetString(buffer, 0, read);
            }
            await Task.Delay(RefusedPause, stop);
        }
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

    /// <summary>Requests, each held open as the way of holding says until the server closes it, and then made again.</summary>
    private sealed class Flood(IPEndPoint server, Func<Socket, int, CancellationToken, Task> hold)
    {
        private int _open;
        private int _mostOpen;
        private int _closed;

        public int MostOpen => _mostOpen;
        public int Closed => _closed;

        public async Task Hold(IPAddress from, int index, CancellationToken stop)
        {
            while (!stop.IsCancellationRequested)
            {
                bool opened = false;
                using (var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
                {
                    try
                    {
                        socket.Bind(new IPEndPoint(from, 0));
                        await socket.ConnectAsync(server, stop);
                        Opened();
                        opened = true;
                        await hold(socket, index, stop);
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
