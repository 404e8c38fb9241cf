namespace Zarvikon.Core;

public enum ItemKind
{
    Speedup,
    Relocator,
    Shield,
    Box,
    MarchSpeed,
    HeroXp,
    AnyShard,
    Medal,
    Chip,
}

/// <summary>The timer a speed-up fits. With <see cref="Any"/> the player chooses.</summary>
public enum SpeedTarget
{
    Any,
    Build,
    Research,
    Train,
    Repair,
}

/// <summary>What one item does.</summary>
public sealed class ItemSpec
{
    public string id = "";
    public SpeedTarget target;

    /// <summary>Cut from a timer by a speed-up, or added to the peace by a shield.</summary>
    public long seconds;
    public ItemKind kind;

    /// <summary>The contents of a box, before they are scaled to the core level.</summary>
    public ResourceBundle bundle;

    /// <summary>Hero experience.</summary>
    public long amount;

    /// <summary>The rarity of the heroes whose shards this can become.</summary>
    public CoreRarity rarity;

    public bool IsSpeedup => kind == ItemKind.Speedup && seconds > 0;
}
