namespace Zarvikon.Core;

/// <summary>What a chapter task counts.</summary>
public enum TaskKind
{
    Building,
    Robots,
    Research,
    Heroes,
    Formation,
    Faction,
    Decodes,
    RustWins,
    Gathers,
    Collects,
}

/// <summary>One goal of a chapter and what reaching it pays.</summary>
public sealed class ChapterTask
{
    public TaskKind kind;

    /// <summary>The type of building that a building task counts.</summary>
    public string typeId = "";

    /// <summary>The level from which a building task counts a building.</summary>
    public int level = 1;
    public long count = 1;
    public ChapterReward reward = new();
}

/// <summary>A step of the new player's story; the title and the story are Arabic source texts.</summary>
public sealed class ChapterSpec
{
    public string title = "";
    public string story = "";
    public ChapterTask[] tasks = [];
    public ChapterReward chest = new();
}
