/*
 * Checks how deeds turn into points and points into rewards: event scoring, reward tiers, the
 * score log, alliance goals and the season pass. A deed is a source with a value; an event's rules
 * or an alliance goal count it, and tiers or pass levels say what the total earns. The tests use
 * the built-in EventRules, so a change to the balance can fail them without any change to the
 * logic.
 */
using static Zarvikon.Core.Tests.Commanders;

namespace Zarvikon.Core.Tests;

public class EventScoringTests
{
    private readonly EventRules _rules = new();

    [Fact]
    public void Spending_scores_by_the_worth_of_what_left_the_wallet() =>
        Assert.Equal(
            70,
            EventRules.SpendValue(new ResourceBundle(5, 0, 10, 3, 900), new ResourceBundle(50, 0, 0, 0, 0))
        );

    /// <summary>
    /// One Help gives 20 points at core level 1 and 850 at level 40, whereas Rust stays at 3 × 400
    /// = 1,200. A core level of 0 still scores, and a negative value gives 0 instead of taking
    /// points away.
    /// </summary>
    [Theory]
    [InlineData(ScoreSource.Help, 1, 1, 20)]
    [InlineData(ScoreSource.Help, 1, 40, 850)]
    [InlineData(ScoreSource.Scout, 1, 0, 60)]
    [InlineData(ScoreSource.Rust, 3, 30, 1_200)]
    [InlineData(ScoreSource.Build, -5, 9, 0)]
    [InlineData(ScoreSource.RustNest, 3, 9, 0)]
    public void Only_deeds_of_a_fixed_cost_score_by_core_level(
        ScoreSource source,
        long value,
        int coreLevel,
        long points
    ) => Assert.Equal(points, _rules.PointsFor(_rules.Spec("weekly_chest"), source, value, coreLevel));

    [Fact]
    public void A_rule_pays_for_full_units_only()
    {
        // The rule with per = 0 must be passed over, as dividing by it would throw. 1,999 holds
        // one full thousand, hence 3 points and not 6.
        var spec = new EventSpec { scoring = [new ScoreRule { per = 1_000, points = 3 }, new ScoreRule { per = 0 }] };

        Assert.Equal([0, 3], new[] { 999, 1_999 }.Select(value => spec.PointsFor(ScoreSource.Build, value)));
    }

    [Fact]
    public void A_players_tier_is_a_scaled_copy_that_names_the_featured_hero()
    {
        var tiers = EventRules.DailyRewards();

        var first = tiers[3].For(1.5, "raptor");

        Assert.Equal(new ResourceBundle(15_000, 15_000, 2_250, 0, 25), first.bundle);
        Assert.Equal("speed_3h 1, shard:raptor 15, relocate 1", Listed(first.items));
        Assert.Equal((true, 1, 1), (first.ByRank, first.fromRank, first.toRank));
        Assert.Equal(7_500, tiers[0].For(1.5, "raptor").points);
        // For must not write into the table: the tier it was called on still holds the placeholder
        // id, ready for the next featured hero.
        Assert.Equal(ItemStack.FeaturedShards, tiers[3].items[1].id);
    }

    [Fact]
    public void A_full_score_log_forgets_its_oldest_entry()
    {
        var log = new ScoreLog();
        // The loop offers 4,098 values. The 0 is not stored, and of the other 4,097 the oldest is
        // dropped, so the log runs from 4,096 down to 1. Take also empties it.
        for (var value = 4_097; value >= 0; value--)
        {
            log.Add(ScoreSource.Gather, value, Monday);
        }

        var entries = log.Take();

        Assert.Equal((4_096, 4_096, 1, 0), (entries.Count, entries[0].value, entries[^1].value, log.Count));
    }

    /// <summary>
    /// Twenty members get 10 each, which makes 200. Three would get 30 and are lifted to 50, and
    /// eighty would get 800 and are held at 500.
    /// </summary>
    [Theory]
    [InlineData(3, 50)]
    [InlineData(20, 200)]
    [InlineData(80, 500)]
    public void Alliance_goals_grow_with_the_members_within_bounds(int members, long target) =>
        Assert.Equal(target, _rules.allianceGoals.Target(_rules.allianceGoals.Goal("rust"), members));

    [Theory]
    [InlineData(ScoreSource.Rust, 7, 0)]
    [InlineData(ScoreSource.Donate, 0, 7)]
    [InlineData(ScoreSource.Build, 0, 0)]
    public void Each_alliance_goal_counts_its_own_deeds(ScoreSource source, long rust, long aid) =>
        Assert.Equal([rust, aid, 0], _rules.allianceGoals.goals.Select(goal => goal.Count(source, 7)));

    /// <summary>
    /// At the last level the bar stays full at 100, however much xp is added.
    /// </summary>
    [Theory]
    [InlineData(-50, 0, 0)]
    [InlineData(99, 0, 99)]
    [InlineData(2_950, 29, 50)]
    [InlineData(1_000_000, 30, 100)]
    public void The_pass_climbs_a_level_for_every_hundred_points(long xp, int level, long inLevel) =>
        Assert.Equal((level, inLevel), (_rules.pass.LevelOf(xp), _rules.pass.XpInLevel(xp)));

    /// <summary>
    /// A level without items still has a reward with an empty list, while null means that the level
    /// is outside the pass. An unknown track such as 5 reads as the free one, and ClaimKey makes a
    /// key without checking the level.
    /// </summary>
    [Theory]
    [InlineData(0, PassRules.Free, null, "pf0")]
    [InlineData(5, PassRules.Free, "speed_1h 2, hero_xp 3", "pf5")]
    [InlineData(10, PassRules.Free, "speed_1h 2, anyshard_epic 5, shard:featured 10", "pf10")]
    [InlineData(10, PassRules.Premium, "speed_3h 1", "pp10")]
    [InlineData(30, PassRules.Premium, "speed_3h 4, shard:featured 40", "pp30")]
    [InlineData(7, 5, "", "pf7")]
    [InlineData(31, PassRules.Free, null, "pf31")]
    public void Each_level_of_the_pass_has_its_own_reward_and_claim(int level, int track, string? items, string key)
    {
        Assert.Equal(items, _rules.pass.Reward(level, track) is { } reward ? Listed(reward.items) : null);
        Assert.Equal(key, PassRules.ClaimKey(level, track));
    }
}
