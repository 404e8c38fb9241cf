/*
 * Builds the starter rules from one row of tier-1 numbers per class. Create registers each class's
 * factory and adds a spec for each tier, which Unit and Cost compute by multiplying the row by a
 * growth rate raised to tier - 1. Tier 1 therefore keeps the row's values, apart from rounding and
 * the time scale.
 */
namespace Zarvikon.Core;

/// <summary>The robot balance that is written as code: each class grows from its tier-1 numbers.</summary>
public static class StarterArmy
{
    public const double StatGrowth = 1.35;
    public const double CostGrowth = 1.6;
    public const double LoadGrowth = 1.2;
    public const double TimeGrowth = 1.3;
    /// <summary>
    /// Applies to every tier: the 6 seconds in the Armor row become 12 at tier 1 and 12 * 1.3 =
    /// 15.6 at tier 2.
    /// </summary>
    public const double TrainTimeScale = 2.0;

    private const int DataCostFrom = 4;
    private const double DataCostShare = 0.1;
    private const int QuantumCostFrom = 8;
    private const double QuantumCostShare = 0.004;

    // csharpier-ignore
    private static readonly (UnitClass Class, string Factory, Base Numbers)[] Lines =
    [
        //                                           attack defense hull speed load energy alloy seconds
        (UnitClass.Armor,     StarterEconomy.Foundry, new(10,     14, 120,    6,  12,    20,   40,      6)),
        (UnitClass.Drone,     StarterEconomy.Hangar,  new(16,      8,  80,   14,   6,    40,   20,      5)),
        (UnitClass.Artillery, StarterEconomy.Arsenal, new(14,      9,  90,    8,   9,    30,   30,      6)),
    ];

    public static ArmyRules Create()
    {
        var rules = new ArmyRules();
        foreach (var (unitClass, factory, numbers) in Lines)
        {
            rules.SetFactory(unitClass, factory);
            for (var tier = 1; tier <= ArmyRules.MaxTier; tier++)
                rules.Add(Unit(unitClass, tier, numbers));
        }
        return rules;
    }

    private static UnitSpec Unit(UnitClass unitClass, int tier, Base numbers)
    {
        // Armor attack at tier 3 is 10 * 1.35 * 1.35 = 18.225, stored as 18. Speed is the one stat
        // below that stays the same at all tiers.
        var strength = Math.Pow(StatGrowth, tier - 1);
        return new UnitSpec
        {
            Class = unitClass,
            Tier = tier,
            Attack = (long)Math.Round(strength * numbers.Attack),
            Defense = (long)Math.Round(strength * numbers.Defense),
            Hull = StarterEconomy.Nice(strength * numbers.Hull),
            Speed = (long)numbers.Speed,
            Load = (long)Math.Round(numbers.Load * Math.Pow(LoadGrowth, tier - 1)),
            Cost = Cost(tier, numbers),
            Seconds = Math.Round(numbers.Seconds * TrainTimeScale * Math.Pow(TimeGrowth, tier - 1), 1),
        };
    }

    private static ResourceBundle Cost(int tier, Base numbers)
    {
        // Data and quantum are shares of energy plus alloy, which add up to 60 in each row, so the
        // classes pay alike for them before rounding. At tier 8 the growth is about 26.84, the sum
        // about 1611, and the quantum 6.44, rounded to 6. The floor of 1 keeps quantum in the
        // price if the numbers are lowered.
        var growth = Math.Pow(CostGrowth, tier - 1);
        var energy = growth * numbers.Energy;
        var alloy = growth * numbers.Alloy;
        return new(
            energy: StarterEconomy.Nice(energy),
            alloy: StarterEconomy.Nice(alloy),
            data: tier >= DataCostFrom ? StarterEconomy.Nice((energy + alloy) * DataCostShare) : 0,
            quantum: tier >= QuantumCostFrom ? Math.Max(1, (long)Math.Round((energy + alloy) * QuantumCostShare)) : 0,
            credits: 0
        );
    }

    /// <summary>
    /// All values are doubles passed by position, so the order here must match the columns of
    /// Lines; a swap would still compile.
    /// </summary>
    private sealed record Base(
        double Attack,
        double Defense,
        double Hull,
        double Speed,
        double Load,
        double Energy,
        double Alloy,
        double Seconds
    );
}
