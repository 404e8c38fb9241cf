/*
 * Supplies the season pass's titles, tab subtitle, locked-level note and refusal messages, reading
 * progress from a PassMessage.
 */
namespace Zarvikon.Game;

/// <summary>The words of the season pass.</summary>
public static class PassText
{
    public static string Name => L.T("تصريح الموسم", "Season Pass");
    public static string PremiumName => L.T("المسار المميّز", "Premium Track");

    /// <summary>
    /// Order decides here: a missing pass or one with no levels shows "…", and ready rewards win
    /// over "Complete", so a finished pass still points to what can be claimed.
    /// </summary>
    public static string TabSub(PassMessage? pass) =>
        pass switch
        {
            null or { levels: 0 } => "…",
            { Ready: > 0 } => L.T("مكافآت جاهزة", "Rewards ready"),
            _ when pass.level >= pass.levels => L.T("اكتمل", "Complete"),
            _ => L.T($"المستوى {pass.level} من {pass.levels}", $"Level {pass.level} of {pass.levels}"),
        };

    /// <summary>The note under a level that is still locked.</summary>
    public static string Locked(PassMessage pass, int level)
    {
        // With 100 XP per level and 430 XP earned, level 5 needs 5 × 100 − 430 = 70 more points. A
        // result of zero or less shows "Not reached" instead of a count.
        var points = level * pass.xpPerLevel - pass.xp;
        return points > 0 ? L.T($"بعد {points} نقطة", $"{points} points to go") : L.T("لم تُبلغ", "Not reached");
    }

    /// <summary>
    /// Reasons not worded for the pass go on to EventsPanel.Explain.
    /// </summary>
    public static string Explain(string? reason) =>
        reason switch
        {
            "pass_premium" => PremiumName + L.T(" مغلق الآن", " is closed now"),
            "locked" => L.T("لم تبلغ هذا المستوى بعد", "You have not reached this level yet"),
            "nothing" => L.T("لا مكافأة جاهزة الآن", "No reward is ready now"),
            _ => EventsPanel.Explain(reason),
        };
}
