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

    public DayTally Today(long now) =>
        today.day >= AllianceRules.Day(now) ? today : today = new() { day = AllianceRules.Day(now) };

    public WeekTally Week(long start) => week.start >= start ? week : week = new() { start = start };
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
