using static Zarvikon.Core.RewardTiers;

namespace Zarvikon.Core;

/// <summary>The balance of all timed content. Every instance field is a key of the balance pack.</summary>
public sealed partial class EventRules
{
    /// <summary>How points and rewards grow with the core level, from level 1.</summary>
    // csharpier-ignore
    public static readonly double[] DefaultLevelScale =
    [
        0.2, 0.25, 0.3, 0.4, 0.5, 0.6, 0.75, 0.9, 1.0, 1.15,
        1.3, 1.5,  1.7, 1.9, 2.1, 2.4, 2.7,  3.0, 3.4, 3.8,
        4.2, 4.6,  5.0, 5.5, 6.0, 6.5, 7.0,  7.5, 8.0, 8.5,
    ];

    public int seasonDays = 56;

    /// <summary>The week of the season in which the Central Core is fought over.</summary>
    public int heartWeek = 8;

    /// <summary>Players ranked against each other.</summary>
    public int groupSize = 30;

    /// <summary>How long after an event's end its rewards can still be claimed.</summary>
    public long claimSeconds = 259_200;
    public List<double> levelScale = [.. DefaultLevelScale];

    /// <summary>The featured hero of each week, repeating.</summary>
    public List<string> featuredCores = ["bastion", "raptor", "envoy", "hermit", "widow", "conductor"];

    /// <summary>The ids of the events that take turns in a day's slots.</summary>
    public List<string> slotThemes = ["daily_train", "daily_research", "daily_build", "daily_gather", "daily_rust"];

    /// <summary>The themes of Monday to Friday.</summary>
    public List<string> duelDays = ["daily_gather", "daily_build", "daily_research", "daily_train", "daily_rust"];
    public string dailySpec = "daily_orders";
    public string weeklyRankSpec = "weekly_rank";
    public string weeklySpec = "weekly_chest";

    // csharpier-ignore
    public List<EventRewardSpec> streakRewards =
    [
        ForStreak(3, Prize(Goods( 6_000, data: 1_000, credits:  0), signals: 0, ("speed_3h", 1))),
        ForStreak(7, Prize(Goods(15_000, data: 3_000, credits: 30), signals: 3, ("speed_8h", 1), (FeaturedShards, 20))),
    ];

    public int scoutScoresPerTarget = 1;
    public int scoutScoresPerDay = 10;
    public List<EventSpec> specs = DefaultSpecs();
    public InvasionRules invasion = new();
    public AllianceGoalRules allianceGoals = new();
    public DuelRules duel = new();
    public SeasonRules season = new();
    public PassRules pass = new();

    public EventSpec? Spec(string? id)
    {
        foreach (var spec in specs)
        {
            if (spec.id == id)
                return spec;
        }

        return null;
    }

    /// <summary>Item stacks from pairs, for the reward tables.</summary>
    public static List<ItemStack> Items(params (string Id, long Count)[] items) =>
        [.. items.Select(item => new ItemStack(item.Id, item.Count))];
}
