/*
 * Plays the alliance duel and the rust invasion from start to claim, moving a test server's clock
 * from one stage to the next. Scores are given on the server or earned by commands, and the events
 * sheet is then read through the inherited Game and Link. The order of the time jumps matters,
 * because each opens the stage that the next checks need.
 */
using Zarvikon.Core;
using Zarvikon.Server;

namespace Zarvikon.Game.Tests;

public sealed class AllianceEventTests() : EventsGame(invasions: true)
{
    [Fact]
    public void A_won_duel_pays_on_Sunday_and_what_is_left_can_be_claimed_in_the_bye_week_after()
    {
        Sector.FoundAlliances();
        Sector.PassTo(Sector.NextMonday);
        // The title is taken now, because Link.Duel no longer describes this duel when the reward
        // is claimed the week after.
        string firstGoal = EventsPanel.RewardTitle(Link.Duel.rewards[0].spec);
        Sector.Server.Score(Link.PlayerId, ScoreSource.Gather, 30_000);
        Sector.Server.Score(Sector.Foe.Id, ScoreSource.Gather, 1_000);

        // The end alone is not enough: the result stands only when the counting time has passed as
        // well.
        Sector.PassTo(Link.Duel.endsAt + Calendar.CountingSeconds);
        Sector.OpenEvents("duel");
        Assert.Equal(["1", ":", "0"], Game.TextsIn(Target.OfClass("zv-duel__score")));
        string[] totals =
        [
            .. new[] { Link.Duel.mine, Link.Duel.theirs }.Select(side => EconomyText.Short(side.points)),
        ];
        Assert.Equal(
            [$"Your total {totals[0]}", $"Their total {totals[1]}"],
            Game.TextsIn(Target.OfClass("zv-duel__totals"))
        );
        Game.Sees("Your alliance won the Duel");
        Claim("For every member who did their share");

        // With the only rival gone the new week has no duel, which leaves the old result and its
        // unclaimed goal on show.
        Sector.Foe.Op(AllianceOps.Leave);
        Sector.PassTo(Sector.NextMonday);
        Game.Sees("No rival for your alliance this week");
        Game.Sees("You beat Red Dunes · victory points 1 to 0");
        Claim(firstGoal);
    }

    [Fact]
    public void The_leader_moves_the_invasion_follows_its_waves_to_an_ally_s_base_and_claims()
    {
        Sector.FoundAlliances();
        Sector.OpenEvents("rust");
        Sector.Tap("Change hour");
        Sector.Tap("07:00");
        Game.Sees("Sat 07:00");
        Assert.False(Game.Shows(Target.OfClass("zv-invasion__hours")));
        Sector.Tap(Target.OfClass("zv-events__tab--pass"));
        Sector.CloseAll();

        // One wave interval after the start two waves have come, the first at the start itself, so
        // 1 and 2 are held and 3 is next.
        Sector.PassTo(Link.Invasion.nextStart + Link.Invasion.waveSeconds);
        Sector.OpenEvents();
        Assert.Equal([1, 2], NumbersOf("zv-invasion__pip", "is-held"));
        Assert.Equal([3], NumbersOf("zv-invasion__pip", "is-next"));
        string clock = Game.TextOf("zv-invasion__clock");
        // Longer than a second, so the countdown's text has to change.
        Game.Pass(1.6);
        Assert.NotEqual(clock, Game.TextOf("zv-invasion__clock"));

        Sector.Tap("Reinforce");
        Game.WaitFor(Target.Containing("Rust wave 3 of 10 · arrives in"));
        Game.WaitFor(Target.Containing("صقر الصحراء"));
        int allyBase = WorldMap.RivalSiteId(Sector.Ally.Id);
        var squad = Game.Session.World.Pick(0.05, include: null);
        Game.Do(() => Game.Controller.Actions.Do(GameCommand.Send(allyBase, MarchKind.Reinforce, squad)));

        Sector.PassTo(Link.Invasion.endsAt);
        Sector.OpenEvents();
        Assert.True(Link.Invasion.helpPoints > 0);
        Game.Sees($"{squad.Sum(stack => stack.count)} / ");
        Claim(EventsPanel.RewardTitle(Link.Invasion.rewards[0].spec));
        // The index of the first tier that is ready also picks its share of waves. With none ready
        // it is -1, and the lookup below throws.
        int reached = Link.Invasion.allianceRewards.FindIndex(tier => tier.state == RewardState.Ready);
        Claim($"Hold {Share.WholePercent(Link.Invasion.allianceShares[reached])}% of the waves");
    }
}
