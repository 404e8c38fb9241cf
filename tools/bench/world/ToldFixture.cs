using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>
/// The benchmark's check of itself before it plays: a new game told of two commands, and the games that a store may
/// hold of it, each of which <see cref="Told"/> must judge rightly. Among them the one that a turn that is not the
/// player's stores before the last command comes, at a later time, which must count as lost. Then a game with marches
/// out among neighbours, told of the world's news between its commands.
/// </summary>
internal static class ToldFixture
{
    private const long Start = 1_800_000_000;

    /// <summary>Long enough for the timers that the commands start to run out, so that time changes the game.</summary>
    private const long Later = 2 * GameDay.Seconds;

    /// <returns>What was judged wrongly, one line each; none when every game was.</returns>
    public static List<string> Faults(RulesPack pack)
    {
        List<string>? shown = null;
        for (var seed = 1; seed <= 50 && shown is null; seed++)
            shown = Shown(pack, seed);
        var late = SampleGames.Late(pack);
        List<string>? shownWithNews = null;
        for (var seed = 1; seed <= 20 && shownWithNews is null; seed++)
            shownWithNews = ShownWithNews(pack, late, seed);
        return
        [
            .. shown ?? ["no stream of commands showed a game that time changes after them"],
            .. shownWithNews ?? ["no stream of commands showed a game that the world's news changes"],
        ];
    }

    /// <returns>Null when this seed's commands leave nothing for time to change.</returns>
    private static List<string>? Shown(RulesPack pack, int seed)
    {
        var game = new GameSession(pack, pack.DefaultLayout(Start), Start);
        var state = new StateMessage
        {
            now = Start,
            sum = Sum(game, Start),
            layout = RecordJson.Copy(game.ToLayout(Start)),
        };
        var commands = new RandomCommands(seed) { ServerOrders = false, NonsenseShare = 0 };
        var steps = new List<(GameCommand Command, long At, BaseLayout Left)>();
        for (var at = Start + 5; steps.Count < 3 && at < Start + 200; at += 5)
        {
            var command = commands.Next(game, at);
            if (!CommandRunner.Apply(game, RecordJson.Copy(command), at).Ok)
                continue;
            game.Tick(at);
            steps.Add((command, at, RecordJson.Copy(game.ToLayout(at))));
        }
        if (steps.Count < 3)
            return null;

        var told = new Told();
        told.Started(RecordJson.Write(state), state.sum);
        var sums = new List<string> { state.sum };
        foreach (var (index, (command, at, left)) in steps.Take(2).Index())
        {
            told.Sent(index + 1, command, at);
            told.Acknowledged(index + 1, NetFormat.Sum(LayoutChecksum.Of(left)));
            sums.Add(NetFormat.Sum(LayoutChecksum.Of(left)));
        }
        // The third was sent, and run by the server, but no answer came before it stopped.
        told.Sent(3, steps[2].Command, steps[2].At);

        var (first, last, unanswered) = (steps[0], steps[1], steps[2]);
        var lostLater = Ticked(pack, first.Left, first.At, last.At + Later);
        var keptLater = Ticked(pack, last.Left, last.At, last.At + Later);
        if (sums.Contains(Sum(lostLater)) || sums.Contains(Sum(keptLater)) || Sum(lostLater) == Sum(keptLater))
            return null;

        var strange = RecordJson.Copy(last.Left);
        strange.gold += 1_000;
        (string Case, BaseLayout Stored, Told.Verdict Verdict)[] cases =
        [
            ("the game as the last command left it", last.Left, Told.Verdict.Kept),
            ("that game brought up to a later time", keptLater, Told.Verdict.Kept),
            (
                "a later command's game, unanswered",
                Ticked(pack, unanswered.Left, unanswered.At, unanswered.At + Later),
                Told.Verdict.Kept
            ),
            ("the game as the command before it left it", first.Left, Told.Verdict.Lost),
            ("the game before any command", state.layout, Told.Verdict.Lost),
            ("the game before the last command, brought past it", lostLater, Told.Verdict.Lost),
            ("a game that nothing told of", strange, Told.Verdict.Unknown),
        ];
        return
        [
            .. cases
                .Select(item => (item.Case, item.Verdict, Judged: told.Judge(item.Stored, pack)))
                .Where(item => item.Judged != item.Verdict)
                .Select(item => $"{item.Case}: {item.Judged}, where it is {item.Verdict}"),
        ];
    }

    /// <summary>
    /// A game with marches out among neighbours, told of commands with news of the map between them, as the server
    /// lays it: at the second that it came in, once the game is ticked up to that second, and after a command that
    /// comes later but is of an earlier second. The game that the server stores later must be judged kept, and the
    /// one before the last command lost, which the check could not tell when it laid none of the world's news.
    /// </summary>
    /// <returns>Null when this seed's news changes nothing that the commands tell.</returns>
    private static List<string>? ShownWithNews(RulesPack pack, GameSession late, int seed)
    {
        var random = new Random(seed);
        var now = SampleGames.Now;
        var game = SampleGames.Reloaded(late, now);
        var world = new WorldMessage { players = SampleNeighbours.Around(game, random, id => id % 3, shielded: true) };
        var laid = MapOverlays.None.With(world);
        laid.LayOn(game.World);
        game.World.ForgetFreedSlots();
        var state = new StateMessage
        {
            now = now,
            sum = Sum(game, now),
            layout = RecordJson.Copy(game.ToLayout(now)),
            players = world.players,
        };
        var told = new Told();
        told.Started(RecordJson.Write(state), state.sum);
        // The game as a check that lays none of the news after the state plays it.
        var unlaid = new GameSession(pack, RecordJson.Copy(state.layout), now);
        laid.LayOn(unlaid.World);

        var commands = new RandomCommands(seed) { ServerOrders = false, NonsenseShare = 0 };
        // All that was heard, and how much of it the game has laid.
        List<(long At, MapOverlays Overlays)> heard = [];
        var laidOf = 0;
        List<string> sums = [state.sum];
        var (parted, seq, time) = (false, 0, now);
        (BaseLayout Layout, long At, MapOverlays Laid)? beforeLast = null;
        for (var step = 0; step < 40; step++)
        {
            now += random.Next(1, 6);
            if (random.Next(2) == 0)
            {
                world = new WorldMessage
                {
                    players = SampleNeighbours.Around(game, random, id => id % 3, shielded: true),
                };
                told.HeardWorld(RecordJson.WriteUtf8(world), now + random.NextDouble());
                heard.Add((now, (heard is [.., var last] ? last.Overlays : laid).With(world)));
            }
            // Sent in the second before, it may come after news of this one.
            var at = now - random.Next(2);
            for (; laidOf < heard.Count && heard[laidOf].At <= at; laidOf++)
            {
                game.Tick(heard[laidOf].At);
                (laid = heard[laidOf].Overlays).LayOn(game.World);
            }
            game.Tick(at);
            time = at;
            var command = commands.Next(game, at);
            var before = (RecordJson.Copy(game.ToLayout(at)), at, laid);
            if (!CommandRunner.Apply(game, RecordJson.Copy(command), at).Ok)
                continue;
            game.Tick(at);
            beforeLast = before;
            told.Sent(++seq, command, at);
            told.Acknowledged(seq, Sum(game, at));
            sums.Add(Sum(game, at));
            parted |= !CommandRunner.Apply(unlaid, RecordJson.Copy(command), at).Ok || Sum(unlaid, at) != sums[^1];
        }
        if (!parted || beforeLast is not var (lastLayout, lastAt, lastLaid))
            return null;

        var later = now + Later;
        var keptLater = Brought(game, time, laid);
        var lostLater = Brought(new GameSession(pack, lastLayout, lastAt), lastAt, lastLaid);
        if (sums.Contains(Sum(keptLater)) || sums.Contains(Sum(lostLater)) || Sum(keptLater) == Sum(lostLater))
            return null;
        return
        [
            .. new (string Case, BaseLayout Stored, Told.Verdict Verdict)[]
            {
                (
                    "the game with news as the last command left it, brought up to a later time",
                    keptLater,
                    Told.Verdict.Kept
                ),
                ("the game with news before the last command, brought past it", lostLater, Told.Verdict.Lost),
            }
                .Select(item => (item.Case, item.Verdict, Judged: told.Judge(item.Stored, pack, out var why), why))
                .Where(item => item.Judged != item.Verdict)
                .Select(item => $"{item.Case}: {item.Judged}, where it is {item.Verdict} ({item.why})"),
        ];

        // The game put away and taken out at the later time, with the news that still waited laid on the way.
        BaseLayout Brought(GameSession from, long at, MapOverlays overlays)
        {
            var brought = new GameSession(pack, RecordJson.Copy(from.ToLayout(at)), at);
            overlays.LayOn(brought.World);
            foreach (var (newsAt, news) in heard.Where(news => news.At > at))
            {
                brought.Tick(newsAt);
                news.LayOn(brought.World);
            }
            brought.Tick(later);
            return brought.ToLayout(later);
        }
    }

    /// <summary>The game as it stood then, put away and taken out at a later time, as the server stores it.</summary>
    private static BaseLayout Ticked(RulesPack pack, BaseLayout layout, long at, long until)
    {
        var game = new GameSession(pack, RecordJson.Copy(layout), at);
        game.Tick(until);
        return game.ToLayout(until);
    }

    private static string Sum(GameSession game, long at) => NetFormat.Sum(LayoutChecksum.Of(game, at));

    private static string Sum(BaseLayout layout) => NetFormat.Sum(LayoutChecksum.Of(layout));
}
