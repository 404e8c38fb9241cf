/*
 * Shows the duel day by day: a card for today's theme and a list of all days with their outcome.
 * Each DuelDayView carries only its start, and its end is taken as one GameDay later. From that
 * and the clock DuelDay decides whether a day is coming, current or finished, and how much of its
 * row to build. BuildDuelToday borrows the slot cards' ThemeHead and Theme, so both kinds of theme
 * look alike.
 */
namespace Zarvikon.Game;

public sealed partial class EventsPanel
{
    private void BuildDuelToday(DuelDayView today)
    {
        string worth =
            today.worth > 1
                ? L.T("الفوز باليوم: نقطتا نصر", "Winning the day: 2 victory points")
                : L.T("الفوز باليوم: نقطة نصر", "Winning the day: 1 victory point");
        // Added below for every theme except combat, which has no slot in the Daily Orders.
        string twice = L.T("يتكرر مرتين في فترات أوامر اليوم", "Comes twice in the Daily Orders slots");
        AddCard("ally", "zv-slots")
            .Add(
                ThemeHead(L.T("موضوع المبارزة اليوم", "Today's Duel theme"), today.startsAt + GameDay.Seconds),
                Theme(today.theme, DuelText.Theme(today.theme), DuelText.About(today.theme)),
                Boosts(ZvKit.Tag(worth, "good"), today.theme == DuelRules.Combat ? null : ZvKit.Tag(twice))
            );
    }

    private void BuildDuelDays(DuelMessage duel) =>
        AddCard()
            .WithChildren(Head("timer", L.T("أيام المبارزة", "Duel days"), ZvKit.Hint(PhoneTime)))
            .AddRange(duel.days.Select(day => DuelDay(day, duel.HasRival)));

    private static Element DuelDay(DuelDayView day, bool hasRival)
    {
        bool coming = Now < day.startsAt;
        // A day starting at s is current from s up to, but not including, s + GameDay.Seconds.
        bool current = !coming && Now < day.startsAt + GameDay.Seconds;
        // The order of the arms matters. Time comes first, so the winner is read only for a
        // finished day, and the test for a rival comes next, so a bye week says "Ended" and not
        // "Draw". Any winner code other than Won and Lost is a draw.
        var mark = day.winner switch
        {
            _ when current => NowTag(),
            _ when coming => StateText(L.T("لم يبدأ", "Not started")),
            _ when !hasRival => StateText(Ended),
            DuelRules.Won => ZvKit.Tag(L.T("لكم", "Yours"), "good"),
            DuelRules.Lost => ZvKit.Tag(L.T("لهم", "Theirs"), "bad"),
            _ => ZvKit.Tag(L.T("تعادل", "Draw")),
        };
        var title = ZvKit.Row(
            HudKit.Icon(ThemeIcon(day.theme)),
            HudKit.Text(DuelText.Theme(day.theme), "zv-duel__day-name"),
            HudKit.Text(DayTime(day.startsAt), "zv-duel__day-when"),
            day.worth > 1 ? ZvKit.Tag(L.T("نقطتان", "2 points")) : null,
            ZvKit.Grow(),
            mark
        );
        var box = HudKit.Box("zv-duel__day", current ? "is-now" : null, coming ? "is-next" : null).WithChildren(title);
        // Nothing has been scored yet, so the title is the whole row.
        if (coming)
            return box;

        var scores = ZvKit
            .Row(DayScore(YourAlliance, day.mine, "zv-duel__day-points--mine"))
            .WithClass("zv-duel__day-scores")
            .AddTo(box);
        // A bye week shows only the alliance's own points, with no opposing score or bar.
        if (!hasRival)
            return box;

        scores.Add(ZvKit.Grow());
        scores.Add(DayScore(Rival, day.theirs, "zv-duel__day-points--theirs"));
        // The check avoids dividing by zero on a day without points. The cast makes the division
        // fractional: 300 against 100 fills 0.75 of the bar, where whole numbers would give 0.
        if (day.mine + day.theirs > 0)
            box.Add(ZvKit.Progress((double)day.mine / (day.mine + day.theirs)).WithClass("zv-duel__day-bar"));
        return box;
    }

    private static Element[] DayScore(string side, long points, string kind) =>
        [HudKit.Text(side, "zv-duel__day-side"), HudKit.Number(Points(points), "zv-duel__day-points", kind)];
}
