/*
 * Turns a battle report into the steps of a replay, each with the fighters left on both sides and
 * the lines that tell what happened. Steps first asks CanReplay, then puts together the opening,
 * the barrage if it can be shown, and one step for each entry of the log. The counts stay sorted
 * by attacker and defender, while the lines speak from the player's side, so the helpers keep
 * translating between the two through PlayerIsAttacker. Losses come from BarrageLost and
 * RoundLost, which compare the counts before and after.
 */
namespace Zarvikon.Game;

public static partial class BattleReplay
{
    /// <summary>Whether the report tells, for every round, how many of each fighter were left.</summary>
    public static bool CanReplay(BattleReport report) =>
        report.Log.Count > 0
        && report.Log.TrueForAll(round =>
            round.AttackerLeft.Count == report.Attacker.Count && round.DefenderLeft.Count == report.Defender.Count
        );

    /// <summary>The two sides before the battle, the barrage if it hit, and every round; none if it cannot be replayed.</summary>
    public static List<ReplayStep> Steps(BattleReport report)
    {
        // From here on the log has at least one round, and its lists match the sides in length.
        if (!CanReplay(report))
            return [];

        List<ReplayStep> steps = [Opening(report)];
        // A barrage that hit but left no full counts gets no step; RoundLost then measures round
        // one from the starting numbers, so those losses show up there.
        if ((report.AttackerBarrageLost > 0 || report.DefenderBarrageLost > 0) && HasBarrageCounts(report))
            steps.Add(Barrage(report));
        // The index is passed rather than the entry, because a round's losses are the difference
        // from the entry before it.
        steps.AddRange(report.Log.Select((_, index) => Round(report, index)));

        // The closing lines join the last round instead of forming a step of their own, with the
        // retreat told before the outcome it led to.
        if (report.AttackerRetreated)
            steps[^1].Events.Add(RetreatLine(report));
        steps[^1].Events.Add(BattleText.Outcome(report));
        return steps;
    }

    private static ReplayStep Opening(BattleReport report)
    {
        string mine = BattleText.Figure(report.PlayerPower);
        string theirs = BattleText.Figure(report.EnemyPower);
        return new ReplayStep
        {
            Title = L.T("قبل المعركة", "Before the battle"),
            Attacker = Starts(report.Attacker),
            Defender = Starts(report.Defender),
            Events = { L.T($"قوتك {mine} مقابل {theirs}", $"Your power {mine} vs {theirs}") },
        };
    }

    /// <summary>
    /// The counts are copied into new lists, so the step does not share them with the report.
    /// </summary>
    private static ReplayStep Barrage(BattleReport report)
    {
        var step = new ReplayStep
        {
            Title = L.T("القصف التمهيدي", "Opening barrage"),
            Attacker = [.. report.AttackerAfterBarrage],
            Defender = [.. report.DefenderAfterBarrage],
        };
        // The flag asks for the attacker's losses, so the enemy's are found with the player's role
        // negated: for a defending player it is true. A side that lost nothing gets no line.
        if (BarrageLost(report, !report.PlayerIsAttacker) is > 0 and var theirs)
        {
            string count = EconomyText.Short(theirs);
            step.Events.Add(
                L.T($"مدفعيتك دمّرت {count} قبل الجولة الأولى", $"Your artillery destroyed {count} before round one")
            );
        }
        if (BarrageLost(report, report.PlayerIsAttacker) is > 0 and var mine)
        {
            string count = EconomyText.Short(mine);
            step.Events.Add(
                L.T($"مدفعية العدو دمّرت {count} من روبوتاتك", $"Enemy artillery destroyed {count} of your robots")
            );
        }
        return step;
    }

    /// <summary>
    /// The index is the place in the log, while log.Round is the number shown in the title and
    /// matched against the skills.
    /// </summary>
    private static ReplayStep Round(BattleReport report, int index)
    {
        var log = report.Log[index];
        var step = new ReplayStep
        {
            Round = log.Round,
            Title = L.T($"الجولة {log.Round} من {report.Rounds}", $"Round {log.Round} of {report.Rounds}"),
            Attacker = [.. log.AttackerLeft],
            Defender = [.. log.DefenderLeft],
        };
        step.Events.AddRange(
            report.Skills.Where(skill => skill.Round == log.Round).Select(skill => SkillLine(report, skill))
        );

        // Unlike the barrage, a round tells both losses even at 0. A robot stack that falls from
        // 100 to 70 adds 30, and one whose count rose adds nothing.
        string theirs = EconomyText.Short(RoundLost(report, index, !report.PlayerIsAttacker));
        string mine = EconomyText.Short(RoundLost(report, index, report.PlayerIsAttacker));
        step.Events.Add(L.T($"دمّرت {theirs} · خسرت {mine}", $"Destroyed {theirs} · lost {mine}"));
        return step;
    }

    /// <summary>
    /// The hero is the player's when both flags agree, which includes both being false: a
    /// defender's skill in a battle the player defended. The revived count is added only above 0.
    /// </summary>
    private static string SkillLine(BattleReport report, SkillEvent skill)
    {
        string whose =
            skill.Attacker == report.PlayerIsAttacker ? L.T("بطلك", "Your hero") : L.T("بطل العدو", "Enemy hero");
        string line = $"{whose} {CoreText.Name(skill.CoreId)}: {CoreText.Skill(skill.Skill)}";
        string revived = EconomyText.Short(skill.Revived);
        return skill.Revived > 0 ? line + L.T($" (أعادت {revived})", $" (revived {revived})") : line;
    }

    /// <summary>
    /// Steps asks for this only when the attacker retreated, so the player's role alone decides
    /// whose squad it was.
    /// </summary>
    private static string RetreatLine(BattleReport report) =>
        report.PlayerIsAttacker
            ? L.T(
                "انسحبت فرقتك بعد أن بلغت خسائرها الحد الذي اخترته",
                "Your squad retreated after its losses reached the limit you chose"
            )
            : L.T("انسحب المهاجم", "The attacker retreated");
}
