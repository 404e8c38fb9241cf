namespace Zarvikon.Server;

/// <summary>
/// Everybody with heroes to fight with, in the order of their arena points, kept as the digests change: whoever asks,
/// their rivals are found from where their own points would stand, and the crowd is never gone through.
/// </summary>
public sealed class ArenaRivals
{
    /// <summary>By points, and of equals by id.</summary>
    private readonly OrderedList<Rival> _order = new();

    public int Count => _order.Count;

    /// <summary>
    /// The nearest in points first, and of those as near, the older account. Read it before anything in the turn
    /// reads a digest again, which may move a player.
    /// </summary>
    public IEnumerable<long> Near(int points)
    {
        var above = StartOf(points);
        var below = above;
        while (above < _order.Count || below > 0)
        {
            var apart = Math.Min(
                above < _order.Count ? _order[above].Points - points : int.MaxValue,
                below > 0 ? points - _order[below - 1].Points : int.MaxValue
            );
            var (aboveEnd, belowStart) = (above, below);
            if (above < _order.Count && _order[above].Points - points == apart)
                aboveEnd = StartOf(points + apart + 1);
            if (below > 0 && points - _order[below - 1].Points == apart)
                belowStart = StartOf(points - apart);

            // Those as far above and as far below, each in the order of their ids, are merged by id.
            var low = belowStart;
            while (above < aboveEnd || low < below)
            {
                var fromAbove = low == below || (above < aboveEnd && _order[above].PlayerId < _order[low].PlayerId);
                yield return fromAbove ? _order[above++].PlayerId : _order[low++].PlayerId;
            }
            below = belowStart;
        }
    }

    /// <param name="before">Null for a player new to the order, or not placed in it yet.</param>
    /// <param name="after">Null for a player who is gone.</param>
    /// <summary>As <see cref="Place"/> for each of many players new to the arena.</summary>
    internal void PlaceAll(IEnumerable<(long PlayerId, PlayerDigest Digest)> players) =>
        _order.AddRange(players.Select(player => Of(player.PlayerId, player.Digest)).OfType<Rival>());

    internal void Place(long playerId, PlayerDigest? before, PlayerDigest? after)
    {
        _order.Move(Of(playerId, before), Of(playerId, after));
    }

    private static Rival? Of(long playerId, PlayerDigest? digest) =>
        digest is { hasFormation: true } ? new Rival(digest.arenaPoints, playerId) : null;

    /// <summary>Where the first with at least these points stands, or would.</summary>
    private int StartOf(int points)
    {
        var index = _order.IndexOf(new Rival(points, long.MinValue));
        return index < 0 ? ~index : index;
    }

    private readonly record struct Rival(int Points, long PlayerId) : IComparable<Rival>
    {
        public int CompareTo(Rival other) =>
            Points != other.Points ? Points.CompareTo(other.Points) : PlayerId.CompareTo(other.PlayerId);
    }
}
