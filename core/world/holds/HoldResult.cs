namespace Zarvikon.Core;

/// <summary>The outcome of one assault on a hold, with the orders that it leaves for each party.</summary>
public sealed class HoldResult
{
    public BattleReport? Report;
    public RaidSummary? Summary;
    public List<GameCommand> ForAttackers = [];
    public List<GameCommand> ForGarrisons = [];

    public bool Taken => Report is { AttackerWon: true };
}
