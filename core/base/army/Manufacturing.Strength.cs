namespace Zarvikon.Core;

public sealed partial class Manufacturing
{
    /// <summary>
    /// The power of the robots at home, with all bonuses. Each bonus is a sum over many sources, so they are asked
    /// once for each class, whose stacks come together, and not again for each tier: the server works it out whenever
    /// it stores a game.
    /// </summary>
    public long Power
    {
        get
        {
            double power = 0;
            (UnitClass Class, Factors Bonus)? last = null;
            foreach (var stack in _army.ToStacks())
            {
                if (last?.Class != stack.unitClass)
                    last = (stack.unitClass, FactorsOf(stack.unitClass, atHome: false));
                power += ExactPower(Rules.Get(stack.unitClass, stack.tier), last.Value.Bonus) * stack.count;
            }
            return (long)Math.Round(power);
        }
    }

    public static (Stat Attack, Stat Defense, Stat Hull) AttackDefenseHull(UnitClass unitClass) =>
        unitClass switch
        {
            UnitClass.Armor => (Stat.ArmorAttack, Stat.ArmorDefense, Stat.ArmorHull),
            UnitClass.Drone => (Stat.DroneAttack, Stat.DroneDefense, Stat.DroneHull),
            _ => (Stat.ArtilleryAttack, Stat.ArtilleryDefense, Stat.ArtilleryHull),
        };

    public long UnitPower(UnitClass unitClass, int tier) =>
        (long)Math.Round(ExactPower(Rules.Get(unitClass, tier), FactorsOf(unitClass, atHome: false)));

    /// <summary>The stats of one robot with all bonuses; zeros for a robot the rules do not know.</summary>
    public void BattleStats(
        UnitClass unitClass,
        int tier,
        bool atHome,
        out double attack,
        out double defense,
        out double hull
    )
    {
        if (Rules.Get(unitClass, tier) is not { } spec)
        {
            attack = defense = hull = 0;
            return;
        }

        var bonus = FactorsOf(unitClass, atHome);
        attack = bonus.Attack * spec.Attack;
        defense = bonus.Defense * spec.Defense;
        hull = bonus.Hull * spec.Hull;
    }

    /// <summary>What the bonuses multiply a robot's stats by.</summary>
    private Factors FactorsOf(UnitClass unitClass, bool atHome)
    {
        var stats = AttackDefenseHull(unitClass);
        return new(
            1 + Bonus(stats.Attack) + Bonus(Stat.AllAttack),
            1 + Bonus(stats.Defense) + Bonus(Stat.AllDefense),
            1 + Bonus(stats.Hull) + Bonus(Stat.AllHull) + (atHome ? Bonus(Stat.ShieldHull) : 0)
        );
    }

    /// <summary>As <see cref="UnitSpec.Power"/>, with the bonuses; 0 for a robot the rules do not know.</summary>
    private static double ExactPower(UnitSpec? spec, Factors bonus) =>
        spec is null
            ? 0
            : bonus.Attack * spec.Attack
                + bonus.Defense * spec.Defense
                + bonus.Hull * spec.Hull / UnitSpec.HullPerPower;

    private readonly record struct Factors(double Attack, double Defense, double Hull);
}
