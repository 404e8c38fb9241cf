namespace Zarvikon.Core;

/// <summary>The robots at home, and the batch that each factory trains or refits.</summary>
public sealed partial class Manufacturing(BaseEconomy economy, ArmyRules rules)
{
    private readonly BaseEconomy _economy = economy ?? throw new ArgumentNullException(nameof(economy));
    private readonly UnitCounts _army = new();

    public event Action? ArmyChanged;

    public ArmyRules Rules { get; } = rules ?? throw new ArgumentNullException(nameof(rules));
    public IBonusSource? Bonuses { get; set; }
    public long TotalUnits => _army.Total;

    public long Count(UnitClass unitClass, int tier) => _army[unitClass, tier];

    public long Total(UnitClass unitClass)
    {
        long total = 0;
        for (var tier = 1; tier <= ArmyRules.MaxTier; tier++)
            total += Count(unitClass, tier);
        return total;
    }

    /// <summary>The highest tier under <paramref name="below"/> with a robot at home; 0 when there is none.</summary>
    public int HighestOwnedTier(UnitClass unitClass, int below = ArmyRules.MaxTier + 1)
    {
        for (var tier = Math.Clamp(below, 1, ArmyRules.MaxTier + 1) - 1; tier >= 1; tier--)
        {
            if (Count(unitClass, tier) > 0)
                return tier;
        }
        return 0;
    }

    public void Grant(UnitClass unitClass, int tier, long count)
    {
        if (count > 0 && Rules.Get(unitClass, tier) is not null)
            AddUnits(unitClass, tier, count);
    }

    /// <summary>Removes up to a count of robots and returns how many were removed.</summary>
    public long Take(UnitClass unitClass, int tier, long count)
    {
        var taken = Math.Clamp(count, 0, Count(unitClass, tier));
        AddUnits(unitClass, tier, -taken);
        return taken;
    }

    /// <summary>The stacks that the last peek at the layout had; never changed once made.</summary>
    private List<UnitStack>? _peeked;

    public void WriteTo(BaseLayout layout) => WriteTo(layout, isPeek: false);

    /// <param name="isPeek">Whether the layout is only to be hashed or written out before the army next changes.</param>
    public void WriteTo(BaseLayout layout, bool isPeek) =>
        layout.army = isPeek ? _army.ToStacks(ref _peeked) : _army.ToStacks();

    /// <summary>
    /// Loads the army after the buildings, and delivers the batches that ended while the game was closed.
    /// </summary>
    public void Load(BaseLayout? layout, long now)
    {
        _army.Clear();
        foreach (var stack in Known(layout?.army))
            _army.Add(stack.unitClass, stack.tier, stack.count);

        foreach (var building in _economy.Base.BuildingSpan)
        {
            if (building.IsTraining && !BatchFitsRules(building))
                ClearBatch(building);
        }
        Tick(now);
        ArmyChanged?.Invoke();
    }

    /// <summary>The stacks of a save or an order that hold robots which these rules know.</summary>
    internal IEnumerable<UnitStack> Known(IEnumerable<UnitStack?>? stacks) =>
        stacks.Present().Where(stack => stack.count > 0 && Rules.Get(stack.unitClass, stack.tier) is not null);

    /// <summary>Copies of the stacks at home, class by class, highest tier first.</summary>
    internal List<UnitStack> Stacks() =>
        [.. _army.ToStacks().OrderBy(stack => stack.unitClass).ThenByDescending(stack => stack.tier)];

    /// <summary>A share of each of the <see cref="Stacks"/>. Any share above 0 takes at least one robot of each.</summary>
    internal List<UnitStack> Share(double share)
    {
        var stacks = share > 0 ? Stacks() : [];
        foreach (var stack in stacks)
            stack.count = Math.Max(1, (long)Math.Floor(Math.Min(1, share) * stack.count));
        return stacks;
    }

    internal double Bonus(Stat stat) => Bonuses?.Bonus(stat) ?? 0;

    private bool BatchFitsRules(PlacedBuilding building) =>
        Rules.IsFactory(building.typeId, out _) && Rules.Get(building.trainClass, building.trainTier) is not null;

    private void AddUnits(UnitClass unitClass, int tier, long delta)
    {
        if (delta == 0)
            return;
        _army.Add(unitClass, tier, delta);
        ArmyChanged?.Invoke();
    }
}
