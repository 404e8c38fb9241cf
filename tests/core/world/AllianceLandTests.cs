/*
 * Checks the rules for alliance land: where a beacon may go, when one may be rallied against, who
 * controls a region and what the land pays. Beacons are placed in blocks of ten tiles while bases
 * and sites are placed in tiles, so the cases convert between the two. xUnit builds a new instance
 * for each case, so a test can change _rules without affecting the next; the static Wasteland map
 * is shared, and nothing here lays anything on it.
 */
using static Zarvikon.Core.Tests.Outpost;

namespace Zarvikon.Core.Tests;

public sealed class AllianceLandTests
{
    /// <summary>
    /// With both chances at zero and the base far off the grid, no nest, node or own base can
    /// occupy a block. Block (50, 50) is taken all the same.
    /// </summary>
    private static readonly WorldMap Wasteland = new(
        new WorldRules { NestChance = 0, NodeChance = 0 },
        Seed,
        -1000,
        -1000
    );

    private readonly AllianceRules _rules = new();

    /// <summary>
    /// Land reaches two blocks from a beacon by default. From (10, 5) it ends at column 12, so a
    /// beacon at 15, whose land starts at 13, touches it and one at 16 leaves a gap. The foreign
    /// land starts at row 12, so a beacon at row 10 overlaps it and one at row 9 does not.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 2, "bad")]
    [InlineData(100, 5, 2, "bad")]
    [InlineData(50, 50, 2, "occupied")]
    [InlineData(10, 5, 2, "occupied")]
    [InlineData(15, 5, 2, null)]
    [InlineData(15, 5, 1, "max")]
    [InlineData(16, 5, 2, "far")]
    [InlineData(10, 10, 2, "territory")]
    [InlineData(10, 9, 2, null)]
    [InlineData(85, 5, 2, null)]
    public void A_further_beacon_must_touch_own_land_and_keep_off_foreign(int bx, int by, int max, string? expected)
    {
        // The beacon with a siteId gives land to build from, as (85, 5) shows, but does not count
        // toward max: a limit of 2 still has room for another.
        BeaconInfo[] beacons =
        [
            new()
            {
                allianceId = OwnAlliance,
                bx = 10,
                by = 5,
            },
            new()
            {
                allianceId = OwnAlliance,
                bx = 80,
                by = 5,
                siteId = 10_009,
            },
            new()
            {
                allianceId = OtherAlliance,
                bx = 10,
                by = 14,
            },
        ];

        Assert.Equal(expected, _rules.CheckBeacon(Wasteland, null, beacons, OwnAlliance, bx, by, max));
    }

    /// <summary>
    /// Tile 55 lies in block 5, so column 13 is eight blocks off and passes, while 14 is nine off
    /// and fails. Another alliance's base does not help.
    /// </summary>
    [Theory]
    [InlineData(6, OwnAlliance, "occupied")]
    [InlineData(13, OwnAlliance, null)]
    [InlineData(14, OwnAlliance, "far_base")]
    [InlineData(13, OtherAlliance, "far_base")]
    public void The_first_beacon_must_stand_near_a_members_base(int bx, int alliance, string? expected) =>
        Assert.Equal(
            expected,
            _rules.CheckBeacon(
                Wasteland,
                [
                    new()
                    {
                        x = 55,
                        y = 55,
                        allianceId = OwnAlliance,
                    },
                ],
                [],
                alliance,
                bx,
                5,
                2
            )
        );

    /// <summary>
    /// The cases also fix which refusal wins. At 86,399 the beacon is new, the last and protected,
    /// and new is reported; a second later, at one full day, last still comes before protected.
    /// Protection is over at protectedUntil itself.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, 100_000, "no_alliance")]
    [InlineData(OtherAlliance, 2, false, 100_000, "beacon_own")]
    [InlineData(OwnAlliance, 2, true, 100_000, "pact")]
    [InlineData(OwnAlliance, 1, false, 86_399, "beacon_new")]
    [InlineData(OwnAlliance, 1, false, 86_400, "beacon_last")]
    [InlineData(OwnAlliance, 2, false, 99_999, "beacon_protected")]
    [InlineData(OwnAlliance, 2, false, 100_000, null)]
    public void A_rally_spares_new_last_and_protected_beacons(
        int alliance,
        int ownersBeacons,
        bool pact,
        long now,
        string? expected
    )
    {
        var beacon = new BeaconInfo { allianceId = OtherAlliance, protectedUntil = 100_000 };

        Assert.Equal(expected, _rules.CheckBeaconRally(beacon, alliance, ownersBeacons, pact, now));
    }

    [Theory]
    [InlineData(49, Start, OwnAlliance)]
    [InlineData(49, Start - 1, OtherAlliance)]
    [InlineData(50, Start, 0)]
    public void A_region_goes_to_the_most_finished_land_and_on_a_tie_to_the_lower_id(
        int blocksNeeded,
        long now,
        int owner
    )
    {
        // Radius 3 covers 7 by 7 blocks, so each alliance has 49 and a need of 50 leaves the
        // region without an owner, read below as 0. Land counts from the second of readyAt.
        _rules.regionControlBlocks = blocksNeeded;
        var oneRegion = new WorldMap(new WorldRules { RegionsPerRing = [1, 1, 1] }, Seed, 0, 0);
        BeaconInfo[] beacons =
        [
            new()
            {
                allianceId = OtherAlliance,
                bx = 5,
                by = 5,
                radius = 3,
            },
            new()
            {
                allianceId = OwnAlliance,
                bx = 12,
                by = 5,
                radius = 3,
                readyAt = Start,
            },
        ];

        Assert.Equal(owner, _rules.RegionOwners(oneRegion, beacons, now).GetValueOrDefault(0));
    }

    [Theory]
    [InlineData(1_000, 40)]
    [InlineData(1, 60)]
    public void Each_node_on_the_land_pays_once_and_more_in_a_controlled_region(int blocksNeeded, long perLevel)
    {
        _rules.regionControlBlocks = blocksNeeded;
        var map = WorldMapTests.MapOf(Seed);
        BeaconInfo[] beacons =
        [
            new()
            {
                allianceId = OwnAlliance,
                bx = 30,
                by = 30,
            },
            new()
            {
                allianceId = OwnAlliance,
                bx = 31,
                by = 30,
            },
            new()
            {
                allianceId = OwnAlliance,
                bx = 70,
                by = 70,
                readyAt = Start + 1,
            },
        ];
        // The two finished beacons overlap and together cover blocks 28 to 33 by 28 to 32, which
        // are these tiles. A node in the overlap must be summed once, and the unfinished beacon
        // adds nothing.
        var expected = map.SitesIn(280, 280, 339, 329)
            .Where(site => site.Kind == SiteKind.ResourceNode)
            .Aggregate(
                default(ResourceBundle),
                (sum, node) => sum + ResourceBundle.Of(node.Resource, perLevel * node.Level)
            );

        Assert.Equal(expected, _rules.LandIncome(map, beacons, OwnAlliance, Start));
    }

    [Theory]
    [InlineData(1_000)]
    [InlineData(1)]
    public void Every_alliance_s_income_found_at_once_is_what_it_is_paid_alone(int blocksNeeded)
    {
        _rules.regionControlBlocks = blocksNeeded;
        var map = WorldMapTests.MapOf(Seed);
        const int third = 11;
        BeaconInfo[] beacons =
        [
            new()
            {
                allianceId = OwnAlliance,
                bx = 30,
                by = 30,
            },
            new()
            {
                allianceId = OtherAlliance,
                bx = 33,
                by = 31,
            },
            new()
            {
                allianceId = OwnAlliance,
                bx = 36,
                by = 30,
            },
            new()
            {
                allianceId = third,
                bx = 60,
                by = 60,
                readyAt = Start + 1,
            },
            new()
            {
                allianceId = OtherAlliance,
                bx = 80,
                by = 20,
            },
        ];

        var incomes = _rules.LandIncomes(map, beacons, Start);

        Assert.Equal([OwnAlliance, OtherAlliance], incomes.Keys.Order());
        // Without this, two incomes of zero would pass the comparison below.
        Assert.All(incomes, income => Assert.False(income.Value.IsZero));
        Assert.All(incomes, income => Assert.Equal(_rules.LandIncome(map, beacons, income.Key, Start), income.Value));
    }
}
