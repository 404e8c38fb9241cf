namespace Zarvikon.Game;

/// <summary>Shares of a whole (0.25) as per cents (25).</summary>
public static class Share
{
    /// <summary>Halves go to the even neighbour: 0.125 is 12 and 0.375 is 38.</summary>
    public static long WholePercent(double share) => (long)Math.Round(share * 100, MidpointRounding.ToEven);

    /// <summary>With at most one decimal: "12.5%", "10%".</summary>
    public static string Percent(double share) => $"{share * 100:0.#}%";
}
