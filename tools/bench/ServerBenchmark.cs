using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>A crowd of mid-game players on the server's own process, each sending a command a second.</summary>
internal sealed class ServerBenchmark : IBenchmark
{
    private const int Players = 200;
    private const int WarmUpSeconds = 10;
    private const int MeasuredSeconds = 20;

    public IEnumerable<Figure> Run()
    {
        using var home = new TemporaryFolder();
        var accounts = MakeWorld(home.Root);
        using var server = ServerProcess.Start(home.Root);

        var waits = new Samples(PlayAll(server.WaitForUrl(), accounts).GetAwaiter().GetResult());
        yield return new Figure(
            $"{Players} players: a command is acknowledged, median",
            waits.MedianMilliseconds,
            "ms"
        );
        yield return new Figure("  99th percentile", waits.PercentileMilliseconds(99), 20, "ms");
    }

    private static List<TestAccount> MakeWorld(string home)
    {
        using var server = new TestServer(start: DateTimeOffset.UtcNow);
        var accounts = Enumerable.Range(0, Players).Select(_ => server.SignUp(GamePlan.Mid)).ToList();
        server.CopyWorldTo(home);
        return accounts;
    }

    private static async Task<IEnumerable<double>> PlayAll(string url, List<TestAccount> accounts)
    {
        var waits = await Task.WhenAll(accounts.Select((account, index) => Play(url, account, index)));
        return waits.SelectMany(each => each.Skip(WarmUpSeconds));
    }

    /// <returns>How many milliseconds each stored command waited for its answer.</returns>
    private static async Task<List<double>> Play(string url, TestAccount account, int index)
    {
        await Task.Delay(TimeSpan.FromSeconds((double)index / Players));
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1));
        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new Uri($"{url.Replace("http", "ws")}/ws?token={account.Token}"), default);
        var answers = Channel.CreateUnbounded<string>();
        var listening = Listen(socket, answers.Writer);

        var state = RecordJson.Read<StateMessage>(
            await Ask(new ClientMessage { t = "hello", rules = ShippedBalance.Hash })
        );
        List<double> waits = [];
        foreach (var message in PlanCommands(ShippedBalance.Pack, state, seed: index))
        {
            await timer.WaitForNextTickAsync();
            var sent = Stopwatch.GetTimestamp();
            var ack = RecordJson.Read<AckMessage>(await Ask(message));
            if (ack.ok)
                waits.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", default);
        await listening;
        return waits;

        async Task<string> Ask(ClientMessage message)
        {
            await socket.SendAsync(
                Encoding.UTF8.GetBytes(RecordJson.Write(message)),
                WebSocketMessageType.Text,
                true,
                default
            );
            return await answers.Reader.ReadAsync();
        }
    }

    /// <summary>
    /// One for each second to come, each of which will succeed. Planned ahead, so as not to be measured.
    /// </summary>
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

    /// <summary>
    /// Reads everything, but decodes only states and acknowledgements: the crowd shares the server's cores.
    /// </summary>
    private static async Task Listen(WebSocket socket, ChannelWriter<string> answers)
    {
        var buffer = new byte[256 * 1024];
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
        answers.Complete();
    }
}
