namespace Zarvikon.Core;

/// <summary>How a building type sits on the grid: its footprint and the hard limit on its copies.</summary>
public sealed class BuildingRule
{
    public BuildingRule(string typeId, GridSize size, int maxCount)
    {
        if (string.IsNullOrEmpty(typeId))
            throw new ArgumentException("Type id is required.", nameof(typeId));
        if (size.w <= 0 || size.h <= 0)
            throw new ArgumentOutOfRangeException(nameof(size));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxCount);

        TypeId = typeId;
        Size = size;
        MaxCount = maxCount;
    }

    public string TypeId { get; }
    public GridSize Size { get; }
    public int MaxCount { get; }
}
