/*
 * Builds the reward tiers of rule tables: Goods makes the bundle, Prize wraps it with signals and
 * items, and a For method may then add the condition, as SeasonRules does without one for its
 * crown, held and fought rewards.
 */
namespace Zarvikon.Core;

/// <summary>The words that the tables of reward tiers are written in.</summary>
internal static class RewardTiers
{
    public const string FeaturedShards = ItemStack.FeaturedShards;

    /// <summary>
    /// The first amount is used twice, so Goods(60_000, data: 8_000) gives 60,000 energy and 60,000
    /// alloy.
    /// </summary>
    public static ResourceBundle Goods(long energyAndAlloy, long data, long credits = 0, long quantum = 0) =>
        new(energyAndAlloy, energyAndAlloy, data, quantum, credits);

    public static EventRewardSpec Prize(ResourceBundle goods, long signals, params (string Id, long Count)[] items) =>
        new()
        {
            bundle = goods,
            signals = signals,
            items = EventRules.Items(items),
        };

    /// <summary>
    /// Writes into the prize passed in and returns that same object, so give each tier its own
    /// Prize call.
    /// </summary>
    public static EventRewardSpec ForPoints(long points, EventRewardSpec prize)
    {
        prize.points = points;
        return prize;
    }

    public static EventRewardSpec ForRanks(int from, int to, EventRewardSpec prize)
    {
        prize.fromRank = from;
        prize.toRank = to;
        return prize;
    }

    public static EventRewardSpec ForStreak(int days, EventRewardSpec prize)
    {
        prize.days = days;
        return prize;
    }
}
