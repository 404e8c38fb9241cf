namespace Zarvikon.Core;

/// <summary>The server's view of the week's duel for one player.</summary>
public sealed class DuelMessage
{
    public string t = "duel";
    public long now;

    /// <summary>"none", "running", "bye" (no rival this week), "over" or "out" (not taking part).</summary>
    public string state = "none";
    public long weekStart;
    public long endsAt;

    /// <summary>The start of the next duel week.</summary>
    public long nextAt;
    public DuelSide mine = new();
    public DuelSide theirs = new();
    public List<DuelDayView> days = [];

    /// <summary>Today's index in <see cref="days"/>; -1 outside them.</summary>
    public int today = -1;
    public long myPoints;
    public long myToday;
    public List<DuelMemberRow> top = [];

    /// <summary>As <see cref="DuelRules.Winner"/> gives it; 0 while undecided.</summary>
    public int result;
    public List<EventRewardView> rewards = [];
    public EventRewardView allianceReward = new();
    public long minShare;
    public long combatFrom;
    public long combatUntil;
    public int activeNeeded;
    public int activeNow;
    public DuelLast last = new();

    public bool HasRival => theirs is { id: not 0 };
}

/// <summary>One of the two alliances in a duel.</summary>
public sealed class DuelSide
{
    public int id;
    public string name = "";
    public string tag = "";
    public long power;
    public int members;
    public int victory;
    public long points;
}

/// <summary>One day of a duel.</summary>
public sealed class DuelDayView
{
    public int day;
    public string theme = "";
    public long startsAt;
    public long mine;
    public long theirs;

    /// <summary>The victory points at stake.</summary>
    public int worth = 1;

    /// <summary>As <see cref="DuelRules.DayWinner"/> gives it.</summary>
    public int winner;
}

/// <summary>One of the alliance's best members of the week.</summary>
public sealed class DuelMemberRow
{
    public long playerId;
    public string name = "";
    public long points;
}

/// <summary>Last week's duel, while its rewards can be claimed.</summary>
public sealed class DuelLast
{
    public string state = "";
    public string rival = "";
    public int result;
    public int victoryMine;
    public int victoryTheirs;
    public long until;
    public List<EventRewardView> rewards = [];
    public EventRewardView allianceReward = new();
}

/// <summary>The server operations of the duel. A claim with <c>id</c> 1 is for last week.</summary>
public static class DuelOps
{
    public const string List = "duel_list";

    /// <summary>Takes the personal tier in <c>target</c>.</summary>
    public const string Claim = "duel_claim";
    public const string ClaimAlliance = "duel_claim_alliance";

    public static bool Is(string? op) => OpName.HasPrefix(op, "duel_");
}
