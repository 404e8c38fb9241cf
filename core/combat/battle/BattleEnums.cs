namespace Zarvikon.Core;

/// <summary>Who a battle is against; it decides how many of the fallen can be repaired.</summary>
public enum BattleKind
{
    Players = 0,
    Rust = 1,
}

/// <summary>How a battle ended. A draw means that both sides fell.</summary>
public enum BattleOutcome
{
    AttackerWon = 0,
    DefenderWon = 1,
    Draw = 2,
}

/// <summary>The class a side's fire prefers; the numbers are those of <see cref="UnitClass"/>.</summary>
public enum TargetFocus
{
    None = 0,
    Drone = 1,
    Artillery = 2,
}
