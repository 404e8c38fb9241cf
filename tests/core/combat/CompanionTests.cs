/*
 * Checks the companion's level costs, the core levels that open its levels, its parts and the
 * bonuses it lends. Most cases load a CompanionSave at the wanted level instead of climbing to it,
 * so loading and clamping are tested along the way.
 */
using static Zarvikon.Core.Tests.Warband;

namespace Zarvikon.Core.Tests;

public class CompanionTests
{
    [Theory]
    [InlineData(1, 3_600, 3_900)]
    [InlineData(8, 6_300, 6_700)]
    [InlineData(100, 1_400_000, 1_500_000)]
    public void A_level_costs_hours_of_a_full_bases_output(int level, long energy, long alloy) =>
        Assert.Equal(new ResourceBundle(energy, alloy, 0, 0, 0), Game().Pack.companion.levels[level - 1]);

    [Theory]
    [InlineData(7, 0, EconomyResult.Locked)]
    [InlineData(8, 5, EconomyResult.CoreLevelCap)]
    [InlineData(30, 100, EconomyResult.MaxLevel)]
    public void The_core_opens_five_levels_at_a_time(int coreLevel, int reached, EconomyResult refusal)
    {
        // About 1.1 trillion of energy and alloy keeps the price from ending the climb first, as
        // even level 100 costs under two million of either. The loop then stops at the first
        // refusal that comes from a level limit.
        var companion = Game(
            coreLevel,
            save => save.wallet = new ResourceBundle(1L << 40, 1L << 40, 0, 0, 0)
        ).Companion;
        while (companion.TryLevel() == EconomyResult.Ok) { }

        Assert.Equal((reached, refusal), (companion.Level, companion.CheckLevel()));
    }

    [Theory]
    [InlineData(40, 0, 45, EconomyResult.Ok, 5)]
    [InlineData(40, 0, 39, EconomyResult.NotEnoughItems, 39)]
    [InlineData(25, 0, 45, EconomyResult.RequirementMissing, 45)]
    [InlineData(9, 1, 45, EconomyResult.Locked, 45)]
    [InlineData(40, 4, 45, EconomyResult.NotFound, 45)]
    public void Parts_take_chips_and_keep_behind_the_companions_level(
        int level,
        int part,
        long chips,
        EconomyResult result,
        long left
    )
    {
        var game = Game(20, save => save.companion = new CompanionSave { level = level, parts = [3] });
        game.Bag.Add(CompanionRules.ChipId, chips);

        // The tuple is evaluated left to right, so the chips are counted after the attempt.
        // Raising part 0 from 3 takes 40 of 45 chips; a refusal takes none.
        Assert.Equal((result, left), (game.Companion.TryPart(part), game.Companion.Chips));
    }

    [Fact]
    public void Level_and_saved_parts_raise_robots_stats()
    {
        var game = Game(20, save => save.companion = new CompanionSave { level = 40, parts = [12, 3] });
        Stat[] stats = [Stat.AllAttack, Stat.AllDefense, Stat.AllHull, Stat.MarchSpeed];

        // Hull shows 0.04, with attack 0.10 and defense 0.03 above it, in step with parts held at
        // 10 and 3.
        Assert.Equal([0.14, 0.07, 0.04, 0], stats.Select(stat => Math.Round(game.Companion.Bonus(stat), 9)));
        // The saved 12 is cut to 10, and the two parts absent from the save are filled in as 0.
        Assert.Equal([10, 3, 0, 0], Saved(game).companion?.parts);
    }
}
