/*
 * Puts together the title, name, emblem and lines of text that a celebration banner shows, as
 * extension methods on Celebration. For a core level the lines come from comparing the rules at
 * the new level with those at the level before; for a VIP level they list the values of that
 * level's spec. Everything is worked out from the arguments on each call, and no state is kept.
 */
namespace Zarvikon.Game;

/// <summary>The words of the banners for a core level, a VIP level, a new hero and a new star.</summary>
public static class Banners
{
    // From the second copy of a building on.
    private static readonly LS[] Ordinals =
    [
        L.S("ثانية", "Second"),
        L.S("ثالثة", "Third"),
        L.S("رابعة", "Fourth"),
        L.S("خامسة", "Fifth"),
        L.S("سادسة", "Sixth"),
        L.S("سابعة", "Seventh"),
        L.S("ثامنة", "Eighth"),
    ];

    public static void CelebrateCore(
        this Celebration celebration,
        int level,
        EconomyRules rules,
        BuildingCatalog catalog
    ) =>
        celebration.Banner(
            L.T("ارتقت النواة", "Core Upgraded"),
            L.T("المستوى ", "Level ") + level,
            emblemText: $"{level}",
            heroId: null,
            CoreUnlocks(level, rules, catalog)
        );

    public static void CelebrateVip(this Celebration celebration, int level, EconomyRules rules) =>
        celebration.Banner(
            L.T("مستوى جديد", "New Level"),
            $"VIP {level}",
            emblemText: $"{level}",
            heroId: null,
            [.. VipPerks(VipRules.Spec(level), rules)]
        );

    public static void CelebrateHero(this Celebration celebration, CoreSpec hero) =>
        celebration.Banner(
            L.T("بطل جديد", "New Hero"),
            CoreText.Name(hero),
            emblemText: null,
            hero.Id,
            [
                CoreText.Rarity(hero.Rarity) + EconomyText.Separator + CoreText.Role(hero.Role),
                L.T("ضعه في التشكيلة ليقود جيشك", "Add to the formation to lead your army"),
            ]
        );

    public static void CelebrateStar(this Celebration celebration, CoreSpec hero, int stars) =>
        celebration.Banner(
            L.T("نجمة جديدة", "New Star"),
            CoreText.Name(hero),
            emblemText: null,
            hero.Id,
            [L.T($"عدد نجومه الآن {stars} من {CoreRules.MaxStars}", $"Now at {stars} of {CoreRules.MaxStars} stars")]
        );

    /// <summary>What a core level brings that the one before did not have.</summary>
    public static List<string> CoreUnlocks(int level, EconomyRules rules, BuildingCatalog catalog)
    {
        List<string> lines = [];
        // Counts are compared with the level before, so a line appears only at the level where the
        // number rises. The resource checks below use equality for the same reason: each resource
        // is announced at its unlock level and not again at higher ones.
        if (rules.BuildersAt(level) > rules.BuildersAt(level - 1))
            lines.Add(L.T("عامل بناء إضافي يعمل معك", "One more builder robot works for you"));
        if (level == rules.DataUnlockCoreLevel)
            lines.Add(NewResource(ResourceType.Data));
        if (level == rules.QuantumUnlockCoreLevel)
            lines.Add(NewResource(ResourceType.Quantum));
        foreach (var definition in catalog.Buildable)
        {
            // The core is left out because its own rise is the banner's title, and a building
            // without an economy spec has no allowed count to compare.
            if (definition.id == rules.CoreTypeId || rules.Get(definition.id) is not { } spec)
                continue;
            var (before, after) = (spec.AllowedCount(level - 1), spec.AllowedCount(level));
            if (after > before)
                lines.Add(NewBuilding(L.Data(definition.nameAr), before, after));
        }
        // The fallback keeps the banner from standing without a line at a level that raises no
        // count and unlocks no resource.
        return lines.Count > 0 ? lines : [L.T("مبانيك تستطيع الآن أن ترتقي أعلى", "Your buildings can now go higher")];
    }

    private static string NewResource(ResourceType resource) =>
        L.T("مورد جديد: ", "New resource: ") + EconomyText.Name(resource);

    /// <summary>
    /// Expects after to be greater than before, as CoreUnlocks checks. A type that had none counts
    /// as new even if several copies arrive at once: 0 to 3 gives "New building".
    /// </summary>
    private static string NewBuilding(string name, int before, int after)
    {
        if (before == 0)
            return L.T("مبنى جديد: ", "New building: ") + name;
        // Ordinals starts at the second copy, hence the offset of 2: after = 2 reads index 0,
        // "Second", and after = 8 reads index 6, "Eighth". From 9 on the table has run out and the
        // plain "Another" is used. When several copies come together only the last is named, so 1
        // to 3 gives "Third".
        if (after - 2 >= Ordinals.Length)
            return L.T("نسخة أخرى من ", "Another ") + name;
        string ordinal = Ordinals[after - 2];
        return L.T($"نسخة {ordinal} من {name}", $"{ordinal} {name}");
    }

    private static IEnumerable<string> VipPerks(VipLevelSpec vip, EconomyRules rules)
    {
        // The left-to-right mark U+200E here and after the percent sign keeps the signs beside the
        // number inside right-to-left text.
        yield return L.T("سرعة البناء \u200E+", "Construction speed +") + Percent(vip.build);
        if (vip.research > 0)
            yield return L.T("سرعة البحث \u200E+", "Research speed +") + Percent(vip.research);
        // The free time everyone has and the VIP share are added into one total. The division is
        // whole, so 90 seconds would count as 1 minute.
        long freeMinutes = rules.FreeFinishSeconds / 60 + vip.freeMinutes;
        yield return L.T("إنهاء مجاني: ", "Free finish: ") + ArabicCount.Of(freeMinutes, ArabicCount.Minute);
        if (vip.chest is not null)
            yield return L.T("صندوق يومي مجاني", "Free daily chest");

        static string Percent(double share) => $"{Share.WholePercent(share)}%\u200E";
    }
}
