namespace Zarvikon.Core;

/// <summary>The ground of a block: it sets the pace across it and tilts the battles fought on it.</summary>
public enum TerrainKind
{
    Plain,
    Road,
    Scrap,
    Marsh,
}
