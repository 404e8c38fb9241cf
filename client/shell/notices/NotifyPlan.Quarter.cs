namespace Zarvikon.Game;

public static partial class NotifyPlan
{
    private const long QuarterSeconds = 900;

    /// <summary>The nearest quarter hour; halves go up.</summary>
    public static long ToQuarter(long at) =>
        (long)Math.Floor((at + QuarterSeconds / 2.0) / QuarterSeconds) * QuarterSeconds;
}
