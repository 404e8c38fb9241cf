/*
 * Fills the goals page from the server's message: a summary with the time left and the rewards
 * waiting, a card for each current goal, then last week's unclaimed rewards. The cards come from
 * GoalCard, and the clocked texts take their time from TimeUntil. GoalName and GoalLine also serve
 * the alliance log, which stores a goal as its id.
 */
namespace Zarvikon.Game;

// The week's goals, and last week's rewards that are still to be claimed.
public sealed partial class AlliancePanel
{
    /// <summary>
    /// Falls back to the id itself when the lookup gives no name.
    /// </summary>
    public static string GoalName(string id) => L.Data(GoalNames.Goal(id)?.name) ?? id;

    public static string GoalLine(string id) =>
        L.T(
            $"بلغ التحالف هدف الأسبوع «{GoalName(id)}»: المكافأة في تبويب الأهداف لمن أدّى حصته",
            $"The alliance reached the weekly goal “{GoalName(id)}”: the reward is in the Goals tab for those who did their share"
        );

    private void BuildGoals(AllianceGoalsMessage goals)
    {
        // Returning here also leaves out last week's rewards, even if the message holds some.
        if (goals.alliance == 0 || goals.goals.Count == 0)
        {
            string coming = L.T(
                "أهداف الأسبوع تصل من الخادم بعد لحظات.",
                "The weekly goals arrive from the server in a moment."
            );
            _body.Add(ZvKit.Empty("events", title: null, coming));
            return;
        }

        int ready = GoalsReady(goals);
        _body.Add(
            Summary(
                ClockedCell(() => TimeUntil(goals.weekEnd), L.T("باقٍ من الأسبوع", "Left this week")),
                QuickCell($"{ready}", L.T("مكافآت تنتظرك", "Rewards waiting"), ready > 0 ? "is-warn" : "is-muted")
            )
        );
        _body.AddRange(goals.goals.Select(goal => GoalCard(goal, lastWeek: false)));
        if (goals.last.Count > 0)
            BuildLastWeek(goals);
    }

    private void BuildLastWeek(AllianceGoalsMessage goals)
    {
        // ClaimWithin gives both the first text and the later updates, so the two can't differ.
        var deadline = Clocked(ZvKit.Tag(ClaimWithin(), "warn"), ClaimWithin);
        var title = ZvKit.Row(ZvKit.Label(L.T("الأسبوع الماضي", "Last week")), ZvKit.Grow(), deadline);
        _body.Add(ZvKit.Card("warn").WithChildren(title));
        var waiting = goals.last.Where(goal => goal.reward.state == RewardState.Ready);
        _body.AddRange(waiting.Select(goal => GoalCard(goal, lastWeek: true)));

        string ClaimWithin() => L.T("خذها خلال ", "Claim within ") + TimeUntil(goals.lastUntil);
    }

    /// <summary>
    /// A moment already past counts as zero, never as a negative duration.
    /// </summary>
    private static string TimeUntil(long at) => EconomyText.Duration(Math.Max(0, at - GameClock.Now));
}
