using SkiaSharp;
using Topten.RichTextKit;

namespace Zarvikon.Platform;

/// <summary>
/// The glyphs of one character, or of a few that the font draws as one, where the line puts them: <see cref="Left"/>
/// is measured from the left end of the line. Code points count from the start of the text. <see cref="Glyph"/> is
/// the first glyph that it draws, and none for a cluster without ink.
/// </summary>
internal readonly record struct GlyphCluster(int Start, int End, byte Level, float Left, float Width, ushort Glyph)
{
    public float Right => Left + Width;
    public bool IsRightToLeft => Level % 2 == 1;

    /// <summary>Where a caret stands before this cluster, in reading order.</summary>
    public float Leading => IsRightToLeft ? Right : Left;

    public float Trailing => IsRightToLeft ? Left : Right;
}

/// <summary>
/// One line's glyphs, placed from the left end of its baseline. The shaper gives each run its glyphs; the order of
/// the runs, and of their pieces, is decided here for the whole line, from the levels of its characters.
/// </summary>
internal sealed class ShapedLine
{
    public ShapedLine(TextLine line, BidiText bidi, IStyle? spanStyle)
    {
        var pieces = new List<Piece>();
        foreach (var run in line.Runs)
            Split(run, bidi, pieces);
        pieces.Sort((one, other) => one.Start.CompareTo(other.Start));

        var levels = bidi.LineLevels(line.Start, line.End);
        var pieceLevels = pieces.ConvertAll(piece =>
            levels.Length == 0
                ? bidi.ParagraphLevel
                : levels[Math.Clamp(LevelSource(piece, bidi) - line.Start, 0, levels.Length - 1)]
        );
        for (int index = 0; index < pieces.Count; index++)
            pieces[index] = Facing(pieces[index], pieceLevels[index], bidi);
        int[] order = BidiText.VisualOrder([.. pieceLevels]);

        Clusters = new GlyphCluster[order.Length];
        using var plain = new Blob(spanStyle, isSpan: false);
        using var span = new Blob(spanStyle, isSpan: true);
        float baseline = line.YCoord + line.BaseLine;
        float x = 0;
        for (int place = 0; place < order.Length; place++)
        {
            var piece = pieces[order[place]];
            float width = piece.IsHidden ? 0 : piece.Right - piece.Left;
            Clusters[place] = new GlyphCluster(
                piece.Start,
                piece.End,
                pieceLevels[order[place]],
                x,
                width,
                piece.Drawn
            );
            if (!piece.IsHidden)
            {
                var shift = new SKPoint(piece.Left - x, baseline);
                plain.Add(piece, shift);
                span.Add(piece, shift);
            }
            x += width;
        }
        Width = x;
        Glyphs = plain.Build();
        SpanGlyphs = span.Build();
    }

    public float Width { get; }
    public SKTextBlob? Glyphs { get; }
    public SKTextBlob? SpanGlyphs { get; }

    /// <summary>From left to right, as they are drawn; spaces at the end of a wrapped line take no room.</summary>
    public GlyphCluster[] Clusters { get; }

    /// <summary>A cluster of a run: its code points, its glyphs, and where the shaper put them.</summary>
    private readonly record struct Piece(
        FontRun Run,
        int Start,
        int End,
        int FirstGlyph,
        int GlyphCount,
        float Left,
        float Right
    )
    {
        /// <summary>A glyph that stands for the shaper's one glyph of this piece; none keeps the shaper's.</summary>
        public ushort Mirror { get; init; }

        public bool IsHidden => Run.RunKind == FontRunKind.TrailingWhitespace;

        public ushort Drawn =>
            Mirror != 0 ? Mirror
            : GlyphCount > 0 ? Run.Glyphs[FirstGlyph]
            : (ushort)0;
    }

    /// <summary>
    /// The shaper mirrors a bracket by the direction of its own run, which knows nothing of isolates; the levels of
    /// the line decide which way it faces: at a level from the right it is drawn with the glyph of its pair.
    /// </summary>
    private static Piece Facing(Piece piece, byte level, BidiText bidi)
    {
        if (piece.GlyphCount != 1 || piece.End - piece.Start != 1)
            return piece;
        int codePoint = bidi.CodePointAt(piece.Start);
        bool fromTheRight = level % 2 == 1;
        bool shaperMirrored = piece.Run.Direction == Topten.RichTextKit.TextDirection.RTL;
        if (UnicodeBidi.MirrorOf(codePoint) is not { } mirror || shaperMirrored == fromTheRight)
            return piece;
        using var font = new SKFont(piece.Run.Typeface);
        return piece with { Mirror = font.GetGlyph(fromTheRight ? mirror : codePoint) };
    }

    /// <summary>Cuts a run into its clusters: a cluster's glyphs lie together, and the shaper numbers them by its first code point.</summary>
    private static void Split(FontRun run, BidiText bidi, List<Piece> pieces)
    {
        var clusters = run.Clusters.AsSpan();
        var groups = new List<(int Start, int First, int Count)>();
        for (int glyph = 0; glyph < clusters.Length; glyph++)
        {
            if (glyph > 0 && clusters[glyph] == clusters[glyph - 1])
                groups[^1] = groups[^1] with { Count = groups[^1].Count + 1 };
            else
                groups.Add((clusters[glyph], glyph, 1));
        }
        groups.Sort((one, other) => one.Start.CompareTo(other.Start));
        if (groups.Count == 0 || groups[0].Start > run.Start)
            groups.Insert(0, (run.Start, 0, 0));
        for (int index = 0; index < groups.Count; index++)
        {
            var (start, first, count) = groups[index];
            int end = index + 1 < groups.Count ? Math.Max(groups[index + 1].Start, start) : run.End;

            // The shaper hangs a mark on the control before it; the control has a level of its own, and no ink.
            for (; start < end - 1 && bidi.IsDirectionControl(start); start++)
            {
                float at = run.GetXCoordOfCodePointIndex(start);
                pieces.Add(new Piece(run, start, start + 1, first, 0, at, at));
            }
            float from = run.GetXCoordOfCodePointIndex(start);
            float to = run.GetXCoordOfCodePointIndex(end);
            pieces.Add(new Piece(run, start, end, first, count, Math.Min(from, to), Math.Max(from, to)));
        }
    }

    /// <summary>A cluster stands where its first visible character does; a mark goes with its letter.</summary>
    private static int LevelSource(Piece piece, BidiText bidi)
    {
        for (int index = piece.Start; index < piece.End; index++)
        {
            if (!bidi.IsControl(index))
                return index;
        }
        return piece.Start;
    }

    /// <summary>
    /// The glyphs of one colour. Clusters that keep their neighbours in a run go in together, so that a line that
    /// needs no reordering is drawn as the shaper made it.
    /// </summary>
    private sealed class Blob(IStyle? spanStyle, bool isSpan) : IDisposable
    {
        // Far less than a pixel: the sums of widths that lead to a shift may differ in their last bits.
        private const float SameShift = 0.01f;

        private readonly SKTextBlobBuilder _builder = new();
        private (FontRun Run, int First, int Count, SKPoint Shift, ushort Mirror)? _pending;
        private bool _isEmpty = true;

        public void Add(Piece piece, SKPoint shift)
        {
            if ((piece.Run.Style == spanStyle) != isSpan || piece.GlyphCount == 0)
                return;
            if (
                _pending is { } pending
                && pending.Run == piece.Run
                && pending.Mirror == 0
                && piece.Mirror == 0
                && pending.First + pending.Count == piece.FirstGlyph
                && SKPoint.Distance(pending.Shift, shift) < SameShift
            )
            {
                _pending = pending with { Count = pending.Count + piece.GlyphCount };
                return;
            }
            Flush();
            _pending = (piece.Run, piece.FirstGlyph, piece.GlyphCount, shift, piece.Mirror);
        }

        public SKTextBlob? Build()
        {
            Flush();
            return _isEmpty ? null : _builder.Build();
        }

        public void Dispose() => _builder.Dispose();

        private void Flush()
        {
            if (_pending is not { } pending)
                return;
            var (run, first, count, shift, mirror) = pending;
            _pending = null;
            _isEmpty = false;
            using var font = new SKFont(run.Typeface, run.Style.FontSize)
            {
                Subpixel = true,
                Hinting = SKFontHinting.None,
            };
            var positions = new SKPoint[count];
            for (int glyph = 0; glyph < count; glyph++)
                positions[glyph] = run.GlyphPositions[first + glyph] - shift;
            ReadOnlySpan<ushort> glyphs = mirror != 0 ? [mirror] : run.Glyphs.AsSpan().Slice(first, count);
            _builder.AddPositionedRun(glyphs, font, positions);
        }
    }
}
