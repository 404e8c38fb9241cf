namespace Zarvikon.Core;

/// <summary>The balance of one building type.</summary>
public sealed class BuildingSpec
{
    public string TypeId = "";

    /// <summary>For each copy that may ever stand, the core level from which it is allowed.</summary>
    public int[] CountUnlocks = [1];
    public LevelSpec[] Levels = [];

    public int MaxLevel => Levels.Length;
    public int MaxCount => CountUnlocks.Length;
    public int UnlockCoreLevel => CountUnlocks.Length > 0 ? CountUnlocks[0] : int.MaxValue;

    /// <summary>One level, counted from 1; null outside the table.</summary>
    public LevelSpec? Level(int level) => level >= 1 && level <= MaxLevel ? Levels[level - 1] : null;

    public int AllowedCount(int coreLevel) => CountUnlocks.Count(unlock => unlock <= coreLevel);
}
