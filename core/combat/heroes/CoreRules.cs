namespace Zarvikon.Core;

/// <summary>The balance numbers of heroes. Tables "by rarity" run Common, Rare, Epic, Legendary.</summary>
public sealed partial class CoreRules
{
    public const int Slots = 5;
    public const int FrontSlots = 2;
    public const int MaxStars = 5;
    public const int MaxLevel = 60;

    // The body: a base, scaled by rarity, level and stars, then shaped by role (attack, defence, hull).
    public double[] RarityPower = [1.0, 1.2, 1.45, 1.8];
    public double BaseAttack = 60;
    public double BaseDefense = 40;
    public double BaseHull = 3_000;
    public double LevelGrowth = 1.06;
    public double StarGrowth = 0.12;
    public double[] GuardianShape = [0.7, 1.5, 1.8];
    public double[] StrikerShape = [1.6, 0.8, 0.9];
    public double[] SupportShape = [0.9, 1.0, 1.1];

    /// <summary>The share a hero's role lends to every robot, by rarity.</summary>
    public double[] RoleBonus = [0.02, 0.03, 0.04, 0.05];

    /// <summary>Growth of passives, role bonus and skill power with each level.</summary>
    public double EffectPerLevel = 0.012;

    // Skill power by rarity.
    public double[] BarrierPower = [0.20, 0.25, 0.30, 0.38];
    public double[] OverloadPower = [0.25, 0.32, 0.40, 0.50];
    public double[] RepairPower = [0.06, 0.08, 0.10, 0.13];
    public double[] PiercePower = [0.40, 0.48, 0.58, 0.70];
    public double[] JamPower = [0.18, 0.23, 0.28, 0.36];
    public double[] BurnPower = [0.15, 0.20, 0.24, 0.30];

    // Rounds a skill needs to charge.
    public int BarrierCharge = 3;
    public int OverloadCharge = 3;
    public int RepairCharge = 4;
    public int PierceCharge = 2;
    public int JamCharge = 3;
    public int BurnCharge = 4;

    // Shares by the number of formation heroes of one faction.
    public double[] SynergyAttack = [0, 0, 0, 0.05, 0.10, 0.15];
    public double[] SynergyDefense = [0, 0, 0, 0, 0, 0.15];

    /// <summary>Shards that unlock a hero, by rarity.</summary>
    public int[] UnlockShards = [10, 20, 40, 80];

    /// <summary>Shards for the second to the fifth star.</summary>
    public int[] StarShards = [10, 20, 40, 80];

    public int MaxSkill = 5;
    public double SkillPerLevel = 0.08;

    /// <summary>Data for the second to the fifth skill level.</summary>
    public long[] SkillCost = [2_000, 6_000, 15_000, 40_000];

    // Levels come cheaply, five to a hall level, up to EasyLevels; after that they are dearer and slower.
    public double LevelCostBase = 60;
    public double LevelCostGrowth = 1.14;
    public int LevelsPerHallLevel = 5;
    public int EasyLevels = 20;
    public double LateCostGrowth = 1.2;
    public int LateLevelsPerHallLevel = 2;

    /// <summary>Open formation slots at hall level 1, 2, and 3 or more.</summary>
    public int[] SlotsByHall = [3, 4, 5];

    public string HallTypeId = StarterEconomy.CoreHall;

    // Decoding: chance and shards by rarity, the decodes that guarantee a Legendary, and the price in data.
    public double[] DecodeOdds = [0, 0.74, 0.22, 0.04];
    public int[] DecodeShards = [10, 8, 6, 10];
    public int LegendaryPity = 40;
    public long DecodeData = 50;

    /// <summary>Nest levels for each further signal.</summary>
    public int SignalLevelStep = 3;

    public double XpFactor = 1.0;

    /// <summary>The share of the battle XP that a lost battle still gives.</summary>
    public double XpLossShare = 0.5;
}
