namespace Zarvikon.Game;

public sealed partial class EventsPanel
{
    /// <summary>How many rewards of the timed events wait to be claimed: the count on the events button.</summary>
    public static int Pending(ServerLink? link) =>
        link is not { Online: true }
            ? 0
            : InvasionText.Ready(link.Invasion)
                + DuelText.Ready(link.Duel)
                + SeasonText.Ready(link.Season)
                + link.Pass.Ready
                + link.Events.events.Sum(each => CountReady(each.rewards))
                + CountReady(link.Events.streak?.rewards ?? []);

    internal static int CountReady(IEnumerable<EventRewardView> rewards) =>
        rewards.Count(reward => reward.state == RewardState.Ready);
}
