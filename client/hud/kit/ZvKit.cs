using System.Globalization;

namespace Zarvikon.Game;

/// <summary>The parts that sheets are made of.</summary>
public static class ZvKit
{
    private const int LargestBadgeCount = 99;

    /// <param name="accent">"ally", "enemy", "warn" or "good".</param>
    public static Element Card(string? accent = null) =>
        HudKit.Box("zv-card", accent is null ? null : "zv-card--" + accent);

    /// <param name="kind">"good", "warn", "bad" or "muted".</param>
    public static Label Tag(string? text, string? kind = null) =>
        HudKit.Text(text, "zv-tag", kind is null ? null : "zv-tag--" + kind);

    public static Button Button(string? text, Action? onClick, params ReadOnlySpan<string?> classes) =>
        new Button(text, onClick, "zv-btn").WithClass(classes);

    public static Button Primary(string? text, Action? onClick) => Button(text, onClick, "zv-btn--primary");

    /// <summary>A count on the corner of its parent, hidden at 0.</summary>
    public static Label Badge(int count)
    {
        var badge = HudKit.Text("", "zv-badge").LeftToRight();
        SetBadge(badge, count);
        return badge;
    }

    public static void SetBadge(Label badge, int count)
    {
        badge.Text = count > LargestBadgeCount ? "99+" : count.ToString(CultureInfo.InvariantCulture);
        badge.SetClass("hidden", count <= 0);
    }

    public static Label Label(string? text) => HudKit.Text(text, "zv-label");

    public static Label Hint(string? text) => HudKit.Text(text, "zv-hint");

    public static Label Value(string? text) => HudKit.Text(text, "zv-value").LeftToRight();

    public static Element Row(params ReadOnlySpan<Element?> children) => HudKit.Box("zv-row").WithChildren(children);

    /// <summary>A spacer that takes what is left of a row.</summary>
    public static Element Grow() => HudKit.Box("zv-grow");

    /// <summary>The framed picture that leads a row. It takes its colour from the row's --tint.</summary>
    public static Element IconBox(Element icon, params ReadOnlySpan<string?> classes) =>
        HudKit.Box("zv-icon-box").WithClass(classes).WithChildren(icon);

    /// <summary>What stands in for a list that is empty or out of reach.</summary>
    public static Element Empty(string icon, string? title, string? hint = null) =>
        HudKit
            .Box("zv-empty")
            .WithChildren(
                HudKit.Box("zv-empty__art").WithChildren(HudKit.Icon(icon)),
                title is null ? null : Label(title),
                hint is null ? null : Hint(hint)
            );

    /// <summary>A line of a ranking; the first three places wear medals.</summary>
    public static Element RankRow(int place, bool mine, params ReadOnlySpan<Element?> cells)
    {
        string? medal = place switch
        {
            1 => "is-gold",
            2 => "is-silver",
            3 => "is-bronze",
            _ => null,
        };
        return HudKit
            .Box("zv-rank", medal, mine ? "is-me" : null)
            .WithChildren(HudKit.Number($"{place}", "zv-rank__place"))
            .WithChildren(cells);
    }

    public static Button Close(Action? onClick) =>
        new Button("", onClick, "zv-close").WithChildren(
            HudKit.Box("zv-close__bar"),
            HudKit.Box("zv-close__bar", "zv-close__bar--back")
        );

    public static Element Cost(string icon, string amount, bool missing = false) =>
        HudKit
            .Box("zv-cost", missing ? "is-missing" : null)
            .WithChildren(HudKit.Icon(icon), HudKit.Text(amount, "zv-cost__amount").LeftToRight());

    public static Element Progress(double value)
    {
        var bar = HudKit.Box("zv-progress").WithChildren(HudKit.Box("zv-progress__fill"));
        SetProgress(bar, value);
        return bar;
    }

    public static void SetProgress(Element bar, double value) =>
        HudKit.SetFill(bar.Children[0], Math.Clamp(value, 0, 1));

    /// <summary>An on/off switch. Its class "is-on" is its only state.</summary>
    public static Button Switch(bool on, Action<bool>? onChange)
    {
        var toggle = new Button("", null, "zv-switch", on ? "is-on" : null) { HudKit.Box("zv-switch__knob") };
        return toggle.OnClick(() =>
        {
            bool turnedOn = !toggle.HasClass("is-on");
            toggle.SetClass("is-on", turnedOn);
            onChange?.Invoke(turnedOn);
        });
    }
}
