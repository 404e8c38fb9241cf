/*
 * Builds the card that shows one weekly goal to a member. GoalCard lays out the name, the progress
 * bar, the player's share and the reward box, and GoalReward places the control chosen by
 * GoalState beside the reward's chips. The lastWeek flag only travels down this chain, to be
 * turned into the id of the claim request.
 */
namespace Zarvikon.Game;

// One weekly goal: the alliance's progress, the player's share, and the reward.
public sealed partial class AlliancePanel
{
    /// <summary>
    /// Caps the total at the target, so 130 towards a target of 100 is shown as 100 out of 100.
    /// </summary>
    public static string GoalProgress(long total, long target) => ShortOutOf(Math.Min(total, target), target);

    /// <summary>
    /// A share equal to the minimum counts as done. With mine 30 and minShare 50 the line says 20
    /// more are needed.
    /// </summary>
    public static string GoalShare(AllianceGoalView goal)
    {
        var (mine, share) = (goal.mine, goal.minShare);
        return mine < share
            ? L.T(
                $"حصتك: {mine} من {share} · بقي {share - mine} لتستحق المكافأة",
                $"Your share: {mine} of {share} · {share - mine} more to earn the reward"
            )
            : L.T($"حصتك: {mine} · أدّيتها", $"Your share: {mine} · done");
    }

    /// <summary>
    /// A reached goal swaps the count for a tag. The share turns "is-done" on the same limit as
    /// GoalShare's wording, so change both together.
    /// </summary>
    private Element GoalCard(AllianceGoalView goal, bool lastWeek)
    {
        var progress = goal.Reached
            ? ZvKit.Tag(L.T("بلغه التحالف", "Reached"), "good")
            : HudKit.Text(GoalProgress(goal.total, goal.target), "zv-goal__count");
        var share = HudKit.Text(GoalShare(goal), "zv-goal__share", goal.mine >= goal.minShare ? "is-done" : null);
        return ZvKit
            .Card(goal.Reached ? "good" : null)
            .WithClass("zv-goal")
            .WithChildren(
                ZvKit.Row(ZvKit.Label(L.Data(goal.name)), ZvKit.Grow(), progress),
                ZvKit.Hint(L.Data(goal.about)).WithClass("zv-events__about"),
                Bar(goal.total, goal.target).WithClass("zv-events__bar", goal.Reached ? "zv-progress--good" : null),
                ZvKit.Row(share, ZvKit.Hint(L.T($"ساهم {goal.contributors}", $"{goal.contributors} contributed"))),
                GoalReward(goal, lastWeek)
            );
    }

    private Element GoalReward(AllianceGoalView goal, bool lastWeek)
    {
        var reward = goal.reward;
        var title = HudKit.Text(L.T("المكافأة", "Reward"), "zv-events__reward-title");
        return HudKit
            .Box("zv-events__reward", reward.state is RewardState.Claimed or RewardState.Missed ? "is-done" : null)
            .WithChildren(
                ZvKit.Row(title, ZvKit.Grow(), GoalState(goal, lastWeek)),
                reward.spec is { } spec ? EventsPanel.Chips(_ctx.Bag.Rules, spec) : null
            );
    }

    /// <summary>
    /// The named reward states win over the goal's own progress. Any other state shows a locked
    /// text, which depends on whether the alliance has reached the goal: if so, only the player's
    /// share is still lacking.
    /// </summary>
    private Element GoalState(AllianceGoalView goal, bool lastWeek)
    {
        return goal.reward.state switch
        {
            RewardState.Missed => ZvKit.Tag(L.T("فاتتك", "Missed"), "bad"),
            RewardState.Claimed => ZvKit.Tag(L.T("أُخذت", "Claimed"), "good"),
            RewardState.Ready => ZvKit
                .Primary(L.T("خذ", "Claim"), Claim)
                .WithClass("zv-btn--reward", "zv-btn--claim", "zv-events__take"),
            _ when goal.Reached => Locked(L.T("أدِّ حصتك لتأخذها", "Do your share to claim it")),
            _ => Locked(L.T("عند بلوغ الهدف", "When the goal is reached")),
        };

        // The request tells the weeks apart by id, 1 for last week and 0 for this one, and names
        // the goal by its reward index.
        void Claim() => Ask(AllianceGoalOps.Claim, id: lastWeek ? 1 : 0, target: goal.reward.index);

        static Label Locked(string text) => HudKit.Text(text, "zv-events__reward-state");
    }
}
