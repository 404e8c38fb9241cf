namespace Zarvikon.Core;

/// <summary>The server's view of the arena for one player, with the fight it answers, if any.</summary>
public sealed class ArenaMessage
{
    public string t = "arena";
    public List<ArenaRival> rivals = [];
    public List<ArenaRival> top = [];

    /// <summary>The player's place; 0 for none.</summary>
    public int place;

    public bool fought;
    public bool won;

    /// <summary>Points won or lost in the fight.</summary>
    public int delta;

    public string rival = "";
    public RaidSummary? battle;
}

/// <summary>A player as the arena lists them.</summary>
public sealed class ArenaRival
{
    public long id;
    public string name = "";
    public int points;
    public long power;
    public List<string> heroes = [];
}

/// <summary>The server operations of the arena.</summary>
public static class ArenaOps
{
    public const string List = "arena_list";
    public const string Fight = "arena_fight";

    /// <summary>The id of a <see cref="List"/> that asks for other rivals than the last ones.</summary>
    public const int OtherRivals = 1;

    // Why a fight is refused.
    public const string NoFightsLeft = "limit";
    public const string NoHeroes = "no_heroes";

    public static bool Is(string? op) => OpName.HasPrefix(op, "arena_");
}
