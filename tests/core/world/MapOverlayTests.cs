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

    // The map is laid anew as the server's reports come, most of them the same objects as before; it must come out
    // as laying every base afresh leaves it, down to the order of the sites in each chunk. The figures were worked out
    // by laying every base afresh each time.
    [Theory]
    [InlineData(12345, 0x286064A2B94E6D7EUL)]
    [InlineData(7, 0x4AEEF0D840A627ADUL)]
    public void Reports_laid_one_after_another_leave_the_map_as_laying_them_afresh(int seed, ulong fingerprint)
    {
        var map = WorldMapTests.MapOf(seed);
        var random = new WorldMap.SplitMix((ulong)seed);
        var reports = Enumerable.Range(1, 40).Select(id => Near(id, map.BaseX, map.BaseY)).ToArray();
        (int X, int Y)[] edges = [(3, 500), (500, 3), (995, 5), (5, 995), (995, 995)];
        for (var i = 0; i < edges.Length; i++)
            reports[i] = new()
            {
                playerId = reports[i].playerId,
                x = edges[i].X,
                y = edges[i].Y,
            };

        ulong hash = 0;
        for (var step = 0; step < 80; step++)
        {
            for (var i = 0; i < reports.Length; i++)
            {
                if (random.NextDouble() < 0.15)
                    reports[i] =
                        random.NextDouble() < 0.5
                            ? Near(reports[i].playerId, reports[i].x, reports[i].y)
                            : With(reports[i]);
            }
            List<PlayerBaseInfo?> laid = [.. reports.Where(_ => random.NextDouble() < 0.8)];
            if (random.NextDouble() < 0.1)
                laid.Reverse();
            if (random.NextDouble() < 0.05)
                laid.Insert(random.Next(laid.Count + 1), null);
            if (random.NextDouble() < 0.3)
                map.SetBeacons([.. Enumerable.Range(1, random.Next(4)).Select(Beacon)]);
            map.SetPlayers(laid);

            hash = Fold(
                hash,
                map.SitesIn(0, 0, 999, 999)
                    .SelectMany(site => new[] { site.Id, site.X, site.Y, site.Level, (int)site.Owner })
            );
            hash = Fold(hash, map.Rivals.Select(site => site.Id).Append(map.Count));
            hash = Fold(hash, map.Sites.Select(site => site.Id).Order());
        }
        Assert.Equal(fingerprint, hash);

        PlayerBaseInfo Near(long id, int x, int y) =>
            new()
            {
                playerId = id,
                x = Math.Clamp(x + random.Next(61) - 30, 0, 999),
                y = Math.Clamp(y + random.Next(61) - 30, 0, 999),
                coreLevel = 1 + random.Next(30),
            };

        PlayerBaseInfo With(PlayerBaseInfo report) =>
            new()
            {
                playerId = report.playerId,
                x = report.x,
                y = report.y,
                coreLevel = 1 + random.Next(30),
            };

        BeaconInfo Beacon(int id) =>
            new()
            {
                id = id,
                allianceId = 7,
                bx = map.BaseX / 10 + random.Next(9) - 4,
                by = map.BaseY / 10 + random.Next(9) - 4,
            };

        static ulong Fold(ulong hash, IEnumerable<int> values) =>
            values.Aggregate(hash, (sum, value) => WorldMap.Mix(sum ^ (uint)value));
    }

    // The maps of a seed share what it rolls, and each keeps only what differs from it.
    [Fact]
    public void What_is_laid_on_one_map_leaves_the_other_maps_of_its_seed_as_they_were()
    {
        var there = new WorldMap(StarterWorld.Create(), Outpost.Seed, 720, 180);
        var freshThere = new WorldMap(StarterWorld.Create(), Outpost.Seed, 720, 180);

        LayOn(_map, 9, there);
        AssertAlike(freshThere, there);
        Assert.Equal(freshThere.Sites.Select(site => site.Id), there.Sites.Select(site => site.Id));

        var sameHere = WorldMapTests.MapOf(Outpost.Seed);
        LayOn(sameHere, 9, there);
        LayOn(there, 7, _map);
        AssertAlike(sameHere, _map);

        // Bases over nests and nodes all over the map, and over all those around the other map's base; each laid by
        // changes and afresh, then beacons by the other base, and a hold.
        static void LayOn(WorldMap map, int every, WorldMap other)
        {
            var near = other.SitesIn(other.BaseX - 40, other.BaseY - 40, other.BaseX + 40, other.BaseY + 40);
            List<PlayerBaseInfo> bases =
            [
                .. map
                    .Sites.Where((site, index) => index % every == 0)
                    .Concat(near.Where(site => site.Kind is SiteKind.RustNest or SiteKind.ResourceNode))
                    .DistinctBy(site => site.Id)
                    .OrderBy(site => site.Id)
                    .Select(site => new PlayerBaseInfo
                    {
                        playerId = 1 + site.Id,
                        x = site.X,
                        y = site.Y,
                    }),
            ];
            map.SetPlayers(bases);
            map.SetPlayers(bases.Where((_, index) => index % 3 != 0));
            map.SetPlayers(Enumerable.Reverse(bases));
            map.SetPlayers(bases);
            map.SetPlayers(
                bases.Select(info => new PlayerBaseInfo
                {
                    playerId = info.playerId,
                    x = info.x + 5,
                    y = info.y,
                })
            );
            map.SetBeacons([
                new()
                {
                    id = 1,
                    allianceId = 7,
                    bx = other.BaseX / 10 + 3,
                    by = other.BaseY / 10,
                },
            ]);
            map.SetHolds([
                new()
                {
                    siteId = 10_000,
                    allianceId = 7,
                    room = 50,
                },
            ]);
        }

        static void AssertAlike(WorldMap expected, WorldMap actual)
        {
            Assert.Equal(InChunks(expected), InChunks(actual));
            Assert.Equal(expected.Count, actual.Count);
            Assert.Equal(expected.Sites.Select(site => site.Id).Order(), actual.Sites.Select(site => site.Id).Order());
            Assert.Equal(Present(expected), Present(actual));
        }

        static IEnumerable<(int, SiteKind, int, int, int, long, int)> InChunks(WorldMap map) =>
            map.SitesIn(0, 0, 999, 999)
                .Select(site => (site.Id, site.Kind, site.X, site.Y, site.Level, site.Owner, site.AllianceId));

        static IEnumerable<int> Present(WorldMap map) =>
            Enumerable.Range(1, 10_100).Where(id => map.Get(id) is not null);
    }

    // A server lays the same beacons on every player's map each time their world is sent: each is made one site, which
    // the maps share, and a map that lays them again comes out as one that lays them first.
    [Fact]
    public void Beacons_laid_on_many_maps_are_one_site_each_while_they_read_the_same()
    {
        var (bx, by) = (_map.BaseX / 10, _map.BaseY / 10);
        List<BeaconInfo> beacons = [Beacon(1, bx + 2, by), Beacon(2, bx, by + 3), Beacon(3, bx - 2, by - 1)];
        var other = new WorldMap(StarterWorld.Create(), Outpost.Seed, 720, 180);
        var once = WorldMapTests.MapOf(Outpost.Seed);

        _map.SetBeacons(beacons);
        _map.SetBeacons(beacons);
        other.SetBeacons(beacons);
        once.SetBeacons(beacons);

        var site = _map.Get(WorldMap.BeaconIdOffset + 1);
        Assert.Same(site, other.Get(WorldMap.BeaconIdOffset + 1));
        Assert.Equal(Laid(once), Laid(_map));

        // A beacon that reads otherwise since is made a site again, which the other maps then take.
        beacons[0].readyAt = 500;
        beacons[0].allianceTag = "ZZ";
        _map.SetBeacons(beacons);
        var remade = _map.Get(WorldMap.BeaconIdOffset + 1)!;
        Assert.NotSame(site, remade);
        Assert.Equal((500L, "ZZ"), (remade.ReadyAt, remade.AllianceTag));
        Assert.Same(other.Get(WorldMap.BeaconIdOffset + 2), _map.Get(WorldMap.BeaconIdOffset + 2));
        other.SetBeacons(beacons);
        Assert.Same(remade, other.Get(WorldMap.BeaconIdOffset + 1));

        static BeaconInfo Beacon(int id, int bx, int by) =>
            new()
            {
                id = id,
                allianceId = 7,
                allianceTag = "SEV",
                bx = bx,
                by = by,
                readyAt = 100,
            };

        static IEnumerable<(int, int, int, long, string)> Laid(WorldMap map) =>
            map.SitesIn(0, 0, 999, 999).Select(site => (site.Id, site.X, site.Y, site.ReadyAt, site.AllianceTag));
    }

    [Fact]
    public void Bases_laid_over_the_rich_nodes_leave_the_draw_as_it_was()
    {
        List<Site> rich = [];
        _map.RichNodes(Outpost.Start, rich);
        var covered = WorldMapTests.MapOf(Outpost.Seed);

        covered.SetPlayers(
            rich.Select(
                (node, index) =>
                    new PlayerBaseInfo
                    {
                        playerId = 1 + index,
                        x = node.X,
                        y = node.Y,
                    }
            )
        );
        List<Site> drawn = [];
        covered.RichNodes(Outpost.Start, drawn);

        Assert.All(rich, node => Assert.Null(covered.Get(node.Id)));
        Assert.Equal(rich.Select(node => node.Id), drawn.Select(node => node.Id));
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

        HoldInfo held = new()
        {
            siteId = heart.Id,
            allianceId = 7,
            room = 50,
            protectedUntil = 99,
        };
        _map.SetHolds([held]);
        Assert.Equal((true, 50, 99), (_map.IsOwnHold(heart), heart.GarrisonRoom, heart.ShieldUntil));

        // The same report laid again, as the server lays it with every other change, shows the same.
        _map.SetHolds([null, held]);
        Assert.Equal((true, 50, 99), (_map.IsOwnHold(heart), heart.GarrisonRoom, heart.ShieldUntil));

        _map.SetHolds([]);
        Assert.Equal((false, 0, 0), (_map.IsOwnHold(heart), heart.GarrisonRoom, heart.ShieldUntil));
    }

    // The server hands every player the same report while a base reads the same, and the maps that lay it share the
    // base that it makes. Each must still answer as a map laid from reports of its own, read back from their text.
    [Fact]
    public void Maps_laid_from_the_same_reports_answer_as_maps_laid_from_copies_of_them()
    {
        (int X, int Y)[] bases = [(720, 180), (180, 720), (500, 850)];
        WorldMap[] maps =
        [
            _map,
            .. bases.Select(cell => new WorldMap(StarterWorld.Create(), Outpost.Seed, cell.X, cell.Y)),
        ];
        WorldMap[] twins = [.. maps.Select(map => new WorldMap(StarterWorld.Create(), map.Seed, map.BaseX, map.BaseY))];
        var reports = ReportsAround(maps);

        // First map after map, so that each takes the bases that the first made, around its own base too.
        foreach (var map in maps)
            map.SetPlayers(reports);
        Assert.All(maps[1].Rivals.Zip(maps[2].Rivals), pair => Assert.Same(pair.First, pair.Second));
        foreach (var feed in Feeds(reports))
        {
            Parallel.For(0, maps.Length, index => maps[index].SetPlayers(feed));
            Parallel.For(0, maps.Length, index => twins[index].SetPlayers(RecordJson.Copy(feed)));
            for (var index = 0; index < maps.Length; index++)
                Assert.Equal(Answers(twins[index]), Answers(maps[index]));
        }
    }

    // The maps laid with the world's beacons share the chunks that hold nothing else of their own; one that then lays
    // a base or other beacons there must leave the others as they were, and each must answer as a map laid alone.
    [Fact]
    public void Maps_laid_with_the_same_beacons_answer_as_maps_laid_with_beacons_of_their_own()
    {
        WorldMap[] maps =
        [
            _map,
            new WorldMap(StarterWorld.Create(), Outpost.Seed, 720, 180),
            new WorldMap(StarterWorld.Create(), Outpost.Seed, 180, 720),
        ];
        WorldMap[] twins = [.. maps.Select(map => new WorldMap(StarterWorld.Create(), map.Seed, map.BaseX, map.BaseY))];
        // Every few blocks, so that some stand beside the bases, the great sites and the nests that the reports cover.
        List<BeaconInfo> beacons =
        [
            .. Enumerable
                .Range(0, 15 * 15)
                .Select(index => new BeaconInfo
                {
                    id = 1 + index,
                    allianceId = 1 + index % 4,
                    allianceTag = $"A{index % 4}",
                    bx = 3 + index / 15 * 7,
                    by = 1 + index % 15 * 7,
                    readyAt = index,
                }),
        ];
        var reports = ReportsAround(maps);
        reports.AddRange(
            beacons
                .Where((_, index) => index % 9 == 0)
                .Select(
                    (beacon, index) =>
                        new PlayerBaseInfo
                        {
                            playerId = 10_000 + index,
                            x = beacon.bx * 10 + 14,
                            y = beacon.by * 10,
                        }
                )
        );

        foreach (var (map, index) in maps.Select((map, index) => (map, index)))
            Lay(map, twins[index], beacons, reports);
        var before = maps.Select(Answers).ToList();

        // One map lays other beacons and other bases, then the beacons as they were.
        List<BeaconInfo> fewer = [.. beacons.Where((_, index) => index % 3 != 0)];
        fewer[0] = RecordJson.Copy(fewer[0]);
        fewer[0].allianceTag = "NEW";
        foreach (var feed in Feeds(reports).Skip(1))
        {
            Lay(maps[0], twins[0], fewer, feed);
            Assert.Equal(before[1], Answers(maps[1]));
            Assert.Equal(before[2], Answers(maps[2]));
        }
        Lay(maps[0], twins[0], beacons, reports);

        // The others lay the beacons again after it, and nothing else.
        Lay(maps[1], twins[1], beacons, reports);
        Lay(maps[2], twins[2], fewer, reports);
        Assert.Equal(before[1], Answers(maps[1]));

        static void Lay(WorldMap map, WorldMap twin, List<BeaconInfo> beacons, List<PlayerBaseInfo> reports)
        {
            map.SetBeacons(beacons);
            map.SetPlayers(reports);
            twin.SetBeacons(RecordJson.Copy(beacons));
            twin.SetPlayers(RecordJson.Copy(reports));
            Assert.Equal(Answers(twin), Answers(map));
        }
    }

    [Fact]
    public void A_base_that_changes_on_one_map_leaves_the_other_maps_as_they_were()
    {
        var there = new WorldMap(StarterWorld.Create(), Outpost.Seed, 720, 180);
        var reports = ReportsAround([_map, there]);
        _map.SetPlayers(reports);
        there.SetPlayers(reports);
        var before = Answers(_map);

        List<PlayerBaseInfo> changed = [.. reports];
        changed[1] = Changed(reports[1], dx: 0);
        changed[2] = Changed(reports[2], dx: 7);
        there.SetPlayers(changed);
        Assert.Equal(before, Answers(_map));

        // A report changed where it lies is laid as it now reads on a map that has not laid it yet.
        reports[3].x += 7;
        reports[3].shieldUntil = 99;
        var fresh = new WorldMap(StarterWorld.Create(), Outpost.Seed, 720, 180);
        fresh.SetPlayers(reports);
        var twin = new WorldMap(StarterWorld.Create(), Outpost.Seed, 720, 180);
        twin.SetPlayers(RecordJson.Copy(reports));
        Assert.Equal(Answers(twin), Answers(fresh));
        Assert.Equal(before, Answers(_map));

        static PlayerBaseInfo Changed(PlayerBaseInfo report, int dx)
        {
            var copy = RecordJson.Copy(report);
            copy.x += dx;
            copy.shieldUntil = 99;
            copy.name = "Moved";
            return copy;
        }
    }

    /// <summary>
    /// Bases over many nests and nodes, and beside each map's own base, so that some of the blocks around them are
    /// clear on one map and not on the others.
    /// </summary>
    private static List<PlayerBaseInfo> ReportsAround(WorldMap[] maps) =>
        [
            .. maps.SelectMany(map =>
                    map.Sites.Where((site, index) => index % 11 == 0 && site.Kind is SiteKind.RustNest)
                        .Select(site => (site.X, site.Y))
                        .Concat<(int X, int Y)>([(map.BaseX + 12, map.BaseY), (map.BaseX, map.BaseY - 14)])
                )
                .Select(
                    (cell, index) =>
                        new PlayerBaseInfo
                        {
                            playerId = 1 + index,
                            name = $"Base {index}",
                            x = cell.X,
                            y = cell.Y,
                            coreLevel = index % 30,
                            shieldUntil = index % 4 * 1_000,
                            allianceId = index % 3,
                            allianceTag = index % 3 == 0 ? "" : $"T{index % 3}",
                            garrisonRoom = index * 10,
                        }
                ),
        ];

    /// <summary>The reports laid, then some moved, changed or gone, out of order, then laid again as at first.</summary>
    private static IEnumerable<List<PlayerBaseInfo>> Feeds(List<PlayerBaseInfo> reports)
    {
        yield return reports;
        List<PlayerBaseInfo> next =
        [
            .. reports
                .Where((_, index) => index % 5 != 4)
                .Select(
                    (report, index) =>
                        index % 7 != 0 ? report
                        : index % 2 == 0 ? MovedBy(report, 9)
                        : MovedBy(report, 0)
                ),
        ];
        yield return next;
        yield return [.. Enumerable.Reverse(next)];
        yield return reports;

        static PlayerBaseInfo MovedBy(PlayerBaseInfo report, int dx)
        {
            var copy = RecordJson.Copy(report);
            copy.x += dx;
            copy.coreLevel++;
            return copy;
        }
    }

    /// <summary>
    /// Everything the map tells of its sites, in the order that it tells it; but the order of all its sites follows
    /// that of the bases laid before, as much as that of the reports.
    /// </summary>
    private static List<string> Answers(WorldMap map) =>
        [
            .. map.SitesIn(0, 0, 999, 999).Select(Describe),
            .. map.Sites.OrderBy(site => site.Id).Select(Describe),
            .. map.Rivals.Select(Describe),
            .. Enumerable.Range(0, 10_100).Select(id => map.Get(id)).OfType<Site>().Select(Describe),
            $"{map.Count}",
        ];

    private static string Describe(Site site) =>
        $"{site.Id} {site.Kind} {site.X} {site.Y} {site.Size} {site.Level} {site.Ring} {site.Resource} {site.Owner} "
        + $"{site.Name} {site.ShieldUntil} {site.AllianceId} {site.AllianceTag} {site.GarrisonRoom}";
}
