namespace Zarvikon.Core;

public sealed partial class Manufacturing
{
    public long Power =>
        (long)Math.Round(_army.ToStacks().Sum(stack => ExactPower(stack.unitClass, stack.tier) * stack.count));

    public static (Stat Attack, Stat Defense, Stat Hull) AttackDefenseHull(UnitClass unitClass) =>
        unitClass switch
        {
            UnitClass.Armor => (Stat.ArmorAttack, Stat.ArmorDefense, Stat.ArmorHull),
            UnitClass.Drone => (Stat.DroneAttack, Stat.DroneDefense, Stat.DroneHull),
            _ => (Stat.ArtilleryAttack, Stat.ArtilleryDefense, Stat.ArtilleryHull),
        };

    public long UnitPower(UnitClass unitClass, int tier) => (long)Math.Round(ExactPower(unitClass, tier));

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

        var stats = AttackDefenseHull(unitClass);
        attack = (1 + Bonus(stats.Attack) + Bonus(Stat.AllAttack)) * spec.Attack;
        defense = (1 + Bonus(stats.Defense) + Bonus(Stat.AllDefense)) * spec.Defense;
        hull = (1 + Bonus(stats.Hull) + Bonus(Stat.AllHull) + (atHome ? Bonus(Stat.ShieldHull) : 0)) * spec.Hull;
    }

    private double ExactPower(UnitClass unitClass, int tier)
    {
        BattleStats(unitClass, tier, atHome: false, out var attack, out var defense, out var hull);
        return attack + defense + hull / UnitSpec.HullPerPower;
    }
}
