/*
 * Reads numbers, lengths, angles, times and keywords from single words. The numeric readers rest
 * on WithUnit, which answers null if the unit or the number does not fit, so they can try one unit
 * after another with ?? and throw at the end. Anchor and OneOf deal with words that have a fixed
 * meaning.
 */
using System.Globalization;

namespace Zarvikon.Platform;

/// <summary>Reads single words. Each method throws <see cref="FormatException"/> for a word it does not know.</summary>
internal static class CssValues
{
    /// <summary>
    /// Looks at the first character only, to sort words by kind; the reader called afterwards may
    /// still throw.
    /// </summary>
    public static bool IsNumeric(string word) => word is [(>= '0' and <= '9') or '-' or '+' or '.', ..];

    public static float Number(string word) => WithUnit(word, "") ?? throw Expected("a number", word);

    /// <summary>
    /// Only a bare "0" may go without a unit; "5" throws.
    /// </summary>
    public static float Pixels(string word) =>
        word == "0" ? 0 : WithUnit(word, "px") ?? throw Expected("a length in px", word);

    /// <summary>
    /// Keeps 50% as 50, whereas Share makes it 0.5.
    /// </summary>
    public static Length PixelsOrPercent(string word) =>
        WithUnit(word, "%") is { } percent ? Length.Percent(percent) : Pixels(word);

    public static Length Size(string word) => word is "auto" or "none" ? Length.Auto : PixelsOrPercent(word);

    /// <summary>A number, or a per cent of 1.</summary>
    public static float Share(string word) => WithUnit(word, "%") / 100 ?? Number(word);

    public static float Degrees(string word) =>
        word is "0" or "none" ? 0 : WithUnit(word, "deg") ?? throw Expected("an angle in deg", word);

    /// <summary>
    /// "0.2s" gives 200. A bare "0" throws here, unlike in Pixels and Degrees.
    /// </summary>
    public static float Milliseconds(string word) =>
        WithUnit(word, "ms") ?? WithUnit(word, "s") * 1000 ?? throw Expected("a time in ms or s", word);

    /// <summary>A point in a box in shares of its size, from words such as "center top" or "30% 0%".</summary>
    public static Vector2 Anchor(ReadOnlySpan<string> words)
    {
        var anchor = new Vector2(0.5f);
        for (int index = 0; index < words.Length; index++)
        {
            string word = words[index];
            // A side word sets its own axis wherever it stands, so "top left" equals "left top". A
            // number goes by its place: "right 20%" gives 1 and 0.2.
            if (word is "left" or "right")
                anchor.X = word == "left" ? 0 : 1;
            else if (word is "top" or "bottom")
                anchor.Y = word == "top" ? 0 : 1;
            else if (word != "center")
                anchor[Math.Min(index, 1)] = Share(word);
        }
        return anchor;
    }

    public static T OneOf<T>(string word, params ReadOnlySpan<(string Word, T Value)> choices)
    {
        foreach (var choice in choices)
        {
            if (choice.Word == word)
                return choice.Value;
        }
        throw Expected(string.Join(" or ", choices.ToArray().Select(choice => choice.Word)), word);
    }

    public static FormatException Expected(string what, string found) => new($"expected {what}, not \"{found}\",");

    /// <summary>
    /// The IsFinite test refuses "NaN" and numbers too large for a float, which TryParse can
    /// accept. With an empty unit the whole word must be a number.
    /// </summary>
    private static float? WithUnit(string word, string unit) =>
        word.EndsWith(unit, StringComparison.Ordinal)
        && float.TryParse(
            word.AsSpan(..^unit.Length),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out float value
        )
        && float.IsFinite(value)
            ? value
            : null;
}
