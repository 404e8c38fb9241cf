/*
 * The constructor does the sizing: it makes the items, breaks them into lines and sizes each line.
 * Measure runs it without a height and reads off the total; Arrange runs it with the real box and
 * then places the lines. A line is no object of its own but a stretch of the rented array, ended
 * by EndsLine, with its cross size on its first item. Each run must be disposed, which gives the
 * array back.
 */
using System.Buffers;

namespace Zarvikon.Platform;

/// <summary>One run of the flexbox algorithm over the children of one element.</summary>
internal readonly ref partial struct FlexLayout
{
    /// <summary>
    /// Keeps rounding from pushing the last item of an exactly full line onto the next.
    /// </summary>
    private const float Slack = 0.01f;

    private readonly ComputedStyle _style;
    private readonly FlexAxes _axes;
    private readonly bool _scrolls;
    private readonly float _width;
    private readonly float? _height;
    private readonly float? _definiteHeight;
    private readonly FlexItem[] _rented;
    private readonly Span<FlexItem> _items;

    /// <summary>Sizes the items within a content box, whose height is null while it is being measured.</summary>
    private FlexLayout(Element container, float width, float? height, bool definiteHeight)
    {
        _style = container.Resolved;
        _axes = new FlexAxes(_style);
        _scrolls = container is ScrollView;
        _width = width;
        _height = height;
        // The room may be known and yet not definite, when it came from the content. It is still
        // shared out and aligned in, but heights in per cent don't resolve against it.
        _definiteHeight = definiteHeight ? height : null;
        // The pool may give a longer array, and children out of the flow are skipped, so only the
        // first count entries are in use.
        _rented = ArrayPool<FlexItem>.Shared.Rent(container.ChildSpan.Length);

        int count = 0;
        foreach (var child in container.ChildSpan)
        {
            if (child.Resolved.IsInFlow)
                _rented[count++] = ItemFor(child);
        }
        _items = _rented.AsSpan(0, count);
        BreakLines();
        for (var rest = _items; !rest.IsEmpty; )
            SizeLine(TakeLine(ref rest));
    }

    /// <summary>
    /// Null for a column that is being measured: it then neither wraps nor flexes.
    /// </summary>
    private float? MainRoom => _axes.IsRow ? _width : _height;
    private float MainGap => _axes.IsRow ? _style.ColumnGap : _style.RowGap;
    private float CrossGap => _axes.IsRow ? _style.RowGap : _style.ColumnGap;

    /// <summary>The height that the children need in a content box of that width.</summary>
    public static float Measure(Element container, float width)
    {
        using var layout = new FlexLayout(container, width, height: null, definiteHeight: false);
        // A row is as high as its lines together. A column without a height is never broken, so
        // all its items form one line.
        return layout._axes.IsRow ? layout.MeasureLines().Cross : layout.LengthOf(layout._items);
    }

    /// <summary>Gives the children their boxes, once the container has its own.</summary>
    public static void Arrange(Element container)
    {
        var room = container.ContentRect;
        using var layout = new FlexLayout(container, room.Width, room.Height, container.Layout.HasDefiniteHeight);
        layout.PlaceLines(room);
    }

    private void Dispose()
    {
        // Clearing lets go of the elements, which the pool would otherwise keep alive. It must
        // come before the return, as the array may then belong to another run.
        _items.Clear();
        ArrayPool<FlexItem>.Shared.Return(_rented);
    }

    private static Span<FlexItem> TakeLine(scoped ref Span<FlexItem> rest)
    {
        // The caller makes sure that something is left. The last line needs no EndsLine, as it
        // stops where the items do.
        int count = 1;
        while (count < rest.Length && !rest[count - 1].EndsLine)
            count++;
        var line = rest[..count];
        rest = rest[count..];
        return line;
    }

    private void BreakLines()
    {
        if (!_style.Wraps || MainRoom is not { } room)
            return;
        float used = 0;
        for (int index = 0; index < _items.Length; index++)
        {
            // With room 100, gap 10 and items of 40, the second reaches 50 + 40 = 90 and stays;
            // the third would reach 140 and starts a line. An item wider than the room gets a line
            // to itself.
            if (index > 0 && used + _items[index].OuterMain > room + Slack)
            {
                _items[index - 1].EndsLine = true;
                used = 0;
            }
            used += _items[index].OuterMain + MainGap;
        }
    }

    private void SizeLine(Span<FlexItem> line)
    {
        // Gaps don't flex, so they come off first: three items in 100 with gaps of 10 share 80.
        if (MainRoom is { } room)
            FlexSizing.Fill(line, room - MainGap * (line.Length - 1));

        // A container that doesn't wrap has one line, which takes its whole cross size. Otherwise,
        // or while the height is unknown, the largest item decides.
        float? givenCross = _style.Wraps ? null : (_axes.IsRow ? _height : _width);
        float cross = 0;
        foreach (ref var item in line)
        {
            // Comes after the filling, as text wraps at the final width. An item that will stretch
            // to a given height needs no measuring.
            if (_axes.IsRow && !(item.Stretches && givenCross is not null))
                item.Cross = item.CrossLimits.Clamp(HeightOf(item.Element, item.Main));
            cross = Math.Max(cross, item.OuterCross);
        }
        line[0].LineCross = givenCross ?? cross;
    }

    private float HeightOf(Element child, float width) =>
        child.Resolved.Height.Of(_definiteHeight) ?? BoxLayout.ContentHeight(child, width);

    private float LengthOf(Span<FlexItem> line)
    {
        // The Max keeps an empty container from getting a negative gap.
        float length = MainGap * Math.Max(line.Length - 1, 0);
        foreach (ref var item in line)
            length += item.OuterMain;
        return length;
    }

    private (int Count, float Cross) MeasureLines()
    {
        int count = 0;
        float cross = 0;
        for (var rest = _items; !rest.IsEmpty; count++)
            cross += TakeLine(ref rest)[0].LineCross + (count > 0 ? CrossGap : 0);
        return (count, cross);
    }
}
