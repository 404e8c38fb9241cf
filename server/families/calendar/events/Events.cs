namespace Zarvikon.Server;

/// <summary>
/// The daily orders, the weekly ranking and the weekly chest: points, ranks within a group, and claims.
/// </summary>
public sealed partial class Events(Realm realm) : CalendarFamily(realm)
{
    private readonly Documents<EventBook> _books = realm.PlayerDocuments<EventBook>("event_book");
    private readonly Documents<EventBoard> _boards = realm.Documents<EventBoard>("event_board");

    /// <summary>By the start of their week.</summary>
    private readonly Documents<EventSeats> _seats = realm.Documents<EventSeats>("event_seats");

    public override IEnumerable<Operation> Operations =>
        [new(EventOps.List, List), new(EventOps.Claim, Claim), new(EventOps.Streak, ClaimStreak)];

    public override void Started()
    {
        BooksDue.Fill();
        CountedFirst(_books);
    }

    public override void OnDayCounted()
    {
        foreach (var week in _seats.Ids.Where(week => week < ThisWeek))
            _seats.Remove(week);
    }

    private protected override IDocumentsDue CountedDue => BooksDue;

    public override void CountFor(Player player)
    {
        foreach (var (round, entry) in Entered(player).Where(entered => HasExpired(entered.Round)))
        {
            MailUnclaimed(player, round.Spec.name, Tiers(player, round, entry));
            _books[player.Id].entries.Remove(entry);
        }
        EndBrokenStreak(player, GameDay.Of(Now));
    }

    /// <summary>The ranks were read for every share of the count: the boards of the rounds that expired go now.</summary>
    public override void OnCountEnded()
    {
        foreach (var id in _boards.Ids.Where(id => Now >= BoardExpiresAt(id)))
            _boards.Remove(id);
    }

    public override void OnDeleted(Player player)
    {
        foreach (var (round, entry) in Entered(player))
        {
            var id = round.BoardId(entry.group);
            _boards[id].Remove(player.Id);
            if (_boards[id].places.Count == 0)
                _boards.Remove(id);
        }
    }

    private OpResult Claim(Player player, ClientMessage ask)
    {
        var round = Listed(player).FirstOrDefault(round => round.Id == ask.id);
        if (round is null)
            return OpResult.Refused("not_found");

        var entry = EntryOrBlank(player, round);
        return Shown(player, entry.claims.Pay(player, Tiers(player, round, entry), ask.target, round.Spec.id));
    }

    /// <summary>When each book next has a round that expires or a streak that breaks, at a day's count.</summary>
    private DocumentsDue<EventBook> BooksDue =>
        field ??= new(
            _books,
            book =>
            {
                long? due = book.streak.days > 0 ? (book.streak.lastDay + 2) * GameDay.Seconds : null;
                foreach (var entry in book.entries)
                {
                    if (Balance.Spec(entry.specId) is { } spec)
                        due = Math.Min(due ?? long.MaxValue, ExpiresAt(new EventRound(spec, entry.startsAt)));
                }
                return due;
            }
        );

    private IEnumerable<EventSpec> Running =>
        new[] { Balance.dailySpec, Balance.weeklyRankSpec, Balance.weeklySpec }
            .Select(Balance.Spec)
            .OfType<EventSpec>();

    private IEnumerable<EventRound> RunningAt(long time) => Running.Select(spec => EventRound.At(spec, time));

    /// <summary>
    /// When the last entry that may rank on the board expires. An entry names the event that it was made by, which need
    /// not be the one of its kind that runs now, so the board is kept until the round of every event of its kind has
    /// expired; with no event of its kind left, no entry can be read, and nothing needs it.
    /// </summary>
    private long BoardExpiresAt(long boardId)
    {
        var (day, kind) = EventRound.OfBoard(boardId);
        var expiresAt = long.MinValue;
        foreach (var spec in Balance.specs.Where(spec => spec.kind == kind))
            expiresAt = Math.Max(expiresAt, ExpiresAt(new EventRound(spec, day * GameDay.Seconds)));
        return expiresAt;
    }

    /// <summary>For reading only: whatever changes an entry takes the player's book by the indexer.</summary>
    private List<(EventRound Round, EventEntry Entry)> Entered(Player player) =>
        [
            .. from entry in _books.Peek(player.Id)?.entries ?? []
            let spec = Balance.Spec(entry.specId)
            where spec is not null
            select (new EventRound(spec, entry.startsAt), entry),
        ];

    private IEnumerable<EventRound> Listed(Player player) =>
        RunningAt(Now).Union(Entered(player).Select(entered => entered.Round).Where(round => !HasExpired(round)));

    private bool HasExpired(EventRound round) => Now >= ExpiresAt(round);

    private long ExpiresAt(EventRound round) => round.EndsAt + Balance.claimSeconds;

    private EventEntry EntryOrBlank(Player player, EventRound round) =>
        _books.Find(player.Id)?.Find(round) ?? Blank(player, round);

    /// <summary>Until a player enters a round, it shows what entering it now would offer.</summary>
    private EventEntry Blank(Player player, EventRound round) =>
        new()
        {
            specId = round.Spec.id,
            startsAt = round.StartsAt,
            claims = Enter(player, round.StartsAt),
        };
}
