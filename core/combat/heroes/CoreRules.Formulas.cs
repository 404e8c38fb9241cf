/*
 * Turns the balance numbers into the values the roster uses: body and skill strength, level costs,
 * hall caps, slots and battle XP. The methods keep no state and read the tables at each call, so a
 * changed number takes effect at once. Levels and stars count from 1, and 0, as an unowned hero
 * has, is treated as 1 in the scaling formulas.
 */
namespace Zarvikon.Core;

public sealed partial class CoreRules
{
    private const int PassiveCount = 3;
    /// <summary>
    /// Both the end of HallFor's search and its answer when no hall suffices, as for level 61.
    /// </summary>
    private const int UnreachableHall = 200;

    /// <summary>
    /// The first star opens none and each later one opens one more, so 4 and 5 stars both give 3.
    /// </summary>
    public static int OpenPassives(int stars) => Math.Clamp(stars - 1, 0, PassiveCount);

    public double Power(CoreRarity rarity) => RarityPower[(int)rarity];

    public double BodyScale(CoreRarity rarity, int level, int stars) =>
        Power(rarity) * Math.Pow(LevelGrowth, Math.Max(0, level - 1)) * (1 + StarGrowth * Math.Max(0, stars - 1));

    /// <summary>The role's factors for attack, defence and hull.</summary>
    public double[] Shape(CoreRole role) =>
        role switch
        {
            CoreRole.Guardian => GuardianShape,
            CoreRole.Striker => StrikerShape,
            _ => SupportShape,
        };

    public double EffectScale(int level) => 1 + EffectPerLevel * Math.Max(0, level - 1);

    public double[] PowerTable(CoreSkill skill) =>
        skill switch
        {
            CoreSkill.Barrier => BarrierPower,
            CoreSkill.Overload => OverloadPower,
            CoreSkill.Pierce => PiercePower,
            CoreSkill.Jam => JamPower,
            CoreSkill.Burn => BurnPower,
            _ => RepairPower,
        };

    public double SkillPower(CoreSkill skill, CoreRarity rarity, int level, int skillLevel)
    {
        var training = 1 + SkillPerLevel * Math.Max(0, Math.Min(MaxSkill, skillLevel) - 1);
        var power = PowerTable(skill)[(int)rarity] * EffectScale(level) * training;
        // Only these three skills are capped, after all growth is applied. A Common Burn at level
        // 11 and skill 3 gives 0.15 * 1.12 * 1.16, about 0.195.
        return skill switch
        {
            CoreSkill.Barrier => Math.Min(CombatEngine.BarrierCap, power),
            CoreSkill.Pierce => Math.Min(CombatEngine.PierceCap, power),
            CoreSkill.Jam => Math.Min(CombatEngine.JamCap, power),
            _ => power,
        };
    }

    public int SkillCharge(CoreSkill skill) =>
        skill switch
        {
            CoreSkill.Barrier => BarrierCharge,
            CoreSkill.Overload => OverloadCharge,
            CoreSkill.Pierce => PierceCharge,
            CoreSkill.Jam => JamCharge,
            CoreSkill.Burn => BurnCharge,
            _ => RepairCharge,
        };

    /// <summary>What the level after this one takes: either that much data or that much XP.</summary>
    public long LevelCost(int level)
    {
        level = Math.Max(1, level);
        // The easy growth stops at level 20 and the late growth multiplies on top: level 22 costs
        // 60 * 1.14^19 * 1.2^2, about 1,042 before Nice.
        var cost = LevelCostBase * Math.Pow(LevelCostGrowth, Math.Min(level, EasyLevels) - 1);
        if (level > EasyLevels)
            cost *= Math.Pow(LateCostGrowth, level - EasyLevels);
        return StarterEconomy.Nice(cost);
    }

    /// <summary>The highest hero level that a hall of this level allows.</summary>
    public int MaxLevelFor(int hallLevel)
    {
        var hall = Math.Max(0, hallLevel);
        // With 20 easy levels at 5 a hall this is hall 3, which allows 20; hall 4 then allows 22,
        // and hall 23 reaches 60.
        var lastEasyHall = Math.Max(0, EasyLevels / LevelsPerHallLevel - 1);
        var cap =
            hall > lastEasyHall
                ? EasyLevels + (hall - lastEasyHall) * LateLevelsPerHallLevel
                : LevelsPerHallLevel * (1 + hall);
        return Math.Min(MaxLevel, cap);
    }

    /// <summary>The lowest hall level that allows a hero level.</summary>
    public int HallFor(int level) =>
        Enumerable.Range(0, UnreachableHall).FirstOrDefault(hall => MaxLevelFor(hall) >= level, UnreachableHall);

    public int SlotsFor(int hallLevel) => hallLevel < 1 ? 0 : SlotsByHall[Math.Min(SlotsByHall.Length, hallLevel) - 1];

    /// <summary>The decode signals found in a beaten Rust nest.</summary>
    public int Signals(int nestLevel) => Math.Max(0, nestLevel - 1) / Math.Max(1, SignalLevelStep) + 1;

    public long BattleXp(double enemyPower, bool won)
    {
        if (enemyPower <= 0 || XpFactor <= 0)
            return 0;
        // A win over power 10,000 gives 100 and a loss 50; however weak the enemy, at least 1 is
        // given.
        return Math.Max(1, (long)Math.Round(Math.Sqrt(enemyPower) * XpFactor * (won ? 1 : XpLossShare)));
    }
}
