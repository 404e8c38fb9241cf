/*
 * Checks two pure helpers of the events panel, the order of the tabs and the name of a day's tab,
 * with fixed times and no running game.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class EventTextTests
{
    /// <summary>Thursday 1 January 1970 ends at this second.</summary>
    private const long Midnight = GameDay.Seconds;

    [Fact]
    public void Running_events_come_by_kind_and_ended_ones_after_them_the_latest_first()
    {
        // At 100 the events 5, 4 and 2 still run and come as Daily, WeeklyRank, Weekly, whatever
        // their end. Event 3, ending at 100, and event 1, ending at 50, follow with the later end
        // first.
        EventView[] events =
        [
            new()
            {
                id = 1,
                kind = EventKind.Daily,
                endsAt = 50,
            },
            new()
            {
                id = 2,
                kind = EventKind.Weekly,
                endsAt = 200,
            },
            new()
            {
                id = 3,
                kind = EventKind.Weekly,
                endsAt = 100,
            },
            new()
            {
                id = 4,
                kind = EventKind.WeeklyRank,
                endsAt = 200,
            },
            new()
            {
                id = 5,
                kind = EventKind.Daily,
                endsAt = 300,
            },
        ];

        Assert.Equal([5, 4, 2, 3, 1], EventsPanel.InOrder(events, now: 100).Select(each => each.id));
    }

    [Theory]
    [InlineData("Orders", Midnight - 1, 0, "Today")]
    [InlineData("Orders", Midnight, 0, "Thursday")]
    [InlineData("Orders", Midnight, 14, "Friday")]
    [InlineData("Orders: Research ", Midnight, 0, "Research")]
    [InlineData("Orders:", Midnight, 0, "Orders:")]
    public void A_day_s_tab_is_named_by_its_theme_or_its_weekday_on_the_device(
        string name,
        long now,
        int zoneHours,
        string title
    )
    {
        // The day ends at the first second of Friday in UTC, yet its tab says Thursday, so the
        // weekday comes from a moment before the end; 14 hours further east that moment is already
        // Friday. A theme after the colon is trimmed and wins over the weekday, while an empty one
        // leaves the whole name.
        var day = new EventView
        {
            kind = EventKind.Daily,
            name = name,
            endsAt = Midnight,
        };

        Assert.Equal(
            title,
            Wording.In(Lang.English, () => EventsPanel.TabTitle(day, now, now, TimeSpan.FromHours(zoneHours)))
        );
    }
}
