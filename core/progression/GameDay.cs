namespace Zarvikon.Core;

/// <summary>The UTC day that every daily limit, streak and calendar counts in.</summary>
public static class GameDay
{
    public const long HourSeconds = 3_600;
    public const long Seconds = 24 * HourSeconds;
    public const long WeekSeconds = 7 * Seconds;

    /// <summary>The number of the day that holds a time.</summary>
    public static long Of(long time) => time / Seconds;

    /// <summary>The midnight that began the day; a time before 1970 counts as its first day.</summary>
    public static long Start(long time) => Of(Math.Max(0, time)) * Seconds;

    /// <summary>Seconds to the next midnight: a whole day at midnight itself.</summary>
    public static long UntilNext(long time) => Seconds - time % Seconds;
}
