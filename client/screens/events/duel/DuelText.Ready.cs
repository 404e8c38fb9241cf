namespace Zarvikon.Game;

public static partial class DuelText
{
    /// <summary>How many rewards of this week's duel and of last week's wait to be claimed.</summary>
    public static int Ready(DuelMessage? duel)
    {
        if (duel is null)
            return 0;

        int lastWeek = duel.last.state == "" ? 0 : Ready(duel.last.rewards, duel.last.allianceReward);
        return Ready(duel.rewards, duel.allianceReward) + lastWeek;
    }

    private static int Ready(List<EventRewardView> personal, EventRewardView alliance) =>
        EventsPanel.CountReady(personal) + (alliance.state == RewardState.Ready ? 1 : 0);
}
