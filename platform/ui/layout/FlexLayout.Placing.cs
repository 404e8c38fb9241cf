/*
 * Turns sized lines into boxes: PlaceLines stacks the lines across, PlaceLine sets the items along
 * each, and Place mirrors the result where an axis runs back and hands it to BoxLayout.Arrange,
 * which goes on into the child. It needs the sizes that the constructor has worked out; only the
 * cross size of stretching items is still settled here.
 */
namespace Zarvikon.Platform;

// Places are counted along the axes, and turned into the screen's only at the end.
internal readonly ref partial struct FlexLayout
{
    private void PlaceLines(Rect room)
    {
        var (count, used) = MeasureLines();
        float spare = (_axes.IsRow ? room.Height : room.Width) - used;
        // Lines of 30 and 20 with a gap of 10 use 60 of 100, so each grows by 20. Spacing gives
        // nothing for Stretch, so the spare is not handed out twice.
        float stretch = _style.AlignContent == Align.Stretch && spare > 0 ? spare / count : 0;
        var spacing = Spacing.Of(_style.AlignContent, spare, count);

        float start = spacing.First;
        for (var rest = _items; !rest.IsEmpty; )
        {
            var line = TakeLine(ref rest);
            float cross = line[0].LineCross + stretch;
            PlaceLine(line, start, cross, room);
            start += cross + CrossGap + spacing.Between;
        }
    }

    private void PlaceLine(Span<FlexItem> line, float lineStart, float lineCross, Rect room)
    {
        float spare = (_axes.IsRow ? room.Width : room.Height) - LengthOf(line);
        int autoMargins = 0;
        foreach (ref var item in line)
            autoMargins += item.MainMargins.AutoCount;
        // Auto margins take all the spare room before JustifyContent gets any: 60 spare and three
        // of them make 20 each.
        float autoMargin = autoMargins > 0 && spare > 0 ? spare / autoMargins : 0;

        // What overflows a scroll view before its start could never be scrolled to.
        bool packed = autoMargin > 0 || (_scrolls && spare < 0);
        var spacing = packed ? default : Spacing.Of(_style.JustifyContent, spare, line.Length);

        float main = spacing.First;
        foreach (ref var item in line)
        {
            // Has to wait until here, as the line may have grown by its stretch.
            if (item.Stretches)
                item.Cross = item.CrossLimits.Clamp(lineCross - item.CrossMargins.Total);
            main += item.MainMargins.Before.Of(null) ?? autoMargin;
            Place(item, main, lineStart + CrossOffset(item, lineCross), room);
            main += item.Main + (item.MainMargins.After.Of(null) ?? autoMargin) + MainGap + spacing.Between;
        }
    }

    private static float CrossOffset(in FlexItem item, float lineCross)
    {
        var margins = item.CrossMargins;
        float spare = lineCross - item.OuterCross;
        // With 30 to spare, two auto margins put the item at 15, and an auto one before it alone
        // at 30. If the item overflows, they count as 0.
        if (margins.AutoCount > 0)
            return margins.Before.Of(null) ?? Math.Max(spare, 0) / margins.AutoCount;
        return margins.Before.Value + Spacing.Of(item.Align, spare, count: 1).First;
    }

    private void Place(in FlexItem item, float main, float cross, Rect room)
    {
        // In a room of 200, an item of 50 placed at 10 lands at 200 - 10 - 50 = 140.
        if (_axes.MainRunsBack)
            main = (_axes.IsRow ? room.Width : room.Height) - main - item.Main;
        // Only a column's cross axis can run back, so this is always the width.
        if (_axes.CrossRunsBack)
            cross = room.Width - cross - item.Cross;

        var style = item.Element.Resolved;
        // Insets on an item in the flow shift it after placing, so its siblings stay put. Left
        // wins over right, and top over bottom.
        var nudge = new Vector2(
            style.Left.Of(_width) ?? -style.Right.Of(_width) ?? 0,
            style.Top.Of(_definiteHeight) ?? -style.Bottom.Of(_definiteHeight) ?? 0
        );
        var box = new Rect(room.Position + _axes.Point(main, cross) + nudge, _axes.Point(item.Main, item.Cross));
        BoxLayout.Arrange(item.Element, box, item.HasDefiniteHeight);
    }
}
