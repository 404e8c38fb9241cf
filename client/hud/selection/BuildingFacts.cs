/*
 * Builds the rows that describe a building at its present level, along with the names and kinds of
 * work that other panels share. SelectionPanel asks for Output and Rows separately, so that it can
 * put its stored-amount row between them. Rows goes from storage through raid protection and the
 * level cap to the rows of the building's work and its defense. UpgradeGains reuses the labels,
 * Stored, TierName and WithIcon, so both lists word the same figure alike. Nothing is kept here:
 * each call reads the context afresh and makes new elements.
 */
namespace Zarvikon.Game;

/// <summary>The rows that say what a building does at its present level.</summary>
internal static class BuildingFacts
{
    /// <summary>
    /// Fixed here, while WorkOf reads the type ids of the workshop and the lab from their own
    /// objects; it has to equal the typeId of the buildings that should count as Heroes.
    /// </summary>
    public const string HeroHallTypeId = "corehall";

    public static string RaidProtection => L.T("حماية من النهب", "Raid protection");
    public static string LevelCap => L.T("أعلى مستوى لباقي المباني", "Max level of other buildings");
    public static string BatchSize => L.T("سعة الدفعة", "Batch size");

    /// <summary>
    /// Falls back to the raw type id when the catalog has no entry or the entry gives no name, so a
    /// label is never null.
    /// </summary>
    public static string NameOf(BuildingCatalog catalog, string typeId) =>
        L.Data(catalog.Get(typeId)?.nameAr) ?? typeId;

    /// <summary>
    /// The tests run from top to bottom and the first match wins, so a type that the army rules
    /// call a factory is Produce whatever else it matches.
    /// </summary>
    public static BuildingWork WorkOf(HudContext context, PlacedBuilding building) =>
        context.Army.Rules.IsFactory(building.typeId, out _) ? BuildingWork.Produce
        : building.typeId == context.Workshop.TypeId ? BuildingWork.Repair
        : building.typeId == HeroHallTypeId ? BuildingWork.Heroes
        : building.typeId == context.Lab.Rules.LabTypeId ? BuildingWork.Research
        : BuildingWork.None;

    /// <summary>
    /// Takes the hourly output from the caller, so the caller decides which production figure is
    /// shown. Resources at zero get no row, and a bundle of zeros gives an empty sequence.
    /// </summary>
    public static IEnumerable<Element> Output(ResourceBundle perHour) =>
        from resource in EconomyText.NonZero(perHour)
        let name = EconomyText.Name(resource)
        let amount = EconomyText.Short(perHour[resource]) + L.T(" في الساعة", " per hour")
        select HudKit.InfoRow(L.T("إنتاج " + name, name + " output"), amount).WithIcon(HudKit.IconName(resource));

    /// <summary>Everything but the output.</summary>
    public static IEnumerable<Element> Rows(HudContext context, PlacedBuilding building, LevelSpec level)
    {
        // Storage is listed for unlocked resources only, so a capacity can be missing here
        // although the level has it.
        foreach (var resource in Stored(context.Eco, level))
        {
            yield return HudKit
                .InfoRow(Capacity(resource), EconomyText.Short(level.Storage[resource]))
                .WithIcon(HudKit.IconName(resource));
        }
        if (level.ProtectPercent > 0)
            yield return HudKit.InfoRow(RaidProtection, $"{level.ProtectPercent}%");
        // The core's own level is the figure shown: a core at level 7 gives a cap of 7.
        if (building.typeId == context.Eco.Rules.CoreTypeId)
            yield return HudKit.InfoRow(LevelCap, $"{building.level}");
        foreach (var row in WorkRows(context, building).Concat(DefenseRows(context.Lab, level)))
            yield return row;
    }

    /// <summary>The unlocked resources that a level has storage for.</summary>
    public static IEnumerable<ResourceType> Stored(BaseEconomy economy, LevelSpec level) =>
        WalletView.StorageTypes.Where(resource => level.Storage[resource] > 0 && economy.IsResourceUnlocked(resource));

    public static string Capacity(ResourceType resource) =>
        L.T("سعة " + EconomyText.Name(resource), EconomyText.Name(resource) + " capacity");

    /// <summary>
    /// Joins the model name for this class and tier with the tier's own label; UpgradeGains uses it
    /// too, so a tier reads the same before and after it is unlocked.
    /// </summary>
    public static string TierName(UnitCatalog units, UnitClass unitClass, int tier) =>
        $"{ArmyText.Model(units, unitClass, tier)} {ArmyText.Tier(tier)}";

    /// <summary>
    /// Changes the row in place and returns it, so that calls can be chained. Index 0 puts the icon
    /// ahead of what the row already holds.
    /// </summary>
    public static Element WithIcon(this Element row, string icon)
    {
        row.Insert(0, HudKit.Icon(icon, "info-row__icon"));
        return row.WithClass("info-row--icon");
    }

    /// <summary>
    /// Asks IsFactory itself, although WorkOf does so too, because the factory rows need the unit
    /// class that comes out of it. Heroes and None fall to the empty case and add nothing.
    /// </summary>
    private static Element[] WorkRows(HudContext context, PlacedBuilding building) =>
        context.Army.Rules.IsFactory(building.typeId, out var unitClass)
            ? FactoryRows(context, building, unitClass)
            : WorkOf(context, building) switch
            {
                BuildingWork.Research => LabRows(context.Lab),
                BuildingWork.Repair => WorkshopRows(context.Workshop),
                _ => [],
            };

    private static Element[] FactoryRows(HudContext context, PlacedBuilding factory, UnitClass unitClass)
    {
        // A tier below 1 means that no generation is available yet, so a dash stands in for the
        // model name.
        int tier = context.Army.MaxTier(unitClass);
        string newest = tier < 1 ? "—" : TierName(context.Units, unitClass, tier);
        return
        [
            HudKit.InfoRow(L.T("أحدث جيل متاح", "Newest tier available"), newest),
            HudKit.InfoRow(BatchSize, Robots(context.Army.Capacity(factory))),
            HudKit.InfoRow(L.T("لديك", "You have"), Robots(context.Army.Total(unitClass))),
        ];
    }

    private static Element[] LabRows(ResearchLab lab)
    {
        // Counts the branches that the lab reports open against the full list in the rules, giving
        // text such as "2 of 5".
        var (open, all) = (ResearchRules.Branches.Count(lab.IsBranchOpen), ResearchRules.Branches.Length);
        return
        [
            HudKit.InfoRow(L.T("الفروع المفتوحة", "Open branches"), L.T($"{open} من {all}", $"{open} of {all}")),
            HudKit.InfoRow(L.T("مستويات البحث المكتملة", "Research levels done"), $"{lab.TotalLevels}"),
        ];
    }

    private static Element[] WorkshopRows(RepairWorkshop workshop)
    {
        // The noun after "used / capacity" is chosen by the capacity, the number it directly
        // follows.
        string use = $"{EconomyText.Short(workshop.Used)} / {EconomyText.Short(workshop.Capacity)}";
        return
        [
            HudKit.InfoRow(L.T("السعة", "Capacity"), $"{use} {ArabicCount.Unit(workshop.Capacity, ArabicCount.Robot)}"),
            HudKit.InfoRow(L.T("بانتظار الإصلاح", "Awaiting repair"), Robots(workshop.WaitingTotal)),
        ];
    }

    private static Element[] DefenseRows(ResearchLab lab, LevelSpec level)
    {
        // Levels that are not defenses leave early, so their attack, defense and hull values are
        // not shown.
        if (!level.IsDefense)
            return [];
        return
        [
            HudKit.InfoRow(L.T("الهجوم", "Attack"), Researched(level.DefenseAttack, Stat.TurretAttack)),
            HudKit.InfoRow(L.T("الدفاع", "Defense"), EconomyText.Short(level.DefenseDefense)),
            HudKit.InfoRow(L.T("الهيكل", "Hull"), Researched(level.DefenseHull, Stat.ShieldHull)),
        ];

        // The bonus is a fraction added to 1: 200 with a bonus of 0.25 shows 250. Math.Round takes
        // exact halves to the even number, so 10 with the same bonus is 12.5 and shows 12. Attack
        // and hull pass through here, while defense is shown without a bonus.
        string Researched(int value, Stat stat) => EconomyText.Short((long)Math.Round((1 + lab.Bonus(stat)) * value));
    }

    private static string Robots(long count) => ArabicCount.Short(count, ArabicCount.Robot);
}
