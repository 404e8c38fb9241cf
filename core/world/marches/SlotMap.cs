namespace Zarvikon.Core;

/// <summary>A number for each of some site ids, kept in the order of a <see cref="SlotSet"/>.</summary>
internal sealed class SlotMap
{
    private readonly SlotSet _ids = [];
    private readonly Dictionary<int, long> _values = [];

    public IEnumerable<int> Ids => _ids;

    /// <summary>An id without an entry reads as 0.</summary>
    public long this[int id]
    {
        get => _values.GetValueOrDefault(id);
        set
        {
            _ids.Add(id);
            _values[id] = value;
        }
    }

    public bool Contains(int id) => _ids.Contains(id);

    public void ForgetFreedSlots() => _ids.ForgetFreedSlots();

    public void Remove(int id)
    {
        _ids.Remove(id);
        _values.Remove(id);
    }
}
