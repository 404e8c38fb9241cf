namespace Zarvikon.Core;

// What the factories can make: their tiers and batch sizes.
public sealed partial class Manufacturing
{
    public static Stat TierStat(UnitClass unitClass) =>
        unitClass switch
        {
            UnitClass.Armor => Stat.ArmorTier,
            UnitClass.Drone => Stat.DroneTier,
            _ => Stat.ArtilleryTier,
        };

    public PlacedBuilding? Factory(UnitClass unitClass) => _economy.Base.Highest(Rules.FactoryOf(unitClass));

    public bool IsWorking(PlacedBuilding? building) => building is { IsTraining: true };

    public int ResearchTierCap(UnitClass unitClass) =>
        Math.Min(ArmyRules.MaxTier, Rules.TiersWithoutResearch + (int)Math.Round(Bonus(TierStat(unitClass))));

    public int MaxTier(UnitClass unitClass) =>
        Factory(unitClass) is { level: > 0 } factory
            ? Math.Min(Rules.TierForFactoryLevel(factory.level), ResearchTierCap(unitClass))
            : 0;

    /// <summary>
    /// What keeps a tier closed: the factory level it needs, -1 when only research is missing, 0 for nothing.
    /// </summary>
    public int TierBlocker(UnitClass unitClass, int tier, out bool needsResearch)
    {
        needsResearch = ResearchTierCap(unitClass) < tier;
        var levelNeeded = Rules.FactoryLevelForTier(tier);
        if (Factory(unitClass) is not { } factory || factory.level < levelNeeded)
            return levelNeeded;
        return needsResearch ? -1 : 0;
    }

    /// <summary>The most robots in one batch.</summary>
    public int Capacity(PlacedBuilding? factory) =>
        _economy.CurrentLevel(factory) is { } level
            ? Math.Max(0, level.TrainCapacity + (int)Math.Round(Bonus(Stat.TrainCapacity)))
            : 0;

    /// <summary>The checks that training and refitting share, in the order their refusals are reported.</summary>
    private EconomyResult CheckBatch(int factoryId, int tier, long count, bool tiersInOrder, out UnitClass unitClass)
    {
        unitClass = default;
        if (_economy.Base.Get(factoryId) is not { } factory)
            return EconomyResult.NotFound;
        if (!Rules.IsFactory(factory.typeId, out unitClass))
            return EconomyResult.NotAFactory;
        if (factory.level <= 0 || factory.IsBusy)
            return EconomyResult.Busy;
        if (factory.IsTraining)
            return EconomyResult.Working;
        if (!tiersInOrder || tier > MaxTier(unitClass) || Rules.Get(unitClass, tier) is null)
            return EconomyResult.TierLocked;
        return count <= 0 || count > Capacity(factory) ? EconomyResult.InvalidCount : EconomyResult.Ok;
    }
}
