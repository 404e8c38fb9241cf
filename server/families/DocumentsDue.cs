namespace Zarvikon.Server;

/// <summary>
/// When each of a kind's documents next holds something that a moment ends, kept as they are stored, so that the
/// moment looks only at those whose time has come rather than at every one in the world.
/// </summary>
/// <param name="dueAt">
/// The earliest time from which the document holds something to end, or null if it holds nothing; it only reads. It may
/// come early, never late.
/// </param>
internal sealed class DocumentsDue<T>(Documents<T> documents, Func<T, long?> dueAt) : IDocumentsDue
    where T : class, new()
{
    private readonly SortedSet<(long At, long Id)> _byTime = [];
    private readonly Dictionary<long, long> _atOf = [];

    /// <summary>Those that a turn had taken to change when it looked, whatever it then did with them.</summary>
    private readonly HashSet<long> _stale = [];
    private bool _isFilled;

    public List<long> FirstDueBy(long time, int count, Predicate<long> passOver)
    {
        Fill();
        foreach (var id in _stale)
            Keep(id);
        _stale.Clear();

        List<long> due = [];
        foreach (var (at, id) in _byTime)
        {
            if (at > time || due.Count == count)
                break;
            if (!passOver(id))
                due.Add(id);
        }
        _stale.UnionWith(documents.TouchedIds);
        return due;
    }

    public bool IsDueBy(long id, long time)
    {
        Fill();
        if (_stale.Remove(id))
            Keep(id);
        // As the turn has it so far, it is worked out again at the next look.
        if (documents.TouchedIds.Contains(id))
            _stale.Add(id);
        return _atOf.TryGetValue(id, out var at) && at <= time;
    }

    /// <summary>Works out when each is due, as the realm starts, so that the first moment need not.</summary>
    public void Fill()
    {
        if (_isFilled)
            return;
        _isFilled = true;
        foreach (var id in documents.Ids)
            Keep(id);
        // Worked out as each is stored, a few a turn: left to the next look, a day's worth would all be there.
        documents.Stored += Keep;
    }

    private void Keep(long id)
    {
        if (_atOf.Remove(id, out var was))
            _byTime.Remove((was, id));
        if (documents.PeekQuietly(id) is { } document && dueAt(document) is { } at)
        {
            _byTime.Add((at, id));
            _atOf[id] = at;
        }
    }
}

/// <summary>Of <see cref="DocumentsDue{T}"/>, what a moment that goes through them a few to a turn asks.</summary>
internal interface IDocumentsDue
{
    /// <summary>
    /// Of those that hold something due by that time, up to that many that it does not pass over, the earliest due
    /// first.
    /// </summary>
    List<long> FirstDueBy(long time, int count, Predicate<long> passOver);

    /// <summary>Whether the one of that id holds something due by that time, as it is stored.</summary>
    bool IsDueBy(long id, long time);
}
