namespace Zarvikon.Core;

/// <summary>What a player may be called, and what a new name costs.</summary>
public static class ProfileRules
{
    public const int NameMin = 3;
    public const int NameMax = 16;

    /// <summary>In credits.</summary>
    public const long RenameCost = 200;

    /// <summary>A player who has chosen no name is called this, a space and the player's id.</summary>
    public const string DefaultWord = "قائد";

    private const string DefaultPrefix = DefaultWord + " ";

    public static string Clean(string? name) => (name ?? "").Trim();

    /// <summary>Why the name is refused; null when it is valid.</summary>
    public static string? CheckName(string? name) => PlayerText.CheckName(name, NameMin, NameMax, IsAllowed);

    /// <summary>Latin and Arabic letters and digits, without the Arabic stretching stroke.</summary>
    public static bool IsAllowed(char character) =>
        IsDigit(character)
        || char.IsAsciiLetter(character)
        || character is >= '\u0621' and <= '\u064A' and not '\u0640';

    public static bool IsDefaultName(string? name, out long id)
    {
        id = 0;
        name = Clean(name);
        if (!name.StartsWith(DefaultPrefix, StringComparison.Ordinal))
            return false;

        // The name is trimmed, so something follows the space.
        var digits = name[DefaultPrefix.Length..];
        if (!digits.All(IsDigit))
            return false;
        id = digits.Aggregate(0L, (value, digit) => value * 10 + (long)char.GetNumericValue(digit));
        return true;
    }

    /// <summary>The price of the next rename: the first is free.</summary>
    public static long CostAfter(int renames) => renames <= 0 ? 0 : RenameCost;

    private static bool IsDigit(char character) =>
        char.IsAsciiDigit(character) || character is >= '\u0660' and <= '\u0669';
}
