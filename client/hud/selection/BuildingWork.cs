namespace Zarvikon.Game;

/// <summary>What a building has a sheet of its own for.</summary>
internal enum BuildingWork
{
    None,
    Produce,
    Research,
    Repair,
    Heroes,
}
