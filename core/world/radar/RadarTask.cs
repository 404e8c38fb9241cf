namespace Zarvikon.Core;

public enum RadarKind
{
    /// <summary>The only kind that is fought for.</summary>
    Nest,
    Wreck,
    Signal,
    Convoy,
}

public enum RadarRarity
{
    Common,
    Rare,
    Epic,
    Legendary,
}

/// <summary>A small errand near the base.</summary>
public sealed class RadarTask
{
    public int id;
    public RadarKind kind;
    public RadarRarity rarity;

    internal RadarTask Copy() => (RadarTask)MemberwiseClone();
}
