namespace Zarvikon.Server;

/// <summary>
/// The convoys in the digests that raiders may still rob, by their owners' core levels, each level in the order in
/// which they are offered, kept as the digests change: a list of targets reads only the convoys of its band.
/// </summary>
public sealed class ConvoyRoads
{
    private readonly Dictionary<int, OrderedList<Road>> _byLevel = [];

    /// <summary>
    /// The convoys of owners within that range of core levels, the rarest first, then the earliest sent, and of those
    /// by the owner's id and the convoy's, walked only as far as the caller goes. A digest that the turn has changed
    /// moves on the roads only when it is read, so those are read first, and none while the roads are walked.
    /// </summary>
    /// <param name="allBackBy">A time that every owner's clock has reached: a convoy back by then is left out.</param>
    public IEnumerable<(long OwnerId, Convoy Convoy)> Within(int lowestLevel, int highestLevel, long allBackBy)
    {
        List<OrderedList<Road>> levels = [];
        for (var level = lowestLevel; level <= highestLevel; level++)
        {
            if (_byLevel.TryGetValue(level, out var roads) && roads.Count > 0)
                levels.Add(roads);
        }

        // The levels are merged: each is in order already.
        var next = new int[levels.Count];
        while (true)
        {
            var pick = -1;
            for (var at = 0; at < levels.Count; at++)
            {
                if (
                    next[at] < levels[at].Count
                    && (pick < 0 || levels[at][next[at]].CompareTo(levels[pick][next[pick]]) < 0)
                )
                    pick = at;
            }
            if (pick < 0)
                yield break;

            var road = levels[pick][next[pick]++];
            if (road.End > allBackBy)
                yield return (road.OwnerId, road.Convoy);
        }
    }

    /// <param name="before">Null for a player new to the roads.</param>
    /// <param name="after">Null for a player who is gone.</param>
    internal void Place(long playerId, PlayerDigest? before, PlayerDigest? after)
    {
        if (before is { convoys.Count: > 0 } && _byLevel.TryGetValue(before.coreLevel, out var was))
        {
            foreach (var road in RoadsOf(playerId, before))
                was.Move(road, null);
        }
        if (after is not { convoys.Count: > 0 })
            return;

        if (!_byLevel.TryGetValue(after.coreLevel, out var roads))
            _byLevel[after.coreLevel] = roads = new OrderedList<Road>();
        foreach (var road in RoadsOf(playerId, after))
            roads.Move(null, road);
    }

    /// <summary>A convoy robbed as often as it may be is robbed no more.</summary>
    private static IEnumerable<Road> RoadsOf(long playerId, PlayerDigest digest) =>
        digest
            .convoys.Where(convoy => convoy.Raids < ConvoyRules.MaxRaided)
            .Select(convoy => new Road(convoy.rarity, convoy.start, playerId, convoy.id, convoy.end, convoy));

    /// <summary>
    /// What the order and the clock ask of a convoy, kept beside it, so that a walk through the roads reads none.
    /// </summary>
    /// <param name="Convoy">As the digest has it, which nothing changes.</param>
    private readonly record struct Road(ConvoyRarity Rarity, long Start, long OwnerId, int Id, long End, Convoy Convoy)
        : IComparable<Road>
    {
        public int CompareTo(Road other) =>
            (other.Rarity, Start, OwnerId, Id).CompareTo((Rarity, other.Start, other.OwnerId, other.Id));
    }
}
