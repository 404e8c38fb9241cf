namespace Zarvikon.Game;

/// <summary>The kinds of site that the player can hide from the map.</summary>
[Flags]
public enum MapFilter
{
    None = 0,
    Nests = 1,
    Nodes = 2,
    Players = 4,
    Beacons = 8,
    All = Nests | Nodes | Players | Beacons,
}
