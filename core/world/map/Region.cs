namespace Zarvikon.Core;

/// <summary>The three concentric bands of the world; levels rise towards the centre.</summary>
public enum Ring
{
    Outer,
    Middle,
    Inner,
}

public enum RegionKind
{
    Calm,

    /// <summary>Most of its nodes yield the region's own resource.</summary>
    Rich,

    /// <summary>More of its nodes yield quantum.</summary>
    Rare,

    /// <summary>It has more nests, and they leave more salvage.</summary>
    Infested,
}

/// <summary>One angular sector of a ring.</summary>
public sealed class Region
{
    /// <summary>Position in <see cref="WorldMap.Regions"/>.</summary>
    public int Id;
    public Ring Ring;

    /// <summary>Position within the ring, from 0.</summary>
    public int Index;
    public RegionKind Kind;

    /// <summary>What a rich region yields; energy for the other kinds.</summary>
    public ResourceType Resource;

    /// <summary>Tells apart, from 1, the ring's regions of the same kind and resource.</summary>
    public int Ordinal;

    // Start angle and width, in radians.
    public double From;
    public double Span;

    // Where its label stands, in cells.
    public double MidX;
    public double MidY;
}
