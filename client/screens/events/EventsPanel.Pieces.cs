namespace Zarvikon.Game;

// The lines and blocks that the tabs' cards are made of.
public sealed partial class EventsPanel
{
    private Element AddCard(string? accent = null, string? className = null) =>
        ZvKit.Card(accent).WithClass(className).AddTo(_body);

    /// <summary>A card's first row: its picture and title, and whatever stands at the far end.</summary>
    private static Element Head(string icon, string? title, Element? end = null) =>
        ZvKit.Row(HudKit.Icon(icon), ZvKit.Label(title), ZvKit.Grow(), end).WithClass("zv-events__head");

    private static Element Spread(Element start, params ReadOnlySpan<Element?> end) =>
        ZvKit.Row(start, ZvKit.Grow()).WithChildren(end);

    /// <summary>The one fact that a card is about, set off in a band.</summary>
    private static Element Headline(string text, Element? value = null) =>
        Spread(HudKit.Text(text, "zv-events__heart-text"), value).WithClass("zv-events__heart");

    private static Label When(long time) => HudKit.Text(DayTime(time), "zv-invasion__when");

    private static Label About(string? text) => ZvKit.Hint(text).WithClass("zv-events__about");

    private static Label Warning(string text) => HudKit.Text(text, "zv-events__warn");

    private static Label SubHeading(string text) => HudKit.Text(text, "zv-events__sub");

    private static Label StateText(string text) => HudKit.Text(text, "zv-events__reward-state");

    private static Label NowTag() => ZvKit.Tag(L.T("الآن", "Now"), "good");

    private static Element Boosts(params ReadOnlySpan<Element?> tags) => ZvKit.Row(tags).WithClass("zv-events__boost");

    private static Element RuleList(params string[] rules) =>
        HudKit.Box("zv-duel__rules").WithChildren([.. rules.Select(About)]);

    private static Button Take(string text, Action? onClick, string? kind = "zv-btn--primary") =>
        ZvKit.Button(text, onClick, kind, "zv-btn--claim", "zv-events__take");

    /// <summary>The player's points, large, and a lesser figure or two at the far end.</summary>
    private static Element Totals(string label, long points, Element? aside)
    {
        var total = HudKit
            .Box("zv-events__total")
            .WithChildren(ZvKit.Hint(label), HudKit.Number(Points(points), "zv-events__points"));
        return Spread(total, aside?.WithClass("zv-events__total", "zv-events__total--rank"))
            .WithClass("zv-events__totals");
    }

    private static Element Aside(string label, string value, string? outOf = null)
    {
        var line = HudKit
            .Box("zv-events__rank-line")
            .WithChildren(
                HudKit.Number(value, "zv-events__rank"),
                outOf is null ? null : HudKit.Number(outOf, "zv-events__rank-of")
            );
        return HudKit.Box().WithChildren(ZvKit.Hint(label), line);
    }

    /// <summary>A bar that is full at the highest goal, with each goal marked under its place.</summary>
    private static Element GoalBar(double value, List<double> goals, Func<double, string> wording, string? tone = null)
    {
        double top = goals.Append(0).Max();
        var marks = HudKit.Box("zv-events__goals");
        foreach (double goal in goals)
        {
            var mark = HudKit.Number(wording(goal), "zv-events__goal", value >= goal ? "is-reached" : null);
            HudKit.SetFill(mark.AddTo(marks), top > 0 ? goal / top : 0);
        }
        var bar = ZvKit.Progress(top > 0 ? value / top : 0).WithClass(tone);
        return HudKit.Box("zv-events__bar").WithChildren(bar, marks);
    }

    /// <summary>Null when no tier asks for points.</summary>
    private static Element? PointsBar(long points, IEnumerable<EventRewardView> tiers)
    {
        List<double> goals = [.. tiers.Select(tier => tier.spec?.points ?? 0)];
        return goals.Exists(goal => goal > 0)
            ? GoalBar(points, goals, goal => EconomyText.Short((long)goal), "zv-progress--warn")
            : null;
    }

    /// <summary>A line of a ranking.</summary>
    /// <param name="placeClass">What the place's number is: a rank in a group or a line of a table.</param>
    private static Element Place(
        int place,
        string placeClass,
        string? name,
        bool mine,
        params ReadOnlySpan<Element?> score
    )
    {
        var row = ZvKit
            .RankRow(place, mine, HudKit.Text(name, "zv-rank__name", "zv-events__place-name"))
            .WithChildren(score)
            .WithClass("zv-events__place");
        row.Children[0].AddClass(placeClass);
        return row;
    }

    private static Label Score(long points) =>
        HudKit.Number(EconomyText.Short(points), "zv-rank__score", "zv-events__place-points");
}
