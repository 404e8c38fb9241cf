/*
 * Lists what changes when a building goes from its present level to the next. Rows joins three
 * parts: resource output and storage, single figures that grow, and things that the new level
 * unlocks. The first two compare two LevelSpec objects, while the last asks the army and economy
 * rules with level numbers. Labels come from BuildingFacts where the same figure is also shown for
 * the present level.
 */
namespace Zarvikon.Game;

/// <summary>The rows that say what a building's next level improves.</summary>
internal static class UpgradeGains
{
    public static IEnumerable<Element> Rows(HudContext context, PlacedBuilding building, LevelSpec next)
    {
        // A building without a current level, such as one not yet built, is compared with a blank
        // LevelSpec.
        var current = context.Eco.CurrentLevel(building) ?? new LevelSpec();
        // The spreads run all three iterators here, so the caller gets a finished list and not a
        // query that reads the game later.
        return
        [
            .. Resources(context.Eco, current, next),
            .. Figures(current, next),
            .. Unlocks(context, building.typeId, building.level),
        ];
    }

    private static IEnumerable<Element> Resources(BaseEconomy economy, LevelSpec current, LevelSpec next)
    {
        // Goes by what the next level produces and does not test for growth: an output that stays
        // at 50 still gets a row reading "50 to 50". The storage rows below work the same way, but
        // only for unlocked resources.
        foreach (var resource in EconomyText.NonZero(next.ProductionPerHour))
        {
            string name = EconomyText.Name(resource);
            string change = ShortChange(current.ProductionPerHour[resource], next.ProductionPerHour[resource]);
            yield return Row(L.T($"إنتاج {name} في الساعة", $"{name} output per hour"), change)
                .WithIcon(HudKit.IconName(resource));
        }
        foreach (var resource in BuildingFacts.Stored(economy, next))
        {
            string change = ShortChange(current.Storage[resource], next.Storage[resource]);
            yield return Row(BuildingFacts.Capacity(resource), change).WithIcon(HudKit.IconName(resource));
        }
    }

    private static IEnumerable<Element> Figures(LevelSpec current, LevelSpec next)
    {
        // From here on a row appears only if the figure really rises; equal or lower values are
        // left out.
        if (next.ProtectPercent > current.ProtectPercent)
            yield return Row(
                BuildingFacts.RaidProtection,
                Change($"{current.ProtectPercent}%", $"{next.ProtectPercent}%")
            );
        if (next.RepairCapacity > current.RepairCapacity)
            yield return Row(
                L.T("سعة الورشة", "Workshop capacity"),
                Change(current.RepairCapacity, next.RepairCapacity)
            );
        if (next.DefenseAttack > current.DefenseAttack)
            yield return Row(L.T("هجوم البرج", "Turret attack"), Change(current.DefenseAttack, next.DefenseAttack));
        if (next.DefenseHull > current.DefenseHull)
            yield return Row(L.T("هيكل البرج", "Turret hull"), ShortChange(current.DefenseHull, next.DefenseHull));
        if (next.TrainCapacity > current.TrainCapacity)
            yield return Row(BuildingFacts.BatchSize, Change(current.TrainCapacity, next.TrainCapacity));
    }

    /// <summary>
    /// The level passed in is the present one, so each check compares it with level + 1.
    /// </summary>
    private static IEnumerable<Element> Unlocks(HudContext context, string typeId, int level)
    {
        var (army, economy) = (context.Army.Rules, context.Eco.Rules);
        // Factory tiers do not have to rise with every level. If level 4 gives tier 1 and level 5
        // gives tier 2, the row appears only for the upgrade from 4 to 5.
        int tier = army.TierForFactoryLevel(level + 1);
        if (army.IsFactory(typeId, out var unitClass) && tier > army.TierForFactoryLevel(level))
            yield return Row(
                L.T("يفتح جيلاً جديداً", "Unlocks a new tier"),
                BuildingFacts.TierName(context.Units, unitClass, tier)
            );
        // Ends the sequence for every building but the core, as the level cap and the builders
        // depend on the core's level.
        if (typeId != economy.CoreTypeId)
            yield break;
        // The cap equals the core's level, so a core at level 6 shows "6 to 7".
        yield return Row(BuildingFacts.LevelCap, Change(level, level + 1));
        if (economy.BuildersAt(level + 1) > economy.BuildersAt(level))
            yield return Row(L.T("روبوت بناء إضافي", "Extra builder robot"), L.T("يُفتح", "Unlocks"));
    }

    /// <summary>
    /// Every row here is marked as good, since the list is meant for gains.
    /// </summary>
    private static Element Row(string label, string value) => HudKit.InfoRow(label, value, good: true);

    /// <summary>
    /// Generic so that it takes plain numbers as well as texts already formatted, such as
    /// percentages.
    /// </summary>
    private static string Change<T>(T from, T to) => $"{from}{L.T(" إلى ", " to ")}{to}";

    /// <summary>
    /// Shortens both ends before joining them, so two large values that differ slightly can read
    /// the same.
    /// </summary>
    private static string ShortChange(long from, long to) => Change(EconomyText.Short(from), EconomyText.Short(to));
}
