namespace Zarvikon.Platform;

/// <summary>
/// Layout asks each element three things, in this order, and remembers the answers: how wide its content could be,
/// how high that is at a given width, and to take a box. All sizes are those of the border box.
/// </summary>
internal static class BoxLayout
{
    /// <summary>From the content alone, whatever width the element's style gives it.</summary>
    public static WidthRange ContentWidths(Element element) => element.Layout.Widths ??= MeasureWidths(element);

    /// <summary>
    /// As wide as the content, and narrower where it can wrap to stay within <paramref name="room"/>.
    /// </summary>
    public static float FittingWidth(Element element, float room)
    {
        var widths = ContentWidths(element);
        return Math.Min(widths.Max, Math.Max(widths.Min, room));
    }

    /// <summary>From the content alone, whatever height the element's style gives it.</summary>
    public static float ContentHeight(Element element, float width)
    {
        if (element.Layout.Measured is { } measured && measured.Width == width)
            return measured.Height;

        var frame = element.Resolved.Frame;
        float height = element.MeasureOwnHeight(width - frame.Horizontal);
        if (!element.ChildSpan.IsEmpty)
            height = Math.Max(height, FlexLayout.Measure(element, width - frame.Horizontal));
        element.Layout.Measured = (width, height + frame.Vertical);
        return height + frame.Vertical;
    }

    public static void Arrange(Element element, Rect box, bool definiteHeight)
    {
        ref var state = ref element.Layout;
        bool reflows = state.NeedsArranging || state.Box.Size != box.Size || state.HasDefiniteHeight != definiteHeight;
        state.Box = box;
        if (!reflows && !state.HasWorkBelow)
            return;

        state.HasDefiniteHeight = definiteHeight;
        state.NeedsArranging = false;
        state.HasWorkBelow = false;
        if (reflows && !element.ChildSpan.IsEmpty)
            FlexLayout.Arrange(element);
        foreach (var child in element.ChildSpan)
        {
            if (child.Resolved.IsInFlow)
                Arrange(child, child.Bounds, child.Layout.HasDefiniteHeight);
            else if (child.Resolved.IsDisplayed)
                AbsoluteLayout.Arrange(child, element);
        }
        element.OnArranged();
    }

    private static WidthRange MeasureWidths(Element element)
    {
        var style = element.Resolved;
        var (min, max) = element.MeasureOwnWidths();
        float gap = 0;
        foreach (var child in element.ChildSpan)
        {
            if (!child.Resolved.IsInFlow)
                continue;
            var claim = ClaimOf(child);
            min = style.IsRow && !style.Wraps ? min + gap + claim.Min : Math.Max(min, claim.Min);
            max = style.IsRow ? max + gap + claim.Max : Math.Max(max, claim.Max);
            gap = style.ColumnGap;
        }

        // What clips or scrolls can do with no room at all.
        float frame = style.Frame.Horizontal;
        return new WidthRange(element.ClipsChildren ? frame : min + frame, max + frame);
    }

    /// <summary>The room that a child asks of its parent, margins included.</summary>
    private static WidthRange ClaimOf(Element child)
    {
        var style = child.Resolved;
        var limits = Limits.OfWidth(style, parentWidth: null);
        var (min, max) = style.Width.Of(null) is { } width ? new WidthRange(width, width) : ContentWidths(child);
        float margins = style.Margin.Horizontal;
        return new WidthRange(limits.Clamp(min) + margins, limits.Clamp(max) + margins);
    }
}
