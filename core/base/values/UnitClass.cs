namespace Zarvikon.Core;

/// <summary>The robot classes, in the order of every saved list and every walk over them.</summary>
public enum UnitClass
{
    Armor,
    Drone,
    Artillery,
}
