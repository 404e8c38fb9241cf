namespace Zarvikon.Core.Tests;

public sealed class MapOverlayTests
{
    private readonly WorldMap _map = WorldMapTests.MapOf(Outpost.Seed);

    [Fact]
    public void Rival_bases_hide_the_sites_under_them_until_they_leave()
    {
        var node = _map.Sites.First(site => site is { Kind: SiteKind.ResourceNode, X: > 100, Y: > 100 });
        int sites = _map.Count;

        _map.SetPlayers([
            new()
            {
                playerId = 1,
                x = node.X,
                y = node.Y,
            },
            null,
            new()
            {
                playerId = 2,
                x = node.X + 10,
                y = node.Y,
            },
        ]);
        Assert.Null(_map.Get(node.Id));
        Assert.Equal(1, _map.SiteAt(node.X, node.Y)!.Owner);

        _map.SetPlayers(null);
        Assert.Equal([node], _map.SitesIn(node.X, node.Y, node.X, node.Y));
        Assert.Equal(sites, _map.Count);
    }

    [Fact]
    public void A_base_in_the_last_column_does_not_hide_the_Heart()
    {
        _map.SetPlayers([
            new()
            {
                playerId = 1,
                x = 995,
                y = 5,
            },
        ]);

        Assert.Equal(SiteKind.Heart, _map.Get(10_000)?.Kind);
    }

    [Fact]
    public void Own_land_speeds_marches_and_carries_supply_beyond_itself()
    {
        var heart = _map.Get(10_000);
        double overWaste = _map.PathFromBase(heart);
        _map.SetBeacons([
            new()
            {
                id = 1,
                allianceId = 7,
                bx = 50,
                by = 50,
                siteId = 10_000,
            },
        ]);
        Assert.Equal(overWaste, _map.PathFromBase(heart));
        Assert.Equal(-0.2, _map.SupplyEdge(500, 500));

        _map.MyAlliance = 7;

        Assert.True(_map.PathFromBase(heart) < overWaste);
        Assert.Equal((true, false), (_map.IsOwnLand(52, 48), _map.IsOwnLand(53, 50)));
        Assert.Equal((true, false), (_map.InSupply(579, 500), _map.InSupply(580, 500)));
        Assert.Null(_map.Get(WorldMap.BeaconIdOffset + 1));
    }

    [Fact]
    public void A_hold_shows_its_holder_only_while_the_server_lists_it()
    {
        var heart = _map.Get(10_000)!;
        _map.MyAlliance = 7;

        _map.SetHolds([
            new()
            {
                siteId = heart.Id,
                allianceId = 7,
                room = 50,
                protectedUntil = 99,
            },
        ]);
        Assert.Equal((true, 50, 99), (_map.IsOwnHold(heart), heart.GarrisonRoom, heart.ShieldUntil));

        _map.SetHolds([]);
        Assert.Equal((false, 0, 0), (_map.IsOwnHold(heart), heart.GarrisonRoom, heart.ShieldUntil));
    }
}
