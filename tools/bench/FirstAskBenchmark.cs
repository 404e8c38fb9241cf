using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Zarvikon.Core;
using Zarvikon.Driver;

namespace Zarvikon.Tools;

/// <summary>
/// What the writer spends on a sector line to a crowd, and on the first ask of each kind after a start against the
/// asks after it, in a generated world with nothing else to do: the server logs every write, and each ask's cost is
/// the longest write that it waited for.
/// </summary>
internal sealed partial class FirstAskBenchmark : IBenchmark
{
    private const int Askers = 12;
    private const int Lines = 12;

    /// <summary>Long enough for the server to have compiled its code ahead, as it has minutes into the play.</summary>
    private static readonly int CompileSeconds = Setting("BENCH_COMPILE_SECONDS", 30);

    private static readonly int Accounts = Setting("BENCH_ACCOUNTS", 10_000);
    private static readonly int Listeners = Math.Min(Setting("BENCH_PLAYERS", 2_000), Accounts);

    public bool NeedsOwnProcess => true;

    public IEnumerable<Figure> Run()
    {
        using var home = new TemporaryFolder();
        var machineNow = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // Far from any midnight, and with nothing planted that falls due while it measures.
        var seasonEndsAt = EventRules.Monday(machineNow + 4 * GameDay.Seconds) + GameDay.WeekSeconds;
        WorldClock.SetAhead(home.Root, seasonEndsAt - 6 * 3_600 - machineNow);
        var never = seasonEndsAt + GameDay.WeekSeconds;
        var accounts = GeneratedWorld.Make(
            home.Root,
            Accounts,
            seasonEndsAt,
            new PlantedDuties(1, never, never, never, never, never, never, never, never, never, never),
            out _
        );

        using var server = WorldClock.StartServer(home.Root, longWrite: TimeSpan.Zero);
        var url = server.WaitForUrl();
        var spacing = Math.Max(1, accounts.Count / Listeners);
        var chosen = Enumerable.Range(0, Listeners).Select(index => accounts[index * spacing]).ToList();
        var (clients, rivals) = Join(url, chosen).GetAwaiter().GetResult();
        Thread.Sleep(TimeSpan.FromSeconds(CompileSeconds));

        yield return new Figure($"{clients.Count:N0} listening, of {Accounts:N0} accounts", clients.Count, "");
        foreach (var (name, ask) in Asks(rivals))
        {
            var costs = Ask(server, clients, ask).GetAwaiter().GetResult();
            yield return new Figure($"{name}: the first ask held the writer for", costs[0], "ms");
            yield return new Figure("  the later ones, median", new Samples(costs.Skip(1)).MedianMilliseconds, "ms");
            yield return new Figure("  the later ones, longest", costs.Skip(1).Max(), "ms");
        }
        var said = Say(server, clients).GetAwaiter().GetResult();
        yield return new Figure(
            $"A sector line to {clients.Count:N0}: the writer held, median",
            new Samples(said).MedianMilliseconds,
            "ms"
        );
        yield return new Figure("  longest", said.Max(), "ms");
        yield return new Figure("  errors logged", server.Lines.Count(line => line.StartsWith("fail:")), 0, "");
        foreach (var client in clients)
            client.DisposeAsync().AsTask().Wait();
        server.Signal("TERM");
        server.WaitForExit();
    }

    private static (string Name, Func<int, ClientMessage> Ask)[] Asks(List<long> rivals) =>
        [
            (
                "\"rank_list\"",
                _ => new ClientMessage
                {
                    t = "op",
                    op = RankOps.List,
                    name = RankKinds.All[0],
                }
            ),
            ("\"ally_list\"", _ => new ClientMessage { t = "op", op = AllianceOps.List }),
            ("\"arena_list\"", _ => new ClientMessage { t = "op", op = ArenaOps.List }),
            (
                "\"arena_fight\"",
                index => new ClientMessage
                {
                    t = "op",
                    op = ArenaOps.Fight,
                    target = rivals[index % rivals.Count],
                }
            ),
        ];

    private static async Task<(List<BenchClient> Clients, List<long> Rivals)> Join(
        string url,
        List<WorldAccount> accounts
    )
    {
        List<BenchClient> clients = [];
        HashSet<long> rivals = [];
        foreach (var batch in accounts.Chunk(50))
        {
            var joined = await Task.WhenAll(
                batch.Select(async account =>
                {
                    var client = await BenchClient.Connect(url, account.Token);
                    return (client, state: await client.Hello());
                })
            );
            foreach (var (client, state) in joined)
            {
                if (state is null)
                    continue;
                clients.Add(client);
                if (rivals.Count < 200)
                    rivals.UnionWith(RecordJson.Read<StateMessage>(state).players.Select(other => other.playerId));
            }
        }
        return (clients, [.. rivals]);
    }

    /// <summary>The writer's longest write while each asker in turn waits for its answer, the first ask first.</summary>
    private static async Task<List<double>> Ask(
        ChildProcess server,
        List<BenchClient> clients,
        Func<int, ClientMessage> ask
    )
    {
        List<double> costs = [];
        for (var index = 0; index < Askers; index++)
            costs.Add(await Held(server, () => clients[index * 7 % clients.Count].Ask(ask(index))));
        return costs;
    }

    private static async Task<List<double>> Say(ChildProcess server, List<BenchClient> clients)
    {
        List<double> costs = [];
        for (var index = 0; index < Lines; index++)
        {
            var speaker = clients[index * 13 % clients.Count];
            costs.Add(
                await Held(
                    server,
                    () =>
                        speaker.Ask(
                            new ClientMessage
                            {
                                t = "op",
                                op = AllianceOps.Say,
                                channel = AllianceOps.Sector,
                                text = "Shields up tonight",
                            }
                        )
                )
            );
        }
        return costs;
    }

    private static async Task<double> Held(ChildProcess server, Func<Task<string?>> ask)
    {
        await Task.Delay(300);
        var before = server.Lines.Count;
        await ask();
        await Task.Delay(100);
        return server
            .Lines.Skip(before)
            .Select(line => WriteLine().Match(line))
            .Where(match => match.Success)
            .Select(match => double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture))
            .DefaultIfEmpty(0)
            .Max();
    }

    [GeneratedRegex(@"A write held everybody for ([\d.]+) ms")]
    private static partial Regex WriteLine();

    private static int Setting(string name, int otherwise) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) && value > 0 ? value : otherwise;
}
