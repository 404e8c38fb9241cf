namespace Zarvikon.Server;

/// <summary>
/// One player's rewards for one period: the terms that were fixed on entering it, and the tiers that have been paid.
/// A claim pays the very tier that the player is shown.
/// </summary>
internal sealed class Claims
{
    public double scale;
    public string featured = "";
    public List<int> paid = [];

    public EventRewardSpec Sized(EventRewardSpec reward) => reward.For(scale, featured);

    /// <param name="reward">Already sized.</param>
    /// <param name="isOver">Whether it is too late to earn it.</param>
    public EventRewardView Tier(int index, EventRewardSpec reward, bool isEarned, bool isOver = false) =>
        new()
        {
            index = index,
            spec = reward,
            state = StateOf(index, isEarned, isOver),
        };

    /// <summary>The state that <see cref="Tier"/> shows the tier in.</summary>
    public RewardState StateOf(int index, bool isEarned, bool isOver = false) =>
        paid.Contains(index) ? RewardState.Claimed
        : isEarned ? RewardState.Ready
        : isOver ? RewardState.Missed
        : RewardState.Locked;

    /// <param name="index">As the client sent it.</param>
    public OpResult Pay(Player player, IEnumerable<EventRewardView> tiers, long index, string source) =>
        Pay(player, tiers.FirstOrDefault(tier => tier.index == index), source);

    public OpResult Pay(Player player, EventRewardView? tier, string source)
    {
        if (tier?.spec is null)
            return OpResult.Refused("not_found");
        if (tier.state != RewardState.Ready)
            return OpResult.Refused(tier.state == RewardState.Claimed ? "claimed" : "locked");
        if (!Rewards.TryPay(player, tier.spec, source))
            return OpResult.Refused(Rewards.NoRoom);

        paid.Add(tier.index);
        return OpResult.Done;
    }
}
