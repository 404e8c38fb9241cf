namespace Zarvikon.Game;

/// <summary>A line for a toast, in the player's language, and whether it is good news.</summary>
public readonly record struct News(string Text, bool Positive)
{
    public static News Good(string arabic, string english) => new(L.T(arabic, english), Positive: true);

    public static News Bad(string arabic, string english) => new(L.T(arabic, english), Positive: false);

    /// <summary>Another player, whose name may be unknown; a name that a player chose is laid out apart.</summary>
    internal static string Commander(string? name) =>
        string.IsNullOrEmpty(name) ? L.T("قائد آخر", "Another Commander") : Apart(L.Name(name));

    /// <summary>
    /// Words that a player wrote, set apart from the line round them: they keep their own direction and take none
    /// of its numbers or signs, whichever script each is in.
    /// </summary>
    public static string Apart(string words) => $"\u2068{words}\u2069";

    /// <summary>As "1.2K Energy", for each resource that there is some of.</summary>
    internal static IEnumerable<string> Amounts(ResourceBundle bundle) =>
        EconomyText
            .NonZero(bundle)
            .Where(resource => bundle[resource] > 0)
            .Select(resource => $"{EconomyText.Short(bundle[resource])} {EconomyText.Name(resource)}");

    internal static string List(IEnumerable<string> parts) => string.Join(L.T("، ", ", "), parts);
}
