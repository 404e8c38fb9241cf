/*
 * Holds the table of robots by class and tier and the building that makes each class, and converts
 * between factory levels and tiers. Add and SetFactory fill the tables, which the lookups then
 * read; both conversions share LevelsPerTier, so they stay in step.
 */
namespace Zarvikon.Core;

/// <summary>The robots, the factory of each class, and how factory levels open tiers.</summary>
public sealed class ArmyRules
{
    public const int MaxTier = 10;

    public static readonly UnitClass[] Classes = [UnitClass.Armor, UnitClass.Drone, UnitClass.Artillery];

    public int FactoryLevelsPerTier = 3;
    public int TiersWithoutResearch = 3;

    /// <summary>The class-counter strength as the screens show it; battles use their own number.</summary>
    public double CounterBonus = 0.2;

    /// <summary>
    /// Ordered, so Units lists the specs as they were first added.
    /// </summary>
    private readonly OrderedDictionary<(UnitClass Class, int Tier), UnitSpec> _units = [];
    private readonly OrderedDictionary<UnitClass, string> _factories = [];

    public IReadOnlyList<UnitSpec> Units => _units.Values;

    /// <summary>
    /// At least 1, as TierForFactoryLevel divides by it.
    /// </summary>
    private int LevelsPerTier => Math.Max(1, FactoryLevelsPerTier);

    /// <summary>
    /// A closed ring in which each class beats one other; a class never beats itself.
    /// </summary>
    public static bool Beats(UnitClass attacker, UnitClass defender) =>
        (attacker, defender)
            is
                (UnitClass.Armor, UnitClass.Artillery)
                or
                (UnitClass.Artillery, UnitClass.Drone)
                or
                (UnitClass.Drone, UnitClass.Armor);

    public void Add(UnitSpec spec) => _units[(spec.Class, spec.Tier)] = spec;

    public UnitSpec? Get(UnitClass unitClass, int tier) =>
        _units.TryGetValue((unitClass, tier), out var spec) ? spec : null;

    public void SetFactory(UnitClass unitClass, string buildingTypeId) => _factories[unitClass] = buildingTypeId;

    public string? FactoryOf(UnitClass unitClass) => _factories.GetValueOrDefault(unitClass);

    public bool IsFactory(string? typeId, out UnitClass unitClass)
    {
        foreach (var factory in _factories)
        {
            if (factory.Value != typeId)
                continue;
            unitClass = factory.Key;
            return true;
        }
        // Only a filler for the out value; it means nothing when the result is false.
        unitClass = UnitClass.Armor;
        return false;
    }

    /// <summary>
    /// With 3 levels per tier, levels 1 to 3 give tier 1, level 4 gives 2, and 28 and above give
    /// 10.
    /// </summary>
    public int TierForFactoryLevel(int level) => level <= 0 ? 0 : Math.Min(MaxTier, (level - 1) / LevelsPerTier + 1);

    /// <summary>
    /// The lowest level that opens the tier: tier 2 needs level 4, tier 10 level 28.
    /// </summary>
    public int FactoryLevelForTier(int tier) => LevelsPerTier * (tier - 1) + 1;
}
