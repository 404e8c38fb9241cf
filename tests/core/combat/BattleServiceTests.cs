/*
 * Tests how battle sides are put together from a session and what a fight does to it afterwards.
 * Squad and HomeDefense choose the fighters, Fight takes losses from the army, and FightSquad
 * takes them from the list it is given. Wounded robots go to the workshop, and the outcome is
 * stored as a report. Warband supplies the prepared sessions and sides.
 */
using static Zarvikon.Core.Tests.Warband;

namespace Zarvikon.Core.Tests;

public class BattleServiceTests
{
    /// <summary>
    /// The second and third stacks are three quarters of the first, rounded down: 30 gives 22.
    /// </summary>
    [Theory]
    [InlineData(0, 1, new long[] { 12, 9, 9 })]
    [InlineData(3, 2, new long[] { 30, 22, 22 })]
    [InlineData(8, 4, new long[] { 324, 243, 243 })]
    [InlineData(15, 5, new long[] { 840, 630, 630 })]
    public void Rust_waves_grow_up_to_the_tenth_level(int level, int tier, long[] counts)
    {
        var wave = StarterRust.Wave(Game().Army.Rules, level);

        Assert.Equal(counts, wave.Fighters.Select(robots => robots.count));
        Assert.All(wave.Fighters, robots => Assert.Equal(tier, robots.tier));
    }

    [Fact]
    public void A_small_share_of_the_army_still_takes_a_robot_of_every_stack()
    {
        var game = Game(edit: save =>
            save.army = [new UnitStack(UnitClass.Drone, 1, 250), new UnitStack(UnitClass.Armor, 2, 3)]
        );

        // One percent of 3 robots is raised to 1, and one percent of 250 gives 2. Armor comes
        // first although it was saved last.
        Assert.Equal([1, 2], game.Battles.Squad(0.01, withCores: false).Fighters.Select(robots => robots.count));
        // A share of 0 sends no robots at all, leaving the hero alone.
        Assert.True(Assert.Single(game.Battles.Squad(0, withCores: true).Fighters).core);
        // Asking for more than the army owns yields what is there, 3 rather than 99.
        Assert.Equal(3, game.Battles.Squad([new UnitStack(UnitClass.Armor, 2, 99)], withCores: false).Robots);
    }

    [Fact]
    public void Heroes_on_a_march_lead_their_squad_and_leave_the_base_to_its_robots_and_turrets()
    {
        var game = Game(
            5,
            save =>
            {
                save.army = [new UnitStack(UnitClass.Armor, 1, 10)];
                save.Build("turret", 1);
                save.Build("turret", 0);
            }
        );
        // Heroes who are away must not fight at home, though the marching squad can still have
        // them.
        game.Cores.Away = true;

        var squad = game
            .Battles.SquadSide([new UnitStack(UnitClass.Armor, 1, 10)], withCores: true, marching: true)
            .Fighters;
        var home = game.Battles.HomeDefense().Fighters;

        // The hero stands first and lifts the robots' defense by 3 percent.
        Assert.Equal(("ironsmith", 14 * 1.03), (squad[0].coreId, squad[1].defense));
        // At home the robots have their plain defense of 14. The turret at level 0 does not take
        // part.
        Assert.Equal([(false, 14), (true, 30)], home.Select(fighter => (fighter.structure, fighter.defense)));
    }

    [Theory]
    [InlineData(BattleKind.Rust, 400)]
    [InlineData(BattleKind.Players, 150)]
    public void The_workshop_takes_all_the_wounded_of_a_rust_battle_but_otherwise_only_what_fits(
        BattleKind kind,
        long admitted
    )
    {
        var game = Game(
            5,
            save =>
            {
                save.army = [new UnitStack(UnitClass.Drone, 1, 400)];
                save.Build("workshop", 1);
            }
        );

        var report = game.Battles.Fight(
            game.Battles.Squad(1, withCores: false),
            StarterRust.Wave(game.Army.Rules, 10),
            kind,
            Now
        );

        // All 400 drones fall. Against rust they all get in, beyond capacity, while otherwise a
        // workshop of level 1 takes 150. The report shows the number admitted.
        Assert.Equal((0, admitted, admitted), (game.Army.TotalUnits, game.Workshop.Used, report.Attacker[0].Wounded));
    }

    [Fact]
    public void A_marching_squad_bears_its_own_losses_and_its_heroes_learn_from_the_fight()
    {
        var game = Game(edit: save => save.army = [new UnitStack(UnitClass.Drone, 1, 77)]);
        List<UnitStack> squad = [new UnitStack(UnitClass.Drone, 1, 120)];

        var report = game.Battles.FightSquad(
            squad,
            StarterRust.Wave(game.Army.Rules, 2),
            BattleKind.Rust,
            Now,
            withCores: true
        );

        // The count in the caller's own list is lowered by the fight.
        Assert.InRange(squad[0].count, 1, 119);
        // The 77 at home are untouched, and the squad's missing robots are all in the workshop.
        Assert.Equal((77, 120), (game.Army.TotalUnits, squad[0].count + game.Workshop.Used));
        Assert.Equal((38, 38), (report.CoreXp, game.Cores.Xp("ironsmith")));
    }

    [Fact]
    public void The_ten_newest_battles_are_kept_and_forecasts_are_not_among_them()
    {
        var battles = Game().Battles;
        for (int time = 1; time <= 11; time++)
            battles.Spar(Side(), Side(), BattleKind.Rust, time);
        battles.Simulate(Side(), Side(), BattleKind.Rust);

        // The newest comes first. The eleventh fight pushed out the one at time 1, and Simulate
        // added nothing.
        Assert.Equal([11, 10, 9, 8, 7, 6, 5, 4, 3, 2], battles.Reports.Select(report => report.Time));
    }
}
