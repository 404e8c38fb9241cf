namespace Zarvikon.Core;

/// <summary>One building type: its names, footprint, look and levels.</summary>
public sealed class BuildingDefinition
{
    public string id = "";

    /// <summary>Shown through <see cref="L.Data"/>, as is <see cref="roleAr"/>.</summary>
    public string nameAr = "";

    /// <summary>Names the building's node in the scene.</summary>
    public string nameEn = "";
    public string roleAr = "";
    public GridSize size = new(2, 2);
    public bool buildable = true;
    public GreyboxShape shape;

    /// <summary>The name of a model that stands in place of the <see cref="shape"/>.</summary>
    public string? model;
    public List<LevelLook?> levelLooks = [];

    /// <summary>For each copy that may ever stand, the core level from which it is allowed.</summary>
    public int[] countUnlocks = [1];
    public List<LevelRow> levels = [];

    public GridSize GridSize => size;
    public int MaxCount => countUnlocks.Length;
    public int UnlockCoreLevel => countUnlocks.Length > 0 ? countUnlocks[0] : int.MaxValue;

    public BuildingRule ToRule() => new(id, size, Math.Max(1, MaxCount));

    public BuildingSpec ToSpec() =>
        new()
        {
            TypeId = id,
            CountUnlocks = [.. countUnlocks],
            Levels = [.. levels.Select(row => row.ToSpec())],
        };

    /// <summary>The level from which the look worn at this level applies; 0 for the first look.</summary>
    public int LookFrom(int level) => LookAt(level)?.fromLevel ?? 0;

    public string? ModelFor(int level) => LookAt(level)?.model ?? model;

    private LevelLook? LookAt(int level)
    {
        LevelLook? latest = null;
        foreach (var look in levelLooks)
        {
            if (look?.model is not null && look.fromLevel <= level && look.fromLevel > (latest?.fromLevel ?? 0))
                latest = look;
        }
        return latest;
    }
}

/// <summary>Another model that a building wears from a level on.</summary>
public sealed class LevelLook
{
    public int fromLevel;
    public string? model;
}
