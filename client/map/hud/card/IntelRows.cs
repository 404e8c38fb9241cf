/*
 * Turns a scout's report into card rows, yielded in a fixed order from its age down to the defense
 * power. The row of ally reinforcements appears only when there are such robots; robots, turrets
 * and heroes keep their row when empty and say so in words. The rows are built lazily, as the
 * caller enumerates them.
 */
namespace Zarvikon.Game;

/// <summary>A scout's report on a base, as the rows of a card.</summary>
internal static class IntelRows
{
    public static IEnumerable<Element> Of(ScoutIntel intel, long now)
    {
        // A report stamped later than now counts as 0 seconds old, not as a negative age.
        string age = EconomyText.Duration(Math.Max(0, now - intel.at));
        yield return HudKit.InfoRow(
            L.T("آخر استطلاع", "Last scout"),
            L.T($"قبل {age} · الأعداد تقريبية", $"{age} ago · counts are approximate"),
            good: true
        );
        yield return HudKit.InfoRow(L.T("الروبوتات", "Robots"), Robots(intel.Stacks()));
        if (intel.allyRobots > 0)
        {
            string robots = ArabicCount.ShortGenitive(intel.allyRobots, ArabicCount.Robot);
            yield return HudKit.InfoRow(
                L.T("تعزيزات الحلفاء", "Ally reinforcements"),
                L.T($"نحو {robots} (ضمن الأعداد أعلاه)", $"About {robots} (included above)")
            );
        }
        yield return HudKit.InfoRow(L.T("الأبراج", "Turrets"), Turrets(intel.turretLevels));
        yield return HudKit.InfoRow(L.T("الأبطال", "Heroes"), Heroes(intel));
        yield return HudKit.InfoRow(L.T("قوة الدفاع", "Defense power"), SiteText.About + SiteText.Power(intel.Power));
    }

    private static string Robots(List<UnitStack> stacks) =>
        stacks.Count == 0
            ? L.T("لا روبوتات في القاعدة", "No robots in the base")
            : SiteText.Composition(stacks, exact: false);

    private static string Turrets(List<int> levels) =>
        levels.Count == 0
            ? L.T("لا أبراج", "No turrets")
            : levels.Count + L.T(" · المستويات ", " · levels ") + string.Join(SiteText.Comma, levels);

    private static string Heroes(ScoutIntel intel)
    {
        // The index counts heroes after the filter, not places in fighters, so coreLevels must
        // list levels in the order of the core fighters. With core flags false, true, true, the
        // two heroes take levels 0 and 1 of that list. A list that is too short gives the default
        // value instead of throwing.
        var heroes = intel
            .fighters.Where(fighter => fighter.core)
            .Select(
                (hero, index) =>
                    CoreText.Name(hero.coreId) + L.T(" م", " Lv ") + intel.coreLevels.ElementAtOrDefault(index)
            )
            .ToList();
        if (heroes.Count > 0)
            return string.Join(SiteText.Comma, heroes);
        return intel.coresAway
            ? L.T("التشكيل خارج القاعدة في زحف", "The formation is away on a march")
            : L.T("لا أبطال يدافعون", "No heroes defending");
    }
}
