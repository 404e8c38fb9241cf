namespace Zarvikon.Core;

/// <summary>The answer of every rules operation. The numbers travel on the wire: add new codes at the end.</summary>
public enum EconomyResult
{
    Ok = 0,
    NotFound = 1,
    UnknownType = 2,
    Locked = 3,
    CountLimit = 4,
    MaxLevel = 5,
    CoreLevelCap = 6,
    RequirementMissing = 7,
    NotEnoughResources = 8,
    NoBuilder = 9,

    /// <summary>The building is being built or upgraded.</summary>
    Busy = 10,

    /// <summary>There is no running timer to finish or help.</summary>
    NotBusy = 11,
    NotEnoughCredits = 12,
    NothingToCollect = 13,
    StorageFull = 14,
    Blocked = 15,

    /// <summary>The building is training, researching or repairing.</summary>
    Working = 16,
    NotAFactory = 17,
    TierLocked = 18,
    InvalidCount = 19,
    NotEnoughUnits = 20,
    NoLab = 21,
    BranchLocked = 22,
    LabLevelLow = 23,
    NoWorkshop = 24,
    NothingToRepair = 25,
    InvalidTarget = 26,

    /// <summary>The site is empty for now.</summary>
    Cleared = 27,
    NoSlot = 28,
    SquadFull = 29,
    NotEnoughShards = 30,
    HallLevelLow = 31,
    NoSignals = 32,
    CoresAway = 33,
    Shielded = 34,
    ServerOnly = 35,

    /// <summary>The target belongs to the player's alliance.</summary>
    Ally = 36,
    GarrisonFull = 37,
    AttackLimit = 38,
    NotEnoughItems = 39,

    /// <summary>The client may not act while it waits for the server.</summary>
    Offline = 40,
    ConvoysFull = 41,
    NoPoints = 42,
}
