namespace Zarvikon.Game;

/// <summary>A bookmark on the world map.</summary>
public sealed class MapMark
{
    public int x;
    public int y;

    /// <summary>0 marks a bare place.</summary>
    public int siteId;
    public string name = "";
}
