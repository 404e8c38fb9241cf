namespace Zarvikon.Core;

/// <summary>Another player's convoy that can be raided.</summary>
public sealed class ConvoyTarget
{
    public long owner;
    public string name = "";
    public int coreLevel;

    /// <summary>The power of its guards.</summary>
    public long power;

    /// <summary>The convoy's id among its owner's convoys.</summary>
    public int id;
    public ConvoyRarity rarity;
    public long end;

    /// <summary>What a raid would take.</summary>
    public ResourceBundle loot;
    public int raids;
}

/// <summary>The server's list of raid targets, and the result of the player's raid when there was one.</summary>
public sealed class ConvoyMessage
{
    public string t = "convoys";
    public List<ConvoyTarget> targets = [];

    /// <summary>Whether the fields below report a raid.</summary>
    public bool raided;
    public bool won;

    /// <summary>The name of the player who was raided.</summary>
    public string owner = "";
    public ResourceBundle loot;
}

/// <summary>The server operations of convoy raids.</summary>
public static class ConvoyOps
{
    public const string List = "convoy_list";

    /// <summary>Takes the owner in <c>target</c> and the convoy in <c>id</c>.</summary>
    public const string Raid = "convoy_raid";

    /// <summary>The id of a <see cref="List"/> that asks for other targets than the last ones.</summary>
    public const int OtherConvoys = 1;

    // Why a raid is refused.
    public const string NoRaidsLeft = "limit";
    public const string NoHeroes = "no_heroes";
    public const string Gone = "gone";

    public static bool Is(string? op) => OpName.HasPrefix(op, "convoy_");
}
