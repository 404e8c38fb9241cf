using System.Globalization;
using System.Text;

namespace Zarvikon.Core;

// The form in which two texts that look the same on screen are the same.
internal static partial class PlayerText
{
    private const char BrailleBlank = '\u2800';

    /// <summary>
    /// The text in lower case, with full-width forms written as plain ones, the Cyrillic and Greek letters that pass for
    /// Latin ones written as those, and without marks and characters drawn as nothing: "ВАСЕ" and "ｂａｃｅ" are "bace".
    /// </summary>
    public static string LookAlike(string text)
    {
        var plain = new StringBuilder(text.Length);
        Span<char> units = stackalloc char[2];
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsDrawnAsNothing(rune))
                continue;
            var lower = Rune.ToLowerInvariant(rune);
            if (lower.IsBmp)
                plain.Append(LatinLookAlike(Narrow((char)lower.Value)));
            else
                plain.Append(units[..lower.EncodeToUtf16(units)]);
        }
        return plain.ToString();
    }

    /// <summary>A mark, or a character that shows nothing of its own inside a word.</summary>
    public static bool IsDrawnAsNothing(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark
                or UnicodeCategory.Format
        || rune.Value == BrailleBlank
        || IsIgnorable(rune.Value);

    /// <summary>The full-width forms of the printable ASCII characters, as those.</summary>
    private static char Narrow(char character) =>
        character is >= '\uFF01' and <= '\uFF5E' ? (char)(character - 0xFEE0) : character;

    private static char LatinLookAlike(char lower) =>
        lower switch
        {
            'а' or 'α' => 'a',
            'в' or 'ь' or 'β' => 'b',
            'с' or 'ϲ' => 'c',
            'ԁ' => 'd',
            'е' or 'ё' or 'ε' => 'e',
            'һ' or 'н' or 'η' => 'h',
            'і' or 'ї' or 'ι' => 'i',
            'ј' => 'j',
            'к' or 'κ' => 'k',
            'ӏ' => 'l',
            'м' or 'μ' => 'm',
            'ν' => 'n',
            'о' or 'ο' => 'o',
            'р' or 'ρ' => 'p',
            'ԛ' => 'q',
            'ѕ' => 's',
            'т' or 'τ' => 't',
            'у' or 'υ' => 'y',
            'ԝ' or 'ѡ' => 'w',
            'х' or 'χ' => 'x',
            'ζ' => 'z',
            _ => lower,
        };
}
