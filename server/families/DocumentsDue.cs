namespace Zarvikon.Server;

/// <summary>
/// When each of a kind's documents next holds something that a moment ends, kept as they are stored, so that the
/// moment looks only at those whose time has come rather than at every one in the world.
/// </summary>
/// <param name="dueAt">
/// The earliest time from which the document holds something to end, or null if it holds nothing; it only reads. It may
/// come early, never late.
/// </param>
internal sealed class DocumentsDue<T>(Documents<T> documents, Func<T, long?> dueAt)
    where T : class, new()
{
    private readonly SortedSet<(long At, long Id)> _byTime = [];
    private readonly Dictionary<long, long> _atOf = [];
    private readonly HashSet<long> _stale = [];
    private bool _isFilled;

    /// <summary>
    /// In the order of their ids: those that hold something due by that time, and those that the turn under way has
    /// taken to change, whatever they hold now.
    /// </summary>
    public List<long> DueBy(long time)
    {
        Fill();
        foreach (var id in _stale)
            Keep(id);
        _stale.Clear();

        SortedSet<long> due = [.. documents.TouchedIds];
        // Kept as the turn has them so far, they are worked out again at the next look, whether it is stored or not.
        _stale.UnionWith(due);
        foreach (var (at, id) in _byTime)
        {
            if (at > time)
                break;
            due.Add(id);
        }
        return [.. due];
    }

    /// <summary>Works out when each is due, as the realm starts, so that the first moment need not.</summary>
    public void Fill()
    {
        if (_isFilled)
            return;
        _isFilled = true;
        foreach (var id in documents.Ids)
            Keep(id);
        documents.Stored += id => _stale.Add(id);
    }

    private void Keep(long id)
    {
        if (_atOf.Remove(id, out var was))
            _byTime.Remove((was, id));
        if (documents.Peek(id) is { } document && dueAt(document) is { } at)
        {
            _byTime.Add((at, id));
            _atOf[id] = at;
        }
    }
}
