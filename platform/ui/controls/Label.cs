namespace Zarvikon.Platform;

/// <summary>A label, a button or a text field.</summary>
public interface IHasText
{
    string Text { get; set; }
}

/// <summary>A stretch of a label's characters in a colour of its own.</summary>
public readonly record struct ColoredSpan(int Start, int Length, Color Color);

/// <summary>Shows a text exactly as it is given: no markup is ever read from it.</summary>
public class Label(string? text = "", params ReadOnlySpan<string?> classes) : Element(classes), IHasText
{
    // A longer word is broken, rather than pushing its neighbours off the screen.
    private const float LongestWordEms = 12;
    private const float Slack = 0.05f;

    private string _text = text ?? "";
    private Shaping? _unwrapped;
    private Shaping? _wrapped;

    private readonly record struct Shaping(TextRequest Request, ShapedText Shaped);

    public event Action<string>? TextChanged;

    /// <summary>Setting it to what it is costs nothing. Null is taken as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => _text;
        set => SetText(value ?? "", span: null);
    }

    public ColoredSpan? Span { get; private set; }

    internal override string Tag => "label";
    internal PlacedText Placed => new(ShapeWithin(ContentRect.Width), Resolved, ContentRect);

    private TextRequest Request =>
        TextRequest.For(_text, Resolved) with
        {
            Span = (Span?.Start ?? 0, Span?.Length ?? 0),
        };

    public void SetText(string text, ColoredSpan? span)
    {
        bool differs = text != _text;
        if (!differs && span == Span)
            return;
        _text = text;
        Span = span;
        InvalidateLayout();
        Repaint();
        if (differs)
            TextChanged?.Invoke(text);
    }

    internal override WidthRange MeasureOwnWidths()
    {
        var shaped = Shape(Request, ref _unwrapped);
        if (Resolved.MaxLines > 0)
            return new WidthRange(0, shaped.Width);
        float word = Math.Min(shaped.LongestWord, LongestWordEms * Resolved.FontSize);
        return new WidthRange(Resolved.WrapsText ? Math.Min(word, shaped.Width) : shaped.Width, shaped.Width);
    }

    /// <summary>An empty label keeps the height of a line, so that nothing jumps when it is filled.</summary>
    internal override float MeasureOwnHeight(float contentWidth) =>
        Math.Max(ShapeWithin(contentWidth).Lines.Length, 1) * Resolved.LineHeight;

    internal override Rect ContentInk() => _text.Length > 0 ? Placed.Ink() : default;

    internal override void PaintContent(Brush brush) => brush.DrawText(Placed, Resolved.Color, Span?.Color);

    private static ShapedText Shape(TextRequest request, ref Shaping? last)
    {
        if (last?.Request != request)
            last = new Shaping(request, TextShaper.Shape(request));
        return last.Value.Shaped;
    }

    private ShapedText ShapeWithin(float width)
    {
        var request = Request;
        var unwrapped = Shape(request, ref _unwrapped);
        int maxLines = Resolved.MaxLines;
        bool fits = unwrapped.Width <= width + Slack && (maxLines == 0 || unwrapped.Lines.Length <= maxLines);
        if (fits || (!Resolved.WrapsText && maxLines == 0))
            return unwrapped;
        float room = Math.Max(MathF.Floor(width + Slack), 1);
        return Shape(request with { MaxWidth = room, MaxLines = maxLines }, ref _wrapped);
    }
}
