namespace Zarvikon.Server;

/// <summary>Where a time lies among the seasons.</summary>
/// <param name="First">The start of the first season.</param>
internal readonly record struct SeasonDate(EventRules Rules, long First, long Time)
{
    /// <summary>Counted from 1, as is the week.</summary>
    public int Number => (int)(Math.Max(0, Time - First) / Length) + 1;
    public int Week => (int)(Math.Max(0, Time - StartsAt) / GameDay.WeekSeconds) + 1;
    public int Weeks => (int)((Length - 1) / GameDay.WeekSeconds) + 1;
    public long StartsAt => Rules.SeasonStart(First, Time);
    public long EndsAt => StartsAt + Length;

    /// <summary>When the season of that number ends, and the next begins.</summary>
    public long EndOf(int number) => First + number * Length;

    /// <summary>When the battle for the Central Core opens.</summary>
    public long HeartAt => StartsAt + (Rules.heartWeek - 1) * GameDay.WeekSeconds;
    public string Featured => Rules.Featured(Week);

    private long Length => Math.Max(GameDay.Seconds, Rules.SeasonSeconds);
}
