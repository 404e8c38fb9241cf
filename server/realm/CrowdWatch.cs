namespace Zarvikon.Server;

/// <summary>
/// The players whose games may have time to catch up on: every game that is out, and the games put away by when their
/// first timers run out. Kept as games are taken out, put away and rebuilt, and as players come and go, so that finding
/// who is behind costs what those few cost, and not what the world does.
/// </summary>
internal sealed class CrowdWatch
{
    private readonly HashSet<Player> _out = [];

    /// <summary>The games put away whose first timer runs out after <see cref="_dueBy"/>, by when it does.</summary>
    private readonly SortedSet<(long At, long Id)> _timers = [];

    /// <summary>
    /// The games put away whose first timer has run out by <see cref="_dueBy"/>, by their ids: a midnight can leave tens
    /// of thousands of them due until the beat has taken them out, and they are looked through in that order each time.
    /// </summary>
    private readonly SortedSet<long> _due = [];

    /// <summary>The latest time asked about: the timers up to it are among <see cref="_due"/>.</summary>
    private long _dueBy = long.MinValue;

    private readonly Dictionary<long, (long At, Player Player)> _timerOf = [];

    /// <summary>The players in the world whose games are out, in no order.</summary>
    public IReadOnlyCollection<Player> Out => _out;

    /// <summary>Where the player stands now: in the world or gone, out or put away, and with which first timer.</summary>
    public void Place(Player player, bool isInWorld)
    {
        if (isInWorld && player.IsAwake)
            _out.Add(player);
        else
            _out.Remove(player);

        var timer = isInWorld && !player.IsAwake ? player.FirstTimerAway : 0;
        if (_timerOf.TryGetValue(player.Id, out var was))
        {
            if (was.At == timer && ReferenceEquals(was.Player, player))
                return;
            // Another of the same id is left as it stands.
            if (!ReferenceEquals(was.Player, player) && !isInWorld)
                return;
            if (was.At <= _dueBy)
                _due.Remove(player.Id);
            else
                _timers.Remove((was.At, player.Id));
            _timerOf.Remove(player.Id);
        }
        if (timer <= 0)
            return;
        if (timer <= _dueBy)
            _due.Add(player.Id);
        else
            _timers.Add((timer, player.Id));
        _timerOf[player.Id] = (timer, player);
    }

    /// <summary>The games that are out, and those put away whose first timer has run out by then, by their ids.</summary>
    public List<Player> MayBeBehind(long now)
    {
        while (_timers.Count > 0 && _timers.Min is var (at, id) && at <= now)
        {
            _timers.Remove((at, id));
            _due.Add(id);
        }
        _dueBy = Math.Max(_dueBy, now);

        List<Player> awake = [.. _out];
        awake.Sort((one, other) => one.Id.CompareTo(other.Id));
        List<Player> found = new(awake.Count + _due.Count);
        var next = 0;
        foreach (var id in _due)
        {
            var (timer, player) = _timerOf[id];
            // A duty asks as of its own time, which may be earlier than the last asked about.
            if (timer > now)
                continue;
            while (next < awake.Count && awake[next].Id < id)
                found.Add(awake[next++]);
            found.Add(player);
        }
        found.AddRange(awake.Skip(next));
        return found;
    }
}
