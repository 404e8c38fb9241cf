namespace Zarvikon.Core;

/// <summary>How long one alliance has held the Central Core this season.</summary>
public sealed class HeartTime
{
    public int allianceId;
    public string name = "";
    public string tag = "";
    public long seconds;

    /// <summary>Whether it holds it now.</summary>
    public bool holds;
}

/// <summary>The last crowning.</summary>
public sealed class SeasonCrown
{
    /// <summary>The season that ended; 0 when none has.</summary>
    public int number;
    public long endedAt;
    public int allianceId;
    public string name = "";
    public string tag = "";

    /// <summary>The law chosen for the season after it.</summary>
    public string law = "";
}

/// <summary>The server's view of the season for one player. The heart is the Central Core.</summary>
public sealed class SeasonMessage
{
    public string t = "season";
    public long now;
    public int number;
    public int week;
    public int weeks;
    public long startsAt;
    public long endsAt;

    /// <summary>When the battle for it opens.</summary>
    public long heartAt;
    public int heartSite;
    public int heartX;
    public int heartY;
    public long heartProtectedUntil;
    public List<HeartTime> times = [];
    public long minHoldSeconds;
    public SeasonCrown last = new();

    /// <summary>The law in force.</summary>
    public string law = "";

    /// <summary>The laws to choose from.</summary>
    public List<string> laws = [];
    public bool canChoose;
    public long chooseUntil;

    /// <summary>The kind of season-end reward that waits for the player; empty for none.</summary>
    public string rewardKind = "";
    public EventRewardView reward = new();
    public long claimUntil;

    public bool HasLast => last is { number: > 0 };
    public bool HasReward => !string.IsNullOrEmpty(rewardKind);
}

/// <summary>The server operations of the season.</summary>
public static class SeasonOps
{
    public const string List = "season_list";

    /// <summary>Takes the law in <c>name</c>.</summary>
    public const string Law = "season_law";
    public const string Claim = "season_claim";

    public static bool Is(string? op) => OpName.HasPrefix(op, "season_");
}
