/*
 * Small builders that the alliance pages put together into cards, rows, bars and tags. The larger
 * ones use the smaller: Empty is a RowCard with an IconBox and a TextColumn, Summary wraps a
 * QuickRow, and Meter holds a Bar. They are static and keep no state, except that RefreshButton
 * needs the panel itself to send its request through Ask. A change to a class name or to the order
 * of children here reaches every page that uses the piece.
 */
namespace Zarvikon.Game;

// The pieces that the pages are made of.
public sealed partial class AlliancePanel
{
    private static string ListSeparator => L.T("، ", ", ");

    public static Label RankTag(int rank)
    {
        // The ranks are compared for equality: the leader's gets "warn", the officer's keeps the
        // plain tag with no extra kind, and any other rank is muted.
        string? kind =
            rank == Rules.leaderRank ? "warn"
            : rank == Rules.officerRank ? null
            : "muted";
        return ZvKit.Tag(RankName(rank), kind).WithClass("zv-alliance__rank");
    }

    private static string OutOf(long count, long most) => L.T($"{count} من {most}", $"{count} of {most}");

    /// <summary>
    /// Like OutOf, but with both numbers shortened, for amounts that may grow long.
    /// </summary>
    private static string ShortOutOf(long count, long most) =>
        EconomyText.Short(count) + L.T(" من ", " of ") + EconomyText.Short(most);

    private static Element IconBox(string icon, string? tone = null) =>
        ZvKit.IconBox(HudKit.Icon(icon), "st-ally__icon", tone is null ? null : "st-ally__icon--" + tone);

    private static Label TagBox(string tag) => HudKit.Text(tag, "zv-alliance__tagbox").LeftToRight();

    private static Element TextColumn(params ReadOnlySpan<Element?> lines) =>
        HudKit.Box("zv-alliance__text").WithChildren(lines);

    /// <summary>A name with its tags, which move below it when it is long.</summary>
    /// <summary>A name that a player chose, laid out apart, with any words of the game's after it.</summary>
    private static Element NameRow(string? name, params ReadOnlySpan<Element?> tags) => NameRow(name, "", tags);

    private static Element NameRow(string? name, string after, params ReadOnlySpan<Element?> tags)
    {
        var label = HudKit.Text(null, "zv-label");
        // Only the name is passed to Isolate.Whole, so the game's own words in "after" stay
        // outside the isolated part. A null name counts as empty and leaves just those words.
        label.SetText((name ?? "") + after, null, Isolate.Whole(name ?? ""));
        return ZvKit.Row(label).WithClass("zv-alliance__name").WithChildren(tags);
    }

    /// <summary>A card of one row: usually a picture, a text column and a button.</summary>
    private static Element RowCard(params ReadOnlySpan<Element?> parts) => ZvKit.Card().WithChildren(ZvKit.Row(parts));

    /// <summary>
    /// The value must stay the first child and a Label: ClockedCell casts Children[0] to reach the
    /// text that it updates with the clock.
    /// </summary>
    private static Element QuickCell(string value, string caption, string? tone = null) =>
        HudKit
            .Box("st-site__cell")
            .WithChildren(HudKit.Text(value, "st-site__value", tone), HudKit.Text(caption, "st-site__caption"));

    private static Element QuickRow(params ReadOnlySpan<Element> cells)
    {
        // The row starts without children, so the first cell gets null in place of a divider and
        // each later one gets a divider before it. Three cells make two dividers.
        var row = ZvKit.Row().WithClass("st-ally__quick");
        foreach (var cell in cells)
            row.Add(row.Children.Count > 0 ? HudKit.Box("st-site__divider") : null, cell);
        return row;
    }

    private static Element Summary(params ReadOnlySpan<Element> cells) =>
        ZvKit.Card().WithClass("st-ally__summary").WithChildren(QuickRow(cells));

    /// <summary>
    /// The growing spacer sits between the title and the end piece and pushes that piece to the far
    /// side.
    /// </summary>
    private static Element Head(string title, Element? end = null) =>
        ZvKit.Row(ZvKit.Label(title), ZvKit.Grow(), end).WithClass("zv-alliance__head");

    private static Element Empty(string icon, string text) =>
        RowCard(IconBox(icon, "muted"), TextColumn(ZvKit.Hint(text))).WithClass("st-ally__empty");

    private static Label Note(string text) => ZvKit.Hint(text).WithClass("st-ally__note");

    /// <summary>A captioned bar with its count.</summary>
    private static Element Meter(string caption, long count, long most, string? barClass = null) =>
        ZvKit
            .Row(
                ZvKit.Hint(caption),
                Bar(count, most).WithClass("zv-alliance__help-bar", barClass),
                HudKit.Number($"{EconomyText.Short(count)}/{EconomyText.Short(most)}", "zv-alliance__count")
            )
            .WithClass("zv-alliance__help-row");

    /// <summary>
    /// The cast keeps the fraction, so 3 of 4 gives 0.75 where whole-number division would give 0.
    /// A limit of 0 or less gives an empty bar and avoids dividing by zero.
    /// </summary>
    private static Element Bar(long count, long most) => ZvKit.Progress(most > 0 ? (double)count / most : 0);

    private static Button Danger(string text, Action onClick) => ZvKit.Button(text, onClick, "zv-btn--danger");

    /// <summary>
    /// Hands back the same button, so it can be enabled or disabled in the middle of a list of
    /// children.
    /// </summary>
    private static Button EnabledIf(bool enabled, Button button)
    {
        button.Enabled = enabled;
        return button;
    }

    /// <summary>
    /// The click only sends the operation. Ask shows a toast if there is no connection, and the
    /// answer goes through OnAnswer like any other.
    /// </summary>
    private Button RefreshButton(string text, string op) =>
        ZvKit.Button(text, () => Ask(op), "zv-btn--quiet", "zv-btn--small");
}
