namespace Zarvikon.Server.Tests;

public sealed class LandIncomesTests
{
    private const int Ours = 7;
    private const int Theirs = 9;

    /// <summary>One region to a ring: all the land here lies in the outer one, which has nodes along its edge.</summary>
    private static readonly WorldMap Map = new(new WorldRules { RegionsPerRing = [1, 1, 1] }, 12345, 0, 0);

    [Fact]
    public void What_each_alliance_is_shown_its_land_pays_is_what_the_land_pays_at_that_moment_as_any_of_it_changes()
    {
        var rules = new AllianceRules { regionControlBlocks = 9 };
        var (small, wide) = (Land(Ours, bx: 3, radius: 1), Land(Ours, bx: 3, radius: 3));
        var (building, overlapping) = (Land(Theirs, bx: 9, radius: 2, readyAt: 2_000), Land(Theirs, bx: 5, radius: 3));
        (List<BeaconInfo> Land, long Now)[] moments =
        [
            ([small, building], 1_000),
            // Theirs is finished and takes the region, and its bonus, from ours.
            ([small, building], 2_000),
            ([wide, building], 2_000),
            // Where two squares overlap, the one listed last has the blocks that count for the region.
            ([wide, overlapping], 2_000),
            ([overlapping, wide], 2_000),
            ([building], 2_000),
            // As a restart's catch-up runs a duty due earlier than the hello before it.
            ([small, building], 1_000),
        ];

        var kept = new LandIncomes();
        List<ResourceBundle> ours = [];
        foreach (var (index, (land, now)) in moments.Index())
        {
            ResourceBundle Alone(int alliance) => kept.Of(rules, Map, land, alliance, now);
            ResourceBundle AmongAll(int alliance) => kept.OfAll(rules, Map, land, now).GetValueOrDefault(alliance);
            // Asked for all at once, as the hour's pay does, before or after one at a time, as the views are.
            Func<int, ResourceBundle>[] asks = index % 2 == 0 ? [AmongAll, Alone] : [Alone, AmongAll];
            foreach (var ask in asks)
            {
                foreach (var alliance in new[] { Ours, Theirs, 0 })
                    Assert.Equal(rules.LandIncome(Map, land, alliance, now), ask(alliance));
            }
            ours.Add(Alone(Ours));
        }

        // Each moment pays ours otherwise than the one before, so that an income kept too long would show.
        Assert.All(ours.Zip(ours.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    private static BeaconInfo Land(int alliance, int bx, int radius, long readyAt = 0) =>
        new()
        {
            allianceId = alliance,
            bx = bx,
            by = 30,
            radius = radius,
            readyAt = readyAt,
        };
}
