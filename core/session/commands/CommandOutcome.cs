namespace Zarvikon.Core;

/// <summary>What applying a command gave: its result code and whatever it produced.</summary>
public sealed class CommandOutcome
{
    public EconomyResult Result;

    /// <summary>Why a move was refused.</summary>
    public PlaceResult Placement;

    /// <summary>The building that a build started.</summary>
    public PlacedBuilding? Placed;

    /// <summary>What a collection, the chest or a convoy gave, or what a convoy's raider took.</summary>
    public ResourceBundle Collected;
    public BattleReport? Report;
    public March? March;
    public DecodeResult? Decoded;

    public bool Ok => Result == EconomyResult.Ok;
}
