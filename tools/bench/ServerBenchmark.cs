using System.Diagnostics;
using System.Runtime;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Server;

namespace Zarvikon.Tools;

/// <summary>
/// A whole world on the server's own process: a generated season of many accounts, of which a thousand come online
/// within seconds and play at a person's pace, while later a few clients ask for the dearest pages as fast as the
/// server lets them. <c>BENCH_ACCOUNTS</c> and <c>BENCH_PLAYERS</c> in the environment make a smaller world.
/// </summary>
internal sealed partial class ServerBenchmark : IBenchmark
{
    private const int Flooders = 20;
    private const double JoinSeconds = 10;
    private const double WarmUpSeconds = 10;
    private const double CalmSeconds = 40;
    private const double FloodSeconds = 20;

    /// <summary>
    /// The families' duties that are planted in the world, other than those of the calendar: each falls due on a second
    /// of its own after the day is counted. Each but the raids and the scouts, which land all the time, and the Rust's
    /// waves, fought base by base for seconds from their time, is a moment that the server logs by that name with its
    /// write.
    /// </summary>
    private static readonly (string Name, string? Moment)[] Planted =
    [
        ("Five raids strike", null),
        ("Five scouts arrive", null),
        ("A beacon is finished", "A beacon was finished"),
        ("An absent leader's lead passes on", "An absent leader's lead passed on"),
        ("An invasion's last wave is over, and it ends", "An invasion ended"),
        ("A post's rest ends", "A post's rest ended"),
        ("A rally sets out", "A rally set out"),
        ("An invasion's claims run out for its members", Invasions.ClaimsRanOut),
        // Last, as its bases are fought one after another for a few seconds, and the others would wait behind them.
        ("The Rust invades at its hour", null),
    ];

    /// <summary>How long before midnight a post's term passes on, as a new season empties every post.</summary>
    private const long PostBeforeMidnightSeconds = 3;

    /// <summary>
    /// The last stretch of the play, into which the crowned leader sends the law, and in which the world's season ends
    /// at midnight, its day is counted and then the duties planted in the world fall due: their duties are triggered
    /// under way.
    /// </summary>
    private static readonly double TriggerSeconds =
        MidnightAfterSeconds + Calendar.CountingSeconds + PlantedAfterCountSeconds + Planted.Length * PlantedGapSeconds;

    private const double PlantedAfterCountSeconds = 3;
    private const double PlantedGapSeconds = 2;

    private const double LawAfterSeconds = 3;
    private const double MidnightAfterSeconds = 8;

    /// <summary>
    /// After the play, the crowd plays on while the leader, crowned again at midnight, sends the new season's law, and
    /// the server is told to stop while that law reaches the crowd.
    /// </summary>
    private const double StopStretchSeconds = 8;

    private const double SecondLawAfterSeconds = 1;
    private const double StopAfterLawSeconds = 1.5;

    /// <summary>How long before the season's end the world is made, which is longer than it takes to reach it.</summary>
    private const long LeadSeconds = 900;

    private static readonly TimeSpan FirstStatePatience = TimeSpan.FromSeconds(60);

    /// <summary>How long the server is down after the play, which is longer than a season.</summary>
    private const long DownSeconds = 60 * GameDay.Seconds;
    private const int PlanningSeconds = 45;

    /// <summary>
    /// Just inside what a player may ask for, 20 messages a second, for each message that a request counts as: a
    /// flood asks as fast as the request's price lets it.
    /// </summary>
    private static readonly TimeSpan FloodGapPerMessage = TimeSpan.FromMilliseconds(56);

    /// <summary>The requests flooded one after the other, each for <see cref="FloodSeconds"/>, with their prices.</summary>
    private static readonly (string Name, Func<ClientMessage> Ask, int Price)[] Floods =
    [
        (
            "\"rank_list\"",
            () =>
                new ClientMessage
                {
                    t = "op",
                    op = RankOps.List,
                    name = RankKinds.Power,
                },
            Ladders.ListPrice
        ),
        ("\"ally_list\"", () => new ClientMessage { t = "op", op = AllianceOps.List }, Player.DearRequest),
        ("\"hello\"", () => new ClientMessage { t = "hello", rules = ShippedBalance.Hash }, Player.DearRequest),
        ("\"convoy_list\"", () => new ClientMessage { t = "op", op = ConvoyOps.List }, Player.DearRequest),
    ];

    /// <summary>What the server may hold at its most: 2 GB at 10,000 accounts, and 4 GB at 100,000.</summary>
    private static double MemoryBudget => 2_048 + 2_048 * Math.Max(0, Accounts - 10_000) / 90_000.0;

    /// <summary>What the crowd may make while it plays without collecting: about four times what it makes.</summary>
    private const long CrowdAllocation = 1L << 30;

    private static readonly int Accounts = Setting("BENCH_ACCOUNTS", 10_000);
    private static readonly int Players = Math.Min(Setting("BENCH_PLAYERS", 1_000), Accounts - Flooders);

    public bool NeedsOwnProcess => true;

    public IEnumerable<Figure> Run()
    {
        using var home = new TemporaryFolder();
        var machineNow = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var seasonEndsAt = EventRules.Monday(machineNow + 2 * LeadSeconds) + GameDay.WeekSeconds;
        WorldClock.SetAhead(home.Root, seasonEndsAt - LeadSeconds - machineNow);
        var making = Stopwatch.StartNew();
        var spacing = Accounts / (Players + Flooders);
        var plantedAt = Planted.Select((_, index) => PlantedAt(seasonEndsAt, index)).ToList();
        var accounts = GeneratedWorld.Make(
            home.Root,
            Accounts,
            seasonEndsAt,
            new PlantedDuties(
                spacing,
                RaidsAt: plantedAt[0],
                ScoutsAt: plantedAt[1],
                BeaconAt: plantedAt[2],
                SuccessionAt: plantedAt[3],
                InvasionAt: plantedAt[8],
                PostAt: seasonEndsAt - PostBeforeMidnightSeconds,
                InvasionEndAt: plantedAt[4],
                RestAt: plantedAt[5],
                RallyAt: plantedAt[6],
                ClaimsEndAt: plantedAt[7]
            ),
            out var leader
        );
        yield return new Figure($"A world of {Accounts:N0} accounts is made in", making.Elapsed.TotalSeconds, "s");

        var starting = Stopwatch.StartNew();
        using var server = WorldClock.StartServer(home.Root);
        var url = server.WaitForUrl();
        var startSeconds = starting.Elapsed.TotalSeconds;
        var listenedAt = WorldClock.Now;

        // Spread over the ids, so that the crowd has every stage of the game and alliance in it.
        var chosen = Enumerable
            .Range(0, Players + Flooders)
            .Select(index => accounts[index * spacing])
            .Where(account => account != leader)
            .ToList();
        var crowd = chosen.Take(Players).Select((account, index) => new HonestPlayer(account, seed: index)).ToList();
        var flooders = chosen.Skip(Players).ToList();
        var play = Play(url, home.Root, seasonEndsAt, crowd, flooders, leader, server).GetAwaiter().GetResult();
        var pauses = Pauses(server);
        var moments = Moments(server);
        var collections = CollectionLog.Wanted ? CollectionLog.Read(server.Lines) : null;

        var joins = crowd.Select(player => player.Joined).ToList();
        var slowest = joins.Max(join => join?.Milliseconds ?? double.PositiveInfinity);
        yield return new Figure(
            $"{Players:N0} players join in {JoinSeconds} s: the last has its state after",
            slowest,
            2_000,
            "ms"
        );
        yield return new Figure("  of whom without a state", joins.Count(join => join is null), 0, "");
        // From the first writes after a start, the beat's first duties and the first "hello", on.
        var joining = new Window([], listenedAt, listenedAt + JoinSeconds + 1);
        yield return new Figure("  the writer's longest pause while they join", joining.LongestPause(pauses), 50, "ms");
        if (collections is not null)
            yield return new Figure("    the collector's longest stop", joining.LongestStop(collections), "ms");
        yield return new Figure("  the largest state", joins.Max(join => join?.Bytes ?? 0) / 1024.0, 150, "KB");

        var calm = play.Calm;
        yield return new Figure(
            $"{Players:N0} playing: a command is acknowledged, median",
            calm.Median(HonestPlayer.Command),
            2,
            "ms"
        );
        yield return new Figure("  99th percentile", calm.P99(HonestPlayer.Command), 20, "ms");
        yield return new Figure(
            "  the writer's longest pause, as the server tells it",
            calm.LongestPause(pauses),
            50,
            "ms"
        );
        yield return new Figure(
            "  \"hello\" answered with \"state\", 99th percentile",
            calm.P99(HonestPlayer.Hello),
            50,
            "ms"
        );
        yield return new Figure("  an operation answered, 99th percentile", calm.P99("op"), 20, "ms");
        yield return new Figure("  \"rank_list\" answered, 99th percentile", calm.P99(RankOps.List), 5, "ms");
        if (collections is not null)
        {
            yield return new Figure("  the collector's longest stop", calm.LongestStop(collections), "ms");
            foreach (var figure in Stops(collections, calm.From, play.AfterPlanted[^1].Until))
                yield return figure;
            foreach (
                var figure in Phases(CollectionLog.ReadPhases(server.Lines), calm.From, play.AfterPlanted[^1].Until)
            )
                yield return figure;
        }
        // The calm and the seconds after each moment leave out the floods, the rest of a law's reach and of a season's
        // end, and what the beat spreads after midnight.
        yield return new Figure(
            "  the writer's longest pause in the whole play, moments included",
            play.Whole.LongestPause(pauses),
            50,
            "ms"
        );
        if (collections is not null)
            yield return new Figure("    the collector's longest stop", play.Whole.LongestStop(collections), "ms");
        foreach (var ((name, _, _), window) in Floods.Zip(play.Flooded))
        {
            // Its budget is the calm's figure and a little more.
            yield return new Figure(
                $"  99th percentile while {Flooders} clients flood {name}",
                window.P99(HonestPlayer.Command),
                calm.P99(HonestPlayer.Command) + 5,
                "ms"
            );
            if (collections is not null)
                yield return new Figure("    the collector's longest stop", window.LongestStop(collections), "ms");
        }
        // A moment whose work waits behind others due at the same time, such as the alliances' new days at midnight
        // and the crowd brought up to the clock, is measured in the second after the write that does it. So is each
        // planted duty that the server logs: the beat runs it when it next beats, anywhere in the second after its
        // time, and once the crowd is brought up to it, so that its own second may end a few milliseconds after it.
        var (midnight, midnightWrite) = AfterMoment(play.Answers, moments, "The day began", seasonEndsAt);
        var (count, countWrite) = AfterMoment(
            play.Answers,
            moments,
            "The day was counted",
            seasonEndsAt + Calendar.CountingSeconds
        );
        var (post, postWrite) = AfterMoment(
            play.Answers,
            moments,
            "A post's term passed on",
            seasonEndsAt - PostBeforeMidnightSeconds
        );
        foreach (
            var (name, window, write) in new (string, Window, (double Late, double Milliseconds)?)[]
            {
                ("A law is chosen", play.AfterLaw, null),
                ("The season ends at midnight", midnight, midnightWrite),
                ("The day is counted", count, countWrite),
                ("A post's term passes on", post, postWrite),
            }.Concat(
                Planted.Zip(
                    play.AfterPlanted,
                    (planted, window) =>
                        planted.Moment is { } moment
                            ? Named(planted.Name, AfterMoment(play.Answers, moments, moment, window.From))
                            : (planted.Name, window, null)
                )
            )
        )
        {
            if (write is var (late, milliseconds))
            {
                yield return new Figure($"{name}: its write held everybody for", milliseconds, 50, "ms");
                yield return new Figure("  and ended after", late, "s");
            }
            yield return new Figure(
                $"{name}: the longest acknowledgement in the second after",
                window.Longest(HonestPlayer.Command),
                50,
                "ms"
            );
            yield return new Figure("  99th percentile", window.P99(HonestPlayer.Command), 20, "ms");
            yield return new Figure("  the writer's longest pause", window.LongestPause(pauses), 50, "ms");
            if (collections is not null)
                yield return new Figure("  the collector's longest stop", window.LongestStop(collections), "ms");
        }
        yield return new Figure("  the law acknowledged after", play.LawMilliseconds, 50, "ms");
        yield return new Figure($"  answers counted", play.Counted, "");
        yield return new Figure(
            "  the crowd's own process made while it played",
            play.CrowdAllocated / (1024.0 * 1024),
            CrowdAllocation / (1024 * 1024),
            "MB"
        );
        var (worlds, kept, texts, bytes) = HeardWorlds.Crowd.Kept;
        yield return new Figure(
            "    keeping the world's news for the check, from the joining on",
            kept / (1024.0 * 1024),
            "MB"
        );
        yield return new Figure("      worlds kept", worlds, "");
        yield return new Figure(
            "      the texts of their bases, beacons and holds, each kept once",
            bytes / (1024.0 * 1024),
            "MB"
        );
        yield return new Figure("      texts", texts, "");
        // From the write that began the day, which lifts the law: a law chosen shortly before midnight may still be
        // reaching the last games then, and log its own end first.
        var liftedAt = midnightWrite is var (liftedAfter, _) ? seasonEndsAt + liftedAfter : seasonEndsAt;
        if (
            moments.Where(moment => moment.Name == Seasons.ReachedAll && moment.Until >= liftedAt).ToList()
            is [var reached, ..]
        )
            yield return new Figure(
                "The law's lifting reached the last game that is out after",
                reached.Until - seasonEndsAt,
                "s"
            );

        yield return new Figure($"The server with {Accounts:N0} accounts: start to listening", startSeconds, 5, "s");
        yield return new Figure("  resident memory at its most", play.PeakMemory / (1024.0 * 1024), MemoryBudget, "MB");
        yield return new Figure("  errors logged", Errors(server), 0, "");
        yield return new Figure(
            "  SIGTERM as the crowd plays and a law reaches it: it has ended after",
            play.StopSeconds,
            5,
            "s"
        );
        var faults = ToldFixture.Faults(ShippedBalance.Pack);
        foreach (var fault in faults)
            Console.Error.WriteLine($"  The check of a stored game judged {fault}");
        yield return new Figure(
            "    games of a fixture that the check of a stored game judges wrongly",
            faults.Count,
            0,
            ""
        );
        var (looked, lost, unknown) = Lost(home.Root, crowd);
        yield return new Figure("    players whose last acknowledged command is looked for", looked, "");
        yield return new Figure("    of them without it in the stored world", lost, 0, "");
        // Each is told of above: a step played again that is refused or gives another game than the server told leaves
        // the games after it unknown, and neither verdict is told.
        yield return new Figure("    of them whose steps could not be played again to tell", unknown, 0, "");

        // Started again on that world, to be stopped after the play.
        using (var resumed = WorldClock.StartServer(home.Root))
        {
            resumed.WaitForUrl();
            Thread.Sleep(TimeSpan.FromSeconds(1));
            yield return new Figure("  SIGTERM after the play: it has ended after", Stop(resumed), 5, "s");
            yield return new Figure("    errors logged", Errors(resumed), 0, "");
        }

        // Down across a season, and told to stop while it catches up.
        WorldClock.SetAhead(home.Root, WorldClock.AheadSeconds + DownSeconds);
        starting.Restart();
        using var again = WorldClock.StartServer(home.Root);
        var againUrl = again.WaitForUrl();
        yield return new Figure(
            $"After {DownSeconds / GameDay.Seconds} days down: start to listening",
            starting.Elapsed.TotalSeconds,
            5,
            "s"
        );
        var (stateMilliseconds, state) = FirstState(againUrl, crowd[0].Account).GetAwaiter().GetResult();
        yield return new Figure(
            "  the first \"hello\" answered with \"state\" after",
            state is null ? double.PositiveInfinity : stateMilliseconds,
            2_000,
            "ms"
        );
        yield return new Figure("  SIGTERM as it catches up: it has ended after", Stop(again), 5, "s");
        yield return new Figure("  errors logged", Errors(again), 0, "");

        // Told to stop halfway through reading the world, before it listens.
        using var reading = WorldClock.StartServer(home.Root);
        Thread.Sleep(TimeSpan.FromSeconds(startSeconds / 2));
        if (reading.Lines.Any(line => line.StartsWith("Listening on", StringComparison.Ordinal)))
            Console.Error.WriteLine("  The server listened before it was told to stop: the stop is not one at start.");
        yield return new Figure(
            $"The server with {Accounts:N0} accounts: SIGTERM as it starts, it has ended after",
            Stop(reading),
            5,
            "s"
        );
    }

    /// <summary>Each generation's collections over the play, from the crowd's calm to the last duty planted.</summary>
    private static IEnumerable<Figure> Stops(List<CollectionLog.Collection> collections, double from, double until)
    {
        var during = collections.Where(collection => collection.Until >= from && collection.Until < until).ToList();
        foreach (var generation in during.GroupBy(collection => collection.Generation).OrderBy(group => group.Key))
        {
            var stops = new Samples(generation.Select(collection => collection.Milliseconds));
            var kept = generation
                .Where(collection => collection.Kept >= 0)
                .Select(collection => collection.Kept / 1048576.0)
                .DefaultIfEmpty(0)
                .ToList();
            yield return new Figure(
                $"  generation {generation.Key}: collections in {until - from:0} s",
                generation.Count(),
                ""
            );
            yield return new Figure("    stop, median", stops.MedianMilliseconds, "ms");
            yield return new Figure("    stop, longest", stops.PercentileMilliseconds(100), "ms");
            yield return new Figure(
                "    stopping the threads, longest",
                generation.Max(collection => collection.Stopping),
                "ms"
            );
            yield return new Figure("    kept, median", kept.Order().ElementAt(kept.Count / 2), "MB");
            yield return new Figure("    kept, most", kept.Max(), "MB");
            yield return new Figure(
                "    reached from older generations, median",
                new Samples(generation.Select(collection => collection.FromOlder / 1048576.0)).MedianMilliseconds,
                "MB"
            );
        }
    }

    /// <summary>
    /// Where each generation's stops went over the play, at the median: each join of the collector's threads in the order
    /// they come, and each kind of root marked.
    /// </summary>
    private static IEnumerable<Figure> Phases(List<CollectionLog.Phased> phased, double from, double until)
    {
        var during = phased.Where(collection => collection.Until >= from && collection.Until < until).ToList();
        foreach (var generation in during.GroupBy(collection => collection.Generation).OrderBy(group => group.Key))
        {
            yield return new Figure($"  generation {generation.Key}: phases of collections", generation.Count(), "");
            var joins = generation
                .SelectMany(collection => collection.Joins.Select((join, index) => (join, index)))
                .GroupBy(item => (item.index, item.join.Id))
                .Where(group => group.Count() * 2 >= generation.Count())
                .OrderBy(group => group.Key.index);
            foreach (var join in joins)
            {
                yield return new Figure(
                    $"    {JoinName(join.Key.Id)} (join {join.Key.Id}, step {join.Key.index}): slowest thread's work to it",
                    Median(join.Select(item => item.join.Slowest)),
                    "ms"
                );
                yield return new Figure("      quickest's", Median(join.Select(item => item.join.Quickest)), "ms");
                yield return new Figure("      then alone", Median(join.Select(item => item.join.Alone)), "ms");
                yield return new Figure(
                    "      then the slowest to run again",
                    Median(join.Select(item => item.join.Waking)),
                    "ms"
                );
            }
            foreach (
                var kind in generation
                    .SelectMany(collection => collection.Marks)
                    .GroupBy(mark => mark.Kind)
                    .OrderBy(group => group.Key)
            )
            {
                yield return new Figure(
                    $"    marked from {RootName(kind.Key)} (kind {kind.Key})",
                    Median(kind.Select(mark => mark.Bytes / 1048576.0)),
                    "MB"
                );
                yield return new Figure(
                    "      the longest thread on them",
                    Median(kind.Select(mark => mark.Longest)),
                    "ms"
                );
            }
        }

        static double Median(IEnumerable<double> values) => new Samples(values).MedianMilliseconds;

        // What the threads have done by the time they meet at each join, as far as the order of the joins and of the
        // marks tells.
        static string JoinName(int id) =>
            id switch
            {
                4 => "marked",
                11 => "planned",
                16 => "relocated",
                13 => "compacted",
                _ => "a step",
            };

        static string RootName(int kind) =>
            kind switch
            {
                0 => "the stacks",
                1 => "the finalization queue",
                2 => "the handles",
                3 => "the older generations",
                _ => "other roots",
            };
    }

    private static (string, Window, (double Late, double Milliseconds)?) Named(
        string name,
        (Window Window, (double Late, double Milliseconds)? Write) after
    ) => (name, after.Window, after.Write);

    /// <summary>
    /// The writes that held the writer for longer than the server was told to log, each as the world's second in which
    /// it ended and how long it took.
    /// </summary>
    private static List<(double Until, double Milliseconds)> Pauses(ChildProcess server) =>
        [
            .. from line in server.Lines
            let match = LongWriteLine().Match(line)
            where match.Success
            select (
                long.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) / 1000.0,
                double.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)
            ),
        ];

    [GeneratedRegex(@"A write held everybody for (\d+) ms, until (\d+)")]
    private static partial Regex LongWriteLine();

    /// <summary>The moments that the server logs, each with how long its write held the writer and when it ended.</summary>
    private static List<(string Name, double Until, double Milliseconds)> Moments(ChildProcess server) =>
        [
            .. from line in server.Lines
            let match = MomentLine().Match(line)
            where match.Success
            select (
                match.Groups[1].Value,
                long.Parse(match.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture) / 1000.0,
                double.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture)
            ),
        ];

    [GeneratedRegex(@"\] (.+), in a write that held everybody for (\d+) ms, until (\d+)")]
    private static partial Regex MomentLine();

    /// <summary>
    /// From the start of the first write that did the moment due at that time to a second after its end, with how long
    /// after the moment it ended and how long it held everybody; the second of the moment itself if the server logged
    /// none.
    /// </summary>
    private static (Window Window, (double Late, double Milliseconds)? Write) AfterMoment(
        List<Answer> answers,
        List<(string Name, double Until, double Milliseconds)> moments,
        string name,
        double at
    )
    {
        if (
            moments.Where(moment => moment.Name == name && moment.Until >= at).OrderBy(moment => moment.Until).ToList()
            is not [var done, ..]
        )
        {
            Console.Error.WriteLine($"  The server logged no write for \"{name}\": its second is the moment's own.");
            return (new Window(answers, at, at + 1), null);
        }
        return (
            new Window(answers, done.Until - done.Milliseconds / 1000, done.Until + 1),
            (done.Until - at, done.Milliseconds)
        );
    }

    private static int Errors(ChildProcess server) =>
        server.Lines.Count(line =>
            line.StartsWith("fail:", StringComparison.Ordinal) || line.StartsWith("crit:", StringComparison.Ordinal)
        );

    /// <summary>Sends SIGTERM, and tells how many seconds it took the server to end.</summary>
    private static double Stop(ChildProcess server)
    {
        var stopping = Stopwatch.StartNew();
        server.Signal("TERM");
        try
        {
            server.WaitForExit();
            return stopping.Elapsed.TotalSeconds;
        }
        catch (TimeoutException)
        {
            return double.PositiveInfinity;
        }
    }

    /// <summary>A hello and its state, which a server that serves nobody while it catches up may never give.</summary>
    private static async Task<(double Milliseconds, string? State)> FirstState(string url, WorldAccount account)
    {
        var asking = Stopwatch.StartNew();
        var answering = Task.Run(async () =>
        {
            await using var client = await BenchClient.Connect(url, account.Token);
            return await client.Hello();
        });
        try
        {
            var state = await answering.WaitAsync(FirstStatePatience);
            return (asking.Elapsed.TotalMilliseconds, state);
        }
        catch (Exception error) when (error is TimeoutException or System.Net.WebSockets.WebSocketException)
        {
            return (asking.Elapsed.TotalMilliseconds, null);
        }
    }

    private static async Task<Results> Play(
        string url,
        string home,
        long seasonEndsAt,
        List<HonestPlayer> crowd,
        List<WorldAccount> flooders,
        WorldAccount leader,
        ChildProcess server
    )
    {
        var joining = crowd.Select(
            async (player, index) =>
            {
                await Task.Delay(TimeSpan.FromSeconds(JoinSeconds * index / crowd.Count));
                await player.Join(url, Clock);
            }
        );
        await Task.WhenAll(joining);
        Console.Error.WriteLine(
            $"  {crowd.Count(player => player.Joined is not null)} have joined; planning their play"
        );

        // The world's clock is set on, so that its season ends when the play wants it; the server catches up on what
        // fell due meanwhile while the plans are made.
        var midnightAfter =
            PlanningSeconds + WarmUpSeconds + CalmSeconds + Floods.Length * FloodSeconds + MidnightAfterSeconds;
        if (seasonEndsAt - Clock() - midnightAfter is > 0 and var ahead)
            WorldClock.SetAhead(home, WorldClock.AheadSeconds + ahead);
        else
            Console.Error.WriteLine("  The world was made too slowly: its season ends before the play.");

        // Planned ahead, so as not to be measured. The play starts when all should be ready.
        var length = WarmUpSeconds + CalmSeconds + Floods.Length * FloodSeconds + TriggerSeconds + StopStretchSeconds;
        var from = seasonEndsAt - (long)midnightAfter + PlanningSeconds;
        Parallel.ForEach(
            crowd,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            player => player.Plan(ShippedBalance.Pack, from, length)
        );
        if (Clock() > from)
            Console.Error.WriteLine(
                $"The plans took {Clock() - from + PlanningSeconds:0} s: the first commands are late."
            );

        Console.Error.WriteLine($"  playing for {length} s");
        var calmFrom = from + WarmUpSeconds;
        var floodFrom = calmFrom + CalmSeconds;
        var floodUntil = floodFrom + Floods.Length * FloodSeconds;
        var lawAt = floodUntil + LawAfterSeconds;
        var until = floodUntil + TriggerSeconds;
        var lawing = ChooseLaw(url, leader, lawAt);
        var stopping = StopAsALawReaches(url, server, leader, until + SecondLawAfterSeconds);
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        await WithoutCollecting(() =>
            Task.WhenAll(
                crowd
                    .Select(player => player.Play(url, Clock, until + StopStretchSeconds))
                    .Concat(flooders.Select(account => Flood(url, account, floodFrom)))
                    .Append(lawing)
                    .Append(stopping)
            )
        );

        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        var answers = crowd.SelectMany(player => player.Answers).ToList();
        return new Results(
            new Window(answers, calmFrom, floodFrom),
            new Window(answers, calmFrom, until),
            [
                .. Floods.Select(
                    (_, index) =>
                        new Window(answers, floodFrom + index * FloodSeconds, floodFrom + (index + 1) * FloodSeconds)
                ),
            ],
            new Window(answers, lawAt, lawAt + 1),
            [
                .. Planted.Select(
                    (_, index) =>
                        new Window(answers, PlantedAt(seasonEndsAt, index), PlantedAt(seasonEndsAt, index) + 1)
                ),
            ],
            await lawing,
            answers.Count(answer => answer.At >= calmFrom && answer.At < until),
            answers,
            (await stopping).Seconds,
            (await stopping).PeakMemory,
            allocated
        );
    }

    /// <summary>When the planted duty of that place in <see cref="Planted"/> falls due.</summary>
    private static long PlantedAt(long seasonEndsAt, int index) =>
        seasonEndsAt + Calendar.CountingSeconds + (long)PlantedAfterCountSeconds + index * (long)PlantedGapSeconds;

    /// <summary>The crowned alliance's leader sends the first law at that time.</summary>
    /// <returns>How long its answer took, in milliseconds.</returns>
    private static async Task<double> ChooseLaw(string url, WorldAccount leader, double at)
    {
        await using var client = await BenchClient.Connect(url, leader.Token);
        await client.Hello();
        await Until(at);
        var law = ShippedBalance.Pack.events.season.laws[0].id;
        var (milliseconds, answer) = await BenchClient.Timed(() =>
            client.Ask(
                new ClientMessage
                {
                    t = "op",
                    op = SeasonOps.Law,
                    name = law,
                }
            )
        );
        if (answer is null || !RecordJson.Read<OpAck>(answer).ok)
            Console.Error.WriteLine($"  The law was not chosen: {answer ?? "no answer"}");
        return milliseconds;
    }

    /// <summary>
    /// The leader, crowned again at midnight, sends the new season's law at that time, and the server is told to stop
    /// while the law's reach goes through the crowd, which plays on.
    /// </summary>
    /// <returns>How long the server took to end, in seconds, and the most memory that it held before.</returns>
    private static async Task<(double Seconds, long PeakMemory)> StopAsALawReaches(
        string url,
        ChildProcess server,
        WorldAccount leader,
        double at
    )
    {
        await Until(at - 1);
        var reached = Reached();
        await ChooseLaw(url, leader, at);
        await Until(at + StopAfterLawSeconds);
        if (Reached() > reached)
            Console.Error.WriteLine("  The law had reached every game before the server was told to stop.");
        // Read while the process is there to tell it.
        var peakMemory = server.PeakMemory;
        return (await Task.Run(() => Stop(server)), peakMemory);

        int Reached() => server.Lines.Count(line => line.Contains(Seasons.ReachedAll, StringComparison.Ordinal));
    }

    /// <summary>
    /// Of the crowd whose commands the server acknowledged, how many players it is looked for, how many of them have a
    /// stored game without the last of them, and of how many it could not be told, each of which is told of.
    /// </summary>
    private static (int Looked, int Lost, int Unknown) Lost(string home, List<HonestPlayer> crowd)
    {
        var file = Path.Combine(home, "Zarvikon", "server", Storage.FileName);
        using var database = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = file,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString()
        );
        database.Open();
        using var read = new SqliteCommand("SELECT json FROM documents WHERE kind = 'layout' AND id = $id", database);
        var id = read.Parameters.Add("$id", SqliteType.Integer);
        var (looked, lost, unknown) = (0, 0, 0);
        foreach (var player in crowd.Where(player => player.Told.LastAcknowledged is not null))
        {
            looked++;
            id.Value = player.Account.PlayerId;
            var why = "";
            var verdict = read.ExecuteScalar() is string json
                ? player.Told.Judge(RecordJson.Read<BaseLayout>(json), ShippedBalance.Pack, out why)
                : Told.Verdict.Lost;
            if (verdict == Told.Verdict.Lost)
                lost++;
            else if (verdict == Told.Verdict.Unknown && ++unknown <= 20)
                Console.Error.WriteLine($"  Player {player.Account.PlayerId}'s stored game: {why}");
        }
        return (looked, lost, unknown);
    }

    /// <summary>
    /// Plays with no collection in this process. One would stop the whole crowd at once for tens of milliseconds, which
    /// no crowd of phones does, and every answer on its way then would be counted as late by the server.
    /// </summary>
    private static async Task WithoutCollecting(Func<Task> play)
    {
        bool started;
        try
        {
            started = GC.TryStartNoGCRegion(CrowdAllocation);
        }
        catch (ArgumentOutOfRangeException)
        {
            started = false;
        }
        await play();

        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
        else
            Console.Error.WriteLine(
                started
                    ? "  The crowd made more than it may without collecting: its collections are in the figures."
                    : "  The crowd could not play without collecting: its collections are in the figures."
            );
    }

    /// <summary>Each of the floods in turn, as fast as the server allows.</summary>
    private static async Task Flood(string url, WorldAccount account, double from)
    {
        await using var client = await BenchClient.Connect(url, account.Token);
        await client.Hello();
        await Until(from);
        foreach (var (index, (_, ask, price)) in Floods.Index())
        {
            while (Clock() < from + (index + 1) * FloodSeconds)
            {
                await client.Fire(ask());
                await Task.Delay(FloodGapPerMessage * price);
            }
        }
    }

    private static async Task Until(double at)
    {
        if (at - Clock() is > 0 and var wait)
            await Task.Delay(TimeSpan.FromSeconds(wait));
    }

    /// <summary>Unix seconds of the world, with their fractions.</summary>
    private static double Clock() => WorldClock.Now;

    private static int Setting(string name, int otherwise) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) && value > 0 ? value : otherwise;

    private sealed record Results(
        Window Calm,
        Window Whole,
        List<Window> Flooded,
        Window AfterLaw,
        List<Window> AfterPlanted,
        double LawMilliseconds,
        int Counted,
        List<Answer> Answers,
        double StopSeconds,
        long PeakMemory,
        long CrowdAllocated
    );

    /// <summary>The answers that came within a stretch of the play.</summary>
    private sealed class Window(List<Answer> answers, double from, double until)
    {
        public double From => from;
        public double Until => until;

        /// <summary>The longest that a collection ending within the stretch stopped everybody; 0 for none.</summary>
        public double LongestStop(List<CollectionLog.Collection> collections) =>
            collections
                .Where(collection =>
                    collection.Until >= from && collection.Until - collection.Milliseconds / 1000 < until
                )
                .Select(collection => collection.Milliseconds)
                .DefaultIfEmpty(0)
                .Max();

        public double Median(string kind) => Of(kind) is { } samples ? samples.MedianMilliseconds : double.NaN;

        public double P99(string kind) => Of(kind) is { } samples ? samples.PercentileMilliseconds(99) : double.NaN;

        /// <summary>
        /// The longest that the server held its writer for any write within the stretch, of those it logged; none
        /// logged counts as the least it logs.
        /// </summary>
        public double LongestPause(List<(double Until, double Milliseconds)> pauses) =>
            pauses
                .Where(pause => pause.Until >= from && pause.Until - pause.Milliseconds / 1000 < until)
                .Select(pause => pause.Milliseconds)
                .DefaultIfEmpty(WorldClock.LongWrite.TotalMilliseconds)
                .Max();

        public double Longest(string kind) =>
            Of(kind) is { } samples ? samples.PercentileMilliseconds(100) : double.NaN;

        private Samples? Of(string kind) =>
            answers.Where(answer => answer.Kind == kind && answer.At >= from && answer.At < until).ToList()
                is [_, ..] some
                ? new Samples(some.Select(answer => answer.Milliseconds))
                : null;
    }
}
