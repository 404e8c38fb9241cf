namespace Zarvikon.Server;

/// <summary>
/// One player's own side of alliance life. Points and limits go with the player, so that changing alliances does not
/// renew them.
/// </summary>
public sealed class Standing
{
    public int allianceId;

    /// <summary>Contribution points.</summary>
    public long points;
    public long donateFrom;
    public List<AllianceGiftInfo> gifts = [];
    public DayTally today = new();
    public WeekTally week = new();

    public DayTally Today(long now) => today = TodayAt(now);

    public WeekTally Week(long start) => week = WeekAt(start);

    /// <summary>Today's tally, only to read: a new day's is not kept.</summary>
    public DayTally TodayAt(long now) =>
        today.day >= AllianceRules.Day(now) ? today : new() { day = AllianceRules.Day(now) };

    /// <summary>The tally of the week that starts then, only to read: a new week's is not kept.</summary>
    public WeekTally WeekAt(long start) => week.start >= start ? week : new() { start = start };
}

/// <summary>What counts against a day's limits.</summary>
public sealed class DayTally
{
    public long day;
    public int donations;
    public int kicks;
    public int beaconRemovals;
    public int gifts;

    /// <summary>One store index for each purchase.</summary>
    public List<int> bought = [];
}

/// <summary>What a member has done for the alliance in a week of the season.</summary>
public sealed class WeekTally
{
    public long start;
    public int donations;
    public int rallies;
    public int reinforcements;
}
