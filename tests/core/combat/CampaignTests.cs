/*
 * Tests the campaign's stages, their rewards and the patrol that earns experience over time. Fight
 * takes on the stage after the last one cleared, moving progress on a win, while the army keeps
 * its robots. The first win also starts the patrol, which is collected by a separate call and
 * needs a hero.
 */
using static Zarvikon.Core.Tests.Warband;

namespace Zarvikon.Core.Tests;

public class CampaignTests
{
    /// <summary>
    /// Stage 5 pays 30 credits and 2 signals, and stages 10 and 30 both pay 100 and 5, while the
    /// resources keep growing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new long[] { 12, 4, 4 }, 400, 10, 0)]
    [InlineData(5, 1, new long[] { 8, 24, 8 }, 1120, 30, 2)]
    [InlineData(10, 2, new long[] { 51, 50, 50 }, 2610, 100, 5)]
    [InlineData(30, 5, new long[] { 2006, 1947, 1947 }, 14700, 100, 5)]
    public void Stages_grow_in_force_and_in_reward(
        int stage,
        int tier,
        long[] counts,
        long amount,
        long credits,
        long signals
    )
    {
        var force = CampaignRules.Force(Game().Army.Rules, stage).Fighters;
        var reward = CampaignRules.Reward(stage);

        Assert.Equal(counts, force.Select(robots => robots.count));
        Assert.Equal(tier, force[0].tier);
        Assert.Equal((new ResourceBundle(amount, amount, 0, 0, credits), signals), (reward.bundle, reward.signals));
    }

    /// <summary>
    /// Ok means that the fight took place, not that it was won: a single robot gets Ok and stays at
    /// stage 9. Winning stage 10 brings its 5 signals. A saved progress of 75 is cut to the last
    /// stage, 60.
    /// </summary>
    [Theory]
    [InlineData(9, 2000, EconomyResult.Ok, 10, 5)]
    [InlineData(9, 1, EconomyResult.Ok, 9, 0)]
    [InlineData(9, 0, EconomyResult.NotEnoughUnits, 9, 0)]
    [InlineData(75, 2000, EconomyResult.MaxLevel, 60, 0)]
    public void Only_a_win_clears_a_stage_and_no_fight_costs_robots(
        int saved,
        long robots,
        EconomyResult result,
        int cleared,
        long signals
    )
    {
        var game = Game(edit: save =>
            (save.campaign, save.army) = (saved, [new UnitStack(UnitClass.Armor, 1, robots)])
        );

        Assert.Equal(result, game.Campaign.Fight(game, Now, out _));
        Assert.Equal((cleared, signals, robots), (game.Campaign.Cleared, game.Cores.Signals, game.Army.TotalUnits));
        // Campaign fights leave no entry among the battle reports.
        Assert.Empty(game.Battles.Reports);
    }

    [Fact]
    public void The_first_win_starts_a_patrol_that_fills_in_eight_hours()
    {
        var game = Game(edit: save => save.army = [new UnitStack(UnitClass.Armor, 1, 200)]);
        var campaign = game.Campaign;
        Assert.Equal(EconomyResult.Locked, campaign.Patrol(game, Now, out _));

        campaign.Fight(game, Now, out _);

        // A patrol can be collected from 600 seconds on, and 599 is refused.
        Assert.Equal(EconomyResult.CountLimit, campaign.Patrol(game, Now + 599, out _));
        Assert.Equal((EconomyResult.Ok, 5), (campaign.Patrol(game, Now + 600, out long xp), xp));
        // Collecting starts the patrol anew, so the full eight hours, 28,800 seconds, lie ahead
        // again.
        Assert.Equal((5, 28_800), (game.Cores.Xp("ironsmith"), campaign.PatrolUntilFull(Now + 600)));
        // A day is longer than the patrol can fill, so 120 is the full yield.
        Assert.Equal(120, campaign.PatrolXp(Now + OneDay));

        // Without a hero there is nobody to patrol, however much has built up.
        game.Cores.Remove(0);
        Assert.Equal(EconomyResult.RequirementMissing, campaign.Patrol(game, Now + OneDay, out _));
    }
}
