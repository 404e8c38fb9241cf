/*
 * Checks invasion runs: when they start, how strong their waves are, and how a run records and
 * pays what happens. Start picks the bases, Record marks a base's result for the wave that is due,
 * and Close ends that wave so that the next can fall due. Waves must be closed in order, because
 * DueWave and Record both depend on the last one closed. Points, standing bases and the held share
 * are then read from the marks. The built-in rules give ten waves of 180 seconds.
 */
using static Zarvikon.Core.Tests.Commanders;

namespace Zarvikon.Core.Tests;

public class InvasionRunTests
{
    private const long TuesdayEvening = Monday + Day + 20 * Hour;

    private readonly InvasionRules _rules = new();

    /// <summary>
    /// The start second belongs to the run and the end does not. At the start itself NextStart
    /// still answers with this run, and one second later with Saturday's, four days on.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, null)]
    [InlineData(0, 0, TuesdayEvening)]
    [InlineData(1_799, 4 * Day, TuesdayEvening)]
    [InlineData(1_800, 4 * Day, null)]
    public void Runs_start_on_Tuesday_and_Saturday_and_last_half_an_hour(long sinceStart, long nextStart, long? running)
    {
        Assert.Equal(TuesdayEvening + nextStart, _rules.NextStart(TuesdayEvening + sinceStart, 20));
        Assert.Equal(running ?? 0, _rules.RunningAt(TuesdayEvening + sinceStart, 20));
    }

    [Fact]
    public void A_long_run_goes_on_past_midnight_and_a_lone_weekday_comes_round_again()
    {
        const long start = TuesdayEvening + 3 * Hour;
        // Ten waves of 600 seconds last 100 minutes, so a run from 23:00 crosses midnight. Hour 30
        // is brought back to 23.
        _rules.waveSeconds = 600;
        _rules.weekdays = [2];

        Assert.Equal(start, _rules.RunningAt(start + Hour + 1, hour: 30));
        Assert.Equal(start + Week, _rules.NextStart(start + 1, 23));
    }

    /// <summary>
    /// In the first waves armor is 48 + 16 × core level: 112 at level 4 and 1,008 at level 60. The
    /// other two classes get three quarters of it, cut to a whole number, as 742 gives 556.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 64, 48)]
    [InlineData(4, 1, 2, 112, 84)]
    [InlineData(4, 10, 2, 742, 556)]
    [InlineData(60, 1, 10, 1_008, 756)]
    public void Waves_grow_with_the_core_level_and_the_wave(int coreLevel, int wave, int tier, long armor, long others)
    {
        var units = StarterArmy.Create();

        var fighters = _rules.Wave(units, coreLevel, wave).Fighters;

        Assert.Equal([armor, others, others], fighters.Select(fighter => fighter.count));
        Assert.Equal(0.85 * units.Get(UnitClass.Armor, tier)?.Attack, fighters[0].attack);
    }

    /// <summary>
    /// A share a hair under 0.6 still earns that tier, so rounding in doubles cannot cost an
    /// alliance its reward.
    /// </summary>
    [Theory]
    [InlineData(0.39, null)]
    [InlineData(0.5999999995, 0.6)]
    [InlineData(1, 0.8)]
    public void The_alliance_earns_the_highest_tier_it_reaches(double heldShare, double? tier) =>
        Assert.Equal(tier, _rules.AllianceReward(heldShare)?.share);

    [Fact]
    public void Personal_rewards_are_scaled_but_their_thresholds_are_not()
    {
        var tier = _rules.RewardsFor(2, "envoy")[0];

        Assert.Equal((600, 4_000), (tier.points, tier.bundle.energy));
        // A held wave pays 100 times its number, and 100 + 200 + … + 1,000 = 5,500.
        Assert.Equal(5_500, _rules.FullHoldPoints);
    }

    [Fact]
    public void A_run_targets_each_grown_base_once_and_its_waves_fall_due_in_turn()
    {
        // Core level 3 is too low, and the second entry for player 1 is ignored, so the level
        // listed first counts.
        var run = InvasionRun.Start(_rules, 1, TuesdayEvening, [(1, 4), (2, 3), (1, 9), (3, 9)]);
        Assert.Equal([(1, 4), (3, 9)], run.bases.Select(target => (target.playerId, target.coreLevel)));
        Assert.Equal(1, run.DueWave(_rules, TuesdayEvening + Hour));
        Assert.False(run.Record(_rules, 2, 1, held: true, null));

        // Closing wave 2 before wave 1 does nothing. Had it counted, wave 3 would be next.
        run.Close(2);
        run.Close(1);

        Assert.Equal((0, 2), (run.DueWave(_rules, TuesdayEvening + 179), run.DueWave(_rules, TuesdayEvening + 180)));
    }

    [Fact]
    public void A_wave_is_paid_once_even_after_a_missed_one()
    {
        var run = InvasionRun.Start(_rules, 1, TuesdayEvening, [(1, 4)]);
        run.Record(_rules, 1, 1, held: false, [7]);
        run.Close(1);
        run.Close(2);

        // The helper list names the owner and names 7 twice, but the owner gets 300 once and the
        // helper half of that once. The lost first wave paid neither of them.
        Assert.True(run.Record(_rules, 3, 1, held: true, [1, 7, 7]));
        Assert.False(run.Record(_rules, 3, 1, held: true, [7]));

        Assert.Equal("l-h", run.bases[0].marks);
        Assert.Equal((300, 150), (run.PointsOf(1), run.PointsOf(7)));
    }

    [Fact]
    public void A_base_falls_at_its_second_loss_and_what_it_held_still_counts()
    {
        var run = InvasionRun.Start(_rules, 1, TuesdayEvening, [(1, 4), (2, 4)]);
        foreach (var wave in Enumerable.Range(1, 4))
        {
            Assert.Equal(wave <= 3, run.Record(_rules, wave, 1, held: wave == 2, null));
            run.Close(wave);
        }

        Assert.Equal(2, Assert.Single(run.Standing()).playerId);
        // One hold out of 2 bases × 10 waves is 0.05. Removing a base also takes its waves out of
        // the count, which leaves 1 of 10.
        Assert.Equal((true, false, 0.05), (run.TookPart(1), run.TookPart(2), run.HeldShare(_rules)));
        Assert.True(run.Remove(2));
        Assert.Equal(0.1, run.HeldShare(_rules));
    }
}
