namespace Zarvikon.Core;

public enum SiteKind
{
    None,
    PlayerBase,
    RustNest,
    BossNest,
    ResourceNode,
    RelayTower,
    ZarvikFacility,
    Heart,
    Beacon,
}

/// <summary>One thing on the world map.</summary>
public sealed class Site
{
    public int Id;
    public SiteKind Kind;

    // The cell of its centre.
    public int X;
    public int Y;

    /// <summary>Side of its square footprint, in cells.</summary>
    public int Size = 1;
    public int Level;
    public Ring Ring;

    /// <summary>What a resource node yields.</summary>
    public ResourceType Resource;

    /// <summary>The player id of a rival base.</summary>
    public long Owner;

    /// <summary>The name of a rival base, or of the alliance that holds a hold.</summary>
    public string? Name = "";
    public long ShieldUntil;
    public int AllianceId;
    public string AllianceTag = "";

    /// <summary>Robots that can still reinforce it.</summary>
    public long GarrisonRoom;

    /// <summary>When a beacon is finished.</summary>
    public long ReadyAt;

    /// <summary>When a hold opens for assaults.</summary>
    public long OpensAt;

    /// <summary>Robots garrisoned in a hold.</summary>
    public long Garrison;

    /// <summary>Another player's base.</summary>
    public bool IsRival => Kind == SiteKind.PlayerBase && Id != WorldMap.OwnBaseId;

    public bool IsHold => HoldRules.IsHold(Kind);

    /// <summary>A site that a single march can be sent against, with no rally.</summary>
    public bool IsSolo => IsRival || Kind is SiteKind.RustNest or SiteKind.ResourceNode;

    public bool IsShielded(long now) => now < ShieldUntil;
}
