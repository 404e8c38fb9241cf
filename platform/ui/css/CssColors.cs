/*
 * Turns a colour word into a Color: hex digits, rgb() or rgba(), color-mix(), or one of three
 * names. Read chooses by the form of the word, and Mix calls Read again for its two colours, so
 * mixes can be nested. A word that fits no form ends in a FormatException.
 */
using System.Globalization;

namespace Zarvikon.Platform;

internal static class CssColors
{
    public static Color Read(string word)
    {
        if (word is ['#', .. var digits])
            return Hex(digits) ?? throw CssValues.Expected("a colour", word);
        if ((CssText.ArgumentsOf("rgba", word) ?? CssText.ArgumentsOf("rgb", word)) is { } channels)
            return Channels(channels);
        if (CssText.ArgumentsOf("color-mix", word) is { } mixed)
            return Mix(CssText.CommaList(mixed));
        return word switch
        {
            "transparent" => Color.Clear,
            "white" => Color.White,
            "black" => Color.Black,
            _ => throw CssValues.Expected("a colour", word),
        };
    }

    private static Color? Hex(string digits)
    {
        // Short forms are widened to eight digits: "f80" becomes "ff8800" and then "ff8800ff",
        // which is opaque.
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        if (digits.Length == 6)
            digits += "ff";
        bool read = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgba);
        // Five digits would parse too, so the length is tested as well. The low 8 bits are the
        // alpha, the rest the colour.
        return read && digits.Length == 8 ? Color.Hex((int)(rgba >> 8), (rgba & 0xFF) / 255f) : null;
    }

    private static Color Channels(string text)
    {
        string[] words = text.Split([',', ' ', '/'], StringSplitOptions.RemoveEmptyEntries);
        if (words.Length is not (3 or 4))
            throw CssValues.Expected("three or four channels", text);
        // Channels count from 0 to 255 and take no per cent; the alpha may be 0.5 or 50%.
        return new Color(Channel(0), Channel(1), Channel(2), words.Length == 4 ? CssValues.Share(words[3]) : 1);

        float Channel(int index) => CssValues.Number(words[index]) / 255;
    }

    private static Color Mix(string[] arguments)
    {
        if (arguments is not ["in srgb", var first, var second])
            throw CssValues.Expected("\"in srgb\" and two colours", string.Join(", ", arguments));

        string[] from = CssText.Words(first);
        string[] to = CssText.Words(second);
        // The share belongs to the second colour, so 30% on the first gives 0.7. If both have a
        // weight, the first decides.
        float share = (from, to) switch
        {
            ([_, var weight], _) => 1 - CssValues.Share(weight),
            (_, [_, var weight]) => CssValues.Share(weight),
            _ => 0.5f,
        };
        return ColorMixing.Mix(Read(from[0]), Read(to[0]), share);
    }
}
