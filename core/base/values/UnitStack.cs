namespace Zarvikon.Core;

/// <summary>A count of robots of one class and tier. Whoever holds the list changes its stacks in place.</summary>
public sealed class UnitStack
{
    public UnitClass unitClass;
    public int tier;
    public long count;

    public UnitStack() { }

    public UnitStack(UnitClass unitClass, int tier, long count)
    {
        this.unitClass = unitClass;
        this.tier = tier;
        this.count = count;
    }

    public UnitStack Clone() => new(unitClass, tier, count);
}
