/*
 * Shows the player's day streak: a card with the count, a row of dots and a hint, then one card
 * per streak reward. BuildStreak does nothing without rewards, and StreakDots depends on that,
 * since it takes the maximum of their days.
 */
namespace Zarvikon.Game;

public sealed partial class EventsPanel
{
    private const int MostStreakDots = 14;

    private void BuildStreak(StreakView? streak)
    {
        // The pattern fails for a null streak as well as for an empty reward list.
        if (streak is not { rewards.Count: > 0 })
            return;

        string hint = streak.today
            ? L.T("سُجّل اليوم: عد غداً لتطول السلسلة", "Today is counted: come back tomorrow to extend the streak")
            : L.T(
                "اجمع أول هدف في أوامر اليوم ليُحسب هذا اليوم",
                "Reach the first goal in Daily Orders to count today"
            );
        AddCard()
            .Add(
                Head("history", L.T("سلسلة الأيام", "Day Streak"), HudKit.Number($"{streak.days}", "st-streak__count")),
                StreakDots(streak),
                About(hint)
            );
        foreach (var row in TierRows(streak.rewards, EventOps.Streak))
            AddCard(className: "st-streak__reward").Add(row);
    }

    private static Element StreakDots(StreakView streak)
    {
        var dots = HudKit.Box("zv-events__dots");
        // A tier without a spec becomes day 0, which marks no dot because the dots start at 1.
        var prizeDays = streak.rewards.Select(tier => tier.spec?.days ?? 0).ToHashSet();
        int lastDay = prizeDays.Max();
        // Too many days for a row of dots: the box is returned empty and the card keeps its count
        // and hint.
        if (lastDay > MostStreakDots)
            return dots;

        // With a streak of 3 and prizes on days 3 and 7 there are seven dots: 1 to 3 are done, 3
        // and 7 are prizes.
        for (int day = 1; day <= lastDay; day++)
        {
            HudKit
                .Box("zv-events__dot")
                .WithClassIf(streak.days >= day, "is-done")
                .WithClassIf(prizeDays.Contains(day), "is-prize")
                .WithChildren(HudKit.Number($"{day}", "st-streak__day"))
                .AddTo(dots);
        }
        return dots;
    }
}
