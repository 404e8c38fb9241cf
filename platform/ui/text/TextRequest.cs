using System.Text;

namespace Zarvikon.Platform;

/// <summary>Everything that decides the shape of a text. Colour and alignment are left to painting.</summary>
internal readonly record struct TextRequest(string Text, float FontSize, bool Bold, bool RightToLeft)
{
    /// <summary>Null for lines that end only where the text says so.</summary>
    public float? MaxWidth { get; init; }

    /// <summary>With more lines than this the text ends in an ellipsis; 0 for any number.</summary>
    public int MaxLines { get; init; }

    /// <summary>The characters that are drawn in a colour of their own.</summary>
    public (int Start, int Length) Span { get; init; }

    public static TextRequest For(string text, ComputedStyle style) =>
        new(text, style.FontSize, style.Bold, IsRightToLeft(text, style.TextDirection) ?? style.RightToLeft);

    private static bool? IsRightToLeft(string text, TextDirection direction) =>
        direction switch
        {
            TextDirection.LeftToRight => false,
            TextDirection.RightToLeft => true,
            TextDirection.FirstLetter => FirstLetterIsRightToLeft(text),
            _ => null,
        };

    private static bool? FirstLetterIsRightToLeft(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsLetter(rune))
                return rune.Value is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFEFC);
        }
        return null;
    }
}
