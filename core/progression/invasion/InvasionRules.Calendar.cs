namespace Zarvikon.Core;

public sealed partial class InvasionRules
{
    /// <summary>The length of a run.</summary>
    public long Seconds => Math.Max(1, waves) * Math.Max(1, waveSeconds);

    public static int Weekday(long time) => EventRules.Weekday(time);

    public static int ClampHour(int hour) => Math.Clamp(hour, 0, 23);

    public bool IsDay(long time) => weekdays.Contains(Weekday(time));

    /// <summary>The first start at or after a time; 0 when no weekday has a run.</summary>
    public long NextStart(long after, int hour)
    {
        var today = StartOnDayOf(after, hour);
        for (var daysAhead = 0; daysAhead <= 7; daysAhead++)
        {
            var start = today + daysAhead * GameDay.Seconds;
            if (start >= after && IsDay(start))
                return start;
        }

        return 0;
    }

    /// <summary>
    /// The start of the run under way at a time, which may have begun before midnight; 0 when none is.
    /// </summary>
    public long RunningAt(long time, int hour)
    {
        var today = StartOnDayOf(time, hour);
        foreach (var start in (ReadOnlySpan<long>)[today, today - GameDay.Seconds])
        {
            if (start >= 0 && IsDay(start) && time >= start && time < start + Seconds)
                return start;
        }

        return 0;
    }

    private static long StartOnDayOf(long time, int hour) =>
        GameDay.Start(time) + ClampHour(hour) * GameDay.HourSeconds;
}
