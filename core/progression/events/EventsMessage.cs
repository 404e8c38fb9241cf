namespace Zarvikon.Core;

/// <summary>The server's view of a player's events, which replaces the client's copy whole.</summary>
public sealed class EventsMessage
{
    public string t = "events";
    public long now;
    public SeasonInfo season = new();
    public List<EventView> events = [];
    public StreakView streak = new();
}

/// <summary>The season that the events belong to.</summary>
public sealed class SeasonInfo
{
    public int number;
    public long startsAt;
    public long endsAt;

    /// <summary>When the battle for the Central Core begins.</summary>
    public long heartAt;

    /// <summary>Counted from 1.</summary>
    public int week;
    public string featuredCore = "";
    public string tomorrow = "";
}

/// <summary>One running or ended event, as one player sees it.</summary>
public sealed class EventView
{
    /// <summary>This occurrence of the event, which a claim sends back.</summary>
    public int id;
    public string specId = "";
    public EventKind kind;
    public string name = "";
    public string about = "";
    public string boost = "";
    public List<SlotView> slots = [];
    public long startsAt;
    public long endsAt;
    public long myPoints;
    public int myRank;

    /// <summary>Players in the group that the player is ranked in.</summary>
    public int groupCount;
    public List<RankRow> top = [];
    public List<EventRewardView> rewards = [];

    public bool IsRunning(long now) => startsAt <= now && now < endsAt;
}

/// <summary>One four-hour slot of the daily orders.</summary>
public sealed class SlotView
{
    public long startsAt;
    public string specId = "";
    public string name = "";
    public string about = "";
    public string boost = "";

    /// <summary>Whether its theme comes twice that day.</summary>
    public bool twice;
}

/// <summary>The player's run of active days.</summary>
public sealed class StreakView
{
    public int days;

    /// <summary>Whether today has been counted.</summary>
    public bool today;
    public List<EventRewardView> rewards = [];
}

/// <summary>One line of an event's ranking.</summary>
public sealed class RankRow
{
    public int rank;
    public long playerId;
    public string name = "";
    public string tag = "";
    public long points;
}

/// <summary>The server operations of events.</summary>
public static class EventOps
{
    public const string List = "event_list";

    /// <summary>Takes the event in <c>id</c> and the tier in <c>target</c>.</summary>
    public const string Claim = "event_claim";

    /// <summary>Takes the streak tier in <c>target</c>.</summary>
    public const string Streak = "event_streak";
}
