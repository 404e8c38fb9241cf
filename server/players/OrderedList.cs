using System.Collections;
using System.Runtime.InteropServices;

namespace Zarvikon.Server;

/// <summary>
/// Distinct entries in order in one array: a place is found by halving, and an entry that moves shifts only those that
/// it passes, which for a small change are few.
/// </summary>
public sealed class OrderedList<T> : IReadOnlyList<T>
    where T : struct, IComparable<T>
{
    private readonly List<T> _entries;

    public OrderedList() => _entries = [];

    private OrderedList(List<T> entries) => _entries = entries;

    public int Count => _entries.Count;

    public T this[int index] => _entries[index];

    /// <summary>
    /// Puts many entries in at once, each new to the list, as a world being read does: sorted once, rather than each
    /// shifting those after it.
    /// </summary>
    public void AddRange(IEnumerable<T> entries)
    {
        _entries.AddRange(entries);
        _entries.Sort();
    }

    /// <summary>Another list with the same entries, which moves apart from this one.</summary>
    public OrderedList<T> Copy() => new([.. _entries]);

    /// <returns>Where the entry stands; if it is not there, the complement of where it would.</returns>
    public int IndexOf(T entry) => _entries.BinarySearch(entry);

    /// <summary>Takes one entry out and puts the other in its place in the order.</summary>
    /// <param name="from">Null, or not there, for an entry that only comes in.</param>
    /// <param name="to">Null for an entry that only goes.</param>
    public void Move(T? from, T? to)
    {
        var at = from is { } old ? IndexOf(old) : -1;
        if (at < 0)
        {
            if (to is { } entry && IndexOf(entry) is < 0 and var free)
                _entries.Insert(~free, entry);
            return;
        }

        if (to is not { } next)
        {
            _entries.RemoveAt(at);
            return;
        }
        var found = IndexOf(next);
        if (found == at)
            return;
        if (found >= 0)
        {
            _entries.RemoveAt(at);
            return;
        }

        // Where it would go with the old entry still in: those between the two places move up or down by one.
        var goal = ~found;
        var entries = CollectionsMarshal.AsSpan(_entries);
        if (goal > at)
        {
            entries[(at + 1)..goal].CopyTo(entries[at..]);
            entries[goal - 1] = next;
        }
        else
        {
            entries[goal..at].CopyTo(entries[(goal + 1)..]);
            entries[goal] = next;
        }
    }

    public IEnumerator<T> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
