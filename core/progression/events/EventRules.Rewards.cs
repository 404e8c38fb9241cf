using static Zarvikon.Core.RewardTiers;

namespace Zarvikon.Core;

public sealed partial class EventRules
{
    // csharpier-ignore
    public static List<EventRewardSpec> DailyRewards() =>
    [
        ForPoints( 5_000, Prize(Goods( 3_000, data:     0, credits:  0), signals: 0,
            ("speed_1h", 1))),
        ForPoints(20_000, Prize(Goods( 6_000, data:   500, credits:  0), signals: 0,
            ("speed_3h", 1), (FeaturedShards, 5), ("march_half", 1))),
        ForPoints(60_000, Prize(Goods(12_000, data: 1_500, credits:  0), signals: 2,
            ("speed_3h", 2), (FeaturedShards, 10), ("hero_xp", 2), ("box_data", 1))),
        ForRanks( 1,  1,  Prize(Goods(10_000, data: 1_500, credits: 25), signals: 2,
            ("speed_3h", 1), (FeaturedShards, 15), ("relocate", 1))),
        ForRanks( 2,  3,  Prize(Goods( 6_000, data: 1_000, credits: 15), signals: 1,
            ("speed_1h", 2), (FeaturedShards, 10))),
        ForRanks( 4, 10,  Prize(Goods( 3_000, data:   500, credits:  5), signals: 0,
            ("speed_1h", 1), (FeaturedShards, 5))),
        ForRanks(11, 30,  Prize(Goods( 1_500, data:     0, credits:  0), signals: 0,
            ("speed_5m", 3))),
    ];

    // csharpier-ignore
    public static List<EventRewardSpec> WeeklyRankRewards() =>
    [
        ForRanks( 1,  1, Prize(Goods(60_000, data: 9_000, credits: 150), signals: 15,
            ("speed_24h", 1), ("speed_3h", 6), (FeaturedShards, 90), ("relocate", 1), ("anyshard_legendary", 10),
            ("shield_24h", 1))),
        ForRanks( 2,  3, Prize(Goods(36_000, data: 6_000, credits:  90), signals:  9,
            ("speed_3h", 3), (FeaturedShards, 60), ("anyshard_legendary", 5), ("shield_8h", 1))),
        ForRanks( 4, 10, Prize(Goods(18_000, data: 3_000, credits:  30), signals:  3,
            ("speed_1h", 6), (FeaturedShards, 30), ("anyshard_epic", 5), ("shield_8h", 1))),
        ForRanks(11, 30, Prize(Goods( 9_000, data:     0, credits:   0), signals:  0,
            ("speed_1h", 3), ("box_energy", 1), ("box_alloy", 1))),
    ];

    // csharpier-ignore
    private static List<EventRewardSpec> WeeklyChestRewards() =>
    [
        ForPoints( 40_000, Prize(Goods(10_000, data: 1_000, credits:   0), signals: 0,
            ("speed_1h", 3))),
        ForPoints(150_000, Prize(Goods(25_000, data: 3_000, credits:  50), signals: 3,
            ("speed_3h", 2), (FeaturedShards, 20))),
        ForPoints(400_000, Prize(Goods(50_000, data: 6_000, credits: 100, quantum: 200), signals: 6,
            ("speed_3h", 4), (FeaturedShards, 40), ("relocate", 1))),
    ];
}
