namespace Zarvikon.Game;

/// <summary>One step of a battle's replay.</summary>
public sealed class ReplayStep
{
    /// <summary>0 for the steps before round one.</summary>
    public int Round { get; init; }
    public string Title { get; init; } = "";
    public List<string> Events { get; } = [];

    /// <summary>How many of each of the report's attacking fighters still stand, in the report's order.</summary>
    public List<long> Attacker { get; init; } = [];
    public List<long> Defender { get; init; } = [];
}
