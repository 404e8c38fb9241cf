namespace Zarvikon.Core;

/// <summary>One goal of a week, as one member sees it.</summary>
public sealed class AllianceGoalView
{
    public string id = "";
    public string name = "";
    public string about = "";
    public long target;

    /// <summary>What the whole alliance has added.</summary>
    public long total;

    /// <summary>What the player has added.</summary>
    public long mine;
    public long minShare;
    public int contributors;
    public EventRewardView reward = new();

    public bool Reached => target > 0 && total >= target;
}

/// <summary>The server's view of an alliance's goals of this week and the last.</summary>
public sealed class AllianceGoalsMessage
{
    public string t = "ally_goals";
    public long now;
    public int alliance;
    public long weekStart;
    public long weekEnd;
    public int members;
    public List<AllianceGoalView> goals = [];
    public List<AllianceGoalView> last = [];

    /// <summary>Until when last week's rewards can be claimed.</summary>
    public long lastUntil;
}

/// <summary>The server operations of alliance goals.</summary>
public static class AllianceGoalOps
{
    public const string List = "goal_list";

    /// <summary>Takes the goal's index in <c>target</c>, and <c>id</c> 1 for last week.</summary>
    public const string Claim = "goal_claim";

    public static bool Is(string? op) => OpName.HasPrefix(op, "goal_");
}
