namespace Zarvikon.Core;

/// <summary>
/// What a bonus raises. Most bonuses are fractions (0.05 is +5 %); batch capacity, the three tiers, squad size and
/// march slots are whole amounts. The numbers are stored in balance packs.
/// </summary>
public enum Stat
{
    None,
    EnergyProduction,
    AlloyProduction,
    DataProduction,
    Storage,
    BuildSpeed,
    ResearchSpeed,
    TrainSpeed,
    TrainCapacity,
    PromoteDiscount,
    ArmorTier,
    DroneTier,
    ArtilleryTier,
    ArmorAttack,
    ArmorDefense,
    ArmorHull,
    DroneAttack,
    DroneDefense,
    DroneHull,
    ArtilleryAttack,
    ArtilleryDefense,
    ArtilleryHull,
    ShieldHull,
    TurretAttack,
    RepairCapacity,
    MarchSpeed,
    SquadSize,
    GatherSpeed,
    MarchSlots,
    AllAttack,
    AllDefense,
    AllHull,
}
