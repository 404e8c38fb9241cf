/*
 * Checks that a world map follows from its rules, seed and base position alone, and that its
 * lookups agree with its list of sites. Most tests compare the map of the usual seed with a second
 * one whose base or rules differ, to show what the base may crowd out and what must stay as it
 * was. The rest cover regions, shared base spots, the time windows of rich nodes and the salvage
 * of nests. Maps of one seed share cached rolls, so the tests look at identity as well as at
 * values.
 */
namespace Zarvikon.Core.Tests;

/// <summary>
/// The maps of a seed share what it rolls, and only a few seeds' rolls are kept: maps that other tests make meanwhile
/// would put them out, so nothing else runs beside these tests.
/// </summary>
[CollectionDefinition(nameof(WorldMapTests), DisableParallelization = true)]
[Collection(nameof(WorldMapTests))]
public sealed class WorldMapTests
{
    private const long Now = Outpost.Start;
    /// <summary>
    /// Shared by all the tests here, so one that needs another rule changes a set of its own.
    /// </summary>
    private static readonly WorldRules Rules = StarterWorld.Create();

    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets its own map object.
    /// </summary>
    private readonly WorldMap _map = MapOf(Outpost.Seed);

    // Saves name sites by id alone, so a map that changes breaks them. These figures were worked out apart from the game.
    [Theory]
    [InlineData(12345, 0x0EDC326640335C0FUL, 0x0C4ED4D0FC471983UL, 0xF1FFA5487B7AA861UL, 463.70767379597066)]
    [InlineData(7, 0xB7DCA5304A40760BUL, 0xFE73FEEB734798F5UL, 0x3DDF04A66D476209UL, 466.5047361196156)]
    [InlineData(int.MaxValue, 0xC5C35CD9367F8F30UL, 0xDFB12912FA1F99F5UL, 0xAC827367BE821F08UL, 476.00010205429044)]
    public void A_seed_always_gives_the_same_world(
        int seed,
        ulong sites,
        ulong terrain,
        ulong richNodes,
        double pathToHeart
    )
    {
        var map = MapOf(seed);
        List<Site> rich = [];
        map.RichNodes(Now, rich);

        // The fingerprint depends on order, so this pins the sequence of the sites as well as
        // their values.
        Assert.Equal(
            sites,
            Fingerprint(
                map.Sites.SelectMany(site =>
                    new[] { site.Id, (int)site.Kind, site.X, site.Y, site.Level, (int)site.Resource }
                )
            )
        );
        // Walks 100 by 100 blocks: number 250, for example, is block (2, 50).
        Assert.Equal(
            terrain,
            Fingerprint(Enumerable.Range(0, 10_000).Select(block => (int)map.TerrainOfBlock(block / 100, block % 100)))
        );
        Assert.Equal(richNodes, Fingerprint(rich.Select(node => node.Id)));
        Assert.Equal(pathToHeart, map.PathFromBase(map.SiteAt(502, 498)));
    }

    [Fact]
    public void Maps_of_one_seed_roll_alike_wherever_their_base_stands_but_not_under_other_rules()
    {
        var here = MapOf(Outpost.Seed);
        // Each base crowds out different sites, so only nodes that exist on both maps are
        // compared.
        var there = new WorldMap(Rules, Outpost.Seed, here.BaseX - 200, here.BaseY);
        var noNodes = StarterWorld.Create();
        // Same seed and same base: if rolls were shared by seed alone, the nodes of the first map
        // would turn up here too.
        noNodes.NodeChance = 0;
        var barren = new WorldMap(noNodes, Outpost.Seed, here.BaseX, here.BaseY);

        var nodes = here.Sites.Where(site => site.Kind == SiteKind.ResourceNode && there.Get(site.Id) is not null);
        // Assert.All passes on an empty list, so this makes sure that something is compared.
        Assert.NotEmpty(nodes);
        Assert.All(nodes, node => Assert.Equivalent(node, there.Get(node.Id)));
        Assert.DoesNotContain(barren.Sites, site => site.Kind == SiteKind.ResourceNode);
    }

    [Fact]
    public void Only_the_own_base_has_the_id_zero()
    {
        foreach (var map in Enumerable.Range(1, 5).Select(MapOf))
        {
            // Zero stands for the base in a lookup, so a rolled site with that id could not be
            // told from it.
            Assert.Same(map.Base, map.Get(0));
            Assert.DoesNotContain(map.Sites, site => site.Id == 0);
        }
    }

    [Fact]
    public void A_hold_crowded_out_by_the_base_leaves_the_other_holds_their_ids()
    {
        var tower = _map.Get(10_009)!;

        // Standing the base on the tower removes it. The next id must still name the same site,
        // for renumbering would make saves point elsewhere.
        var crowded = new WorldMap(Rules, Outpost.Seed, tower.X, tower.Y);

        Assert.Null(crowded.Get(10_009));
        Assert.Equivalent(_map.Get(10_010), crowded.Get(10_010));
    }

    // The maps of a seed share the boss nests that they place alike. Rules that differ in nothing that places them
    // share nothing with these, and show what a map with no other beside it places.
    [Fact]
    public void A_base_that_crowds_out_a_boss_nest_places_the_others_as_it_would_alone()
    {
        var nests = _map.Sites.Where(site => site.Kind == SiteKind.BossNest).ToList();
        var nest = nests[^1];
        var apart = StarterWorld.Create();
        // Rich nodes have no part in placing nests, so this sets the rules apart without changing
        // the expected places.
        apart.RichShare /= 2;

        var crowded = new WorldMap(Rules, Outpost.Seed, nest.X, nest.Y);
        var alone = new WorldMap(apart, Outpost.Seed, nest.X, nest.Y);

        IEnumerable<(int, SiteKind, int, int, int)> Specials(WorldMap map) =>
            map
                .Sites.Where(site => site.Kind is SiteKind.BossNest or SiteKind.Heart)
                .Select(site => (site.Id, site.Kind, site.X, site.Y, site.Level));
        // Guards the comparison below: the base must really have changed the nests.
        Assert.NotEqual(Specials(_map), Specials(crowded));
        Assert.Equal(Specials(alone), Specials(crowded));
        // A nest that both maps place alike is one shared object, whereas site 10,000 is made for
        // each map.
        Assert.Same(_map.Get(nests[0].Id), crowded.Get(nests[0].Id));
        Assert.NotSame(_map.Get(10_000), crowded.Get(10_000));
    }

    [Theory]
    [InlineData(-40, -40, 75, 49)]
    [InlineData(199, 850, 251, 1200)]
    public void A_rectangle_holds_just_the_sites_inside_it(int minX, int minY, int maxX, int maxY)
    {
        // The base is not among the sites but SitesIn returns it, so it is added here. All four
        // bounds are inclusive, and negative ones are allowed.
        var inside = _map
            .Sites.Append(_map.Base)
            .Where(site => site.X >= minX && site.X <= maxX && site.Y >= minY && site.Y <= maxY);

        Assert.Equal(inside.ToHashSet(), _map.SitesIn(minX, minY, maxX, maxY).ToHashSet());
    }

    [Fact]
    public void A_regions_label_and_nearest_point_lie_inside_it()
    {
        foreach (var region in _map.Regions)
        {
            // The nearest point often falls on the region's border, where it must still count as
            // this region and not as its neighbour.
            _map.NearestIn(region, 990, 20, out double x, out double y);
            Assert.Same(region, _map.RegionAt(x, y));
            Assert.Same(region, _map.RegionAt(region.MidX, region.MidY));
        }
        // These four values together must identify a region.
        Assert.Distinct(_map.Regions.Select(region => (region.Ring, region.Kind, region.Resource, region.Ordinal)));
    }

    [Fact]
    public void New_bases_keep_clear_of_each_other_also_once_the_first_circle_is_full()
    {
        List<(int X, int Y)> bases = [];
        for (int index = 0; index < 400; index++)
        {
            // Each spot is chosen in view of those already given, so the list has to grow in index
            // order.
            WorldMap.SharedBaseSpot(Rules, Outpost.Seed, index, bases, out int x, out int y);
            Assert.DoesNotContain(bases, other => WorldRules.Distance(x, y, other.X, other.Y) < 8);
            // Added after the check, or the base would be found at distance 0 from itself.
            bases.Add((x, y));
        }
        Assert.Equal((221, 879), bases[0]);
    }

    [Fact]
    public void A_node_is_rich_to_the_end_of_its_window_and_no_longer()
    {
        List<Site> rich = [];
        _map.RichNodes(Now, rich);
        // The end is exclusive: the node is rich at until - 1 and no longer at until.
        long until = _map.RichUntil(rich[0], Now);

        Assert.True(_map.IsRich(rich[0], until - 1));
        Assert.Null(_map.RichIn(_map.RegionOf(rich[0]), until, out _));
        // Until the running window closes, the last end is that of the window one period earlier.
        Assert.Equal(until - Rules.RichPeriod, _map.LastRichEnd(rich[0], until - 1));
        Assert.Equal(until, _map.LastRichEnd(rich[0], until));
    }

    /// <summary>
    /// A bonus of -1 counts as none instead of wiping out the salvage. Rounding to tens comes after
    /// the bonus: 15 percent on an already rounded 770 would give 890, not 880.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 200, 300, 0)]
    [InlineData(3, -1, 510, 770, 150)]
    [InlineData(3, 0.15, 590, 880, 180)]
    public void Salvage_grows_with_level_and_bonus(int level, double bonus, long energy, long alloy, long data) =>
        Assert.Equal(new ResourceBundle(energy, alloy, data, 0, 0), Rules.NestSalvage(level, bonus));

    /// <summary>
    /// Puts the base where the seed itself places it, as for a new game.
    /// </summary>
    internal static WorldMap MapOf(int seed)
    {
        WorldMap.BaseSpot(Rules, seed, out int x, out int y);
        return new WorldMap(Rules, seed, x, y);
    }

    /// <summary>
    /// Each step mixes the hash so far with the next value, so a changed, missing or swapped value
    /// alters the result.
    /// </summary>
    private static ulong Fingerprint(IEnumerable<int> values) =>
        values.Aggregate(0UL, (hash, value) => WorldMap.Mix(hash ^ (uint)value));
}
