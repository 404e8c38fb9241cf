namespace Zarvikon.Game;

/// <summary>Turns what is due into a few notifications that are worth ringing for, and none at night.</summary>
public static partial class NotifyPlan
{
    // In seconds.
    private const long MinLead = 300;
    private const long MergeWindow = 600;
    private const long QuarterHour = 900;

    // Local hours.
    private const int QuietStart = 23;
    private const int QuietEnd = 8;

    // Timers saturate far beyond what a date can hold.
    private const long LatestTime = 250_000_000_000;

    private const int MaxPerLeave = 6;
    private const int MaxNames = 3;

    /// <param name="enabled">Null lets every kind through.</param>
    public static List<NotifyOut> Plan(
        IEnumerable<NotifyDue> due,
        long deviceNow,
        TimeSpan utcOffset,
        Func<NotifyKind, bool>? enabled = null
    )
    {
        var wanted = due.Where(one => one.At - deviceNow >= MinLead && enabled?.Invoke(one.Kind) != false);
        List<NotifyOut> notices = [];
        foreach (var group in wanted.GroupBy(one => one.Kind).SelectMany(Bunches))
        {
            var kind = group[0].Kind;
            long at = Quiet(group[^1].At, utcOffset);
            if (!group.Any(one => one.Deadline > 0 && at >= one.Deadline))
                notices.Add(new NotifyOut(kind, at, Title(kind), Join(group)));
        }
        return Capped([.. notices.OrderBy(notice => notice.At).ThenBy(notice => notice.Kind)]);
    }

    /// <summary>The time itself by day, and the next morning by night.</summary>
    public static long Quiet(long at, TimeSpan utcOffset)
    {
        var local = Local(at, utcOffset);
        if (local.Hour is >= QuietEnd and < QuietStart)
            return at;
        var day = local.Hour >= QuietStart ? local.Date.AddDays(1) : local.Date;
        return new DateTimeOffset(day.AddHours(QuietEnd), utcOffset).ToUnixTimeSeconds();
    }

    /// <summary>The nearest quarter hour; halves go up.</summary>
    public static long ToQuarter(long at) => (long)Math.Floor((at + QuarterHour / 2.0) / QuarterHour) * QuarterHour;

    /// <summary>The events of one kind, in runs that lie close to their first.</summary>
    private static List<List<NotifyDue>> Bunches(IEnumerable<NotifyDue> due)
    {
        List<List<NotifyDue>> bunches = [];
        foreach (var one in due.OrderBy(one => one.At))
        {
            if (bunches is [.., var last] && one.At - last[0].At <= MergeWindow)
                last.Add(one);
            else
                bunches.Add([one]);
        }
        return bunches;
    }

    private static string Join(List<NotifyDue> group)
    {
        string[] bodies = [.. group.Select(one => one.Body).Distinct()];
        return string.Join(EconomyText.Separator, bodies.Length > MaxNames ? [.. bodies[..MaxNames], "…"] : bodies);
    }

    /// <summary>Warnings always stay; the earliest of the rest take what room they leave.</summary>
    private static List<NotifyOut> Capped(List<NotifyOut> notices)
    {
        int room = MaxPerLeave - notices.Count(Warning);
        return notices.FindAll(notice => Warning(notice) || room-- > 0);
    }

    private static bool Warning(NotifyOut notice) => notice.Kind is NotifyKind.Shield or NotifyKind.Invasion;

    private static DateTimeOffset Local(long at, TimeSpan utcOffset) =>
        DateTimeOffset.FromUnixTimeSeconds(Math.Min(at, LatestTime)).ToOffset(utcOffset);
}
