/*
 * Writes a number of seconds either as a rounded length (Duration) or as a ticking timer (Clock).
 * Both break the seconds up with Split and choose a format by which units are zero, so the arms
 * that test for zeros must stay ahead of the wider ones.
 */
namespace Zarvikon.Game;

public static partial class EconomyText
{
    /// <summary>A length of time in its two largest units, rounded down: "1d 1h", "5m 03s".</summary>
    public static string Duration(long seconds) =>
        Split(seconds) switch
        {
            (0, 0, 0, 0) => L.T("فوري", "Instant"),
            (0, 0, 0, var rest) => L.T($"{rest}ث", $"{rest}s"),
            (0, 0, var minutes, 0) => L.T($"{minutes}د", $"{minutes}m"),
            (0, 0, var minutes, var rest) => L.T($"{minutes}د {rest:00}ث", $"{minutes}m {rest:00}s"),
            (0, var hours, 0, _) => L.T($"{hours}س", $"{hours}h"),
            (0, var hours, var minutes, _) => L.T($"{hours}س {minutes:00}د", $"{hours}h {minutes:00}m"),
            (var days, 0, _, _) => L.T($"{days}ي", $"{days}d"),
            var (days, hours, _, _) => L.T($"{days}ي {hours}س", $"{days}d {hours}h"),
        };

    /// <summary>A running timer, the same in both languages: "0:59", "1:01:01", "1d 01:01:01".</summary>
    public static string Clock(long seconds) =>
        Split(seconds) switch
        {
            (0, 0, var minutes, var rest) => $"{minutes}:{rest:00}",
            (0, var hours, var minutes, var rest) => $"{hours}:{minutes:00}:{rest:00}",
            var (days, hours, minutes, rest) => $"{days}d {hours:00}:{minutes:00}:{rest:00}",
        };

    /// <summary>
    /// Negative input counts as zero, so an overdue timer reads "0:00" and its duration "Instant".
    /// </summary>
    private static (long Days, long Hours, long Minutes, long Seconds) Split(long seconds)
    {
        // Each step passes its quotient on to the next: 90061 seconds give 1501 minutes over 1,
        // then 25 hours over 1, then 1 day over 1, so (1, 1, 1, 1).
        var (minutes, secondsOver) = Math.DivRem(Math.Max(0, seconds), 60);
        var (hours, minutesOver) = Math.DivRem(minutes, 60);
        var (days, hoursOver) = Math.DivRem(hours, 24);
        return (days, hoursOver, minutesOver, secondsOver);
    }
}
