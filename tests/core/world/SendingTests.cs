/*
 * Tests which marches the world lets out and what happens to them on the way. CheckSend only
 * answers whether a march could go, while Send also takes the robots and hands back the march.
 * Most tests use the shared outpost at core level 20 with 2,000 armor robots; those that depend on
 * slots, squad limits or a special army build their own. Time is passed in as an argument, so a
 * test can check the exact second at which a rule changes.
 */
using static Zarvikon.Core.EconomyResult;
using static Zarvikon.Core.Tests.Outpost;

namespace Zarvikon.Core.Tests;

public sealed class SendingTests
{
    private readonly Outpost _outpost = new();

    private WorldService World => _outpost.World;

    /// <summary>
    /// 2,001 robots would also overfill the squad, yet the answer is NotEnoughUnits, so stock is
    /// checked before squad size. The ally has room for 300, so 301 may not reinforce, but a rally
    /// of 301 passes because that room does not bind it. Radar marches are refused here, as they
    /// leave through Radar.Send.
    /// </summary>
    [Theory]
    [InlineData("nest", MarchKind.Attack, 10, Ok)]
    [InlineData("nest", MarchKind.Attack, 0, NotEnoughUnits)]
    [InlineData("nest", MarchKind.Attack, RobotsAtHome + 1, NotEnoughUnits)]
    [InlineData("nest", MarchKind.Attack, 1_151, SquadFull)]
    [InlineData("nest", MarchKind.Gather, 10, InvalidTarget)]
    [InlineData("nest", MarchKind.Radar, 10, InvalidTarget)]
    [InlineData("nest", (MarchKind)42, 10, InvalidTarget)]
    [InlineData("node", MarchKind.Attack, 10, InvalidTarget)]
    [InlineData("boss", MarchKind.Attack, 10, Locked)]
    [InlineData("heart", MarchKind.Attack, 10, Locked)]
    [InlineData("heart", MarchKind.Scout, 0, NotEnoughResources)]
    [InlineData("heart", MarchKind.Reinforce, 10, InvalidTarget)]
    [InlineData("home", MarchKind.Attack, 10, InvalidTarget)]
    [InlineData("home", MarchKind.Scout, 0, InvalidTarget)]
    [InlineData("ally", MarchKind.Attack, 10, Ally)]
    [InlineData("ally", MarchKind.Scout, 0, Ally)]
    [InlineData("ally", MarchKind.Reinforce, 300, Ok)]
    [InlineData("ally", MarchKind.Reinforce, 301, GarrisonFull)]
    [InlineData("ally", MarchKind.Rally, 301, Ok)]
    [InlineData("enemy", MarchKind.Gather, 10, InvalidTarget)]
    [InlineData("enemy", MarchKind.Rally, 10, InvalidTarget)]
    [InlineData("shielded", MarchKind.Attack, 10, Shielded)]
    [InlineData("nothing", MarchKind.Attack, 10, InvalidTarget)]
    public void A_march_leaves_only_for_a_fitting_target_with_a_fitting_squad(
        string target,
        MarchKind kind,
        long robots,
        EconomyResult expected
    )
    {
        var result = World.Send(SiteCalled(target), kind, Armor(robots), Start, out _, rallyId: 1);

        Assert.Equal(expected, result);
        Assert.Equal(expected == Ok ? robots : 0, World.RobotsAway);
        // Robots only change place: home and away add up to 2,000 whether the march left or was
        // refused.
        Assert.Equal(RobotsAtHome, _outpost.ArmorAtHome + World.RobotsAway);
    }

    [Fact]
    public void Scouts_cost_energy_but_take_no_slot()
    {
        // At this level one march fills the slots, so the attack below can leave only if the scout
        // took none.
        var outpost = new Outpost(coreLevel: 4);
        var nest = outpost.WeakNest();
        var wallet = outpost.Session.Economy.Wallet;

        outpost.Send(nest, MarchKind.Scout);
        outpost.Send(nest, MarchKind.Attack, 10);

        Assert.Equal(wallet - outpost.World.ScoutCost(nest), outpost.Session.Economy.Wallet);
        // No slot is free here either, so Busy shows that a march already heading for the nest is
        // reported first.
        Assert.Equal(Busy, outpost.World.CheckSend(nest, MarchKind.Attack, Armor(10), Start));
        Assert.Equal(NoSlot, outpost.World.CheckSend(outpost.SmallNode(), MarchKind.Gather, Armor(10), Start));
    }

    [Fact]
    public void A_stack_listed_twice_cannot_take_more_robots_than_there_are()
    {
        // The squad below asks for 80 twice, 160 in all, from an army of 100. The null entry is
        // skipped and the two stacks merge into one, cut to the 100 that exist.
        var outpost = new Outpost(arrange: layout => layout.army = Armor(100));

        outpost.World.Send(
            outpost.WeakNest(),
            MarchKind.Attack,
            [.. Armor(80), null, .. Armor(80)],
            Start,
            out var march
        );

        Assert.Equal(100, Assert.Single(march!.units).count);
    }

    [Fact]
    public void The_attack_limit_is_lifted_for_the_duel_rival()
    {
        var enemy = _outpost.MeetNeighbours().Enemy;
        // Uses up the attacks allowed on this one owner, so the next one would be refused without
        // the duel.
        for (int attack = 0; attack < _outpost.Session.Pvp.Rules.attacksPerTarget; attack++)
            _outpost.Session.Pvp.RecordAttack(enemy.Owner, Start);

        World.SetDuel(OtherAlliance, Start, Start + 10);

        Assert.Equal(Ok, World.CheckSend(enemy, MarchKind.Attack, Armor(10), Start));
        // The end of the duel is exclusive: at Start + 10 the limit applies again.
        Assert.Equal(AttackLimit, World.CheckSend(enemy, MarchKind.Attack, Armor(10), Start + 10));
    }

    [Fact]
    public void Heroes_go_with_one_attack_at_a_time_and_never_gather()
    {
        var cores = _outpost.Session.Cores;
        // A hero must be unlocked with shards and assigned to a place before a march can take it
        // along.
        cores.AddShards(cores.Specs[0].Id, 1_000);
        cores.Unlock(cores.Specs[0].Id);
        cores.Assign(cores.Specs[0].Id, 0);

        Assert.Equal(
            Ok,
            World.Send(_outpost.WeakNest(), MarchKind.Attack, Armor(10), Start, out var attack, withCores: true)
        );
        // The heroes' absence has to survive saving and loading. The attack march in hand is now
        // from the old session, so it is recalled by id further down.
        _outpost.Reload();
        Assert.Equal(
            CoresAway,
            World.CheckSend(World.Map.Base, MarchKind.Rally, Armor(10), Start, withCores: true, rallyId: 1)
        );
        Assert.Equal(
            Ok,
            World.Send(_outpost.SmallNode(), MarchKind.Gather, Armor(10), Start, out var gather, withCores: true)
        );
        // Asking for heroes on a gathering march is no error; the march leaves without them.
        Assert.False(gather!.cores);

        World.Recall(attack!.id, Start);
        // The recall came in the second of departure, so the way back takes no time and a tick at
        // Start brings the heroes home.
        World.Tick(Start);
        Assert.True(World.CoresReady);
    }

    [Fact]
    public void The_picked_squad_is_scaled_evenly_to_the_limit_and_goes_at_its_slowest_pace()
    {
        var world = new Outpost(
            coreLevel: 1,
            layout =>
                layout.army = [
                    new()
                    {
                        unitClass = UnitClass.Drone,
                        tier = 1,
                        count = 150,
                    },
                    new()
                    {
                        unitClass = UnitClass.Armor,
                        tier = 2,
                        count = 150,
                    },
                ]
        ).World;

        // The army of 300 exceeds the limit of 200, so each stack is cut by the same factor: 150 ×
        // 200 / 300 = 100. The armor comes first in the result although the army lists the drones
        // first.
        var squad = world.Pick(1);

        Assert.Equal(
            [(UnitClass.Armor, 100L), (UnitClass.Drone, 100L)],
            squad.Select(stack => (stack.unitClass, stack.count))
        );
        Assert.Equal(5, world.SecondsPerCell(squad));
        // The share applies to the matching robots, half of 150 drones, and needs no cut since 75
        // is below the limit.
        Assert.Equal(75, Assert.Single(world.Pick(0.5, unitClass => unitClass == UnitClass.Drone)).count);
    }

    /// <summary>
    /// Half is rounded up, so 9 seconds left lose 5 and 1 second left loses 1. With nothing left
    /// the speed-up is refused and the times stay as they were.
    /// </summary>
    [Theory]
    [InlineData(9, 5, Ok)]
    [InlineData(1, 1, Ok)]
    [InlineData(0, 0, NotBusy)]
    public void A_speed_up_takes_off_half_of_what_is_left(long secondsLeft, long cut, EconomyResult expected)
    {
        var march = _outpost.Send(_outpost.WeakNest(), MarchKind.Attack, 10);
        long arrival = march.arriveAt;

        Assert.Equal(expected, World.SpeedUp(march.id, arrival - secondsLeft));
        // Departure and arrival shift by the same amount, which keeps the length of the leg and
        // moves the march forward along it.
        Assert.Equal((Start - cut, arrival - cut), (march.departAt, march.arriveAt));
    }

    [Fact]
    public void A_march_recalled_on_the_way_out_goes_back_the_way_it_made()
    {
        var march = _outpost.Send(_outpost.WeakNest(), MarchKind.Attack, 10);
        // Taken before the recall, which changes the march's times and leg.
        double along = WorldService.Progress(march, Start + 40);

        Assert.Equal(Ok, World.Recall(march.id, Start + 40));

        // The way back lasts as long as the way out so far: 40 seconds out, recalled at Start +
        // 40, home at Start + 80.
        Assert.Equal(Start + 80, march.returnAt);
        // Progress is measured from the base on both legs, so halfway through the return it is
        // half of what it was at the recall.
        Assert.Equal(along / 2, WorldService.Progress(march, Start + 60), precision: 12);
        Assert.Equal(Busy, World.Recall(march.id, Start + 41));
    }

    private Site? SiteCalled(string name)
    {
        // Runs for every name, so the neighbours are on the map even in cases that do not target
        // them.
        var (ally, enemy, shielded) = _outpost.MeetNeighbours();
        return name switch
        {
            "nest" => _outpost.WeakNest(),
            "node" => _outpost.SmallNode(),
            "boss" => _outpost.Nearby(SiteKind.BossNest).First(),
            "heart" => _outpost.Nearby(SiteKind.Heart).First(),
            "home" => World.Map.Base,
            "ally" => ally,
            "enemy" => enemy,
            "shielded" => shielded,
            _ => null,
        };
    }
}
