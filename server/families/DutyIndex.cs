namespace Zarvikon.Server;

/// <summary>
/// When the first duty of each of a family's many sources is due, such as its alliances or its players' games. The
/// realm asks for the next duty several times a second, so the times are kept, and a source is worked out again only
/// once it is called stale: whatever its duties are worked out from must call it so whenever that may have changed.
/// </summary>
/// <param name="all">Every source there is, asked for at the first look.</param>
/// <param name="firstAt">When the source's first duty is due, or null if it has none. It only reads.</param>
public sealed class DutyIndex(Func<IEnumerable<long>> all, Func<long, long?> firstAt)
{
    private readonly SortedSet<(long At, long Id)> _byTime = [];
    private readonly Dictionary<long, long> _atOf = [];
    private readonly HashSet<long> _stale = [];
    private bool _isFilled;

    /// <summary>What the source's duties are worked out from may have changed, or the source is new or gone.</summary>
    public void Stale(long id) => _stale.Add(id);

    /// <summary>
    /// The source whose first duty is due soonest, or null if none has any. Of those due at the same time it is the one
    /// with the lowest id, to which a walk through them all in the order of their ids would come first. To be asked
    /// between turns, or before a turn has changed anything, as the realm asks for duties.
    /// </summary>
    public long? Next()
    {
        if (!_isFilled)
        {
            _stale.UnionWith(all());
            _isFilled = true;
        }
        if (_stale.Count > 0)
            Refresh();
        if (_byTime.Count == 0)
            return null;

        // The first is worked out afresh at the next look, so that a change that went unnoticed cannot have the
        // realm ask for it again and again.
        var first = _byTime.Min.Id;
        _stale.Add(first);
        return first;
    }

    private void Refresh()
    {
        // One that fails to be worked out stays stale, and fails again at the next look.
        foreach (var id in _stale.ToArray())
        {
            var at = firstAt(id);
            long? before = _atOf.TryGetValue(id, out var kept) ? kept : null;
            if (at != before)
            {
                if (before is { } was)
                {
                    _byTime.Remove((was, id));
                    _atOf.Remove(id);
                }
                if (at is { } due)
                {
                    _byTime.Add((due, id));
                    _atOf[id] = due;
                }
            }
            _stale.Remove(id);
        }
    }
}
