using System.Globalization;
using static Zarvikon.Core.RewardTiers;

namespace Zarvikon.Core;

/// <summary>The season pass: a track of rewards climbed by reaching the goals of daily and weekly events.</summary>
public sealed class PassRules
{
    /// <summary>The number of the free track.</summary>
    public const int Free = 0;

    /// <summary>The number of the premium track.</summary>
    public const int Premium = 1;

    private const int TrackLevels = 30;

    public int levels = TrackLevels;
    public long xpPerLevel = 100;
    public long dailyGoalXp = 25;
    public long weeklyGoalXp = 50;
    public bool premiumOn;
    public List<EventRewardSpec> free = Track(premium: false);
    public List<EventRewardSpec> premium = Track(premium: true);

    public int LevelOf(long xp) => (int)Math.Min(Math.Max(0, levels), Math.Max(0, xp) / Math.Max(1, xpPerLevel));

    /// <summary>The points inside the current level; a full bar at the top.</summary>
    public long XpInLevel(long xp) => LevelOf(xp) >= levels ? xpPerLevel : Math.Max(0, xp) % Math.Max(1, xpPerLevel);

    /// <summary>The points for reaching one goal in an event of a kind.</summary>
    public long XpFor(EventKind kind) =>
        kind switch
        {
            EventKind.Daily => dailyGoalXp,
            EventKind.Weekly => weeklyGoalXp,
            _ => 0,
        };

    public EventRewardSpec? Reward(int level, int track) =>
        level >= 1 && level <= levels ? (track == Premium ? premium : free).ElementAtOrDefault(level - 1) : null;

    /// <summary>The key under which the server remembers a claim.</summary>
    public static string ClaimKey(int level, int track) =>
        (track == Premium ? "pp" : "pf") + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The default rewards of a track, from level 1.</summary>
    public static List<EventRewardSpec> Track(bool premium) =>
        [.. Enumerable.Range(1, TrackLevels).Select(level => premium ? PremiumReward(level) : FreeReward(level))];

    // csharpier-ignore
    private static EventRewardSpec FreeReward(int level) => level switch
    {
        TrackLevels =>            Prize(Goods(20_000, data: 3_000, credits: 100), signals: 5,
            ("speed_3h", 2), (FeaturedShards, 30), ("anyshard_legendary", 10)),
        _ when level % 10 == 0 => Prize(Goods( 6_000, data:   800, credits:  20), signals: 2,
            ("speed_1h", 2), ("anyshard_epic", 5), (FeaturedShards, 10)),
        _ when level % 5 == 0 =>  Prize(Goods( 6_000, data:   800, credits:   0), signals: 2,
            ("speed_1h", 2), ("hero_xp", 3)),
        _ =>                      Prize(Goods( 3_000, data:   400, credits:   0), signals: 0),
    };

    // csharpier-ignore
    private static EventRewardSpec PremiumReward(int level) => level switch
    {
        TrackLevels =>            Prize(Goods(30_000, data: 4_000, credits: 300), signals: 0,
            ("speed_3h", 4), (FeaturedShards, 40)),
        _ when level % 5 == 0 =>  Prize(Goods( 8_000, data: 1_000, credits:  50), signals: 0, ("speed_3h", 1)),
        _ =>                      Prize(Goods( 4_000, data:   600, credits:   0), signals: 0, ("speed_1h", 1)),
    };
}
