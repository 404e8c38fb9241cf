namespace Zarvikon.Server;

/// <summary>Turns the days and slots for everything that runs by them, and tells the players who are online.</summary>
public sealed class Calendar(Realm realm) : Family(realm)
{
    /// <summary>How long after a period's end a deed within it can still reach the server.</summary>
    public const long CountingSeconds = CommandGate.LateSeconds;

    /// <summary>How many players' shares of a day's count a turn does, after the count's own.</summary>
    internal const int SharesPerTurn = 50;

    private readonly Document<Page> _page = realm.Document<Page>("calendar");

    /// <summary>The count whose players' shares are still being done; none between two.</summary>
    private readonly Documents<Owed> _owed = realm.Documents<Owed>("day_count_owed");

    /// <summary>The players whose share of the count under way is done since the server started.</summary>
    private readonly HashSet<long> _counted = [];

    public override IEnumerable<Duty> Duties()
    {
        var page = _page.Value;
        if (page.day == 0)
            return [new(Realm.Present, Open)];

        // Slots change nothing that is stored, so those that nobody saw are skipped.
        var slot = Math.Max(page.slot + EventRules.SlotSeconds, EventRules.SlotStart(Realm.Present));
        List<Duty> duties = [];
        // Due at the count's own time, so that after a restart they finish before anything later is done.
        if (_owed.Peek(0) is { } owed)
            duties.Add(new(owed.at, CountShares, IsLocal: true));
        duties.Add(
            page.isCounted
                ? new(page.day + GameDay.Seconds, BeginDay, Moment: "The day began")
                : new(page.day + CountingSeconds, CountDay, Moment: "The day was counted")
        );
        duties.Add(new(slot, BeginSlot));
        return duties;
    }

    public override void Started() => Realm.Family<Mail>().Opening += CountFirst;

    /// <summary>How many players' shares of the count under way its later turns have done; null if none is.</summary>
    internal long? SharesDone => _owed.Peek(0)?.shares;

    private void Open() =>
        _page.Value = new Page
        {
            day = GameDay.Start(Now),
            slot = EventRules.SlotStart(Now),
            isCounted = true,
        };

    private void BeginDay()
    {
        _page.Value = new Page { day = Now, slot = Now };
        TellAll(family => family.OnDayBegan());
    }

    /// <summary>
    /// What the count ends for the whole world is done in its own turn; each player's share, which is a world's worth
    /// of sheets, books and letters, a few players to a turn after it.
    /// </summary>
    private void CountDay()
    {
        _page.Value.isCounted = true;
        TellAll(family => family.OnDayCounted());
        _counted.Clear();
        _owed[0] = new Owed { at = Now };
    }

    /// <summary>The next few players' shares, and once none is left, what waited for all of them.</summary>
    private void CountShares()
    {
        var owed = _owed[0];
        List<long> due =
        [
            .. Counted()
                .SelectMany(family => family.DueAtCount!.FirstDueBy(owed.at, SharesPerTurn, _counted.Contains))
                .Distinct()
                .Order()
                .Take(SharesPerTurn),
        ];

        if (due.Count == 0)
        {
            Realm.Families<CalendarFamily>().ToList().ForEach(family => family.OnCountEnded());
            _owed.Remove(0);
            _counted.Clear();
            return;
        }
        due.ForEach(Count);
        owed.shares += due.Count;
    }

    /// <summary>
    /// Before anything reads or writes the document of a player whose share of the count under way is still to be
    /// done, it is done, as it would have been at the count's time.
    /// </summary>
    internal void CountFirst(long playerId)
    {
        if (Realm.Turn is null || _owed.Peek(0) is not { } owed || _counted.Contains(playerId))
            return;

        if (Counted().Any(family => family.DueAtCount!.IsDueBy(playerId, owed.at)))
            Realm.AsOf(owed.at, () => Count(playerId));
        else
            Counted(playerId);
    }

    private void Count(long playerId)
    {
        Counted(playerId);
        if (Realm.Find(playerId) is not { } player)
            return;
        foreach (var family in Realm.Families<CalendarFamily>())
            family.CountFor(player);
    }

    private void Counted(long playerId)
    {
        if (_counted.Add(playerId))
            Realm.CurrentTurn.Undo.Add(() => _counted.Remove(playerId));
    }

    private IEnumerable<CalendarFamily> Counted() =>
        Realm.Families<CalendarFamily>().Where(family => family.DueAtCount is not null);

    private void BeginSlot()
    {
        _page.Value.slot = Now;
        Realm.Family<Events>().PushToAll();
    }

    private void TellAll(Action<CalendarFamily> hook)
    {
        var families = Realm.Families<CalendarFamily>().ToList();
        families.ForEach(hook);
        if (GameDay.Of(Now) == GameDay.Of(Realm.Present))
            families.ForEach(family => family.PushToAll());
    }

    /// <summary>The day and the slot that were last begun, by their starts.</summary>
    private sealed class Page
    {
        public long day;
        public long slot;

        /// <summary>Whether the day before it has been counted.</summary>
        public bool isCounted;
    }

    /// <summary>A day's count whose players' shares are still being done.</summary>
    private sealed class Owed
    {
        /// <summary>When it was counted, as every share is.</summary>
        public long at;

        /// <summary>How many shares its later turns have done, so that each turn changes what is stored.</summary>
        public long shares;
    }
}
