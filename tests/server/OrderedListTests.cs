/*
 * Makes 2,000 random moves in an OrderedList and the same changes in a SortedSet, and compares the
 * two after each.
 */
namespace Zarvikon.Server.Tests;

public sealed class OrderedListTests
{
    [Fact]
    public void Entries_that_come_go_and_move_either_way_stay_in_order_and_are_found_where_they_stand()
    {
        var random = new Random(7);
        var list = new OrderedList<int>();
        var kept = new SortedSet<int>();
        for (var step = 0; step < 2_000; step++)
        {
            // A null from adds, a null to removes, and both null change nothing. An entry moved
            // onto one already there must be held once.
            int? from = kept.Count > 0 && random.Next(4) > 0 ? kept.ElementAt(random.Next(kept.Count)) : null;
            int? to = random.Next(5) > 0 ? random.Next(300) : null;
            list.Move(from, to);
            if (from is { } old)
                kept.Remove(old);
            if (to is { } entry)
                kept.Add(entry);

            Assert.Equal(kept, list);
        }
        Assert.All(
            kept.Select((entry, index) => (entry, index)),
            pair => Assert.Equal(pair.index, list.IndexOf(pair.entry))
        );
        // -1 sorts before all entries, so the complement of index 0 is expected.
        Assert.Equal(~0, list.IndexOf(-1));
    }
}
