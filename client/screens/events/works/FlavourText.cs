/*
 * Turns the ids and figures of the season's hazards and facilities into Arabic or English wording,
 * and hazard ids into icon names. It keeps no state: L.T supplies the wording in both languages,
 * and the figures come from the HazardSpec or SeasonWorks passed in. Summary builds on Name and
 * Slower, while About describes the hazard at length. Both read the affected stats through WorkOf,
 * so the wording of a stat is decided in one place.
 */
namespace Zarvikon.Game;

/// <summary>The words of the seasons' hazards and of the facilities raised against them.</summary>
public static class FlavourText
{
    /// <summary>
    /// Name, Icon and About all branch on this id, so it must match the id that the hazard specs
    /// carry.
    /// </summary>
    private const string Storm = "storm";

    public static string Title => L.T("خطر الموسم", "Season Hazard");

    public static string SeasonWeek(int season, long week) =>
        L.T($"الموسم {season} · الأسبوع {week}", $"Season {season} · Week {week}");

    /// <summary>
    /// An id without a case is shown as it stands, and null becomes an empty string.
    /// </summary>
    public static string Name(string? hazard) =>
        hazard switch
        {
            "acid" => L.T("الصدأ الحمضي", "Acid Rust"),
            Storm => L.T("العاصفة الأيونية", "Ion Storm"),
            _ => hazard ?? "",
        };

    /// <summary>
    /// Every id but the storm's, null included, gets the rust icon.
    /// </summary>
    public static string Icon(string? hazard) => hazard == Storm ? "energy" : "rust-lair";

    public static string About(HazardSpec hazard)
    {
        // Any id but the storm's takes the acid wording, so a new hazard needs its own case here
        // as well as in Name and Icon.
        string what =
            hazard.id == Storm
                ? L.T("شحنات تعطّل الإلكترونيات", "Charges that jam electronics")
                : L.T("مطر حمضي يأكل المعادن", "Acid rain that eats metal");
        return L.T(
            $"{what}: كل {Hits(hazard)} تبدؤه أبطأ ما دام الخطر أقوى من مقاومتك. يشتد كل أسبوع من الموسم.",
            $"{what}: every {Hits(hazard)} you start is slower while the hazard is stronger than your resistance. It grows each week of the Season."
        );
    }

    /// <summary>
    /// An id without a case comes back unchanged.
    /// </summary>
    public static string WorkName(string id) =>
        id switch
        {
            "acid_filter" => L.T("مرشّح الأحماض", "Acid Filter"),
            "acid_smelter" => L.T("مصهر الخردة", "Scrap Smelter"),
            "storm_rod" => L.T("مانعة الصواعق", "Lightning Rod"),
            "storm_capacitor" => L.T("مكثّف الشحنات", "Charge Capacitor"),
            _ => id,
        };

    /// <summary>Between direction marks, so that the sign keeps its side within Arabic.</summary>
    public static string Percent(double share) => $"\u200E{Share.Percent(share)}\u200E";

    /// <summary>"Construction and Production 3.6% slower".</summary>
    public static string Slower(HazardSpec hazard, double slow) =>
        L.T($"{HitsShort(hazard)} أبطأ {Percent(slow)}", $"{HitsShort(hazard)} {Percent(slow)} slower");

    /// <summary>What the hazard does to the player, on one line.</summary>
    public static string Summary(SeasonWorks works, long now)
    {
        // Without a hazard at this time the line is empty.
        if (works.Hazard(now) is not { } hazard)
            return "";

        string name = Name(hazard.id);
        int coreLevel = works.Rules.unlockCoreLevel;
        // Tested before the slowdown, so a player below the unlocking Core level reads when the
        // hazard starts to matter, not that resistance is enough.
        if (!works.Unlocked)
            return L.T($"{name} · يصيبك من القلب {coreLevel}", $"{name} · affects you from Core {coreLevel}");

        double slow = works.Slow(now);
        return slow > 0
            ? name + EconomyText.Separator + Slower(hazard, slow)
            : name + L.T(" · مقاومتك تكفي", " · your resistance is enough");
    }

    /// <summary>
    /// Single jobs, to fit About's sentence: BuildSpeed and ResearchSpeed give "every build and
    /// research you start".
    /// </summary>
    private static string Hits(HazardSpec hazard) => Join(hazard.hits.Select(stat => WorkOf(stat).Job));

    /// <summary>
    /// Kinds of work, to stand before a percentage.
    /// </summary>
    private static string HitsShort(HazardSpec hazard) => Join(hazard.hits.Select(stat => WorkOf(stat).Trade));

    /// <summary>
    /// The Arabic "and" has no space after it because it is written joined to the next word.
    /// </summary>
    private static string Join(IEnumerable<string> words) => string.Join(L.T(" و", " and "), words);

    /// <summary>The work that a stat speeds up: one job of it, and its kind.</summary>
    private static (string Job, string Trade) WorkOf(Stat stat) =>
        stat switch
        {
            Stat.BuildSpeed => (L.T("بناء", "build"), L.T("البناء", "Construction")),
            Stat.ResearchSpeed => (L.T("بحث", "research"), L.T("البحث", "Research")),
            Stat.TrainSpeed => (L.T("دفعة روبوتات", "robot batch"), L.T("التصنيع", "Production")),
            _ => (ArmyText.StatName(stat), ArmyText.StatName(stat)),
        };
}
