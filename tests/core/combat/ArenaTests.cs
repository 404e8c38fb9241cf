/*
 * Tests the arena's points, daily fights, weekly reset and hero-only battles. A player starts at
 * 1000 points, wins and losses move that number, and a new week halves the distance to 1000. Times
 * are in seconds, with Now and OneDay taken from Warband.
 */
using static Zarvikon.Core.Tests.Warband;

namespace Zarvikon.Core.Tests;

public class ArenaTests
{
    /// <summary>
    /// The int.MinValue row guards against overflow: as an int, rival minus mine would wrap to a
    /// large positive number and pay the top reward. A defeat costs 12, but a player with 8 points
    /// loses just those 8.
    /// </summary>
    [Theory]
    [InlineData(1000, 1250, true, 37)]
    [InlineData(1000, 1500, true, 40)]
    [InlineData(1000, int.MinValue, true, 25)]
    [InlineData(1000, 1500, false, -12)]
    [InlineData(8, 1000, false, -8)]
    public void Beating_a_stronger_rival_pays_more_and_a_defeat_stops_at_zero(
        int mine,
        int rival,
        bool won,
        int delta
    ) => Assert.Equal(delta, ArenaRules.Delta(mine, rival, won));

    [Fact]
    public void Five_fights_count_each_day_and_each_new_week_halves_the_lead()
    {
        var game = Game();
        var arena = game.Arena;
        // Before the first fight there is nothing to reset, and the save holds 0 points.
        Assert.Equal((EconomyResult.CountLimit, 0), (arena.NewWeek(2900), Saved(game).arenaPoints));

        for (int fight = 0; fight < 5; fight++)
            arena.Apply(game, won: true, rivalPoints: 0, Now);

        Assert.Equal(EconomyResult.CountLimit, arena.Apply(game, won: true, rivalPoints: 0, Now));
        Assert.Equal((1125, 1, 10), (arena.Points, arena.League, game.Bag.Count("hero_xp")));
        Assert.Equal(EconomyResult.Ok, arena.Apply(game, won: false, rivalPoints: 0, Now + OneDay));
        Assert.Equal((EconomyResult.Ok, EconomyResult.CountLimit), (arena.NewWeek(2900), arena.NewWeek(2900)));
        // Five wins of 25 and one loss of 12 leave 1113. Half of the lead of 113 is kept, rounded
        // down, which gives 1056. The second reset of the same week was refused, and wins survive
        // it.
        Assert.Equal((1056, 5, 4), (arena.Points, arena.Wins, arena.FightsLeft(Now + OneDay)));
    }

    /// <summary>
    /// Unix time begins on a Thursday, so day 4 is the first Monday and opens week 1. FirstDayOf
    /// answers in days, not seconds.
    /// </summary>
    [Fact]
    public void Weeks_start_on_monday() =>
        Assert.Equal(
            [0, 1, 4],
            [ArenaRules.WeekOf(4 * OneDay - 1), ArenaRules.WeekOf(4 * OneDay), ArenaRules.FirstDayOf(1)]
        );

    [Theory]
    [InlineData(5000, true)]
    [InlineData(0, false)]
    public void Only_better_heroes_win_and_a_tie_goes_to_the_defender(long xp, bool won)
    {
        // The rival owns a huge army, but arena sides are built from the heroes and the unit
        // rules, so it must not matter.
        var (mine, rival) = (Game(), Game(edit: save => save.army = [new UnitStack(UnitClass.Armor, 9, 5000)]));
        mine.Cores.GainXp(xp);

        var report = mine.Battles.Simulate(
            ArenaRules.Side(mine.Cores, mine.Army.Rules, true),
            ArenaRules.Side(rival.Cores, rival.Army.Rules, false),
            BattleKind.Players
        );

        Assert.Equal(won, ArenaRules.Won(report));
    }
}
