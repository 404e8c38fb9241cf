namespace Zarvikon.Core;

/// <summary>The items the player holds.</summary>
public sealed partial class Bag(ItemRules? rules = null)
{
    private readonly SortedList<string, long> _counts = new(StringComparer.Ordinal);

    public event Action? Changed;

    public ItemRules Rules { get; } = rules ?? new();

    /// <summary>Each item held and its count, in id order.</summary>
    public IEnumerable<KeyValuePair<string, long>> All => _counts;

    public long Count(string? id) => id is null ? 0 : _counts.GetValueOrDefault(id);

    /// <summary>
    /// Adds items. An id that is not in the table is ignored, so old rewards vanish instead of failing.
    /// </summary>
    public void Add(string id, long count)
    {
        if (Store(id, count))
            Changed?.Invoke();
    }

    public bool Take(string id, long count)
    {
        var held = Count(id);
        if (count <= 0 || held < count)
            return false;

        if (held == count)
            _counts.Remove(id);
        else
            _counts[id] = held - count;
        Changed?.Invoke();
        return true;
    }

    public bool Spend(string id, long count) => Take(id, count);

    /// <summary>
    /// The items as a peek at the layout last saw them, while they read the same: compared item by item, never
    /// changed once made, and never given to a layout that may be changed.
    /// </summary>
    private List<ItemStack>? _peeked;

    public void WriteTo(BaseLayout layout) => WriteTo(layout, isPeek: false);

    /// <param name="isPeek">
    /// Whether the layout is only to be hashed or written out before the bag next changes, so that it may share the
    /// list that the last such layout had, if it still reads the same.
    /// </param>
    public void WriteTo(BaseLayout layout, bool isPeek)
    {
        if (isPeek && _peeked is { } peeked && ReadsAs(peeked))
        {
            layout.items = peeked;
            return;
        }
        layout.items = new(_counts.Count);
        foreach (var (id, count) in _counts)
            layout.items.Add(new ItemStack(id, count));
        if (isPeek)
            _peeked = layout.items;
    }

    private bool ReadsAs(List<ItemStack> items)
    {
        if (items.Count != _counts.Count)
            return false;
        var at = 0;
        foreach (var (id, count) in _counts)
        {
            var item = items[at++];
            if (item.count != count || !string.Equals(item.id, id, StringComparison.Ordinal))
                return false;
        }
        return true;
    }

    public void Load(BaseLayout? layout)
    {
        _counts.Clear();
        foreach (var stack in layout?.items ?? [])
        {
            if (stack is not null)
                Store(stack.id, stack.count);
        }
    }

    private bool Store(string id, long count)
    {
        if (count <= 0 || Rules.Spec(id) is null)
            return false;
        _counts[id] = Saturating.Add(Count(id), count);
        return true;
    }
}
