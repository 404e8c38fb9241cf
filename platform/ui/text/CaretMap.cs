using Topten.RichTextKit;

namespace Zarvikon.Platform;

/// <summary>Turns positions in a text into places on its lines and back, through runs of either direction.</summary>
internal sealed class CaretMap
{
    private readonly TextBlock _block;
    private readonly int _length;

    public CaretMap(TextRequest request)
    {
        Request = request;
        _length = request.Text.Length;

        // An empty line has no place for a caret until it holds something.
        bool endsEmpty = request.Text is "" or [.., '\n'];
        _block = TextShaper.LayOut(endsEmpty ? request with { Text = request.Text + "\u200B" } : request);
        Shaped = new ShapedText(_block, spanStyle: null, isShortened: false);
    }

    public TextRequest Request { get; }
    public ShapedText Shaped { get; }

    /// <summary>A box without width, as high as the line.</summary>
    public Rect CaretAt(int position, PlacedText text)
    {
        var caret = _block.GetCaretInfo(new CaretPosition(ToCodePoint(position)));
        int line = Math.Clamp(caret.LineIndex, 0, Shaped.Lines.Length - 1);
        return SpanOn(line, caret.CaretXCoord, caret.CaretXCoord, text);
    }

    public int PositionAt(Vector2 point, PlacedText text)
    {
        int line = Math.Clamp((int)((point.Y - text.Bounds.Y) / text.Style.LineHeight), 0, Shaped.Lines.Length - 1);
        float x = point.X - text.LineBounds(line).X + Shaped.Lines[line].Left;
        int codePoint = _block.HitTestLine(line, x).ClosestCodePointIndex;

        // The end of a line is the start of the next, and a caret there would be seen on the wrong one.
        if (line < Shaped.Lines.Length - 1)
            codePoint = Math.Min(codePoint, _block.Lines[line].End - 1);
        return Math.Min(_block.CodePointToCharacterIndex(Math.Max(codePoint, 0)), _length);
    }

    /// <summary>One box for each run that the selection touches; in mixed text they need not meet.</summary>
    public IEnumerable<Rect> Selection(int start, int end, PlacedText text)
    {
        (start, end) = (ToCodePoint(start), ToCodePoint(end));
        for (int line = 0; line < Shaped.Lines.Length; line++)
        {
            foreach (var run in _block.Lines[line].Runs.Where(run => run.Start < end && run.End > start))
            {
                float from = run.GetXCoordOfCodePointIndex(Math.Max(start, run.Start));
                float to = run.GetXCoordOfCodePointIndex(Math.Min(end, run.End));
                yield return SpanOn(line, from, to, text);
            }
        }
    }

    private int ToCodePoint(int position) => _block.CharacterToCodePointIndex(position);

    private Rect SpanOn(int line, float from, float to, PlacedText text)
    {
        var bounds = text.LineBounds(line);
        return bounds with { X = bounds.X + Math.Min(from, to) - Shaped.Lines[line].Left, Width = Math.Abs(to - from) };
    }
}
