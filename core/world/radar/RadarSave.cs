namespace Zarvikon.Core;

/// <summary>The radar's share of a world save.</summary>
public sealed class RadarSave
{
    public List<RadarTask> tasks = [];

    /// <summary>How many tasks were ever made.</summary>
    public int counter;

    /// <summary>When the next task comes; 0 while the clock stands.</summary>
    public long nextAt;

    /// <summary>The core level that sets the odds of each rarity.</summary>
    public int level;
}
