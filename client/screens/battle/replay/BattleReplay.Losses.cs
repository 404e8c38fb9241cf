namespace Zarvikon.Game;

/// <summary>Reads a battle's course out of its report.</summary>
public static partial class BattleReplay
{
    /// <summary>The robots that a side lost in the opening barrage.</summary>
    public static long BarrageLost(BattleReport report, bool attacker)
    {
        if (!HasBarrageCounts(report))
            return attacker ? report.AttackerBarrageLost : report.DefenderBarrageLost;

        var side = attacker ? report.Attacker : report.Defender;
        return RobotsLost(side, Starts(side), attacker ? report.AttackerAfterBarrage : report.DefenderAfterBarrage);
    }

    /// <summary>The robots that a side lost in the round at this place of the log.</summary>
    public static long RoundLost(BattleReport report, int index, bool attacker)
    {
        var round = report.Log[index];
        if (!CanReplay(report))
            return attacker ? round.AttackerLost : round.DefenderLost;

        var side = attacker ? report.Attacker : report.Defender;
        var afterBarrage = attacker ? report.AttackerAfterBarrage : report.DefenderAfterBarrage;
        var before =
            index > 0 ? Left(report.Log[index - 1])
            : HasBarrageCounts(report) ? afterBarrage
            : Starts(side);
        return RobotsLost(side, before, Left(round));

        List<long> Left(RoundLog log) => attacker ? log.AttackerLeft : log.DefenderLeft;
    }

    private static bool HasBarrageCounts(BattleReport report) =>
        report.AttackerAfterBarrage.Count == report.Attacker.Count
        && report.DefenderAfterBarrage.Count == report.Defender.Count;

    private static List<long> Starts(List<FighterResult> side) => side.ConvertAll(result => result.Start);

    // A count that rose (a repair) takes nothing off the others' losses.
    private static long RobotsLost(List<FighterResult> side, List<long> before, List<long> after) =>
        side.Zip(before, after)
            .Where(stack => stack.First.Fighter.IsRobot)
            .Sum(stack => Math.Max(0, stack.Second - stack.Third));
}
