namespace Zarvikon.Server;

/// <summary>Turns the days and slots for everything that runs by them, and tells the players who are online.</summary>
public sealed class Calendar(Realm realm) : Family(realm)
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
        return
        [
            page.isCounted
                ? new(page.day + GameDay.Seconds, BeginDay, Moment: "The day began")
                : new(page.day + CountingSeconds, CountDay, Moment: "The day was counted"),
            new(slot, BeginSlot),
        ];
    }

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

    private void CountDay()
    {
        _page.Value.isCounted = true;
        TellAll(family => family.OnDayCounted());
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
