namespace Zarvikon.Core;

/// <summary>Another player's base, as the server reports it.</summary>
public sealed class PlayerBaseInfo
{
    public long playerId;
    public string name = "";
    public int x;
    public int y;
    public int coreLevel;
    public long shieldUntil;
    public long power;
    public long totalPower;
    public int allianceId;
    public string allianceTag = "";
    public long garrisonRoom;
    public int role;

    /// <summary>
    /// The base that a map has laid from this report, for the other maps of its seed to take; never sent. It is kept
    /// here, not in a weak table, whose handles the collector would go through at every collection.
    /// </summary>
    internal object? Laid;

    public bool SameAs(PlayerBaseInfo? other) =>
        other is not null
        && playerId == other.playerId
        && name == other.name
        && x == other.x
        && y == other.y
        && coreLevel == other.coreLevel
        && shieldUntil == other.shieldUntil
        && power == other.power
        && totalPower == other.totalPower
        && allianceId == other.allianceId
        && allianceTag == other.allianceTag
        && garrisonRoom == other.garrisonRoom
        && role == other.role;
}
