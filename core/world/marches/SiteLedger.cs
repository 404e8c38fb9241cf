namespace Zarvikon.Core;

/// <summary>What the player has done to the map's sites: which are cleared, gathered from or scouted.</summary>
internal sealed class SiteLedger
{
    private readonly SlotMap _cleared = new();
    private readonly SlotMap _taken = new();
    private readonly SlotSet _scouted = [];

    // The world ticks four times a second and nearly always finds nothing to do; these two spare it the walks.
    // A drained node has given its plain size, but its refill timer has not started yet.
    private readonly HashSet<int> _drained = [];
    private long _nextExpiry = long.MaxValue;

    /// <summary>Whether a drained node waits for its refill to start, which any tick may do.</summary>
    public bool HasDrained => _drained.Count > 0;

    /// <summary>The first second at which <see cref="Expire"/> may bring a site back.</summary>
    public long NextExpiry => _nextExpiry;

    public bool IsScouted(int siteId) => _scouted.Contains(siteId);

    public void Scout(int siteId) => _scouted.Add(siteId);

    public bool IsCleared(int siteId, long now) => _cleared.Contains(siteId) && now < _cleared[siteId];

    public long ClearedUntil(int siteId) => _cleared[siteId];

    public void Clear(int siteId, long until)
    {
        _cleared[siteId] = until;
        _drained.Remove(siteId);
        _nextExpiry = Math.Min(_nextExpiry, until);
    }

    public bool HasTaken(int siteId) => _taken.Contains(siteId);

    public long Taken(int siteId) => _taken[siteId];

    /// <param name="plainSize">What the node holds outside a rich window; null for a site that is no node.</param>
    public void SetTaken(int siteId, long taken, long? plainSize)
    {
        _taken[siteId] = taken;
        if (taken >= plainSize && !_cleared.Contains(siteId))
            _drained.Add(siteId);
        else
            _drained.Remove(siteId);
    }

    /// <summary>Clears each drained node until the time that <paramref name="refillAt"/> gives for it, if any.</summary>
    public void StartRefills(long now, Func<int, long, long?> refillAt)
    {
        var anyDue = false;
        foreach (var siteId in _drained)
            anyDue |= refillAt(siteId, now) is not null;
        if (!anyDue)
            return;

        // Timers take their slots in the order in which the nodes are saved.
        foreach (var siteId in _taken.Ids.Where(_drained.Contains))
        {
            if (refillAt(siteId, now) is { } until)
                Clear(siteId, until);
        }
    }

    /// <summary>Brings back the sites whose timers have run out, as good as new and unscouted.</summary>
    /// <returns>Whether there was any.</returns>
    public bool Expire(long now)
    {
        if (now < _nextExpiry)
            return false;

        var expired = false;
        _nextExpiry = long.MaxValue;
        foreach (var siteId in _cleared.Ids)
        {
            if (now < _cleared[siteId])
            {
                _nextExpiry = Math.Min(_nextExpiry, _cleared[siteId]);
                continue;
            }
            _cleared.Remove(siteId);
            _taken.Remove(siteId);
            _scouted.Remove(siteId);
            expired = true;
        }
        return expired;
    }

    public void ForgetFreedSlots()
    {
        _cleared.ForgetFreedSlots();
        _taken.ForgetFreedSlots();
        _scouted.ForgetFreedSlots();
    }

    public void WriteTo(WorldSave save)
    {
        save.cleared = [.. _cleared.Ids.Select(id => new SiteTimer { siteId = id, until = _cleared[id] })];
        save.taken = [.. _taken.Ids.Select(id => new SiteAmount { siteId = id, taken = _taken[id] })];
        save.scouted = [.. _scouted];
    }
}
