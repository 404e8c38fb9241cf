namespace Zarvikon.Core;

/// <summary>Robots counted by class and tier.</summary>
internal sealed class UnitCounts
{
    private readonly Dictionary<(UnitClass Class, int Tier), long> _counts = [];

    public long Total
    {
        get
        {
            long total = 0;
            foreach (var count in _counts.Values)
                total = Saturating.Add(total, count);
            return total;
        }
    }

    public long this[UnitClass unitClass, int tier] => _counts.GetValueOrDefault((unitClass, tier));

    /// <summary>Changes a count, never below 0.</summary>
    public void Add(UnitClass unitClass, int tier, long delta)
    {
        var count = Saturating.Add(this[unitClass, tier], delta);
        if (count > 0)
            _counts[(unitClass, tier)] = count;
        else
            _counts.Remove((unitClass, tier));
    }

    public void Clear() => _counts.Clear();

    /// <summary>
    /// New stacks by class, then tier. The order never depends on how the robots arrived, so a reloaded session sums
    /// and saves them exactly as a running one does.
    /// </summary>
    /// <summary>
    /// As <see cref="ToStacks()"/>, for a layout that is only to be hashed or written out before the counts next
    /// change: the stacks that the last such layout had, kept in <paramref name="peeked"/>, while they read the same.
    /// </summary>
    public List<UnitStack> ToStacks(ref List<UnitStack>? peeked)
    {
        if (peeked is not null && ReadsAs(peeked))
            return peeked;
        return peeked = ToStacks();
    }

    private bool ReadsAs(List<UnitStack> stacks)
    {
        if (stacks.Count != _counts.Count)
            return false;
        var at = 0;
        foreach (var unitClass in ArmyRules.Classes)
        {
            for (var tier = 1; tier <= ArmyRules.MaxTier; tier++)
            {
                if (!_counts.TryGetValue((unitClass, tier), out var count))
                    continue;
                if (at >= stacks.Count)
                    return false;
                var stack = stacks[at];
                if (stack.unitClass != unitClass || stack.tier != tier || stack.count != count)
                    return false;
                at++;
            }
        }
        return at == stacks.Count;
    }

    public List<UnitStack> ToStacks()
    {
        var stacks = new List<UnitStack>(_counts.Count);
        foreach (var unitClass in ArmyRules.Classes)
        {
            for (var tier = 1; tier <= ArmyRules.MaxTier; tier++)
            {
                if (_counts.TryGetValue((unitClass, tier), out var count))
                    stacks.Add(new UnitStack(unitClass, tier, count));
            }
        }
        return stacks;
    }
}
