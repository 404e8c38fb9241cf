namespace Zarvikon.Server;

public sealed partial class Duels
{
    public override void OnDayBegan()
    {
        if (Now != ThisWeek)
            return;

        _teams.RemoveBefore(LastWeek);
        // Each alliance's power is read once, for its place and for the side that it is fielded with.
        var changed = ChangedInTurn();
        var entered = Entered(changed);
        var powers = new Dictionary<int, long>(entered.Count);
        foreach (var alliance in entered)
            powers[alliance.id] = PowerOf(alliance, changed);
        var pairs = DuelRules.Pair(
            [.. entered.OrderByDescending(alliance => powers[alliance.id]).Select(alliance => alliance.id)],
            lastRival: id => _teams.Peek(LastWeek, id)?.rival ?? 0,
            leftOutLast: id => _teams.Peek(LastWeek, id) is { rival: 0 }
        );
        foreach (var (one, other) in pairs)
        {
            var (alliance, rival) = (Alliances.Peek(one)!, Alliances.Peek(other));
            Field(alliance, powers[one], rival);
            if (rival is not null)
                Field(rival, powers[other], alliance);
        }
        // Every member's, which is laid over their map also while they are away: a few at a time after the turn. Listed
        // by a plain loop into a list made to size, as they are a world's worth.
        var count = 0;
        foreach (var alliance in Alliances.Shown)
            count += alliance.members.Count;
        var members = new List<long>(count);
        foreach (var alliance in Alliances.Shown)
        {
            foreach (var member in alliance.members)
                members.Add(member.playerId);
        }
        Realm.Spread(members, member => member.Send(View(member)));
    }

    public override void OnDayCounted()
    {
        if (Now >= DuelRules.End(ThisWeek))
            OweDecisions(_teams.Of(ThisWeek));
    }

    private protected override IDocumentsDue CountedDue => BooksDue;

    public override void CountFor(Player player)
    {
        // Looked at first, so that a book with nothing to end is not stored again.
        if (_books.Peek(player.Id)?.entries.Exists(HasEnded) != true)
            return;

        var entries = _books[player.Id].entries;
        foreach (var entry in entries.FindAll(HasEnded))
        {
            MailUnclaimed(player, MailTexts.DuelName.Ar, [.. PersonalTiers(entry), SharedTier(entry)]);
            entries.Remove(entry);
        }
    }

    private bool HasEnded(DuelEntry entry) => Now >= ClaimsEnd(entry.week);

    /// <summary>When each book next has an entry whose claims end.</summary>
    private DocumentsDue<DuelBook> BooksDue =>
        field ??= new(_books, book => book.entries.Count > 0 ? book.entries.Min(entry => ClaimsEnd(entry.week)) : null);

    private int ActiveIn(Alliance alliance) => Alliances.MembersOf(alliance).Count(IsActive);

    /// <summary>
    /// Whether it has enough active members to take part, counted only until there are enough: a new week asks it of
    /// the alliances that what is kept of their members cannot answer for.
    /// </summary>
    private bool TakesPart(Alliance alliance)
    {
        var active = 0;
        foreach (var member in alliance.members)
        {
            if (active >= Duel.minActive)
                break;
            if (Realm.Find(member.playerId) is { } player && IsActive(player))
                active++;
        }
        return active >= Duel.minActive;
    }

    private bool IsActive(Player member) => member.IsOnline || member.Shown.lastSeen >= Now - Duel.activeSeconds;

    private void Field(Alliance alliance, long power, Alliance? rival)
    {
        _teams.Field(
            ThisWeek,
            new DuelTeam
            {
                rival = rival?.id ?? 0,
                side = new DuelSide
                {
                    id = alliance.id,
                    name = alliance.name,
                    tag = alliance.tag,
                    power = power,
                    members = alliance.members.Count,
                },
            }
        );
        OweStart(alliance);
    }
}
