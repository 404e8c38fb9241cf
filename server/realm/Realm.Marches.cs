namespace Zarvikon.Server;

// Where the crowd's marches are bound. Every online player's world asks each second for those aimed at their base,
// and most players have none out.
public sealed partial class Realm
{
    /// <summary>The sites that each player's marches are bound for, as the turn that last changed them left them.</summary>
    private readonly SortedDictionary<long, int[]> _marchSites = [];
    private readonly Dictionary<int, SortedSet<long>> _marchersTo = [];
    private List<Player>? _marching;

    /// <summary>
    /// Raised after each turn, stored or not, with the id of every player who had marches out before it or has now,
    /// whose marches it may have changed.
    /// </summary>
    internal event Action<long>? MarchesMayHaveChanged;

    /// <summary>Everybody with marches out, in the order of their ids.</summary>
    public IReadOnlyList<Player> Marching
    {
        get
        {
            _marching ??= [.. _marchSites.Keys.Select(Find).OfType<Player>()];
            if (Turn is not { } turn)
                return _marching;

            // The turn may have sent the first march of somebody whom the index does not know yet.
            var starting = turn.Players.Where(player => !_marchSites.ContainsKey(player.Id));
            return [.. _marching.Concat(starting).Where(player => player.HasMarchesOut).OrderBy(player => player.Id)];
        }
    }

    /// <summary>The marches bound for the site, also those on their way back, in the order of their owners' ids.</summary>
    public IEnumerable<(Player Owner, March March)> MarchesTo(int siteId)
    {
        IEnumerable<Player> owners = _marchersTo.TryGetValue(siteId, out var ids)
            ? [.. ids.Select(Find).OfType<Player>()]
            : [];
        if (Turn is { } turn)
            owners = owners.Union(turn.Players).OrderBy(player => player.Id);

        foreach (var owner in owners.Where(owner => owner.HasMarchesOut))
        {
            foreach (var march in owner.Session.World.Marches.Where(march => march.siteId == siteId))
                yield return (owner, march);
        }
    }

    /// <summary>
    /// Whether any march may be bound for the site, also one on its way back. Most bases and holds have none, which
    /// spares a look at every member's marches.
    /// </summary>
    public bool AnyMarchesTo(int siteId)
    {
        if (_marchersTo.TryGetValue(siteId, out var ids) && ids.Count > 0)
            return true;
        if (Turn is not { } turn)
            return false;
        // Asked of every player's world as it is sent, nearly always to find none: so without a closure.
        foreach (var player in turn.Players)
        {
            if (!player.HasMarchesOut)
                continue;
            foreach (var march in player.Session.World.Marches)
            {
                if (march.siteId == siteId)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Notes where the marches of these players are bound now, after a turn has changed them or taken them back.</summary>
    private void IndexMarches(IEnumerable<Player> players)
    {
        foreach (var player in players)
        {
            var hadMarches = _marchSites.ContainsKey(player.Id);
            if (_marchSites.Remove(player.Id, out var before))
            {
                foreach (var site in before)
                    _marchersTo[site].Remove(player.Id);
                _marching = null;
            }

            var hasMarches = Find(player.Id) is not null && player.HasMarchesOut;
            if (hadMarches || hasMarches)
                MarchesMayHaveChanged?.Invoke(player.Id);
            if (!hasMarches)
                continue;

            int[] sites = [.. player.Session.World.Marches.Select(march => march.siteId).Distinct()];
            _marchSites[player.Id] = sites;
            foreach (var site in sites)
            {
                if (!_marchersTo.TryGetValue(site, out var marchers))
                    _marchersTo[site] = marchers = [];
                marchers.Add(player.Id);
            }
            _marching = null;
        }
    }
}
