/*
 * ItemFor turns a child into a FlexItem with its margins, limits, flex factors and starting size,
 * from which lines are broken and room is shared out. StartInRow and StartInColumn each set the
 * limits and return the basis. A column settles the width here, since the height follows from it;
 * a row leaves the height to SizeLine, when the width is final. The constructor calls ItemFor, so
 * the fields read here must be set before that.
 */
namespace Zarvikon.Platform;

// The size that each child starts from.
internal readonly ref partial struct FlexLayout
{
    private FlexItem ItemFor(Element child)
    {
        var style = child.Resolved;
        var item = new FlexItem
        {
            Element = child,
            MainMargins = _axes.MainMargins(style),
            CrossMargins = _axes.CrossMargins(style),
            MainFrame = _axes.IsRow ? style.Frame.Horizontal : style.Frame.Vertical,
            Align = style.AlignIn(_style),
            Grow = style[Property.FlexGrow].Number,
            Shrink = ShrinkOf(style),
        };
        var crossSize = _axes.IsRow ? style.Height : style.Width;
        // An auto margin takes the spare room across, which leaves nothing to stretch into.
        item.Stretches = item.Align == Align.Stretch && crossSize.IsAuto && item.CrossMargins.AutoCount == 0;

        // This call also sets MainLimits, so it must come before the clamp below. A basis of 0
        // with a frame of 16 starts at 16.
        item.Basis = Math.Max(_axes.IsRow ? StartInRow(ref item) : StartInColumn(ref item), item.MainFrame);
        item.Main = item.MainLimits.Clamp(item.Basis);
        return item;
    }

    /// <summary>
    /// Unless told to, only what is as wide as its content, or a per cent, gives way, and only in a row.
    /// </summary>
    private float ShrinkOf(ComputedStyle style)
    {
        // Content that scrolls keeps its size and overflows instead.
        if (_scrolls)
            return 0;
        return style[Property.FlexShrink].Length.Of(null)
            ?? (_axes.IsRow && style.Width.Unit != LengthUnit.Units ? 1 : 0);
    }

    private float StartInRow(ref FlexItem item)
    {
        var style = item.Element.Resolved;
        float? width = style.Width.Of(_width);
        var limits = Limits.OfWidth(style, _width);
        if (style[Property.MinWidth].Length.IsAuto)
        {
            // An auto minimum keeps the item from shrinking below its content, but asks no more
            // than its own width or maximum: content of 80 needs 50 if the width is 50, and 60 if
            // only a maximum of 60 is set.
            float needed = Math.Min(BoxLayout.ContentWidths(item.Element).Min, width ?? float.PositiveInfinity);
            limits = limits with { Min = limits.Clamp(needed) };
        }

        item.MainLimits = limits;
        item.CrossLimits = Limits.OfHeight(style, _definiteHeight);
        // A stretched item gets its height from the line, so heights in per cent inside it have
        // something to refer to.
        item.HasDefiniteHeight = item.Stretches || style.Height.Of(_definiteHeight) is not null;
        return style[Property.FlexBasis].Length.Of(_width) ?? width ?? BoxLayout.ContentWidths(item.Element).Max;
    }

    private float StartInColumn(ref FlexItem item)
    {
        var style = item.Element.Resolved;
        float room = _width - item.CrossMargins.Total;
        item.MainLimits = Limits.OfHeight(style, _definiteHeight);
        item.CrossLimits = Limits.OfWidth(style, _width);
        // In a column that wraps, the line's width is not known yet, so a stretching item starts
        // as wide as its content and PlaceLine widens it.
        item.Cross = item.CrossLimits.Clamp(
            style.Width.Of(_width)
                ?? (item.Stretches && !_style.Wraps ? room : BoxLayout.FittingWidth(item.Element, room))
        );

        // Where the column's height follows its content there is no room to share, and "flex: 1" must not collapse.
        bool hasRoomToShare = _definiteHeight is not null && !_scrolls;
        float? basis = style[Property.FlexBasis].Length.Of(_definiteHeight);
        if (basis == 0 && !hasRoomToShare)
            basis = null;
        // An item that grows into a definite room ends with a definite height, even if it started
        // from its content.
        item.HasDefiniteHeight =
            (basis ?? style.Height.Of(_definiteHeight)) is not null || (hasRoomToShare && item.Grow > 0);
        return basis ?? HeightOf(item.Element, item.Cross);
    }
}
