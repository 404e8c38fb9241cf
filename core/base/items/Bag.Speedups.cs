/*
 * Spends speed-ups on a running timer. UseSpeedup settles which timer is meant, reads its time
 * left through Remaining, and works out how many items are worth using. It then cuts the timer
 * through the feature that owns it and takes the items only if that succeeded.
 */
namespace Zarvikon.Core;

public sealed partial class Bag
{
    /// <summary>
    /// Kept apart from 0 so that a missing building or an unchosen target is reported as NotFound,
    /// and an idle timer as NotBusy.
    /// </summary>
    private const long NoTimer = -1;

    /// <summary>
    /// Seconds left on the timer that a speed-up would cut: 0 when it is idle, -1 when there is none.
    /// </summary>
    public static long Remaining(GameSession session, SpeedTarget target, int id, long now) =>
        target switch
        {
            SpeedTarget.Build when session.State.Get(id) is { } building => session.Economy.Remaining(building, now),
            SpeedTarget.Train when session.State.Get(id) is { } factory => session.Army.Remaining(factory, now),
            SpeedTarget.Research => session.Lab.Remaining(now),
            SpeedTarget.Repair => session.Workshop.Remaining(now),
            _ => NoTimer,
        };

    private EconomyResult UseSpeedup(
        GameSession session,
        ItemSpec item,
        long count,
        SpeedTarget chosen,
        int id,
        long now
    )
    {
        if (!item.IsSpeedup)
            return EconomyResult.NotFound;
        // An item made for one timer overrides the player's choice; only an item for any timer
        // follows it.
        var target = item.target == SpeedTarget.Any ? chosen : item.target;
        if (target == SpeedTarget.Any)
            return EconomyResult.InvalidTarget;
        var left = Remaining(session, target, id, now);
        if (left <= 0)
            return left == NoTimer ? EconomyResult.NotFound : EconomyResult.NotBusy;

        // Division rounded up: 3600 seconds left need one item of an hour, 3601 need two.
        // IsSpeedup has already ruled out an item of 0 seconds, which would divide by zero.
        var enoughToFinish = (left - 1) / item.seconds + 1;
        // Surplus items stay in the bag: asking for 10 items of 300 seconds with 700 left uses 3.
        // A count of 0 or less uses 1.
        var used = Math.Clamp(count, 1, enoughToFinish);
        // Compares the number used, not the number asked for, so a request larger than the stock
        // can still succeed.
        if (Count(item.id) < used)
            return EconomyResult.NotEnoughItems;

        var result = CutTimer(session, target, id, used * item.seconds, now);
        if (result == EconomyResult.Ok)
            Take(item.id, used);
        return result;
    }

    /// <summary>
    /// The last arm serves Repair: Any was refused earlier, and a target unknown to Remaining has
    /// no timer.
    /// </summary>
    private static EconomyResult CutTimer(GameSession session, SpeedTarget target, int id, long seconds, long now) =>
        target switch
        {
            SpeedTarget.Build => session.Economy.CutTimer(id, seconds, now),
            SpeedTarget.Train => session.Army.CutTimer(id, seconds, now),
            SpeedTarget.Research => session.Lab.CutTimer(seconds, now),
            _ => session.Workshop.CutTimer(seconds, now),
        };
}
