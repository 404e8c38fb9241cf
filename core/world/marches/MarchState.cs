namespace Zarvikon.Core;

/// <summary>Where a march stands. Saved as its number.</summary>
public enum MarchState
{
    Outbound,
    Gathering,
    Returning,

    /// <summary>At a rival base, a hold or a beacon, waiting for the server's result.</summary>
    Engaged,

    /// <summary>Reinforcing an ally's base or an own hold.</summary>
    Stationed,

    /// <summary>Waiting for its rally to launch.</summary>
    Mustering,
}
