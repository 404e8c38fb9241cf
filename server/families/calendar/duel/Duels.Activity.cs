namespace Zarvikon.Server;

// Who was seen lately, kept for each alliance as its members and their cards change: a new week asks every alliance in
// the world whether enough of its members are active, and reading them one by one there would go through every member
// of each that has too few.
public sealed partial class Duels
{
    /// <summary>
    /// For each alliance, when the last of its most lately seen members that the duel needs was seen: with fewer members
    /// than it needs, <see cref="long.MinValue"/>. Worked out again at the end of each turn that stored its alliance or
    /// a member's card.
    /// </summary>
    private readonly Dictionary<long, long> _seenBy = [];

    private readonly HashSet<long> _seenStale = [];

    private const int MostKeptSeen = 64;

    public override void Started()
    {
        foreach (var alliance in Alliances.Shown)
            Keep(alliance.id, alliance);
        Alliances.Stored += id => _seenStale.Add(id);
        Realm.Cards.Stored += playerId =>
        {
            if (Alliances.IdOf(playerId) is not 0 and var id)
                _seenStale.Add(id);
        };
        Realm.TurnEnded += RefreshSeen;
    }

    private void RefreshSeen()
    {
        foreach (var id in _seenStale)
            Keep(id, Alliances.Peek(id));
        _seenStale.Clear();
    }

    private void Keep(long id, Alliance? alliance)
    {
        if (alliance is not null && SeenBy(alliance) is { } seenBy)
            _seenBy[id] = seenBy;
        else
            _seenBy.Remove(id);
    }

    /// <summary>
    /// The alliances that take part in a new week: those with enough members seen within the window, and of the rest
    /// those whose members online, seen before it, make up the difference. Those that this turn has changed so far,
    /// which the index has not heard of yet, are asked as they stand.
    /// </summary>
    private List<Alliance> Entered()
    {
        if (Duel.minActive <= 0)
            return [.. Alliances.Shown];

        var since = Now - Duel.activeSeconds;
        HashSet<long> changed = [.. Alliances.TouchedIds];
        foreach (var playerId in Realm.Cards.TouchedIds)
        {
            if (Alliances.IdOf(playerId) is not 0 and var id)
                changed.Add(id);
        }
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
