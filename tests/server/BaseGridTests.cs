/*
 * Checks a BaseGrid search against a plain scan of the same bases. The theory gives identical
 * placements, moves and removals to the grid and to a dictionary, then asks both for the bases
 * around four cells. The answers are compared as sets, so the order in which the grid adds them
 * does not count.
 */
namespace Zarvikon.Server.Tests;

public sealed class BaseGridTests
{
    /// <summary>Bases scattered over a few squares, some on the same cell, with a corner crowded past the limit.</summary>
    [Theory]
    [InlineData(40, 10, 500)]
    [InlineData(40, 25, 12)]
    [InlineData(9, 30, 7)]
    [InlineData(0, 30, 7)]
    [InlineData(90, 150, 21)]
    [InlineData(12, 40, 99)]
    public void The_bases_around_a_cell_are_those_within_reach_and_the_nearest_when_more_are(
        int reach,
        int most,
        int seed
    )
    {
        var random = new Random(seed);
        var grid = new BaseGrid();
        Dictionary<long, (int X, int Y)> cells = [];
        for (long id = 1; id <= 400; id++)
        {
            // Every third id falls within -8 to 7 on both axes, 133 bases on 256 cells at first,
            // so a limit of 10 or 25 has to choose.
            var cell =
                id % 3 == 0 ? (random.Next(-8, 8), random.Next(-8, 8)) : (random.Next(-60, 60), random.Next(-60, 60));
            cells[id] = cell;
            grid.Place(id, cell.Item1, cell.Item2);
        }
        // Moved and taken away, as bases are between searches.
        for (long id = 1; id <= 40; id++)
        {
            cells[id] = (random.Next(-60, 60), random.Next(-60, 60));
            grid.Place(id, cells[id].X, cells[id].Y);
        }
        for (long id = 41; id <= 60; id++)
        {
            cells.Remove(id);
            grid.Remove(id);
        }

        foreach (var (x, y) in new[] { (0, 0), (3, -5), (50, 50), (-17, 33) })
        {
            // Where the limit cuts among bases equally far, the lower id stays, and the grid must
            // choose alike. Reach 0 leaves only bases on the cell itself.
            var expected = cells
                .Select(pair => (Distance: Square(pair.Value.X - x) + Square(pair.Value.Y - y), Id: pair.Key))
                .Where(found => found.Distance <= Square(reach))
                .OrderBy(found => found.Distance)
                .ThenBy(found => found.Id)
                .Take(most)
                .Select(found => found.Id)
                .ToHashSet();
            HashSet<long> around = [];
            grid.AddAround(x, y, reach, most, around);
            Assert.True(expected.SetEquals(around), $"Around ({x}, {y})");
        }
    }

    private static long Square(int value) => (long)value * value;
}
