/*
 * Turns keys, typed text and the pointer into calls on the editor, which holds text, caret and
 * selection. Changes of text go through Edit, which refuses them in a read-only field, renews the
 * layout and raises TextChanged; caret moves bypass it, so selecting and copying still work there.
 * Screen points become text positions through Map and Placed.
 */
namespace Zarvikon.Platform;

public partial class TextField
{
    private const double DoubleClickMilliseconds = 350;

    /// <summary>
    /// Infinitely long ago, so the first press cannot count as a double click.
    /// </summary>
    private double _lastPressAt = double.NegativeInfinity;

    internal void Type(string text) => Edit(editor => editor.Type(text));

    internal void PressKey(Key key, KeyModifiers modifiers, ITextServices desktop)
    {
        bool control = modifiers.HasFlag(KeyModifiers.Control);
        switch (key)
        {
            case Key.Return when Multiline:
                Type("\n");
                break;
            case Key.Return:
                Guarded.Raise(Submitted);
                break;
            case Key.Backspace or Key.Delete:
                Edit(editor => editor.DeleteTo(editor.Step(forward: key == Key.Delete, byWord: control)));
                break;
            case Key.A when control:
                _editor.SelectAll();
                break;
            case Key.C when control && _editor.HasSelection:
                desktop.Clipboard = SelectedText;
                break;
            case Key.X when control && _editor.HasSelection:
                // Copied before typing nothing over the selection removes it. In a read-only field
                // only the copy happens.
                desktop.Clipboard = SelectedText;
                Type("");
                break;
            case Key.V when control && desktop.Clipboard is { Length: > 0 } pasted:
                Type(pasted);
                break;
            default:
                MoveCaret(key, control, select: modifiers.HasFlag(KeyModifiers.Shift));
                break;
        }
        ShowCaret();
    }

    private void MoveCaret(Key key, bool byWord, bool select)
    {
        // In a right-to-left text the left key leads onwards.
        bool forward = key == (Map.Request.RightToLeft ? Key.Left : Key.Right);
        // Without Shift, an arrow only collapses a selection: from 3 to 7, forward goes to 7. Home
        // and End look for line breaks, not wrapped lines: in "ab\ncd" with the caret at 4, Home
        // finds the break at 2 and goes to 3; with no break, -1 + 1 gives 0.
        int? position = key switch
        {
            Key.Left or Key.Right when _editor.HasSelection && !select => forward
                ? _editor.SelectionEnd
                : _editor.SelectionStart,
            Key.Left or Key.Right => _editor.Step(forward, byWord),
            Key.Up or Key.Down => PositionLinesAway(key == Key.Up ? -1 : 1),
            Key.Home => Text.AsSpan(0, _editor.Caret).LastIndexOf('\n') + 1,
            Key.End => Text.IndexOf('\n', _editor.Caret) is >= 0 and var lineEnd ? lineEnd : Text.Length,
            _ => null,
        };
        if (position is not null)
            _editor.MoveTo(position.Value, select);
    }

    private int PositionLinesAway(int lines)
    {
        // Taken once, so that the caret and the point looked up from it share the same scroll.
        var text = Placed;
        var caret = Map.CaretAt(_editor.Caret, text);
        return Map.PositionAt(caret.Center + new Vector2(0, lines * caret.Height), text);
    }

    private void Edit(Action<TextEditor> change)
    {
        if (ReadOnly)
            return;
        string before = Text;
        change(_editor);
        ShowCaret();
        // An edit that left the text as it was raises nothing, though the caret has been shown
        // anew.
        if (Text == before)
            return;
        InvalidateLayout();
        Guarded.Raise(TextChanged, Text);
    }

    private void Press(PointerEvent press)
    {
        press.Capture(this);
        // Kept because PointCaret moves the caret: a double click must land on the same position,
        // in a field that had the focus before this press.
        int before = _editor.Caret;
        PointCaret(press, select: false);
        double now = Root?.Milliseconds ?? 0;
        if (IsFocused && _editor.Caret == before && now - _lastPressAt < DoubleClickMilliseconds)
            _editor.SelectAll();
        _lastPressAt = now;
        Focus();
    }

    private void Drag(PointerEvent move)
    {
        if (move.IsCapturedBy(this))
            PointCaret(move, select: true);
    }

    private void PointCaret(PointerEvent pointer, bool select)
    {
        _editor.MoveTo(Map.PositionAt(ToLocal(pointer.Position), Placed), select);
        ShowCaret();
    }
}
