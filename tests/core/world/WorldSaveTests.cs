/*
 * Checks that a world comes back from its save unchanged, and that odd or incomplete saves still
 * load into a playable one. Tests either play on a fresh outpost and reload it, or edit a save and
 * hand it to a new outpost through its arrange callback. Time moves only through the moments
 * passed in, so the results are exact.
 */
using static Zarvikon.Core.Tests.Outpost;

namespace Zarvikon.Core.Tests;

public sealed class WorldSaveTests
{
    private readonly Outpost _outpost = new();

    [Fact]
    public void A_rally_against_a_beacon_survives_a_load_and_engages()
    {
        _outpost.World.SetLand(
            [
                new()
                {
                    id = 3,
                    allianceId = OtherAlliance,
                    bx = 30,
                    by = 80,
                },
            ],
            null
        );
        // The refused launch at a nest must leave the rally usable, since the same march is then
        // launched at the beacon.
        var rally = _outpost.Send(_outpost.Map.Base, MarchKind.Rally, 100, rallyId: 5);
        Assert.Equal(
            EconomyResult.InvalidTarget,
            _outpost.World.LaunchRally(rally.id, _outpost.WeakNest().Id, Start + 60, 90, Start)
        );
        Assert.Equal(
            EconomyResult.Ok,
            _outpost.World.LaunchRally(rally.id, WorldMap.BeaconIdOffset + 3, Start + 60, 90, Start)
        );

        // Loading before the arrival time means the march has to find its beacon again by id,
        // which is the offset plus the land's id 3.
        _outpost.Reload();
        _outpost.World.Tick(Start + 60);

        Assert.Equal(100, _outpost.World.Engaged(rally.id)?.Robots);
    }

    [Fact]
    public void A_busy_world_is_the_same_after_a_save_and_a_load()
    {
        _outpost.Send(_outpost.WeakNest(), MarchKind.Attack, 200);
        _outpost.Send(_outpost.SmallNode(), MarchKind.Gather, 100);
        _outpost.Send(_outpost.MeetNeighbours().Enemy, MarchKind.Attack, 10);
        _outpost.World.Tick(Start + 600);
        _outpost.World.Radar.Send(3, Armor(10), Start + 600, withCores: false, out _);
        string before = RecordJson.Write(_outpost.Save());

        // Loading at the moment of the save lets no time pass, so any difference in the JSON comes
        // from saving or loading.
        _outpost.Reload(Start + 600);

        Assert.Equal(before, RecordJson.Write(_outpost.Save()));
    }

    [Fact]
    public void Newly_scouted_sites_take_the_slots_freed_last()
    {
        var save = _outpost.Save();
        save.scouted = [4, 5, 6, 8];
        // Both entries run out at Start + 1, which frees slots 1 and 3 in that order. The first
        // scouted nest then takes slot 3, the second slot 1, and the third is appended.
        save.cleared = [new() { siteId = 5, until = Start + 1 }, new() { siteId = 8, until = Start + 1 }];
        var outpost = new Outpost(arrange: layout => layout.world = save);
        var nests = outpost.Nearby(SiteKind.RustNest).Take(3).ToList();
        outpost.World.Tick(Start + 1);

        foreach (var nest in nests)
            outpost.FinishLeg(outpost.Send(nest, MarchKind.Scout, at: Start + 1));

        Assert.Equal([4, nests[1].Id, 6, nests[0].Id, nests[2].Id], outpost.Save().scouted);
    }

    [Fact]
    public void March_ids_go_on_from_the_highest_saved()
    {
        var save = _outpost.Save();
        // This counter lags behind the saved march 9, so the next id must be 10. The null entry
        // must be passed over.
        save.nextMarchId = 5;
        save.marches =
        [
            new()
            {
                id = 9,
                siteId = WorldMap.RivalSiteId(2),
                state = MarchState.Engaged,
            },
            null!,
        ];
        var outpost = new Outpost(arrange: layout => layout.world = save);

        Assert.Equal(10, outpost.Send(outpost.WeakNest(), MarchKind.Scout).id);
    }

    [Theory]
    [InlineData(MarchState.Outbound)]
    [InlineData(MarchState.Gathering)]
    public void A_saved_march_with_unknown_numbers_still_brings_its_robots_home(MarchState state)
    {
        _outpost.Send(_outpost.SmallNode(), MarchKind.Gather, 10);
        var save = _outpost.Save();
        // 42 is no known kind or resource, so the march cannot finish its errand in the usual way.
        var march = save.marches[0];
        (march.state, march.kind, march.gatherResource) = (state, (MarchKind)42, (ResourceType)42);
        // The army at home starts empty, so the 10 robots counted at the end can only have come
        // from the march.
        var outpost = new Outpost(arrange: layout => (layout.world, layout.army) = (save, []));

        outpost.World.Tick(Start + GameDay.Seconds);

        Assert.Equal(10, outpost.ArmorAtHome);
    }

    [Fact]
    public void A_save_with_no_seed_gets_a_new_world_but_keeps_its_moves()
    {
        // The base position and scouted ids mean nothing in a newly rolled world and are dropped,
        // while the count of relocations is carried over.
        var outpost = new Outpost(arrange: layout =>
            layout.world = new()
            {
                baseX = 1,
                relocations = 2,
                scouted = [5],
            }
        );

        var save = outpost.Save();

        Assert.Equal((Seed, 221, 879, 2), (save.seed, save.baseX, save.baseY, save.relocations));
        Assert.Empty(save.scouted);
    }
}
