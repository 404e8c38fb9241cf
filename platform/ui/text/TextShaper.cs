using System.Globalization;
using Topten.RichTextKit;

namespace Zarvikon.Platform;

/// <summary>
/// Shapes, orders and wraps texts, and remembers the recent ones: screens ask for the same again and again.
/// </summary>
internal static class TextShaper
{
    private const int GenerationSize = 3000;
    private const string Ellipsis = "…";
    private const char WordJoiner = '\u2060';

    // Fonts and shapers are shared by the whole process.
    private static readonly Lock Gate = new();
    private static readonly BoundedCache<TextRequest, ShapedText> Recent = new(GenerationSize, ShapeAnew);

    public static ShapedText Shape(TextRequest request)
    {
        lock (Gate)
            return Recent[request];
    }

    /// <summary>A block of the caller's own, which also knows where carets go.</summary>
    public static TextBlock LayOut(TextRequest request) => LayOut(request, spanStyle: null);

    private static ShapedText ShapeAnew(TextRequest request)
    {
        var spanStyle = StyleOf(request);
        var block = LayOut(request, spanStyle);
        if (request.MaxLines > 0 && block.LineCount > request.MaxLines)
        {
            var (shortened, text) = Shorten(request, spanStyle);
            return new ShapedText(shortened, text, spanStyle, isShortened: true);
        }
        return new ShapedText(block, request.Text, spanStyle, isShortened: false);
    }

    /// <summary>The longest beginning that fits with an ellipsis, cut between whole characters.</summary>
    private static (TextBlock Block, string Text) Shorten(TextRequest request, Style spanStyle)
    {
        int[] cuts = StringInfo.ParseCombiningCharacters(request.Text);
        int fitting = 0;
        for (int tooLong = cuts.Length; tooLong - fitting > 1; )
        {
            int middle = (fitting + tooLong) / 2;
            if (CutAt(middle).LineCount <= request.MaxLines)
                fitting = middle;
            else
                tooLong = middle;
        }
        var shortened = Cut(fitting);
        return (LayOut(shortened, spanStyle), shortened.Text);

        TextBlock CutAt(int cut) => LayOut(Cut(cut), spanStyle);

        TextRequest Cut(int cut)
        {
            string kept = request.Text[..cuts[cut]].TrimEnd();
            return request with { Text = kept + Ellipsis + Continuing(kept) };
        }
    }

    /// <summary>
    /// A mark of the direction of the last letter kept, so that the ellipsis stands where that text was cut, and not
    /// at the far side of it in a line of the other direction.
    /// </summary>
    private static string Continuing(string kept)
    {
        for (int index = kept.Length - 1; index >= 0; index--)
        {
            switch (UnicodeBidi.ClassOf(kept[index]))
            {
                case BidiClass.L:
                    return "\u200E";
                case BidiClass.R or BidiClass.AL:
                    return "\u200F";
            }
        }
        return "";
    }

    private static TextBlock LayOut(TextRequest request, Style? spanStyle)
    {
        var block = new TextBlock
        {
            FontMapper = Fonts.Shared,
            MaxWidth = request.MaxWidth,
            Alignment = TextAlignment.Left,
            BaseDirection = request.RightToLeft
                ? Topten.RichTextKit.TextDirection.RTL
                : Topten.RichTextKit.TextDirection.LTR,
        };
        var style = StyleOf(request);
        var text = WithoutDirectionControls(request.Text).AsSpan();
        int spanStart = Math.Clamp(request.Span.Start, 0, text.Length);
        int spanEnd = Math.Clamp(spanStart + request.Span.Length, spanStart, text.Length);
        block.AddText(text[..spanStart], style);
        block.AddText(text[spanStart..spanEnd], spanStyle ?? style);
        block.AddText(text[spanEnd..], style);
        lock (Gate)
            block.Layout();
        return block;
    }

    /// <summary>
    /// Some sequences of embeddings and isolates make the library throw, and any player can put them into a message.
    /// An invisible character takes each one's place for the shaper, so that positions hold; the order of the line
    /// is worked out from the text as it was, controls and all.
    /// </summary>
    private static string WithoutDirectionControls(string text) =>
        text.Any(IsDirectionControl)
            ? string.Concat(text.Select(letter => IsDirectionControl(letter) ? WordJoiner : letter))
            : text;

    private static bool IsDirectionControl(char letter) =>
        letter is (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    private static Style StyleOf(TextRequest request) =>
        new() { FontSize = request.FontSize, FontWeight = request.Bold ? Fonts.BoldWeight : Fonts.RegularWeight };
}
