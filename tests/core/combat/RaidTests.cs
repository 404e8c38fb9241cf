/*
 * Checks raids, assaults on holds, invasions and scouting, from the sharing of loot to what each
 * player is told. Party wraps a game and a march into one side's contribution, and the resolvers
 * turn such parties into results for attackers, defender and garrisons. Those results are what the
 * tests read, since resolving a raid must leave the defender's own game as it was. Small rule
 * tests for loot, shares and rounding stand beside the full fights.
 */
using static Zarvikon.Core.Tests.Warband;

namespace Zarvikon.Core.Tests;

public class RaidTests
{
    /// <summary>
    /// Above the vault lie 4000 energy and 2000 alloy, and a quarter of that is 1000 and 500. An
    /// attacker at core level 6 gets a quarter of this again, 250 and 125. A load of 300 is filled
    /// in the same two to one ratio. In the last row half the energy cap is 5500, so after a loss
    /// of 5400 only 100 may go, while alloy is unaffected.
    /// </summary>
    [Theory]
    [InlineData(1, 1_000_000, 0, 1000, 500)]
    [InlineData(6, 1_000_000, 0, 250, 125)]
    [InlineData(1, 300, 0, 200, 100)]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(1, 1_000_000, 5400, 100, 500)]
    public void Loot_is_a_share_of_the_unprotected_stock_within_load_and_daily_limit(
        int attackerCoreLevel,
        long load,
        long energyLostToday,
        long energy,
        long alloy
    )
    {
        // The vault keeps a fifth of each cap: 2,200 energy and alloy, 900 data.
        var defender = Game(
            1,
            save =>
            {
                save.Build("vault", 1);
                save.wallet = new ResourceBundle(6200, 4200, 900, 50, 300);
            }
        );
        defender.Pvp.RecordLoss(ResourceBundle.Of(ResourceType.Energy, energyLostToday), Now);

        Assert.Equal(
            new ResourceBundle(energy, alloy, 0, 0, 0),
            Raid.Loot(attackerCoreLevel, defender, load, Now, null)
        );
    }

    /// <summary>
    /// Shares are rounded down first: 1001 split 100 to 300 gives 250 and 750, and the odd unit
    /// goes to the first. A carrier with no load is passed over for it, and when nobody can carry,
    /// nothing is handed out.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 100, 300 }, new long[] { 251, 750 })]
    [InlineData(new long[] { 0, 100, 100 }, new long[] { 0, 501, 500 })]
    [InlineData(new long[] { 0, 0 }, new long[] { 0, 0 })]
    public void Loot_is_shared_by_load_and_the_rest_goes_to_the_first_carrier(long[] loads, long[] shares) =>
        Assert.Equal(
            shares,
            Raid.ShareOut(ResourceBundle.Of(ResourceType.Energy, 1001), loads).Select(share => share.energy)
        );

    [Fact]
    public void A_group_raid_gives_every_party_its_own_robots_loot_and_experience()
    {
        var defender = Game(edit: save => save.army = [new UnitStack(UnitClass.Armor, 1, 40)]);
        List<RaidParty> attackers =
        [
            Party(11, new UnitStack(UnitClass.Drone, 3, 200), cores: true),
            Party(12, new UnitStack(UnitClass.Drone, 3, 100)),
        ];
        // Compared again after the fight to prove that ResolveGroup only reports the losses and
        // does not apply them.
        ulong before = LayoutChecksum.Of(defender, Now);

        var result = Raid.ResolveGroup(
            attackers,
            defender,
            [Party(21, new UnitStack(UnitClass.Armor, 1, 60), cores: true)],
            Now,
            null
        );

        var (leader, follower, garrison) = (result.ForAttackers[0], result.ForAttackers[1], result.ForGarrisons[0]);
        Assert.Equal((CommandKind.RaidReturn, 11, true), (leader.kind, leader.id, leader.won));
        Assert.InRange(leader.units[0].count, 150, 199);
        Assert.InRange(follower.units[0].count, 75, 99);
        // The follower marched without cores, so there is nobody to earn experience.
        Assert.Equal((true, 0), (leader.xp > 0, follower.xp));
        Assert.Equal(new ResourceBundle(300, 300, 0, 0, 0), result.ForDefender.bundle);
        // What the defender loses is exactly what the raiders carry home together.
        Assert.Equal(result.ForDefender.bundle, leader.bundle + follower.bundle);
        // Nine tenths of the fallen defenders are wounded, 36 of 40, and the garrison fares the
        // same with 54 of 60.
        Assert.Equal(
            (40, 36, false),
            (result.ForDefender.units[0].count, result.ForDefender.wounded[0].count, result.ForDefender.won)
        );
        Assert.Equal(
            (CommandKind.GarrisonHit, 21, 0, 54),
            (garrison.kind, garrison.id, garrison.units.Count, garrison.wounded[0].count)
        );
        // One hero stands on the defending side, even though the garrison's march has its cores
        // flag set.
        Assert.Single(result.Report.Defender, fighter => fighter.Fighter.core);
        Assert.Equal(before, LayoutChecksum.Of(defender, Now));

        // One summary serves all players: the id decides from which side it is read, so the
        // follower sees a win and the garrison a defeat.
        var (seenByFollower, seenByGarrison) = (result.Summary.ToReport(12), result.Summary.ToReport(21));
        Assert.Equal(
            (true, false, 2),
            (seenByFollower.PlayerWon, seenByGarrison.PlayerWon, seenByGarrison.PlayerSidePlayers)
        );
    }

    [Fact]
    public void A_repulsed_raid_takes_nothing()
    {
        var defender = Game(edit: save => save.army = [new UnitStack(UnitClass.Armor, 5, 500)]);
        var raider = Party(1, new UnitStack(UnitClass.Drone, 1, 10));

        var result = Raid.Resolve(raider.Game, raider.March, defender, Now, null);

        Assert.Equal((false, true, true), (result.ForAttacker.won, result.ForDefender.won, result.Summary.loot.IsZero));
        // Raiders get half their fallen back as wounded, 5 of 10, against nine tenths for
        // defenders at home.
        Assert.Equal((0, 5), (result.ForAttacker.units.Count, result.ForAttacker.wounded[0].count));
    }

    [Fact]
    public void A_hold_beyond_supply_is_assaulted_at_a_penalty()
    {
        var party = Party(1, new UnitStack(UnitClass.Artillery, 1, 100));
        var map = party.Game.World.Map!;
        // Keeping to plains rules out terrain as a cause, so the nearest and farthest site differ
        // in supply alone.
        var plain = map
            .Sites.Where(site => map.TerrainOf(site) == TerrainKind.Plain)
            .OrderBy(map.DistanceFromBase)
            .ToList();

        var near = Raid.ResolveHold([party], null, [Party(2, new UnitStack(UnitClass.Armor, 1, 20))], plain[0], Now);
        var far = Raid.ResolveHold([party], null, [Party(2, new UnitStack(UnitClass.Armor, 1, 20))], plain[^1], Now);

        Assert.Equal((true, false, true), (near.Taken, near.Summary?.outOfSupply, far.Summary?.outOfSupply));
        // The same party attacks twice, so the exact ratio also relies on the first assault
        // leaving its march unchanged.
        Assert.Equal(0.8, far.Report!.AttackerBarrage / near.Report!.AttackerBarrage, precision: 9);
        Assert.True(near.ForAttackers[0].bundle.IsZero);
    }

    [Fact]
    public void An_invasion_wave_is_held_only_by_those_who_fought()
    {
        var defender = Game();
        // Without its first hero the base loses this wave alone, which the unaided fight below
        // confirms.
        defender.Cores.Remove(0);
        List<RaidParty> garrisons =
        [
            Party(1, new UnitStack(UnitClass.Armor, 1, 0)),
            Party(2, new UnitStack(UnitClass.Armor, 6, 500)),
        ];

        var helped = Invasion.Fight(defender, garrisons, wave: 1, Now, null);

        Assert.False(Invasion.Fight(defender, null, wave: 1, Now, null).Held);
        Assert.Equal((true, true, 3), (helped.Held, helped.Report.PlayerWon, helped.Report.PlayerSidePlayers));
        // Party 1 came with no robots. It still counts among the three players, but not as a
        // helper.
        Assert.Equal([2], helped.HelperIds);
    }

    /// <summary>
    /// Halves round up: 105 becomes 110 and 1250 becomes 1300, where rounding to even would give
    /// 100 and 1200. Below a hundred the count is exact, and a negative one reads as 0.
    /// </summary>
    [Theory]
    [InlineData(-4, 0)]
    [InlineData(99, 99)]
    [InlineData(105, 110)]
    [InlineData(994, 990)]
    [InlineData(1250, 1300)]
    [InlineData(99_999, 100_000)]
    public void Scouts_count_to_two_figures(long robots, long seen) => Assert.Equal(seen, ScoutIntel.Round(robots));

    [Fact]
    public void A_scout_sees_heroes_turrets_and_reinforcements_with_the_counts_blurred()
    {
        var target = Game(
            5,
            save =>
            {
                save.army = [new UnitStack(UnitClass.Drone, 1, 149)];
                save.Build("turret", 3);
            }
        );

        var intel = ScoutIntel.Of(
            target,
            [Party(1, new UnitStack(UnitClass.Armor, 2, 1234)), Party(2, new UnitStack(UnitClass.Drone, 1, 56))],
            Now,
            9,
            null
        );

        // In order: the hero, 149 drones seen as 150, the turret, then both reinforcements with
        // 1234 seen as 1200.
        Assert.Equal([1, 150, 1, 1200, 56], intel.ToSide().Fighters.Select(fighter => fighter.count));
        // Stacks leaves out hero and turret and joins equal classes after rounding, so the drones
        // are 150 + 56 = 206.
        Assert.Equal([1200, 206], intel.Stacks().Select(stack => stack.count));
        Assert.Equal(
            (1300, 3, 1),
            (intel.allyRobots, Assert.Single(intel.turretLevels), Assert.Single(intel.coreLevels))
        );
        // Intel is still fresh at exactly one day and stale a second later.
        Assert.Equal((true, false), (intel.FreshAt(Now + OneDay), intel.FreshAt(Now + OneDay + 1)));
    }

    /// <summary>A party whose player and march both go by the id.</summary>
    private static RaidParty Party(int id, UnitStack robots, bool cores = false) =>
        new()
        {
            PlayerId = id,
            Game = Game(),
            March = new March
            {
                id = id,
                units = [robots],
                cores = cores,
            },
        };
}
