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

    /// <summary>At most <paramref name="max"/> characters of the text; a cut leaves no space at the end.</summary>
    public static string Cut(string text, int max) => text.Length > max ? text[..Math.Max(0, max)].TrimEnd() : text;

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
