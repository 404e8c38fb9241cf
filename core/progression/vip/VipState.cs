/*
 * Keeps a player's VIP points and the level they reach, whose spec supplies bonuses, free seconds
 * and the chest. Level, spec and bonuses are worked out from the points at each read, so nothing
 * derived has to be refreshed or saved. Check-in and chest are each limited to once per game day
 * by comparing a stored day number with the day of the time passed in.
 */
namespace Zarvikon.Core;

/// <summary>The saved form of <see cref="VipState"/>.</summary>
public sealed class VipSave
{
    public long points;
    public int streak;

    /// <summary>The day of the last check-in; 0 for never.</summary>
    public long day;

    /// <summary>The day of the last chest; 0 for never.</summary>
    public long chestDay;
}

/// <summary>
/// A player's VIP points, with the daily check-in that earns them and the daily chest that they earn.
/// </summary>
public sealed class VipState : IBonusSource
{
    private long _checkInDay;
    private long _chestDay;

    public event Action? Changed;

    public long Points { get; set; }

    /// <summary>Days checked in without a gap.</summary>
    public int Streak { get; set; }

    public int Level => VipRules.LevelOf(Points);
    public VipLevelSpec Spec => VipRules.Spec(Level);
    public VipLevelSpec? Next => Level < VipRules.MaxLevel ? VipRules.Spec(Level + 1) : null;
    public long FreeSeconds => Spec.freeMinutes * 60L;

    public static long DayOf(long now) => GameDay.Of(now);

    public static long UntilTomorrow(long now) => GameDay.UntilNext(now);

    public bool CanCheckIn(long now) => _checkInDay < DayOf(now);

    /// <summary>What checking in now would give.</summary>
    public int TodayPoints(long now) => VipRules.DayPoints(StreakWithToday(now));

    public bool CanOpenChest(long now) => Level > 0 && _chestDay < DayOf(now);

    public EconomyResult CheckIn(long now)
    {
        if (!CanCheckIn(now))
            return EconomyResult.CountLimit;

        // Must come before the day is overwritten: the streak is judged by the previous check-in
        // day, and afterwards would come out as 1.
        Streak = StreakWithToday(now);
        _checkInDay = DayOf(now);
        AddPoints(VipRules.DayPoints(Streak));
        return EconomyResult.Ok;
    }

    public EconomyResult OpenChest(GameSession session, long now)
    {
        // Above level 0, a refusal can only mean that today's chest is already taken.
        if (!CanOpenChest(now))
            return Level == 0 ? EconomyResult.Locked : EconomyResult.CountLimit;

        ChapterState.Give(session, Spec.chest);
        _chestDay = DayOf(now);
        Changed?.Invoke();
        return EconomyResult.Ok;
    }

    /// <summary>
    /// Zero or negative amounts are ignored without raising Changed, so points cannot be taken away
    /// here.
    /// </summary>
    public void AddPoints(long points)
    {
        if (points > 0)
        {
            Points += points;
            Changed?.Invoke();
        }
    }

    public double Bonus(Stat stat) =>
        stat switch
        {
            Stat.BuildSpeed => Spec.build,
            Stat.ResearchSpeed => Spec.research,
            _ => 0,
        };

    public void Load(BaseLayout? layout)
    {
        var save = layout?.vip ?? new VipSave();
        Points = Math.Max(0, save.points);
        Streak = Math.Max(0, save.streak);
        _checkInDay = save.day;
        _chestDay = save.chestDay;
    }

    public void WriteTo(BaseLayout layout)
    {
        // Such a state is saved as null, which Load reads back as zeros.
        var untouched = Points == 0 && _checkInDay == 0 && _chestDay == 0;
        layout.vip = untouched
            ? null
            : new VipSave
            {
                points = Points,
                streak = Streak,
                day = _checkInDay,
                chestDay = _chestDay,
            };
    }

    /// <summary>
    /// With a last check-in on day 10 and a streak of 4, day 11 gives 5 and day 12 gives 1. Day 0
    /// means never, so it continues no streak.
    /// </summary>
    private int StreakWithToday(long now) => _checkInDay != 0 && DayOf(now) == _checkInDay + 1 ? Streak + 1 : 1;
}
