using static Zarvikon.Core.RegionKind;

namespace Zarvikon.Core;

/// <summary>
/// Every number of the world and of the marches on it. Lengths are cells and times seconds unless a name says
/// otherwise; arrays go by <see cref="Ring"/> or <see cref="TerrainKind"/>.
/// </summary>
public sealed partial class WorldRules
{
    // The map and its rings.
    public int Size = 1000;
    public int BlockSize = 10;
    public double InnerRadius = 150;
    public double MiddleRadius = 380;
    public double BaseRadius = 470;
    public double BaseSpacing = 9;

    /// <summary>Width of the outer ring's band for levels and region labels.</summary>
    public double OuterFalloff = 100;

    // What stands on it.
    public double NestChance = 0.42;
    public double NodeChance = 0.44;
    public int Facilities = 8;
    public double FacilityRadius = 95;
    public int RelayTowers = 12;
    public double RelayRadius = 265;
    public int BossNests = 24;
    public int[] RingMinLevel = [1, 4, 7];
    public int[] RingMaxLevel = [4, 7, 10];

    // Regions: each ring deals its own shuffled deck of kinds.
    public bool Regions = true;
    public int[] RegionsPerRing = [12, 10, 8];
    public RegionKind[][] RegionDecks =
    [
        [Calm, Calm, Calm, Calm, Rich, Rich, Rich, Rich, Rich, Infested, Infested, Infested],
        [Calm, Calm, Calm, Rich, Rich, Rich, Rich, Infested, Infested, Rare],
        [Calm, Calm, Rich, Rich, Rich, Infested, Infested, Rare],
    ];
    public double RichShare = 0.6;
    public double RareQuantumBonus = 0.15;
    public double InfestedNestBonus = 0.15;
    public double InfestedSalvageBonus = 0.15;

    // Terrain, in square patches of this many blocks a side.
    public bool TerrainOn = true;
    public int TerrainPatch = 5;
    public double[] TerrainShare = [0.48, 0.28, 0.14, 0.10];
    public double[] TerrainSpeed = [1.0, 1.2, 0.85, 0.8];
    public double ScrapDefenderBonus = 0.05;
    public double MarshAttackerPenalty = 0.05;

    // Supply and alliance land.
    public bool SupplyOn = true;
    public double SupplyBaseRange = 150;
    public int SupplyLandBlocks = 5;
    public double SupplyPenalty = 0.2;
    public double LandSpeed = 0.3;

    // Rich windows: once a period, one node of each region holds more for a while.
    public bool RichOn = true;
    public long RichPeriod = 14_400;
    public long RichDuration = 7_200;
    public double RichFactor = 2.0;

    // Moving the base.
    public int RelocateMiddleCore = 10;
    public int RelocateInnerCore = 18;
    public long RelocateCooldown = 86_400;
    public ResourceBundle[] RelocateCost =
    [
        new(20_000, 20_000, 0, 0, 0),
        new(80_000, 80_000, 10_000, 0, 0),
        new(200_000, 200_000, 40_000, 0, 0),
    ];

    // Marches.
    public double VisionRadius = 24;
    public double SecondsPerCellAtSpeed1 = 30;
    public double ScoutSecondsPerCell = 1.5;
    public long ScoutBaseCost = 100;
    public long ScoutCostPerCell = 4;

    /// <summary>The core levels at which march slots open.</summary>
    public int[] MarchSlotUnlocks = [1, 5, 10, 15, 20];
    public long SquadBase = 200;
    public long SquadPerCoreLevel = 50;

    // Nests and nodes: the value at level 1 and its growth per level.
    public long NestRespawnSeconds = 1_800;
    public long NodeRefillSeconds = 3_600;
    public ResourceBundle NestReward = new(200, 300, 60, 0, 0);
    public double NestRewardGrowth = 1.6;
    public int NestDataFromLevel = 3;
    public double NodeAmount = 4_000;
    public double NodeAmountGrowth = 1.45;
    public double GatherPerHour = 1_500;
    public double GatherGrowth = 1.25;
}
