/*
 * Checks how a moment in time becomes a weekday, a season week, a four-hour slot and the boost of
 * that slot's theme. Calendar weeks start on Monday, while season weeks count from the season's
 * own first day, so the two need not line up. Slots are worked out from the rules' theme list and
 * duel days, and the boost then follows the slot at a given time. Tests that change those rules do
 * so on their own EventRules, since xUnit builds the class anew for each case.
 */
using static Zarvikon.Core.Tests.Commanders;

namespace Zarvikon.Core.Tests;

public class EventCalendarTests
{
    private readonly EventRules _rules = new();

    /// <summary>
    /// Sunday is weekday 0 yet still belongs to the Monday before it. Times just below zero are
    /// read as day zero, a Thursday, whose Monday lies three days earlier.
    /// </summary>
    [Theory]
    [InlineData(-5, 4, -3 * Day)]
    [InlineData(Monday, 1, Monday)]
    [InlineData(Monday + Week - 1, 0, Monday)]
    public void Calendar_weeks_run_from_Monday(long time, int weekday, long monday) =>
        Assert.Equal((weekday, monday), (EventRules.Weekday(time), EventRules.Monday(time)));

    /// <summary>
    /// With seasons of 10 days the second one starts on day 10 and its second week on day 17, so
    /// day 18 gives 17. A time before the first season gives the first start.
    /// </summary>
    [Theory]
    [InlineData(56, -1, 0)]
    [InlineData(56, 8 * Week + Day, 8 * Week)]
    [InlineData(10, 18 * Day, 17 * Day)]
    public void Season_weeks_run_from_the_start_of_their_season(int seasonDays, long sinceFirst, long weekStart)
    {
        const long first = Monday + 2 * Day;
        _rules.seasonDays = seasonDays;

        Assert.Equal(first + weekStart, _rules.WeekStart(first, first + sinceFirst));
    }

    [Theory]
    [InlineData(0, "rust gather train research gather build")]
    [InlineData(5, "build gather rust train research rust")]
    [InlineData(6, "rust train research build train gather")]
    public void The_days_theme_comes_twice_in_a_pattern_that_moves_daily(int day, string themes)
    {
        var midnight = Monday + day * Day;
        var expected = themes.Split(' ').Select(theme => "daily_" + theme).ToList();

        Assert.Equal(expected, _rules.SlotsOf(midnight + 13 * Hour));
        // Slot n is asked for in its last second, n × 4 hours − 1, so a slot that ends too early
        // would show.
        Assert.Equal(
            expected,
            Enumerable.Range(1, 6).Select(slot => _rules.SlotAt(Monday, midnight + slot * 4 * Hour - 1))
        );
    }

    [Theory]
    [InlineData("a", "a a a a a a")]
    [InlineData("a b", "a b a a b a")]
    [InlineData("a b c", "c b a c b a")]
    public void Few_themes_and_no_duel_days_still_fill_a_day(string themes, string slots)
    {
        _rules.slotThemes = [.. themes.Split(' ')];
        _rules.duelDays = [];

        Assert.Equal(slots.Split(' '), _rules.SlotsOf(Monday));
    }

    /// <summary>
    /// One hour into Monday the rust slot is still running, so its start lies in the past. An
    /// unknown theme gives 0, which callers must not take for a time.
    /// </summary>
    [Theory]
    [InlineData("daily_rust", Monday)]
    [InlineData("daily_build", Monday + 20 * Hour)]
    [InlineData("no_such_theme", 0)]
    public void The_next_slot_of_a_theme_may_be_the_current_one(string theme, long start) =>
        Assert.Equal(start, _rules.NextSlotOf(theme, Monday + Hour));

    [Fact]
    public void Without_themes_there_is_no_slot_to_find()
    {
        _rules.slotThemes = [];

        Assert.Empty(_rules.SlotsOf(Monday));
        Assert.All(["daily_rust", ""], theme => Assert.Equal(0, _rules.NextSlotOf(theme, Monday)));
    }

    /// <summary>
    /// At hours 0, 4 and 20 Monday's slots are rust, gather and build. A first season of 0 means
    /// none is set, and one that starts tomorrow gives no boost yet.
    /// </summary>
    [Theory]
    [InlineData(Monday, 0, 0, 0, 0.15)]
    [InlineData(Monday, 4, 0, 0.15, 0)]
    [InlineData(Monday, 20, 0.05, 0, 0)]
    [InlineData(0, 20, 0, 0, 0)]
    [InlineData(Monday + Day, 20, 0, 0, 0)]
    public void The_slots_theme_boosts_its_work_once_the_first_season_has_begun(
        long first,
        int hour,
        double build,
        double gather,
        double salvage
    )
    {
        var boost = new DayBoost(_rules) { At = Monday + hour * Hour };
        boost.Set(first);

        Assert.Equal(
            (build, gather, salvage),
            (boost.Bonus(Stat.BuildSpeed), boost.Gather(boost.At), boost.Salvage(boost.At))
        );
    }

    [Fact]
    public void Featured_heroes_take_turns_by_week() =>
        Assert.Equal(["bastion", "bastion", "conductor", "bastion"], new[] { 0, 1, 6, 7 }.Select(_rules.Featured));
}
