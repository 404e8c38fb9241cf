namespace Zarvikon.Core;

/// <summary>Tells balance packs apart, and hands one to a client that holds another.</summary>
public static class RulesSync
{
    /// <summary>The hash of a pack's text. Carriage returns are skipped, so line ends do not matter.</summary>
    public static string Hash(string? text)
    {
        var hash = new Fnv1a();
        foreach (var unit in text.AsSpan())
        {
            if (unit == '\r')
                continue;
            hash.Mix((byte)(unit & 0xFF));
            hash.Mix((byte)(unit >> 8));
        }
        return NetFormat.Sum(hash.Value);
    }

    /// <summary>
    /// The text of a <see cref="RulesMessage"/> that carries the pack's text exactly as it was hashed.
    /// </summary>
    public static string Message(string hash, string rulesText) =>
        $$"""{"t":"rules","hash":"{{hash}}","pack":{{rulesText}}}""";
}
