/*
 * Lays out, scrolls and paints the field. MapWithin keeps the shaped text until its request
 * changes, and Placed sets it in the content box, shifted so that the caret shows. Painting, caret
 * box and pointer lookups all take their geometry from Placed. Reading it also updates the stored
 * scroll, so its result depends on the last shift as well as on the text.
 */
namespace Zarvikon.Platform;

public partial class TextField
{
    private const float CaretWidth = 3;
    private const float PreferredWidthEms = 8;
    private const float PlaceholderOpacity = 0.45f;
    private const float SelectionOpacity = 0.35f;

    private CaretMap? _map;
    private Vector2 _scroll;

    /// <summary>The text, moved just far enough for the caret to be seen.</summary>
    internal PlacedText Placed
    {
        get
        {
            var room = ContentRect;
            var text = new PlacedText(Map.Shaped, Resolved, room);
            var caret = Map.CaretAt(_editor.Caret, text);
            // The caret counts as part of the text, so that one standing at the very edge can
            // still be scrolled into view.
            var all = text.Bounds.Union(caret.Grown(0.5f));
            _scroll.X = Follow(_scroll.X, (room.X, room.Right), (all.X, all.Right), (caret.X, caret.Right));
            if (Multiline)
                _scroll.Y = Follow(_scroll.Y, (room.Y, room.Bottom), (all.Y, all.Bottom), (caret.Y, caret.Bottom));
            return text with { Room = room.Moved(_scroll) };
        }
    }

    private CaretMap Map => MapWithin(ContentRect.Width);

    /// <summary>Where the caret stands, as a box without width.</summary>
    internal Rect CaretBox => Map.CaretAt(_editor.Caret, Placed);

    /// <summary>
    /// Independent of the text, so typing never widens the field.
    /// </summary>
    internal override WidthRange MeasureOwnWidths() => new(0, PreferredWidthEms * Resolved.FontSize);

    internal override float MeasureOwnHeight(float contentWidth) =>
        MapWithin(contentWidth).Shaped.Lines.Length * Resolved.LineHeight;

    internal override Rect ContentInk() => LocalRect;

    internal override void PaintContent(Brush brush)
    {
        var style = Resolved;
        var text = Placed;
        var accent = style[Property.CaretColor].Color;
        // Wider than the content box, so that a caret at its edge is not cut in half.
        using var clip = brush.Clip(ContentRect.Grown(2 * CaretWidth));
        if (IsFocused && _editor.HasSelection)
        {
            // Filled before the text is drawn, so the letters stay on top.
            foreach (var box in Map.Selection(_editor.SelectionStart, _editor.SelectionEnd, text))
                brush.FillRect(box, accent.WithAlpha(SelectionOpacity), radius: 0);
        }

        if (Text.Length > 0)
            brush.DrawText(text, style.Color);
        else
            brush.DrawText(text with { Shaped = ShapePlaceholder() }, style.Color.WithAlpha(PlaceholderOpacity));

        if (_caretIsLit && !_editor.HasSelection)
        {
            // The caret box has no width, so the bar is centred on its position.
            var caret = Map.CaretAt(_editor.Caret, text);
            brush.FillRect(caret with { X = caret.X - CaretWidth / 2, Width = CaretWidth }, accent, radius: 0);
        }
    }

    /// <summary>The shift nearest to the last one that keeps the caret in view and leaves no room unused.</summary>
    private static float Follow(
        float shift,
        (float Min, float Max) view,
        (float Min, float Max) text,
        (float Min, float Max) caret
    )
    {
        // With a view of 0 to 100, text of 0 to 250 and the caret at 180, a shift of 0 becomes
        // -80. Moving the caret back to 120 keeps -80, since it is still in view.
        shift = Math.Max(Math.Min(shift, view.Max - caret.Max), view.Min - caret.Min);
        // The lower bound is at most 0 and the upper at least 0, so the clamp is valid even when
        // the text is shorter than the view; a text that starts at the view's edge then gets 0.
        return Math.Clamp(shift, Math.Min(view.Max - text.Max, 0), Math.Max(view.Min - text.Min, 0));
    }

    /// <summary>
    /// Always bound to the width, unlike the text of a one-line field, because a placeholder is not
    /// scrolled to follow a caret.
    /// </summary>
    private ShapedText ShapePlaceholder() =>
        TextShaper.Shape(
            RequestFor(Placeholder, ContentRect.Width) with
            {
                MaxWidth = ContentRect.Width,
                MaxLines = Multiline ? 0 : 1,
            }
        );

    private TextRequest RequestFor(string text, float width)
    {
        // One line scrolls instead of wrapping, and a width below 1 sets no limit.
        return TextRequest.For(text, Resolved) with { MaxWidth = Multiline && width >= 1 ? width : null };
    }

    private CaretMap MapWithin(float width)
    {
        var request = RequestFor(Text, width);
        // Only one map is kept, so measuring at another width replaces it.
        return _map?.Request == request ? _map : _map = new CaretMap(request);
    }
}
