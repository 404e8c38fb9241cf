/*
 * Holds the robot classes and robots, finds them by class and tier, and turns them into ArmyRules.
 * Both lookups scan a list, return the first match and give null when there is none.
 * RulesPackBuilder reads the lists directly instead of calling CreateRules.
 */
namespace Zarvikon.Core;

/// <summary>The robot classes and every robot that can be trained.</summary>
public sealed class UnitCatalog
{
    public List<UnitClassInfo> classes = [];
    public List<UnitRow> units = [];
    /// <summary>
    /// ShippedBalance overwrites this default and the two below with the values of StarterArmy.
    /// </summary>
    public int factoryLevelsPerTier = 3;
    public int tiersWithoutResearch = 3;
    public double counterBonus = 0.2;

    public UnitClassInfo? Info(UnitClass unitClass) => classes.Find(info => info.unitClass == unitClass);

    public UnitRow? Get(UnitClass unitClass, int tier) =>
        units.Find(row => row.unitClass == unitClass && row.tier == tier);

    /// <summary>
    /// Makes new rules and new specs at each call, so changing the result does not touch the
    /// catalogue rows.
    /// </summary>
    public ArmyRules CreateRules()
    {
        var rules = new ArmyRules
        {
            FactoryLevelsPerTier = factoryLevelsPerTier,
            TiersWithoutResearch = tiersWithoutResearch,
            CounterBonus = counterBonus,
        };
        foreach (var info in classes)
            rules.SetFactory(info.unitClass, info.factoryId);
        foreach (var row in units)
            rules.Add(row.ToSpec());
        return rules;
    }
}

/// <summary>A robot class's name and role, and the building type that trains it.</summary>
public sealed class UnitClassInfo
{
    public UnitClass unitClass;
    public string nameAr = "";
    public string roleAr = "";
    public string factoryId = "";
}
