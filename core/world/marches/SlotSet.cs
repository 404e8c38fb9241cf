using System.Collections;

namespace Zarvikon.Core;

/// <summary>
/// A set of site ids in an order that client and server agree on, for it reaches the checksum: a new id takes
/// the slot freed last, or else goes to the end. Ids may be removed while the set is being walked.
/// </summary>
internal sealed class SlotSet : IEnumerable<int>
{
    private readonly List<int?> _slots = [];
    private readonly Dictionary<int, int> _slotOf = [];
    private readonly Stack<int> _freed = [];

    public bool Contains(int id) => _slotOf.ContainsKey(id);

    public void Add(int id)
    {
        if (Contains(id))
            return;

        if (!_freed.TryPop(out var slot))
        {
            slot = _slots.Count;
            _slots.Add(null);
        }
        _slots[slot] = id;
        _slotOf[id] = slot;
    }

    public void Remove(int id)
    {
        if (!_slotOf.Remove(id, out var slot))
            return;
        _slots[slot] = null;
        _freed.Push(slot);
    }

    /// <summary>New ids go to the end from now on, as they do in a set that was just loaded.</summary>
    public void ForgetFreedSlots() => _freed.Clear();

    public IEnumerator<int> GetEnumerator()
    {
        for (var slot = 0; slot < _slots.Count; slot++)
        {
            if (_slots[slot] is { } id)
                yield return id;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
