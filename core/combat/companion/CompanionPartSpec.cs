namespace Zarvikon.Core;

/// <summary>A part of the companion: each of its levels adds <see cref="perLevel"/> to one stat.</summary>
public sealed class CompanionPartSpec
{
    public string id = "";
    public Stat stat;
    public double perLevel;

    /// <summary>The companion level that opens the part.</summary>
    public int unlockLevel;
}
