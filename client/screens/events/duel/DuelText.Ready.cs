namespace Zarvikon.Game;

public static partial class DuelText
{
    /// <summary>How many rewards of this week's duel and of last week's wait to be claimed.</summary>
    public static int Ready(DuelMessage? duel)
    {
        if (duel is null)
            return 0;

        int lastWeek =
            duel.last.state == "" ? 0 : EventsPanel.CountReady([.. duel.last.rewards, duel.last.allianceReward]);
        return EventsPanel.CountReady([.. duel.rewards, duel.allianceReward]) + lastWeek;
    }
}
