/*
 * Converts one robot between its catalogue row and a UnitSpec. The spec takes no name, so From
 * receives it from the caller and ToSpec leaves it behind; a new stat needs a line in both.
 */
namespace Zarvikon.Core;

/// <summary>One robot of the catalogue: its name and the numbers of a <see cref="UnitSpec"/>.</summary>
public sealed class UnitRow
{
    public UnitClass unitClass;
    /// <summary>
    /// Starts at 1, since ShippedBalance finds a robot's name at index tier - 1. UnitCatalog.Get
    /// matches on this together with the class.
    /// </summary>
    public int tier = 1;
    public string nameAr = "";
    public long attack;
    public long defense;
    public long hull;
    public long speed;
    public long load;
    public ResourceBundle cost;
    public double seconds;

    public static UnitRow From(UnitSpec spec, string name) =>
        new()
        {
            unitClass = spec.Class,
            tier = spec.Tier,
            nameAr = name,
            attack = spec.Attack,
            defense = spec.Defense,
            hull = spec.Hull,
            speed = spec.Speed,
            load = spec.Load,
            cost = spec.Cost,
            seconds = spec.Seconds,
        };

    public UnitSpec ToSpec() =>
        new()
        {
            Class = unitClass,
            Tier = tier,
            Attack = attack,
            Defense = defense,
            Hull = hull,
            Speed = speed,
            Load = load,
            Cost = cost,
            Seconds = seconds,
        };
}
