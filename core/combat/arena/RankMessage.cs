namespace Zarvikon.Core;

/// <summary>One ranking, with the player's own standing in it.</summary>
public sealed class RankMessage
{
    public string t = "ranks";

    /// <summary>One of <see cref="RankKinds"/>.</summary>
    public string kind = "";

    public List<LadderRow> rows = [];
    public int myPlace;
    public long myValue;
}

/// <summary>One player's line in a ranking.</summary>
public sealed class LadderRow
{
    public int place;
    public long id;
    public string name = "";

    /// <summary>The tag of the player's alliance.</summary>
    public string tag = "";

    public long value;
}

/// <summary>The rankings the server keeps.</summary>
public static class RankKinds
{
    public const string Power = "power";
    public const string Campaign = "campaign";
    public const string Arena = "arena";

    public static readonly string[] All = [Power, Campaign, Arena];
}

/// <summary>The server operations of the rankings.</summary>
public static class RankOps
{
    public const string List = "rank_list";

    public static bool Is(string? op) => OpName.HasPrefix(op, "rank_");
}
