/*
 * Words the season's laws, titles, reward headings, tab state, refusals and alliance log lines.
 * Law texts hang on the id: LawName gives the title, while LawEffect joins the phrase from LawHead
 * with the value held in Rules. Tab texts come from a SeasonMessage and the caller's clock, and a
 * null message is accepted. A new law therefore needs an entry in LawName, in LawHead and in the
 * rules.
 */
namespace Zarvikon.Game;

/// <summary>The words of the season: its laws, its crown and its rewards.</summary>
public static class SeasonText
{
    /// <summary>
    /// The shortest holding time that Held shows as a duration: 59 seconds read "under a minute",
    /// 60 go to EconomyText.Duration.
    /// </summary>
    private const long MinuteSeconds = 60;

    /// <summary>
    /// One shared instance made with the default constructor; LawEffect takes its percentages from
    /// here and not from a SeasonMessage.
    /// </summary>
    private static readonly SeasonRules Rules = new();

    public static string Name => L.T("الموسم", "Season");

    /// <summary>The title of the crowned alliance.</summary>
    public static string Owner => L.T("مالك الكوفرانت", "Kovrant Owner");

    /// <summary>
    /// An unknown or null id falls back to the general "Season Law", so LogLine can pass its detail
    /// on unchecked.
    /// </summary>
    public static string LawName(string? id) =>
        id switch
        {
            "law_energy" => L.T("قانون الطاقة", "Energy Law"),
            "law_alloy" => L.T("قانون السبائك", "Alloy Law"),
            "law_data" => L.T("قانون البيانات", "Data Law"),
            "law_build" => L.T("قانون البناء", "Construction Law"),
            "law_train" => L.T("قانون التدريب", "Production Law"),
            "law_march" => L.T("قانون الزحف", "March Law"),
            _ => L.T("قانون الموسم", "Season Law"),
        };

    /// <summary>What a law does; empty for an id that names none.</summary>
    public static string LawEffect(string? id)
    {
        // LawHead decides whether the id names a law; stopping here avoids a sentence with no
        // subject.
        if (LawHead(id) is not { } head)
            return "";

        // A value of 0.1 becomes 10. An id that has a phrase but no entry in Rules shows 0%
        // instead of failing.
        var percent = Share.WholePercent(Rules.Law(id)?.value ?? 0);
        return L.T(
            $"{head} \u200E{percent}%\u200E لكل لاعبي القطاع",
            $"{head} {percent}% for all players in the sector"
        );
    }

    /// <summary>How long an alliance has held the Central Core.</summary>
    public static string Held(long seconds) =>
        seconds >= MinuteSeconds ? EconomyText.Duration(seconds) : L.T("أقل من دقيقة", "under a minute");

    /// <summary>
    /// Kinds other than Crown and Held, null included, take the heading for those who fought at the
    /// core.
    /// </summary>
    public static string RewardTitle(string? kind) =>
        kind switch
        {
            SeasonRules.Crown => L.T("مكافأة التتويج: لكل عضو في ", "Crowning reward: for every member of the ")
                + Owner,
            SeasonRules.Held => L.T("مكافأة من ملك تحالفه القلب", "Reward for alliances that held the Central Core"),
            _ => L.T("مكافأة من قاتل عند القلب", "Reward for fighting at the Central Core"),
        };

    /// <summary>
    /// Earlier arms win: a pending law choice hides the battle text. The battle window includes
    /// heartAt and excludes endsAt, so with 1000 and 2000 the tab shows the battle at 1000 and the
    /// week number at 2000. A null season or one numbered 0 leaves the subtitle empty.
    /// </summary>
    public static string TabSub(SeasonMessage? season, long now) =>
        season switch
        {
            null or { number: 0 } => "",
            { canChoose: true } => L.T("اختر القانون", "Choose the law"),
            _ when season.heartAt <= now && now < season.endsAt => L.T("معركة القلب", "Battle for the Core"),
            _ => L.T($"الأسبوع {season.week} من {season.weeks}", $"Week {season.week} of {season.weeks}"),
        };

    /// <summary>The count on the season's tab: a law to choose, a reward to claim.</summary>
    public static int Ready(SeasonMessage? season)
    {
        // Each pattern contributes 0 or 1, so the badge shows 0 to 2; a null season matches
        // neither and gives 0.
        var laws = season is { canChoose: true } ? 1 : 0;
        var rewards = season is { HasReward: true, reward.state: RewardState.Ready } ? 1 : 0;
        return laws + rewards;
    }

    /// <summary>
    /// Reasons without a season wording are passed to EventsPanel.Explain.
    /// </summary>
    public static string Explain(string? reason) =>
        reason switch
        {
            "season_not_owner" => L.T($"القانون يختاره تحالف {Owner}", $"The {Owner} alliance chooses the law"),
            "season_leader" => L.T("القانون يختاره قائد التحالف", "The Alliance leader chooses the law"),
            "season_chosen" => L.T("اختير القانون لهذا الموسم", "This Season's law is already chosen"),
            "not_found" => L.T("لا شيء لتأخذه الآن", "Nothing to claim now"),
            _ => EventsPanel.Explain(reason),
        };

    /// <summary>A line of the alliance's log; null for a kind that is not the season's.</summary>
    public static string? LogLine(string? kind, string? actor, string? detail) =>
        kind switch
        {
            AllianceLogKinds.SeasonCrown => L.T(
                $"تُوِّج التحالف {Owner} في نهاية الموسم {detail}",
                $"The alliance was crowned {Owner} at the end of Season {detail}"
            ),
            AllianceLogKinds.SeasonLaw when string.IsNullOrEmpty(actor) => L.T(
                $"انتهت مهلة الاختيار · صار {LawName(detail)} قانون الموسم",
                $"Time to choose ran out · {LawName(detail)} is the Season Law"
            ),
            AllianceLogKinds.SeasonLaw => L.Name(actor)
                + L.T($" اختار {LawName(detail)} قانوناً للموسم", $" chose {LawName(detail)} as the Season Law"),
            _ => null,
        };

    /// <summary>
    /// Null marks an id that is not a law, which LawEffect turns into empty text. The phrases end
    /// where the percentage follows, as in "March speed up" and then "10%".
    /// </summary>
    private static string? LawHead(string? id) =>
        id switch
        {
            "law_energy" => OutputUp(ResourceType.Energy),
            "law_alloy" => OutputUp(ResourceType.Alloy),
            "law_data" => OutputUp(ResourceType.Data),
            "law_build" => L.T("البناء أسرع", "Construction speed up"),
            "law_train" => L.T("التدريب أسرع", "Production speed up"),
            "law_march" => L.T("الزحف أسرع", "March speed up"),
            _ => null,
        };

    /// <summary>
    /// Shared by the energy, alloy and data laws, so their phrases differ just in the resource
    /// name.
    /// </summary>
    private static string OutputUp(ResourceType resource) =>
        L.T($"إنتاج {EconomyText.Name(resource)} أعلى", $"{EconomyText.Name(resource)} output up");
}
