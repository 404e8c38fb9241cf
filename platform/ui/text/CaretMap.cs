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
        string text = endsEmpty ? request.Text + "\u200B" : request.Text;
        _block = TextShaper.LayOut(request with { Text = text });
        Shaped = new ShapedText(_block, text, spanStyle: null, isShortened: false);
    }

    public TextRequest Request { get; }
    public ShapedText Shaped { get; }

    /// <summary>A box without width, as high as the line.</summary>
    public Rect CaretAt(int position, PlacedText text)
    {
        int codePoint = ToCodePoint(position);
        int line = LineOf(codePoint);
        var clusters = Shaped.Lines[line].Clusters;
        float x;
        if (
            Array.FindIndex(clusters, cluster => cluster.Start <= codePoint && codePoint < cluster.End)
            is var at
                and >= 0
        )
            x = clusters[at].Leading;
        else if (codePoint >= _block.CharacterToCodePointIndex(_length) && clusters.Any(cluster => cluster.Width > 0))
            x = EndOf(clusters);
        else if (Array.FindIndex(clusters, cluster => cluster.End == codePoint) is var before and >= 0)
            x = clusters[before].Trailing;
        else
            x = Request.RightToLeft ? Shaped.Lines[line].Width : 0;
        return SpanOn(line, x, x, text);
    }

    /// <summary>
    /// Where the text ends on its last line: at the far side in its own direction, even when what was written last
    /// runs the other way, as a number typed after Arabic words does.
    /// </summary>
    private float EndOf(GlyphCluster[] clusters)
    {
        var drawn = clusters.Where(cluster => cluster.Width > 0);
        return Request.RightToLeft ? drawn.Min(cluster => cluster.Left) : drawn.Max(cluster => cluster.Right);
    }

    public int PositionAt(Vector2 point, PlacedText text)
    {
        int line = Math.Clamp((int)((point.Y - text.Bounds.Y) / text.Style.LineHeight), 0, Shaped.Lines.Length - 1);
        float x = point.X - text.LineBounds(line).X;
        var clusters = Shaped.Lines[line].Clusters.Where(cluster => cluster.Width > 0).ToArray();
        int codePoint;
        if (clusters.Length == 0)
            codePoint = _block.Lines[line].Start;
        else
        {
            var hit = clusters.FirstOrDefault(cluster => x < cluster.Right, clusters[^1]);
            bool nearLeft = x < hit.Left + hit.Width / 2;
            codePoint = nearLeft == hit.IsRightToLeft ? hit.End : hit.Start;
        }

        // The end of a line is the start of the next, and a caret there would be seen on the wrong one.
        if (line < Shaped.Lines.Length - 1)
            codePoint = Math.Min(codePoint, _block.Lines[line].End - 1);
        return Math.Min(_block.CodePointToCharacterIndex(Math.Max(codePoint, 0)), _length);
    }

    /// <summary>One box for each stretch of the line that the selection covers; in mixed text they need not meet.</summary>
    public IEnumerable<Rect> Selection(int start, int end, PlacedText text)
    {
        (start, end) = (ToCodePoint(start), ToCodePoint(end));
        for (int line = 0; line < Shaped.Lines.Length; line++)
        {
            float? from = null;
            float to = 0;
            foreach (var cluster in Shaped.Lines[line].Clusters)
            {
                bool selected = cluster.Start < end && cluster.End > start && cluster.Width > 0;
                if (selected && from is null)
                    from = cluster.Left;
                if (selected)
                    to = cluster.Right;
                else if (from is { } left && cluster.Width > 0)
                {
                    yield return SpanOn(line, left, to, text);
                    from = null;
                }
            }
            if (from is { } last)
                yield return SpanOn(line, last, to, text);
        }
    }

    private int ToCodePoint(int position) => _block.CharacterToCodePointIndex(position);

    /// <summary>The line on which a code point stands; the end of the text is on the last.</summary>
    private int LineOf(int codePoint)
    {
        for (int line = 0; line < _block.Lines.Count; line++)
        {
            if (codePoint < _block.Lines[line].End)
                return line;
        }
        return _block.Lines.Count - 1;
    }

    private Rect SpanOn(int line, float from, float to, PlacedText text)
    {
        var bounds = text.LineBounds(line);
        return bounds with { X = bounds.X + Math.Min(from, to), Width = Math.Abs(to - from) };
    }
}
