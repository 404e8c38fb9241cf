namespace Zarvikon.Server;

/// <summary>
/// The players whose games may have time to catch up on: every game that is out, and the games put away by when their
/// first timers run out. Kept as games are taken out, put away and rebuilt, and as players come and go, so that finding
/// who is behind costs what those few cost, and not what the world does.
/// </summary>
internal sealed class CrowdWatch
{
    private readonly HashSet<Player> _out = [];

    /// <summary>The games put away that have a timer running, by when the first runs out.</summary>
    private readonly SortedSet<(long At, long Id)> _timers = [];
    private readonly Dictionary<long, (long At, Player Player)> _timerOf = [];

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
            _timers.Remove((was.At, player.Id));
            _timerOf.Remove(player.Id);
        }
        if (timer > 0)
        {
            _timers.Add((timer, player.Id));
            _timerOf[player.Id] = (timer, player);
        }
    }

    /// <summary>The games that are out, and those put away whose first timer has run out by then, by their ids.</summary>
    public List<Player> MayBeBehind(long now)
    {
        List<Player> found = [.. _out];
        if (_timers.Count > 0 && _timers.Min.At <= now)
        {
            foreach (var (_, id) in _timers.GetViewBetween((long.MinValue, long.MinValue), (now, long.MaxValue)))
                found.Add(_timerOf[id].Player);
        }
        found.Sort((one, other) => one.Id.CompareTo(other.Id));
        return found;
    }
}
