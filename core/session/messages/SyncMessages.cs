namespace Zarvikon.Core;

/// <summary>The kind alone, read first to learn which record the whole message is.</summary>
public sealed class MessageKind
{
    public string t = "";
}

/// <summary>The server's copy of the player's state, and the world around it.</summary>
public sealed class StateMessage
{
    public string t = "state";
    public long now;
    public long playerId;
    public string sum = "";
    public BaseLayout? layout;
    public List<PlayerBaseInfo> players = [];
    public List<IncomingRaid> incoming = [];
    public List<GarrisonInfo> garrison = [];
    public List<BeaconInfo> beacons = [];
    public List<HoldInfo> holds = [];

    /// <summary>The lists as the "world" message that would carry them.</summary>
    public WorldMessage World =>
        new()
        {
            now = now,
            players = players,
            incoming = incoming,
            garrison = garrison,
            beacons = beacons,
            holds = holds,
        };
}

/// <summary>The answer to a command, with the server's checksum after it.</summary>
public sealed class AckMessage
{
    public string t = "ack";
    public int seq;
    public bool ok;
    public int code;
    public string reason = "";
    public long now;
    public string sum = "";
}

/// <summary>An order that only the server issues, with its checksum after the order.</summary>
public sealed class EventMessage
{
    public string t = "event";
    public long at;
    public GameCommand? cmd;
    public RaidSummary? raid;
    public string sum = "";
}

/// <summary>The server's balance pack and its hash.</summary>
public sealed class RulesMessage
{
    public string t = "rules";
    public string hash = "";
    public RulesPack? pack;
}

public sealed class BannedMessage
{
    public string t = "banned";
    public long now;
    public long until;
    public string reason = "";
}
