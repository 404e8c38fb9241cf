namespace Zarvikon.Server;

// Who was seen lately and what they are worth, kept for each alliance as its members, their cards and their power change:
// a new week asks every alliance in the world whether enough of its members are active, and how strong it is, and
// reading them one by one there would go through every member of the world.
public sealed partial class Duels
{
    /// <summary>
    /// For each alliance, when the last of its most lately seen members that the duel needs was seen: with fewer members
    /// than it needs, <see cref="long.MinValue"/>. Worked out again at the end of each turn that stored its alliance or
    /// a member's card.
    /// </summary>
    private readonly Dictionary<long, long> _seenBy = [];

    private readonly HashSet<long> _seenStale = [];

    /// <summary>
    /// For each alliance, its members' power summed as the power board has it, worked out again at the end of each turn
    /// that stored the alliance or moved a member's power; those in <see cref="_seenStale"/> are summed as they stand.
    /// </summary>
    private readonly Dictionary<long, long> _powerBy = [];

    private const int MostKeptSeen = 64;

    public override void Started()
    {
        foreach (var alliance in Alliances.Shown)
            Keep(alliance.id, alliance);
        Alliances.Stored += id => _seenStale.Add(id);
        Realm.Cards.Stored += MemberChanged;
        // Raised as the power moves, within the turn: until it ends, the alliance is summed as it stands.
        Realm.Rankings.PowerMoved += MemberChanged;
        Realm.TurnEnded += RefreshSeen;
        Alliances.LogOpening += WriteOwedLog;
        Alliances.LogOpening += id => DecideFirst(id);
        BooksDue.Fill();
        // The decision of the week goes before the count's share, as the count's own turn made it.
        _books.Opening += playerId =>
        {
            if (DecisionsOwed > 0)
                DecideFirst(Alliances.IdOf(playerId));
        };
        CountedFirst(_books);
        Realm.Storing += BeforeStoring;
    }

    private void RefreshSeen()
    {
        foreach (var id in _seenStale)
            Keep(id, Alliances.Peek(id));
        _seenStale.Clear();
    }

    private void MemberChanged(long playerId)
    {
        if (Alliances.IdOf(playerId) is not 0 and var id)
            _seenStale.Add(id);
    }

    private void Keep(long id, Alliance? alliance)
    {
        if (alliance is not null && SeenBy(alliance) is { } seenBy)
            _seenBy[id] = seenBy;
        else
            _seenBy.Remove(id);
        if (alliance is not null)
            _powerBy[id] = Alliances.PowerOf(alliance);
        else
            _powerBy.Remove(id);
    }

    /// <summary>As <see cref="Alliances.PowerOf"/>, from what is kept where nothing has changed it since.</summary>
    private long PowerOf(Alliance alliance, HashSet<long> changed) =>
        !changed.Contains(alliance.id)
        && !_seenStale.Contains(alliance.id)
        && _powerBy.TryGetValue(alliance.id, out var power)
            ? power
            : Alliances.PowerOf(alliance);

    /// <summary>
    /// The alliances that take part in a new week: those with enough members seen within the window, and of the rest
    /// those whose members online, seen before it, make up the difference. Those that this turn has changed so far,
    /// which the index has not heard of yet, are asked as they stand.
    /// </summary>
    private List<Alliance> Entered(HashSet<long> changed)
    {
        if (Duel.minActive <= 0)
            return [.. Alliances.Shown];

        var since = Now - Duel.activeSeconds;
        // Online since before the window: they count although their cards say otherwise.
        HashSet<long> onlineLong = [];
        foreach (var player in Realm.Online)
        {
            if (player.Shown.lastSeen < since && Alliances.IdOf(player) is not 0 and var id)
                onlineLong.Add(id);
        }
        return
        [
            .. Alliances.Shown.Where(alliance =>
                changed.Contains(alliance.id) || onlineLong.Contains(alliance.id) || !_seenBy.ContainsKey(alliance.id)
                    ? TakesPart(alliance)
                    : _seenBy[alliance.id] >= since
            ),
        ];
    }

    /// <summary>The alliances that the turn under way has changed so far, or a member's card of.</summary>
    private HashSet<long> ChangedInTurn()
    {
        HashSet<long> changed = [.. Alliances.TouchedIds];
        foreach (var playerId in Realm.Cards.TouchedIds)
        {
            if (Alliances.IdOf(playerId) is not 0 and var id)
                changed.Add(id);
        }
        return changed;
    }

    /// <returns>Null when the duel needs more members than are kept, and each alliance is asked as it stands.</returns>
    private long? SeenBy(Alliance alliance)
    {
        if (Duel.minActive is <= 0 or > MostKeptSeen)
            return null;

        // The latest few, latest first: an alliance has tens of members, and the duel needs a handful of them.
        Span<long> latest = stackalloc long[Duel.minActive];
        var count = 0;
        foreach (var member in alliance.members)
        {
            if (Realm.Find(member.playerId) is not { } player)
                continue;
            var seen = player.Shown.lastSeen;
            if (count == latest.Length && seen <= latest[^1])
                continue;
            var at = count < latest.Length ? count++ : latest.Length - 1;
            while (at > 0 && latest[at - 1] < seen)
            {
                latest[at] = latest[at - 1];
                at--;
            }
            latest[at] = seen;
        }
        return count == latest.Length ? latest[^1] : long.MinValue;
    }
}
