/*
 * Follows marches from sending to their end: fights at nests, gathering, raids on rivals and
 * reinforcements. Each test sends a march through the Outpost fixture, then moves time on with
 * World.Tick or FinishLeg, which ends the current leg and returns its second. The world acts only
 * when ticked, so the tests check that results depend on the seconds when things were due, not on
 * when the tick came.
 */
using static Zarvikon.Core.Tests.Outpost;

namespace Zarvikon.Core.Tests;

public sealed class ArrivalTests
{
    private readonly Outpost _outpost = new();

    private WorldService World => _outpost.World;

    /// <summary>
    /// The forecast and the wallet must be taken before the march is sent, as the fight changes
    /// what they are compared with. The nest stays cleared for 1,800 seconds from arriveAt and has
    /// to be scouted again after that.
    /// </summary>
    [Fact]
    public void A_beaten_nest_pays_as_forecast_and_comes_back_unscouted()
    {
        var nest = _outpost.WeakNest();
        var forecast = World.Predict(nest, Armor(60), withCores: false)!;
        var wallet = _outpost.Session.Economy.Wallet;
        var march = _outpost.Send(nest, MarchKind.Attack, 60);

        // One late tick still fights at the second of the arrival.
        Assert.Equal(2, World.Tick(Start + 2 * march.travelSeconds));

        Assert.True(march.won);
        Assert.Equivalent(forecast.Attacker, _outpost.Session.Battles.Reports[0].Attacker);
        Assert.Equal(wallet + _outpost.Map.NestSalvage(nest), _outpost.Session.Economy.Wallet);
        Assert.Equal(1, _outpost.Session.Cores.Signals);
        Assert.Equal(RobotsAtHome - 60 + march.Robots, _outpost.ArmorAtHome);
        Assert.Equal(EconomyResult.Cleared, World.CheckSend(nest, MarchKind.Attack, Armor(1), march.arriveAt + 1_799));
        Assert.True(World.IsKnown(nest));

        World.Tick(march.arriveAt + 1_800);
        Assert.False(World.IsKnown(nest));
    }

    /// <summary>
    /// With no survivors there is no way back to wait for: one leg raises both events, and the
    /// return carries nothing.
    /// </summary>
    [Fact]
    public void A_squad_wiped_out_at_a_nest_is_gone_at_once()
    {
        List<string> events = [];
        World.Arrived += (_, _, report) => events.Add($"arrived, won: {report?.PlayerWon}");
        World.Returned += (_, got) => events.Add($"returned, empty: {got.IsZero}");

        _outpost.FinishLeg(
            _outpost.Send(_outpost.Nearby(SiteKind.RustNest).First(nest => nest.Level == 9), MarchKind.Attack, 1)
        );

        Assert.Equal(["arrived, won: False", "returned, empty: True"], events);
        Assert.Empty(World.Marches);
    }

    /// <summary>
    /// The first and third marches go to the same nest and arrive in the same second, so the order
    /// of sending decides between them. The nearer nest, sent second, comes first although one tick
    /// handles all three.
    /// </summary>
    [Fact]
    public void Events_go_by_their_seconds_and_then_by_the_order_of_sending()
    {
        var nests = _outpost.Nearby(SiteKind.RustNest).ToList();
        List<int> arrivals = [];
        World.Arrived += (march, _, _) => arrivals.Add(march.id);
        foreach (var nest in new[] { nests[30], nests[0], nests[30] })
            _outpost.Send(nest, MarchKind.Scout);

        World.Tick(Start + 1_000);

        Assert.Equal([2, 1, 3], arrivals);
        Assert.True(World.IsKnown(nests[30]));
    }

    /// <summary>
    /// The first leg is the journey and the second the gathering. The hour runs from the second the
    /// node was emptied, and the node stays at zero until it is over.
    /// </summary>
    [Fact]
    public void An_emptied_node_is_full_again_after_an_hour()
    {
        var node = _outpost.SmallNode();
        var march = _outpost.Send(node, MarchKind.Gather, 1_000);

        long arrival = _outpost.FinishLeg(march);
        long emptied = _outpost.FinishLeg(march);

        Assert.Equal((4_000, 9_600), (march.cargo.energy, emptied - arrival));
        World.Tick(emptied + 3_599);
        Assert.Equal(0, World.Remaining(node, emptied + 3_599));
        World.Tick(emptied + 3_600);
        Assert.Equal(4_000, World.Remaining(node, emptied + 3_600));
    }

    [Fact]
    public void Recalled_gatherers_bring_home_what_they_had_loaded()
    {
        var node = _outpost.SmallNode();
        var march = _outpost.Send(node, MarchKind.Gather, 100);
        long halfway = (_outpost.FinishLeg(march) + march.workEnd) / 2;
        // The whole load of 1,200 is set aside on arrival, so 2,800 of 4,000 is left already. The
        // recall at half time keeps 600 and gives the other 600 back, making 3,400.
        Assert.Equal(2_800, World.Remaining(node, halfway));

        World.Recall(march.id, halfway);

        Assert.Equal(600, march.cargo.energy);
        Assert.Equal(3_400, World.Remaining(node, halfway));
    }

    [Fact]
    public void A_node_overdrawn_while_rich_refills_an_hour_after_its_window()
    {
        List<Site> rich = [];
        _outpost.Map.RichNodes(Start, rich);
        var node = rich[0];
        long plainSize = World.Rules.NodeSize(node);
        long windowEnd = _outpost.Map.RichUntil(node, Start);
        var save = _outpost.Save();
        // A rich node holds twice its plain size, so one unit more than the plain size leaves
        // plainSize - 1 during the window. Once the window closes the node is overdrawn, and its
        // hour counts from windowEnd, not from the later tick.
        save.taken = [new() { siteId = node.Id, taken = plainSize + 1 }];
        var world = new Outpost(arrange: layout => layout.world = save).World;

        world.Tick(windowEnd - 1);
        Assert.Equal(plainSize - 1, world.Remaining(node, windowEnd - 1));

        world.Tick(windowEnd + 100);
        Assert.Equal(windowEnd + 3_600, world.ClearedUntil(node));
    }

    /// <summary>
    /// A raid can be resolved only after it arrives, and until then it can be neither sped up nor
    /// recalled while waiting. The way home starts at the second of the result, and loot comes back
    /// only if some robot survives to carry it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_raid_waits_at_the_rival_base_for_the_servers_result(long survivors)
    {
        var march = _outpost.Send(_outpost.MeetNeighbours().Enemy, MarchKind.Attack, 10);
        var loot = ResourceBundle.Of(ResourceType.Alloy, 50);
        long alloy = _outpost.Session.Economy.Wallet.alloy;
        Assert.Equal(EconomyResult.InvalidTarget, World.SpeedUp(march.id, Start));
        Assert.Equal(EconomyResult.InvalidTarget, World.ResolveRaid(march.id, Armor(survivors), loot, true, Start));
        long later = _outpost.FinishLeg(march) + 10_000;
        Assert.Equal(EconomyResult.Busy, World.Recall(march.id, later));

        Assert.Equal(EconomyResult.Ok, World.ResolveRaid(march.id, Armor(survivors), loot, true, later));
        World.Tick(later + march.travelSeconds);

        Assert.Empty(World.Marches);
        Assert.Equal(RobotsAtHome - 10 + survivors, _outpost.ArmorAtHome);
        Assert.Equal(survivors > 0 ? 50 : 0, _outpost.Session.Economy.Wallet.alloy - alloy);
    }

    [Fact]
    public void A_reinforcement_stands_through_hits_until_it_is_sent_home()
    {
        var ally = _outpost.MeetNeighbours().Ally;
        var march = _outpost.Send(ally, MarchKind.Reinforce, 100);
        long arrival = _outpost.FinishLeg(march);

        // The army passed is what is left after the hit, not what was lost: 30 of 100 remain, so
        // 70 are missing at home in the end.
        World.GarrisonHit(march.id, Armor(30));
        Assert.Equal((MarchState.Stationed, 30), (march.state, march.Robots));
        Assert.Equal(EconomyResult.Busy, World.CheckSend(ally, MarchKind.Reinforce, Armor(1), arrival));

        World.SendHome(march.id, arrival);
        // The ally can be reinforced again as soon as the first squad turns back, before it is
        // home.
        Assert.Equal(EconomyResult.Ok, World.CheckSend(ally, MarchKind.Reinforce, Armor(1), arrival));
        _outpost.FinishLeg(march);
        Assert.Equal(RobotsAtHome - 70, _outpost.ArmorAtHome);
    }
}
