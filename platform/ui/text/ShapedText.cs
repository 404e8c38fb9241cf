using SkiaSharp;
using Topten.RichTextKit;

namespace Zarvikon.Platform;

/// <summary>A text as lines of placed glyphs. It never changes, so all labels that read alike share one.</summary>
internal sealed class ShapedText
{
    public ShapedText(TextBlock block, IStyle? spanStyle, bool isShortened)
    {
        Lines = [.. block.Lines.Select(line => new ShapedLine(line, spanStyle))];
        Width = MathF.Ceiling(Lines.Select(line => line.Width).DefaultIfEmpty().Max());
        LongestWord = MathF.Ceiling(MeasureLongestWord(block));
        HasMissingGlyphs = block.FontRuns.Any(LacksGlyphs);
        IsShortened = isShortened;
    }

    public ShapedLine[] Lines { get; }
    public float Width { get; }
    public float LongestWord { get; }
    public bool HasMissingGlyphs { get; }

    /// <summary>It ends in an ellipsis.</summary>
    public bool IsShortened { get; }

    private static bool LacksGlyphs(FontRun run) =>
        run.RunKind == FontRunKind.Normal && run.Glyphs.AsSpan().Contains((ushort)0);

    private static float MeasureLongestWord(TextBlock block)
    {
        float longest = 0;
        float word = 0;
        foreach (var run in block.FontRuns)
        {
            for (int index = run.Start; index < run.End; index++)
            {
                float advance = Math.Abs(
                    run.GetXCoordOfCodePointIndex(index + 1) - run.GetXCoordOfCodePointIndex(index)
                );
                word = run.CodePoints[index - run.Start] is ' ' or '\n' ? 0 : word + advance;
                longest = Math.Max(longest, word);
            }
        }
        return longest;
    }
}

/// <summary>One line's glyphs, placed from the left end of its baseline.</summary>
internal sealed class ShapedLine
{
    public ShapedLine(TextLine line, IStyle? spanStyle)
    {
        var runs = line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace).ToList();
        Left = runs.Select(run => run.XCoord).DefaultIfEmpty().Min();
        Width = runs.Sum(run => run.Width);
        var origin = new SKPoint(Left, line.YCoord + line.BaseLine);
        Glyphs = Gather(runs.FindAll(run => run.Style != spanStyle), origin);
        SpanGlyphs = Gather(runs.FindAll(run => run.Style == spanStyle), origin);
    }

    /// <summary>Where the line began in the block that it was shaped in.</summary>
    public float Left { get; }
    public float Width { get; }
    public SKTextBlob? Glyphs { get; }
    public SKTextBlob? SpanGlyphs { get; }

    private static SKTextBlob? Gather(List<FontRun> runs, SKPoint origin)
    {
        if (runs.Count == 0)
            return null;
        using var builder = new SKTextBlobBuilder();
        foreach (var run in runs)
        {
            using var font = new SKFont(run.Typeface, run.Style.FontSize)
            {
                Subpixel = true,
                Hinting = SKFontHinting.None,
            };
            SKPoint[] positions = [.. run.GlyphPositions.Select(position => position - origin)];
            builder.AddPositionedRun(run.Glyphs.AsSpan(), font, positions);
        }
        return builder.Build();
    }
}
