using System.Text;

namespace Zarvikon.Platform;

public enum UiFlawKind
{
    /// <summary>A text does not fit its label, or a box around it cuts it off.</summary>
    ClippedText,
    TextOffPanel,

    /// <summary>A text ends in an ellipsis, as may well be meant.</summary>
    ShortenedText,

    /// <summary>A text too small to read at ease in a desktop window: under <see cref="UiInspector.LeastTextPixels"/>.</summary>
    SmallText,

    /// <summary>A text of several lines scrolled so far that its first line is hidden: it seems to start mid-sentence.</summary>
    OpensMidway,
    MissingGlyph,
    MissingPicture,

    /// <summary>Two tags, such as markers over a scene, cover each other.</summary>
    Overlapping,

    /// <summary>A tag lies under a control, or a control under it.</summary>
    UnderControl,

    /// <summary>A tag or a passing message is cut by the edge of the screen.</summary>
    OffScreen,

    /// <summary>
    /// A passing message or icon covers a control, a title, or a text that is being read; or a message lies over what
    /// can be tapped in the scene.
    /// </summary>
    Covering,

    /// <summary>What the player has chosen in the scene is off the screen, or under the HUD or a sheet.</summary>
    OutOfView,
}

/// <summary>
/// Something on show that a player would take for a fault. The subject is the text or the picture's name, and the
/// other is what the element is in the way of, when the fault lies between two.
/// </summary>
public sealed record UiFlaw(UiFlawKind Kind, Element Element, string Subject, string? Other = null)
{
    public override string ToString() =>
        $"{Kind}: \"{Subject}\" in {Element.Parent} > {Element}" + (Other is null ? "" : $" and \"{Other}\"");
}

/// <summary>Reads a laid-out tree as a player would see it. It needs no graphics.</summary>
public static class UiInspector
{
    /// <summary>The least height of a text, in real pixels, in a window no taller than wide.</summary>
    public const float LeastTextPixels = 12;

    private const float Slack = 2;

    /// <summary>The elements that are displayed, visible and not faded out, from back to front.</summary>
    public static IEnumerable<Element> Shown(Element top)
    {
        if (!top.IsDisplayed || top.Resolved.Opacity <= 0)
            return [];
        var below = top.Children.SelectMany(Shown);
        return top.Resolved.Visible ? below.Prepend(top) : below;
    }

    /// <summary>
    /// A label's characters in the order in which its lines draw them, from left to right, a line at a time; the
    /// marks of direction, which draw nothing, are left out.
    /// </summary>
    public static string DrawnText(Label label)
    {
        var codePoints = label.LaidOutText.EnumerateRunes().ToArray();
        var drawn = new StringBuilder();
        foreach (var line in label.Placed.Shaped.Lines)
        {
            if (drawn.Length > 0)
                drawn.Append('\n');
            foreach (var cluster in line.Clusters.Where(cluster => cluster.Width > 0))
            {
                var inside = codePoints[cluster.Start..Math.Min(cluster.End, codePoints.Length)];
                if (cluster.IsRightToLeft)
                    Array.Reverse(inside);
                foreach (
                    var rune in inside.Where(rune =>
                        UnicodeBidi.ClassOf(rune.Value) is not (>= BidiClass.LRE and <= BidiClass.PDI or BidiClass.BN)
                    )
                )
                    drawn.Append(rune);
            }
        }
        return drawn.ToString();
    }

    /// <summary>The part of an element that the boxes around it that clip leave in view, or null when none is.</summary>
    public static Rect? InView(Element element)
    {
        var box = element.WorldBounds;
        foreach (var clip in element.SelfAndAncestors().Skip(1).Where(each => each.ClipsChildren))
            box = box.Intersect(clip.WorldBounds);
        return box.IsEmpty ? null : box;
    }

    /// <summary>
    /// Fills the list with what <see cref="Shown"/> gives that is in view, each with its part in view, as
    /// <see cref="InView"/> finds it; it makes no garbage, for those who look every frame.
    /// </summary>
    public static void ShownInView(Element top, List<(Element Element, Rect Box)> into)
    {
        into.Clear();
        if (top.IsDisplayed)
            AddShownInView(top, ClipAbove(top), into);
    }

    private static Rect? ClipAbove(Element element)
    {
        Rect? clip = null;
        for (var above = element.Parent; above is not null; above = above.Parent)
        {
            if (above.ClipsChildren)
                clip = clip is { } inner ? inner.Intersect(above.WorldBounds) : above.WorldBounds;
        }
        return clip;
    }

    private static void AddShownInView(Element element, Rect? clip, List<(Element, Rect)> into)
    {
        if (!element.Styling.IsShown || element.Resolved.Opacity <= 0)
            return;
        var bounds = element.WorldBounds;
        var box = clip is { } around ? bounds.Intersect(around) : bounds;
        if (element.Resolved.Visible && !box.IsEmpty)
            into.Add((element, box));
        if (element.ClipsChildren)
            clip = clip is { } outer ? bounds.Intersect(outer) : bounds;
        var children = element.Children;
        for (int i = 0; i < children.Count; i++)
            AddShownInView(children[i], clip, into);
    }

    /// <summary>How high a label's letters are drawn, in real pixels: its font size at the window's scale and its own.</summary>
    public static float TextPixels(Label label)
    {
        var matrix = label.ToPanelMatrix();
        float scale = new Vector2(matrix.M21, matrix.M22).Length();
        return label.Resolved.FontSize * scale * (label.Root?.PixelsPerUnit ?? 1);
    }

    /// <summary>The smallest text on show, or null when there is none.</summary>
    public static (float Pixels, Label Label)? SmallestText(UiRoot root)
    {
        root.Refresh();
        (float Pixels, Label Label)? smallest = null;
        foreach (var label in Shown(root).OfType<Label>().Where(IsReadable))
        {
            float pixels = TextPixels(label);
            if (smallest is not { } least || pixels < least.Pixels)
                smallest = (pixels, label);
        }
        return smallest;
    }

    public static IEnumerable<UiFlaw> Flaws(UiRoot root)
    {
        root.Refresh();
        foreach (var element in Shown(root))
        {
            if (element.Resolved.Picture is { IsMissing: true, Name: { } name })
                yield return new UiFlaw(UiFlawKind.MissingPicture, element, name);
            if (element is not Label { Text.Length: > 0 } label)
                continue;
            if (FlawOf(label) is { } kind)
                yield return new UiFlaw(kind, label, label.Text);
            if (!IsReadable(label))
                continue;

            // A phone's layout keeps the scale that it was drawn for; a desktop window is read from further away.
            if (root.IsLandscape && TextPixels(label) < LeastTextPixels)
                yield return new UiFlaw(UiFlawKind.SmallText, label, label.Text, $"{TextPixels(label):0.#} px");
            if (OpensMidway(label))
                yield return new UiFlaw(UiFlawKind.OpensMidway, label, label.Text);
        }
    }

    private static bool IsReadable(Label label) => label.Text.Length > 0 && InView(label) is not null;

    /// <summary>Whether a scroll view shows a text of several lines from below its first line.</summary>
    private static bool OpensMidway(Label label)
    {
        var text = label.Placed;
        if (
            text.Shaped.Lines.Length < 2
            || label.SelfAndAncestors().OfType<ScrollView>().FirstOrDefault() is not { Horizontal: false } view
        )
            return false;

        // A list read from its end, as a chat opens at its newest line, is read upwards from there.
        if (view.ReadsFromEnd && view.Offset >= view.MaxOffset - 0.5f)
            return false;
        var toPanel = label.ToPanelMatrix();
        float top = view.WorldBounds.Y;
        var first = text.LineBounds(0).Transformed(toPanel);
        var last = text.LineBounds(text.Shaped.Lines.Length - 1).Transformed(toPanel);

        // A line is lost once more than half of it is; the text opens midway when one is lost and another is not.
        return label.WorldBounds.Y < top && Middle(first) < top && Middle(last) > top;

        static float Middle(Rect line) => line.Y + line.Height / 2;
    }

    private static UiFlawKind? FlawOf(Label label)
    {
        var text = label.Placed;
        if (text.Shaped.HasMissingGlyphs)
            return UiFlawKind.MissingGlyph;

        // Letters leave some of their line's height empty, above and below.
        float spare = Math.Max(text.Style.LineHeight - text.Style.FontSize, 0) / 2;
        var letters = text.Bounds.Inside(new Edges(spare, 0, spare, 0));
        return Overflow(label, letters) ?? (text.Shaped.IsShortened ? UiFlawKind.ShortenedText : null);
    }

    private static UiFlawKind? Overflow(Label label, Rect letters)
    {
        for (Element element = label; ; element = element.Parent)
        {
            var box = element.LocalRect;

            // What lies along a scroll view's axis can be brought into view.
            if (element is ScrollView view)
                letters = view.Horizontal ? letters with { X = 0, Width = 1 } : letters with { Y = 0, Height = 1 };
            bool sticksOut =
                letters.Union(box.Grown(Slack)) is var both && (both.Size - box.Grown(Slack).Size).Length() > 0.1f;
            if (element.Parent is null)
                return sticksOut && !IsPlacedByCode(label) ? UiFlawKind.TextOffPanel : null;
            if (
                sticksOut
                && (element == label || element.ClipsChildren || (element is Button && IsInFlowOf(element, label)))
            )
                return UiFlawKind.ClippedText;
            letters = letters.Transformed(element.ToParentMatrix());
        }
    }

    // What code moves about, such as a marker that follows the scene, may well leave the panel.
    private static bool IsPlacedByCode(Element element) =>
        element.SelfAndAncestors().Any(each => each.Style is { Left: not null, Top: not null });

    private static bool IsInFlowOf(Element ancestor, Element element) =>
        element.SelfAndAncestors().TakeWhile(between => between != ancestor).All(between => between.Resolved.IsInFlow);
}
