namespace Zarvikon.Core;

/// <summary>How the away chest fills.</summary>
public static class ChestRules
{
    public const long FullSeconds = 43_200;

    /// <summary>The least time between two claims.</summary>
    public const long MinSeconds = 1_800;

    /// <summary>Hours of the base's production in a full chest.</summary>
    public const double ProductionHours = 1.0;

    /// <summary>Hero XP in a full chest, before the scale of the core level.</summary>
    public const long HeroXp = 200;

    /// <summary>The least a full chest holds, before the scale of the core level.</summary>
    public static readonly ResourceBundle Floor = new(500, 500, 100, 0, 0);
}
