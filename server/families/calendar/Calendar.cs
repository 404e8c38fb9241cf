namespace Zarvikon.Server;

/// <summary>Turns the days and slots for everything that runs by them, and tells the players who are online.</summary>
public sealed partial class Calendar(Realm realm) : Family(realm)
{
    /// <summary>How long after a period's end a deed within it can still reach the server.</summary>
    public const long CountingSeconds = CommandGate.LateSeconds;

    private readonly Document<Page> _page = realm.Document<Page>("calendar");

    public override IEnumerable<Duty> Duties()
    {
        var page = _page.Value;
        if (page.day == 0)
            return [new(Realm.Present, Open)];

        // Slots change nothing that is stored, so those that nobody saw are skipped.
        var slot = Math.Max(page.slot + EventRules.SlotSeconds, EventRules.SlotStart(Realm.Present));
        List<Duty> duties = [];
        if (_owed.Peek(0) is { } owed)
            duties.Add(new(SharesAt(owed), CountShares, IsLocal: true, GivesWay: _sharesGiveWay));
        duties.Add(
            page.isCounted
                ? new(page.day + GameDay.Seconds, BeginDay, Moment: "The day began")
                : new(page.day + CountingSeconds, CountDay, Moment: "The day was counted")
        );
        duties.Add(new(slot, BeginSlot));
        return duties;
    }

    public override void Started() => Realm.Family<Mail>().Opening += CountFirst;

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
        _sharesGiveWay = Realm.Present - Now <= CountingSeconds;
    }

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
}
