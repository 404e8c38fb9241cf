namespace Zarvikon.Core;

/// <summary>The other players and what they are doing to this one.</summary>
public sealed class WorldMessage
{
    public string t = "world";
    public long now;
    public List<PlayerBaseInfo> players = [];
    public List<IncomingRaid> incoming = [];
    public List<GarrisonInfo> garrison = [];
    public List<BeaconInfo> beacons = [];
    public List<HoldInfo> holds = [];
}

/// <summary>A raid on the player's base that is under way.</summary>
public sealed class IncomingRaid
{
    public long attackerId;
    public string attackerName = "";
    public int marchId;
    public long arriveAt;
}

/// <summary>A battle to read about that changes nothing in the session.</summary>
public sealed class ReportMessage
{
    public string t = "report";
    public RaidSummary? raid;
}

/// <summary>What the player's scout saw.</summary>
public sealed class IntelMessage
{
    public string t = "intel";
    public ScoutIntel? intel;
}

/// <summary>Somebody scouted the player's base.</summary>
public sealed class ScoutedMessage
{
    public string t = "scouted";
    public ScoutedNotice? notice;
}
