using System.Globalization;
using System.Text;

namespace Zarvikon.Core;

// What nobody sees in a player's text, but what changes how the rest is laid out or read.
internal static partial class PlayerText
{
    private const char ZeroWidthNonJoiner = '\u200C';
    private const char ZeroWidthJoiner = '\u200D';
    private const char LeftToRightMark = '\u200E';
    private const char RightToLeftMark = '\u200F';
    private const char ArabicLetterMark = '\u061C';
    private const char TextStyle = '\uFE0E';

    /// <summary>
    /// The most marks that one character carries: enough for an Arabic letter with its shadda and vowel, or a Latin
    /// one with two accents, and too few to stack a letter's marks over the lines around it.
    /// </summary>
    public const int MostMarks = 4;

    /// <summary>
    /// The text without control characters and without the invisible ones: embeddings, overrides and isolates of
    /// direction, zero-width spaces, fillers, tags and the like. Each tab and line break becomes a space, and a
    /// character keeps at most <see cref="MostMarks"/> marks.
    /// </summary>
    /// <remarks>
    /// The joiners stay, for they shape Arabic letters and emoji, and so do the plain marks of direction, with which an
    /// Arabic line that starts with a Latin word or a number reads right to left; neither reaches past its own text.
    /// </remarks>
    public static string Visible(string text)
    {
        if (!text.Any(character => character < ' ' || character > '~'))
            return text;

        var visible = new StringBuilder(text.Length);
        Span<char> units = stackalloc char[2];
        var marks = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsBreak(rune))
                visible.Append(' ');
            else if (IsInvisible(rune))
                continue;
            else if (!IsMark(rune) || ++marks <= MostMarks)
                visible.Append(units[..rune.EncodeToUtf16(units)]);
            if (!IsMark(rune) && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format)
                marks = 0;
        }
        return visible.ToString();
    }

    /// <summary>A character that <see cref="Visible"/> takes out of a text.</summary>
    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control => true,
            UnicodeCategory.Format => rune.Value
                is not (
                    ZeroWidthNonJoiner
                    or ZeroWidthJoiner
                    or LeftToRightMark
                    or RightToLeftMark
                    or ArabicLetterMark
                ),
            _ => IsIgnorable(rune.Value),
        };

    /// <summary>A mark that joins the character before it; the selectors of style are marks too.</summary>
    private static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark;

    private static bool IsBreak(Rune rune) =>
        Rune.IsWhiteSpace(rune)
        && Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Control
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator;

    /// <summary>
    /// The characters other than format ones that are drawn as nothing: the grapheme joiner, the fillers that pass
    /// for letters, the selectors of variants but those of text and emoji style, and the unassigned ones set aside
    /// for more of the same.
    /// </summary>
    private static bool IsIgnorable(int value) =>
        value
            is 0x034F
                or 0x115F
                or 0x1160
                or 0x17B4
                or 0x17B5
                or (>= 0x180B and <= 0x180F)
                or 0x2065
                or 0x3164
                or (>= 0xFE00 and < TextStyle)
                or 0xFFA0
                or (>= 0xFFF0 and <= 0xFFF8)
                or (>= 0xE0000 and <= 0xE0FFF);
}
