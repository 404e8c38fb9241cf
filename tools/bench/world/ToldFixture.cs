using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>
/// The benchmark's check of itself before it plays: a new game told of two commands, and the games that a store may
/// hold of it, each of which <see cref="Told"/> must judge rightly. Among them the one that a turn that is not the
/// player's stores before the last command comes, at a later time, which must count as lost.
/// </summary>
internal static class ToldFixture
{
    private const long Start = 1_800_000_000;

    /// <summary>Long enough for the timers that the commands start to run out, so that time changes the game.</summary>
    private const long Later = 2 * GameDay.Seconds;

    /// <returns>What was judged wrongly, one line each; none when every game was.</returns>
    public static List<string> Faults(RulesPack pack)
    {
        for (var seed = 1; seed <= 50; seed++)
        {
            if (Shown(pack, seed) is { } faults)
                return faults;
        }
        return ["no stream of commands showed a game that time changes after them"];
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
