namespace Zarvikon.Core;

/// <summary>One level of the pass on both tracks.</summary>
public sealed class PassLevelView
{
    public int level;
    public EventRewardSpec? free;
    public EventRewardSpec? premium;
    public RewardState freeState;
    public RewardState premiumState;
}

/// <summary>The server's view of a player's season pass.</summary>
public sealed class PassMessage
{
    public string t = "pass";

    /// <summary>The number of its season.</summary>
    public int number;
    public long endsAt;
    public long xp;
    public int level;
    public int levels;
    public long xpPerLevel;
    public long xpInLevel;
    public long dailyGoalXp;
    public long weeklyGoalXp;

    /// <summary>Whether the premium track is open at all.</summary>
    public bool premiumOn;

    /// <summary>Whether this player has it.</summary>
    public bool premium;
    public List<PassLevelView> rows = [];

    /// <summary>How many rewards wait on the two tracks together.</summary>
    public int Ready =>
        rows.Count(row => row.freeState == RewardState.Ready)
        + rows.Count(row => row.premiumState == RewardState.Ready);
}

/// <summary>The server operations of the pass.</summary>
public static class PassOps
{
    public const string List = "pass_list";

    /// <summary>Takes the level in <c>id</c> and the track in <c>target</c>.</summary>
    public const string Claim = "pass_claim";
    public const string ClaimAll = "pass_claim_all";

    public static bool Is(string? op) => OpName.HasPrefix(op, "pass_");
}
