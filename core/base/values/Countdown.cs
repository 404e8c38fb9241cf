namespace Zarvikon.Core;

/// <summary>The arithmetic shared by every timer: buildings, batches, research and repair.</summary>
internal static class Countdown
{
    public static long Remaining(long end, long now) => Math.Max(0, end - now);

    public static double Progress(long start, long end, long now) =>
        end - start <= 0 ? 1 : Math.Clamp((double)(now - start) / (end - start), 0, 1);

    /// <summary>The end moved earlier by some seconds, but never before now.</summary>
    public static long Cut(long end, long seconds, long now) => Math.Max(now, end - Math.Max(0, seconds));

    /// <summary>A duration under a speed bonus, rounded up. A slow-down at most doubles it.</summary>
    public static long WithSpeed(long seconds, double bonus)
    {
        const double WorstSlowDown = -0.5;
        return bonus == 0 ? seconds : (long)Math.Ceiling(seconds / (1 + Math.Max(WorstSlowDown, bonus)));
    }
}
