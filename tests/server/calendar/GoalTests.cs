/*
 * Tests weekly alliance goals with two members who share one alliance from the constructor on.
 * Scores from both add up to a common total, while the right to a reward also depends on a
 * member's own share and on what that member has claimed before.
 */
using static Zarvikon.Core.RewardState;

namespace Zarvikon.Server.Tests;

public sealed class GoalTests : CalendarTests
{
    private readonly TestClient _ann;
    private readonly TestClient _bob;

    public GoalTests()
    {
        (_ann, _bob) = (Join(Strong), Join(Strong));
        Found("AAA", _ann, _bob);
    }

    [Fact]
    public void A_reached_goal_pays_those_who_did_their_share_and_not_again_in_another_alliance()
    {
        // 2 + 47 = 49 is one short of the goal, so the next point reaches it at 50.
        Score(_bob, ScoreSource.Rust, 2);
        Score(_ann, ScoreSource.Rust, 47);
        Assert.Equal("locked", _ann.Op(AllianceGoalOps.Claim).reason);
        Score(_ann, ScoreSource.Rust, 1);

        var seen = Goals(_bob).goals[0];
        Assert.Equal(
            (true, 50, 2, 2, Locked),
            (seen.Reached, seen.total, seen.mine, seen.contributors, seen.reward.state)
        );
        PaysOnce(_ann, Goals(_ann).goals[0].reward.spec, Ask(AllianceGoalOps.Claim));
        // Bob's 2 points were too small a share even with the goal reached; the third makes his
        // reward ready. The total is now 51, and the log still holds one entry for the goal.
        Score(_bob, ScoreSource.Rust, 1);
        Assert.Equal(Ready, Goals(_bob).goals[0].reward.state);
        Assert.Equal("rust", Assert.Single(LogOf(_bob), entry => entry.kind == AllianceLogKinds.GoalReached).detail);

        Granted(_ann, AllianceOps.Leave);
        Assert.Equal((0, "no_alliance"), (Goals(_ann).alliance, _ann.Op(AllianceGoalOps.Claim).reason));
        Order(_ann, new GameCommand { kind = CommandKind.EventReward, bundle = new(9_000, 9_000, 0, 0, 9_000) });
        Found("BBB", _ann);
        // Ann reaches the new alliance's goal alone, but her claim for it counts as already made.
        Score(_ann, ScoreSource.Rust, 50);
        Assert.Equal("claimed", _ann.Op(AllianceGoalOps.Claim).reason);
    }

    [Fact]
    public void Last_week_s_rewards_wait_three_days_and_then_come_by_mail()
    {
        Array.ForEach([_ann, _bob], member => Score(member, ScoreSource.Help, 40));
        ScoreInSlot(_ann, 10_000);
        ScoreInSlot(_ann, 90_000);

        Server.PassTo(NextMonday);
        var goals = Goals(_ann);
        // Both members' 40 add up to 80, while Ann's two slot scores raise the third goal by 1.
        Assert.Equal((0, 80, 1), (goals.goals[1].total, goals.last[1].total, goals.last[2].total));
        Assert.Equal("locked", _ann.Op(Ask(AllianceGoalOps.Claim, target: 1)).reason);
        // Id 1 selects last week; without it the claim above went to the current week, whose total
        // is 0.
        PaysOnce(_ann, goals.last[1].reward.spec, Ask(AllianceGoalOps.Claim, id: 1, target: 1));

        Server.PassTo(goals.lastUntil + Calendar.CountingSeconds);
        Assert.Equal("not_found", _bob.Op(Ask(AllianceGoalOps.Claim, id: 1, target: 1)).reason);
        Assert.Equal([0, 1], new[] { _ann, _bob }.Select(member => Mailed(member, goals.last[1].name).Count));
        Assert.Empty(Goals(_bob).last);
    }

    private static AllianceGoalsMessage Goals(TestClient member) => member.Last<AllianceGoalsMessage>();
}
