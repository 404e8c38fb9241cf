/*
 * Carries the numbers a battle works from, in one shape for robots, structures and heroes. The
 * structure and core flags tell the kinds apart; the factory methods set them along with the
 * fields their kind uses and leave the others at their defaults. CombatEngine skips fighters that
 * fail CanFight and copies count into a FighterResult, which has its own field for the losses.
 */
namespace Zarvikon.Core;

/// <summary>One stack of identical robots, one defensive building or one hero. Stats are those of one unit.</summary>
public sealed class Fighter
{
    public bool structure;
    public string structureId = "";
    public UnitClass unitClass;
    public int tier;
    public long count;
    public double attack;
    public double defense;
    public double hull;
    public bool core;
    public string coreId = "";
    public bool front;
    public CoreSkill skill;
    public double skillPower;

    /// <summary>Rounds a hero's skill needs to charge.</summary>
    public int skillCharge;

    public bool IsRobot => !structure && !core;

    /// <summary>
    /// Hull counts for a tenth: attack 10, defense 5 and hull 100 give 25.
    /// </summary>
    public double UnitPower => attack + defense + hull / 10;

    public double Power => UnitPower * count;

    public static Fighter Robots(
        UnitClass unitClass,
        int tier,
        long count,
        double attack,
        double defense,
        double hull
    ) =>
        new()
        {
            unitClass = unitClass,
            tier = tier,
            count = count,
            attack = attack,
            defense = defense,
            hull = hull,
        };

    public static Fighter Structure(string? id, long count, double attack, double defense, double hull) =>
        new()
        {
            structure = true,
            structureId = id ?? "",
            count = count,
            attack = attack,
            defense = defense,
            hull = hull,
        };

    /// <summary>
    /// A hero is a stack of one, and a charge of 0 or less is raised to 1.
    /// </summary>
    public static Fighter Core(
        string? id,
        bool front,
        double attack,
        double defense,
        double hull,
        CoreSkill skill,
        double power,
        int charge
    ) =>
        new()
        {
            core = true,
            coreId = id ?? "",
            front = front,
            count = 1,
            attack = attack,
            defense = defense,
            hull = hull,
            skill = skill,
            skillPower = power,
            skillCharge = Math.Max(1, charge),
        };

    /// <summary>Only a fighter with units and a hull takes part in a battle.</summary>
    internal bool CanFight => count >= 1 && hull > 0;

    /// <summary>
    /// IsRobot must hold too, because structures and heroes keep the default unitClass, which could
    /// otherwise match.
    /// </summary>
    internal bool IsRobotOf(UnitClass wanted) => IsRobot && unitClass == wanted;

    /// <summary>
    /// Copies the fields as they are, so a new count or stat on the copy leaves this fighter alone.
    /// </summary>
    internal Fighter Copy() => (Fighter)MemberwiseClone();
}
