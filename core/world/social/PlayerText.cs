using System.Globalization;
using System.Text;

namespace Zarvikon.Core;

/// <summary>The cleaning and checking shared by everything that players type.</summary>
internal static partial class PlayerText
{
    /// <summary>Turns every run of white space and control characters into one space.</summary>
    public static string CollapseSpaces(string text)
    {
        var collapsed = new StringBuilder(text.Length);
        foreach (var character in text)
        {
            if (!char.IsWhiteSpace(character) && !char.IsControl(character))
                collapsed.Append(character);
            else if (collapsed is not [.., ' '])
                collapsed.Append(' ');
        }
        return collapsed.ToString();
    }

    /// <summary>
    /// At most <paramref name="max"/> UTF-16 units of the text, cut between whole characters as they are drawn, so that
    /// no emoji or letter loses half of itself; a cut leaves no space at the end.
    /// </summary>
    public static string Cut(string text, int max)
    {
        if (text.Length <= max)
            return text;

        var end = 0;
        for (int next; end < text.Length && end + (next = StringInfo.GetNextTextElementLength(text, end)) <= max; )
            end += next;
        return text[..end].TrimEnd();
    }

    /// <summary>Why a name of allowed characters and single spaces is refused; null when it is not.</summary>
    public static string? CheckName(string? name, int minLength, int maxLength, Func<char, bool> isAllowed)
    {
        name = (name ?? "").Trim();
        if (name.Length < minLength || name.Length > maxLength)
            return "name_length";

        var singleSpaced = !name.Contains("  ", StringComparison.Ordinal);
        return singleSpaced && name.All(character => character == ' ' || isAllowed(character)) ? null : "name_chars";
    }
}
