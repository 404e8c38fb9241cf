namespace Zarvikon.Core;

/// <summary>Where a player stands with one reward tier.</summary>
public enum RewardState
{
    Locked,
    Ready,
    Claimed,
    Missed,
}

/// <summary>A reward tier with its claim state, as every server record lists it.</summary>
public sealed class EventRewardView
{
    /// <summary>The tier's place in its list, which a claim sends back.</summary>
    public int index;
    public EventRewardSpec? spec;
    public RewardState state;
}
