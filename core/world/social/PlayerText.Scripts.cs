namespace Zarvikon.Core;

// Which script a name is written in, and whether it is written as normalisation leaves it.
internal static partial class PlayerText
{
    /// <summary>
    /// Whether the name is in one script, in the normal form of its letters, with digits of one kind, so that it cannot
    /// pass for another: "Аlliance" with a Cyrillic А, or "Ａｌｌｉａｎｃｅ" in full-width letters. Western digits go with
    /// every script, and a script's own digits only with its letters: Arabic letters take 7 or ٧, but not both.
    /// </summary>
    public static bool IsOneScript(string name)
    {
        int? script = null;
        int? zero = null;
        foreach (var character in name)
        {
            if (character == ' ')
                continue;
            if (IsCompatibilityForm(character))
                return false;
            if (char.IsDigit(character))
            {
                int itsZero = character - (int)char.GetNumericValue(character);
                if ((zero ??= itsZero) != itsZero)
                    return false;
                if (itsZero == '0')
                    continue;
            }
            int its = ScriptOf(character);
            if ((script ??= its) != its)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The scripts by the stretches of characters in which their letters are; any other stretch of 128 characters
    /// counts as a script of its own. Chinese, Japanese and Korean share one, as their names mix them.
    /// </summary>
    private static int ScriptOf(char character)
    {
        foreach (var (first, last, script) in Scripts)
        {
            if (character <= last)
                return character >= first ? (int)script : OtherScript(character);
        }
        return OtherScript(character);
    }

    private static int OtherScript(char character) => (int)Script.Other + character / 128;

    private static readonly (char First, char Last, Script Script)[] Scripts =
    [
        ('\u0000', '\u02FF', Script.Latin),
        ('\u0370', '\u03FF', Script.Greek),
        ('\u0400', '\u052F', Script.Cyrillic),
        ('\u0530', '\u058F', Script.Armenian),
        ('\u0590', '\u05FF', Script.Hebrew),
        ('\u0600', '\u06FF', Script.Arabic),
        ('\u0700', '\u074F', Script.Syriac),
        ('\u0750', '\u077F', Script.Arabic),
        ('\u0780', '\u07BF', Script.Thaana),
        ('\u0860', '\u086F', Script.Syriac),
        ('\u0870', '\u08FF', Script.Arabic),
        ('\u0F00', '\u0FFF', Script.Tibetan),
        ('\u1000', '\u109F', Script.Myanmar),
        ('\u10A0', '\u10FF', Script.Georgian),
        ('\u1100', '\u11FF', Script.EastAsian),
        ('\u1200', '\u139F', Script.Ethiopic),
        ('\u13A0', '\u13FF', Script.Cherokee),
        ('\u1400', '\u167F', Script.Syllabics),
        ('\u1800', '\u18AF', Script.Mongolian),
        ('\u18B0', '\u18FF', Script.Syllabics),
        ('\u1C80', '\u1C8F', Script.Cyrillic),
        ('\u1C90', '\u1CBF', Script.Georgian),
        ('\u1D00', '\u1EFF', Script.Latin),
        ('\u1F00', '\u1FFF', Script.Greek),
        ('\u2C60', '\u2C7F', Script.Latin),
        ('\u2D00', '\u2D2F', Script.Georgian),
        ('\u2D80', '\u2DDF', Script.Ethiopic),
        ('\u2DE0', '\u2DFF', Script.Cyrillic),
        ('\u2E80', '\u9FFF', Script.EastAsian),
        ('\uA640', '\uA69F', Script.Cyrillic),
        ('\uA720', '\uA7FF', Script.Latin),
        ('\uA960', '\uA97F', Script.EastAsian),
        ('\uAB00', '\uAB2F', Script.Ethiopic),
        ('\uAB30', '\uAB6F', Script.Latin),
        ('\uAB70', '\uABBF', Script.Cherokee),
        ('\uAC00', '\uD7FF', Script.EastAsian),
        ('\uF900', '\uFAFF', Script.EastAsian),
        ('\uFB00', '\uFB06', Script.Latin),
        ('\uFB13', '\uFB17', Script.Armenian),
        ('\uFB1D', '\uFB4F', Script.Hebrew),
        ('\uFB50', '\uFDFF', Script.Arabic),
        ('\uFE70', '\uFEFF', Script.Arabic),
    ];

    /// <summary>
    /// A letter or digit that normalisation with compatibility (NFKC) writes otherwise: full-width and presentation
    /// forms, ligatures, superscripts, letter-like symbols, compatibility ideographs; and the conjoining jamo, which it
    /// joins into syllables. So a name that holds none of them is in that normal form, marks being no part of a name.
    /// </summary>
    private static bool IsCompatibilityForm(char character)
    {
        var ranges = CompatibilityForms;
        int low = 0;
        int high = ranges.Length / 2 - 1;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            if (character < ranges[2 * middle])
                high = middle - 1;
            else if (character > ranges[2 * middle + 1])
                low = middle + 1;
            else
                return true;
        }
        return false;
    }

    /// <summary>First and last of each stretch, from the Unicode character data; between them are no other letters.</summary>
    private static ReadOnlySpan<ushort> CompatibilityForms =>
        [
            0x00AA,
            0x00BA,
            0x0132,
            0x0133,
            0x013F,
            0x0140,
            0x0149,
            0x0149,
            0x017F,
            0x017F,
            0x01C4,
            0x01CC,
            0x01F1,
            0x01F3,
            0x02B0,
            0x02B8,
            0x02E0,
            0x02E4,
            0x0374,
            0x0374,
            0x037A,
            0x037A,
            0x03D0,
            0x03D6,
            0x03F0,
            0x03F2,
            0x03F4,
            0x03F5,
            0x03F9,
            0x03F9,
            0x0587,
            0x0587,
            0x0675,
            0x0678,
            0x0958,
            0x095F,
            0x09DC,
            0x09DF,
            0x0A33,
            0x0A33,
            0x0A36,
            0x0A36,
            0x0A59,
            0x0A5B,
            0x0A5E,
            0x0A5E,
            0x0B5C,
            0x0B5D,
            0x0E33,
            0x0E33,
            0x0EB3,
            0x0EB3,
            0x0EDC,
            0x0EDD,
            0x0F43,
            0x0F43,
            0x0F4D,
            0x0F4D,
            0x0F52,
            0x0F52,
            0x0F57,
            0x0F57,
            0x0F5C,
            0x0F5C,
            0x0F69,
            0x0F69,
            0x10FC,
            0x10FC,
            0x1100,
            0x11FF,
            0x1D2C,
            0x1D2E,
            0x1D30,
            0x1D3A,
            0x1D3C,
            0x1D4D,
            0x1D4F,
            0x1D6A,
            0x1D78,
            0x1D78,
            0x1D9B,
            0x1DBF,
            0x1E9A,
            0x1E9B,
            0x1F71,
            0x1F71,
            0x1F73,
            0x1F73,
            0x1F75,
            0x1F75,
            0x1F77,
            0x1F77,
            0x1F79,
            0x1F79,
            0x1F7B,
            0x1F7B,
            0x1F7D,
            0x1F7D,
            0x1FBB,
            0x1FBB,
            0x1FBE,
            0x1FBE,
            0x1FC9,
            0x1FC9,
            0x1FCB,
            0x1FCB,
            0x1FD3,
            0x1FD3,
            0x1FDB,
            0x1FDB,
            0x1FE3,
            0x1FE3,
            0x1FEB,
            0x1FEB,
            0x1FF9,
            0x1FF9,
            0x1FFB,
            0x1FFB,
            0x2071,
            0x2131,
            0x2133,
            0x2149,
            0x2C7C,
            0x2C7D,
            0x2D6F,
            0x2D6F,
            0x309F,
            0x309F,
            0x30FF,
            0x30FF,
            0x3131,
            0x318E,
            0xA69C,
            0xA69D,
            0xA770,
            0xA770,
            0xA7F2,
            0xA7F4,
            0xA7F8,
            0xA7F9,
            0xA960,
            0xA97F,
            0xAB5C,
            0xAB5F,
            0xAB69,
            0xAB69,
            0xD7B0,
            0xD7FF,
            0xF900,
            0xFA0D,
            0xFA10,
            0xFA10,
            0xFA12,
            0xFA12,
            0xFA15,
            0xFA1E,
            0xFA20,
            0xFA20,
            0xFA22,
            0xFA22,
            0xFA25,
            0xFA26,
            0xFA2A,
            0xFE72,
            0xFE74,
            0xFFDC,
        ];

    private enum Script
    {
        Latin,
        Greek,
        Cyrillic,
        Armenian,
        Hebrew,
        Arabic,
        Syriac,
        Thaana,
        Tibetan,
        Myanmar,
        Georgian,
        EastAsian,
        Ethiopic,
        Cherokee,
        Syllabics,
        Mongolian,
        Other,
    }
}
