/*
 * Words cuts at white space and CommaList at commas, both through Split, which jumps over
 * bracketed text with ClosingBracket, so "rgb(1, 2, 3) 5px" is two words. Empty parts are dropped,
 * and a text with no parts throws, so callers can rely on at least one non-empty part. ArgumentsOf
 * opens one pair of brackets, and its result can be cut again.
 */
namespace Zarvikon.Platform;

/// <summary>Cuts values into their parts, leaving whatever is in brackets whole.</summary>
internal static class CssText
{
    public static string[] Words(string text) => Split(text, atCommas: false);

    public static string[] CommaList(string text) => Split(text, atCommas: true);

    /// <summary>What is in the brackets of a call of <paramref name="function"/>, or null for any other word.</summary>
    public static string? ArgumentsOf(string function, string word) =>
        word.StartsWith(function + "(", StringComparison.Ordinal) && word[^1] == ')'
            ? word[(function.Length + 1)..^1]
            : null;

    public static int ClosingBracket(string text, int opening)
    {
        // The bracket at opening raises the depth to 1, and inner pairs cancel out: in "a(b(c)d)"
        // the answer for 1 is 7.
        for (int index = opening, depth = 0; index < text.Length; index++)
        {
            if (text[index] == '(')
                depth++;
            else if (text[index] == ')' && --depth == 0)
                return index;
        }
        throw new FormatException("a bracket is not closed");
    }

    private static string[] Split(string text, bool atCommas)
    {
        var parts = new List<string>();
        // Runs one step past the end so that the last part is added too.
        for (int index = 0, start = 0; index <= text.Length; index++)
        {
            if (index == text.Length || (atCommas ? text[index] == ',' : char.IsWhiteSpace(text[index])))
            {
                if (text[start..index].Trim() is { Length: > 0 } part)
                    parts.Add(part);
                start = index + 1;
            }
            else if (text[index] == '(')
            {
                index = ClosingBracket(text, index);
            }
        }
        return parts.Count > 0 ? [.. parts] : throw new FormatException("a value is missing");
    }
}
