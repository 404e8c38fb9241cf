/*
 * Puts the duel's states, results, refusals and log entries into words for the panel and the
 * alliance's log. The methods keep no state and choose by the strings and result codes they are
 * given. Most have a fallback arm, so an unknown value still yields a text or an empty one, never
 * an exception. EarnedReward is shared by the title for this week and the one for last week, which
 * keeps the two names alike.
 */
namespace Zarvikon.Game;

/// <summary>The words of the Alliance Duel.</summary>
public static partial class DuelText
{
    public static string Name => L.T("مبارزة التحالفات", "Alliance Duel");

    /// <summary>
    /// The first arm takes null, so the last can read endsAt. That last arm covers the running and
    /// the bye week; the floor of 0 keeps the countdown from going negative once now has passed
    /// endsAt.
    /// </summary>
    public static string TabSub(DuelMessage? duel, long now) =>
        duel switch
        {
            null or { state: "none" } => EventsPanel.ForAlliances,
            { state: "out" } => L.T("الأسبوع القادم", "Next week"),
            { state: "over" } => EventsPanel.EndedFeminine,
            _ => EconomyText.Duration(Math.Max(0, duel.endsAt - now)),
        };

    public static string Result(int result) =>
        result switch
        {
            DuelRules.Won => L.T("فاز تحالفكم بالمبارزة", "Your alliance won the Duel"),
            DuelRules.Lost => L.T("خسر تحالفكم المبارزة", "Your alliance lost the Duel"),
            DuelRules.Draw => L.T("انتهت المبارزة بالتعادل", "The Duel ended in a draw"),
            _ => "",
        };

    /// <summary>
    /// The first arm also matches a null duel, so the later ones can read it. Without a rival
    /// nobody can win, and the title is the participation reward; during a contested week it names
    /// the winner's reward, and only afterwards the one earned.
    /// </summary>
    public static string AllianceRewardTitle(DuelMessage? duel, bool over) =>
        duel switch
        {
            not { HasRival: true } => EarnedReward(DuelRules.Undecided),
            _ when over => EarnedReward(duel.result),
            _ => L.T("مكافأة التحالف الفائز", "Winning alliance's reward"),
        };

    /// <summary>The name of the alliance's reward for a week with this result.</summary>
    public static string EarnedReward(int result) =>
        result == DuelRules.Won
            ? L.T("مكافأة الفوز", "Victory reward")
            : L.T("مكافأة المشاركة", "Participation reward");

    public static string LastLine(DuelLast? last)
    {
        if (last is null)
            return "";
        // Tested before the result, because the sentence below needs a rival's name.
        if (last.state == "bye" || last.rival == "")
        {
            return L.T(
                "لم يكن لتحالفكم خصم · خذ ما بقي لك من مكافآت",
                "Your alliance had no rival · claim the rewards you have left"
            );
        }

        // Any code other than Won and Lost is worded as a draw.
        string outcome = last.result switch
        {
            DuelRules.Won => L.T("فزتم على", "You beat"),
            DuelRules.Lost => L.T("خسرتم أمام", "You lost to"),
            _ => L.T("تعادلتم مع", "You drew with"),
        };
        // A win by 5 to 2 reads "You beat", the rival's name, then "victory points 5 to 2".
        return L.T(
            $"{outcome} {L.Name(last.rival)} · نقاط النصر {last.victoryMine} مقابل {last.victoryTheirs}",
            $"{outcome} {L.Name(last.rival)} · victory points {last.victoryMine} to {last.victoryTheirs}"
        );
    }

    /// <summary>
    /// Only the reasons with a wording of their own in the duel are caught here; the rest, null
    /// included, go to the panel's general Explain.
    /// </summary>
    public static string Explain(string? reason) =>
        reason switch
        {
            "no_alliance" => L.T("لست في تحالف", "You are not in an alliance"),
            "not_found" => L.T("انتهت مهلة هذه المكافأة", "This reward has expired"),
            _ => EventsPanel.Explain(reason),
        };

    /// <summary>A line of the alliance's log; null for a kind that is not the duel's.</summary>
    public static string? LogLine(string? kind, string? detail) =>
        kind switch
        {
            AllianceLogKinds.DuelStart when string.IsNullOrEmpty(detail) => L.T(
                $"{Name}: لا خصم لتحالفكم هذا الأسبوع · نقاطكم تُحتسب ولكم مكافأة المشاركة",
                $"{Name}: no rival for your alliance this week · your points count and you get the participation reward"
            ),
            AllianceLogKinds.DuelStart => L.T(
                $"بدأت {Name} · خصمكم هذا الأسبوع: {L.Name(detail)}",
                $"{Name} has started · your rival this week: {L.Name(detail)}"
            ),
            AllianceLogKinds.DuelEnd => EndLine(detail ?? ""),
            _ => null,
        };

    /// <param name="detail">The outcome, a colon and the rival's name.</param>
    private static string EndLine(string detail)
    {
        // The limit of 2 splits at the first colon only, so a rival's name may contain one:
        // "won:Red:Sun" gives "won" and "Red:Sun".
        string[] pieces = detail.Split(':', 2);
        string outcome = pieces[0] switch
        {
            "won" => L.T("فاز تحالفكم على", "your alliance beat"),
            "lost" => L.T("خسر تحالفكم أمام", "your alliance lost to"),
            _ => L.T("تعادل تحالفكم مع", "your alliance drew with"),
        };
        // Without a colon there is a single piece, and the line ends after the outcome.
        string? rival = pieces is [_, var name] ? L.Name(name) : "";
        return L.T($"انتهت {Name} · {outcome} {rival}", $"{Name} ended · {outcome} {rival}");
    }
}
