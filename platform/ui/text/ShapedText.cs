using SkiaSharp;
using Topten.RichTextKit;

namespace Zarvikon.Platform;

/// <summary>A text as lines of placed glyphs. It never changes, so all labels that read alike share one.</summary>
internal sealed class ShapedText
{
    /// <param name="text">What the block was given, with the direction controls that it was not.</param>
    public ShapedText(TextBlock block, string text, IStyle? spanStyle, bool isShortened)
    {
        var bidi = new BidiText(
            [.. text.EnumerateRunes().Select(rune => rune.Value)],
            block.BaseDirection == Topten.RichTextKit.TextDirection.RTL
        );
        Lines = [.. block.Lines.Select(line => new ShapedLine(line, bidi, spanStyle))];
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
