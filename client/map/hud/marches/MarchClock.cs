/*
 * Turns a march's state and times into the clock text, the bar's fill and the right to recall that
 * a march row shows. Nothing is stored, so callers pass the current time on each refresh.
 */
namespace Zarvikon.Game;

/// <summary>How far a march is with what it is doing now.</summary>
internal static class MarchClock
{
    private const string NoEnd = "—";

    /// <summary>
    /// A mustering march waits for its rally's launch; without a link or a matching rally it shows
    /// the dash.
    /// </summary>
    public static string ClockOf(March march, long now) =>
        march.state switch
        {
            MarchState.Engaged or MarchState.Stationed => NoEnd,
            MarchState.Mustering => Sector.Link?.RallyById(march.rallyId) is { } rally
                ? Until(rally.launchAt, now)
                : NoEnd,
            _ => Until(WorldService.LegEnd(march), now),
        };

    /// <summary>
    /// A time already past shows as zero, not as a negative clock.
    /// </summary>
    public static string Until(long time, long now) => EconomyText.Clock(Math.Max(0, time - now));

    /// <summary>From 0 to 1; full for a squad that waits.</summary>
    public static double LegProgress(March march, long now)
    {
        long end = WorldService.LegEnd(march);
        long start = march.state switch
        {
            MarchState.Outbound => march.departAt,
            MarchState.Gathering => march.arriveAt,
            MarchState.Returning => march.returnStart,
            _ => end,
        };
        // States without a start of their own take the end as start and read as full, which also
        // avoids dividing by zero. A leg from 100 to 200 is at 0.5 when now is 150.
        return start >= end ? 1 : Math.Clamp((double)(now - start) / (end - start), 0, 1);
    }

    public static bool CanRecall(March march) =>
        march.kind != MarchKind.Scout && march.state is not (MarchState.Returning or MarchState.Engaged);
}
