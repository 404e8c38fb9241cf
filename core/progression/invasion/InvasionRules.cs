using static Zarvikon.Core.RewardTiers;

namespace Zarvikon.Core;

/// <summary>A reward for the whole alliance, earned by holding a share of all waves at all its bases.</summary>
public sealed class InvasionAllianceReward
{
    public double share;
    public EventRewardSpec reward = new();
}

/// <summary>The Rust invasion: waves that strike every base of an alliance at an hour of its choosing.</summary>
public sealed partial class InvasionRules
{
    private const double ShareTolerance = 1e-9;

    /// <summary>The core level from which a member's base is a target.</summary>
    public int minCoreLevel = 4;
    public int waves = 10;
    public long waveSeconds = 180;
    public int lossesToFall = 2;
    public List<int> weekdays = [(int)DayOfWeek.Tuesday, (int)DayOfWeek.Saturday];

    /// <summary>The UTC hour of an alliance that has not chosen one.</summary>
    public int defaultHour = 20;

    /// <summary>How long before a start the hour can no longer be changed.</summary>
    public long noticeSeconds = 900;

    /// <summary>A wave's robots at core level 1, before the wave's share.</summary>
    public double robotsBase = 200;
    public double robotsPerCoreLevel = 50;
    public double firstWaveShare = 0.8;

    /// <summary>The share that each later wave adds.</summary>
    public double waveStep = 0.5;
    public int coreLevelsPerTier = 3;

    /// <summary>The factor on the attack, defence and hull of the Rust's robots.</summary>
    public double wear = 0.85;

    /// <summary>Points, times the wave's number, for a wave held at home.</summary>
    public long holdPoints = 100;

    /// <summary>Points, times the wave's number, for a wave held at a base one has reinforced.</summary>
    public long helpPoints = 50;

    // csharpier-ignore
    public List<EventRewardSpec> rewards =
    [
        ForPoints(  600, Prize(Goods( 2_000, data:     0), signals: 0, ("speed_5m", 2))),
        ForPoints(1_500, Prize(Goods( 4_000, data:   400), signals: 0, ("speed_1h", 1))),
        ForPoints(3_000, Prize(Goods( 8_000, data: 1_000), signals: 0, ("speed_1h", 2), (FeaturedShards, 5))),
        ForPoints(5_000, Prize(Goods(12_000, data: 1_500), signals: 1, ("speed_3h", 1), (FeaturedShards, 10))),
    ];

    // csharpier-ignore
    public List<InvasionAllianceReward> allianceRewards =
    [
        ForShare(0.4, Prize(Goods( 3_000, data:     0), signals: 0)),
        ForShare(0.6, Prize(Goods( 6_000, data:   600), signals: 0, ("speed_1h", 1))),
        ForShare(0.8, Prize(Goods(10_000, data: 1_200), signals: 0, ("speed_3h", 1), (FeaturedShards, 10))),
    ];

    /// <summary>The points of a base that holds every wave.</summary>
    public long FullHoldPoints => Enumerable.Range(1, Math.Max(0, waves)).Sum(HoldPoints);

    public long HoldPoints(int wave) => holdPoints * Math.Max(1, wave);

    public long HelpPoints(int wave) => helpPoints * Math.Max(1, wave);

    /// <summary>
    /// The personal tiers for one player. A wave is worth the same to everyone, so thresholds are not scaled.
    /// </summary>
    public List<EventRewardSpec> RewardsFor(double scale, string featuredCore) =>
        [.. rewards.Select(tier => ForPoints(tier.points, tier.For(scale, featuredCore)))];

    /// <summary>The highest alliance tier that a share of held waves reaches.</summary>
    public InvasionAllianceReward? AllianceReward(double heldShare) =>
        allianceRewards.Where(tier => heldShare >= tier.share - ShareTolerance).MaxBy(tier => tier.share);

    private static InvasionAllianceReward ForShare(double share, EventRewardSpec reward) =>
        new() { share = share, reward = reward };
}
