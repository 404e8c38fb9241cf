namespace Zarvikon.Game;

/// <summary>One gain, as a tile of the celebration shows it.</summary>
/// <param name="Key">Entries with the same key add up on one tile.</param>
public sealed record RewardEntry(string Key, long Count)
{
    public string? Icon { get; init; }

    /// <summary>For shards: the hero whose portrait takes the icon's place.</summary>
    public string? Hero { get; init; }

    /// <summary>The caption. The wallet's resources need none.</summary>
    public string? Name { get; init; }

    /// <summary>Set for what flies to the wallet.</summary>
    public ResourceType? Res { get; init; }
}
