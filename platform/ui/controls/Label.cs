namespace Zarvikon.Platform;

/// <summary>A label, a button or a text field.</summary>
public interface IHasText
{
    string Text { get; set; }
}

/// <summary>A stretch of a label's characters in a colour of its own.</summary>
public readonly record struct ColoredSpan(int Start, int Length, Color Color);

/// <summary>
/// A stretch of a label's characters that somebody wrote: it is laid out apart, in the direction of its own first
/// letter, so that it neither takes the order of the text around it nor gives its own to it.
/// </summary>
public readonly record struct Isolate(int Start, int Length)
{
    public static Isolate Whole(string text) => new(0, text.Length);
}

/// <summary>Shows a text exactly as it is given: no markup is ever read from it.</summary>
public class Label(string? text = "", params ReadOnlySpan<string?> classes) : Element(classes), IHasText
{
    // A longer word is broken, rather than pushing its neighbours off the screen.
    private const float LongestWordEms = 12;
    private const float Slack = 0.05f;

    private const char FirstStrongIsolate = '\u2068';
    private const char PopDirectionalIsolate = '\u2069';

    private string _text = text ?? "";
    private Isolate[] _isolates = [];

    // The text as it is laid out: with the marks that open and close each isolate.
    private string _laidOut = text ?? "";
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

    /// <summary>What the layout is given: the text with the marks that open and close its isolates.</summary>
    internal string LaidOutText => _laidOut;
    internal PlacedText Placed => new(ShapeWithin(ContentRect.Width), Resolved, ContentRect);

    private TextRequest Request
    {
        get
        {
            int start = LaidOutAt(Span?.Start ?? 0);
            int end = LaidOutAt((Span?.Start ?? 0) + (Span?.Length ?? 0));
            return TextRequest.For(_laidOut, Resolved) with { Span = (start, end - start) };
        }
    }

    /// <param name="isolates">What others wrote, in order and apart; the rest is the game's own words.</param>
    public void SetText(string text, ColoredSpan? span, params ReadOnlySpan<Isolate> isolates)
    {
        bool differs = text != _text;
        if (!differs && span == Span && isolates.SequenceEqual(_isolates))
            return;
        _text = text;
        Span = span;
        _isolates = [.. isolates];
        _laidOut = WithIsolates(text, _isolates);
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

    private static string WithIsolates(string text, Isolate[] isolates)
    {
        if (isolates.Length == 0)
            return text;
        var laidOut = new System.Text.StringBuilder(text.Length + 2 * isolates.Length);
        int done = 0;
        foreach (var isolate in isolates)
        {
            int start = Math.Clamp(isolate.Start, done, text.Length);
            int end = Math.Clamp(isolate.Start + isolate.Length, start, text.Length);
            laidOut.Append(text, done, start - done).Append(FirstStrongIsolate);
            laidOut.Append(text, start, end - start).Append(PopDirectionalIsolate);
            done = end;
        }
        return laidOut.Append(text, done, text.Length - done).ToString();
    }

    /// <summary>Where a position of the text lands once the marks of the isolates before it are in.</summary>
    private int LaidOutAt(int position)
    {
        int laidOut = position;
        foreach (var isolate in _isolates)
        {
            if (isolate.Start < position)
                laidOut++;
            if (isolate.Start + isolate.Length < position)
                laidOut++;
        }
        return laidOut;
    }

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
