namespace Zarvikon.Core;

/// <summary>A decided raid of one player on another, with the command for each.</summary>
public sealed record RaidResult(
    BattleReport Report,
    GameCommand ForAttacker,
    GameCommand ForDefender,
    RaidSummary Summary
);

/// <summary>A decided raid of several parties; the command lists are in party order.</summary>
public sealed record GroupResult(
    BattleReport Report,
    RaidSummary Summary,
    List<GameCommand> ForAttackers,
    GameCommand ForDefender,
    List<GameCommand> ForGarrisons
);

/// <summary>A decided invasion wave.</summary>
public sealed class WaveResult
{
    public BattleReport Report = new();
    public bool Held;

    /// <summary>The number of the base's own fighters; they come first on the defending side.</summary>
    public int HostEnd;

    /// <summary>The positions of each garrison's fighters on the defending side.</summary>
    public List<(int From, int To)> Garrisons = [];

    /// <summary>The players whose garrisons really fought.</summary>
    public List<long> HelperIds = [];
}
