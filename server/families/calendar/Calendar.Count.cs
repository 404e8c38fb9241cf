namespace Zarvikon.Server;

// Each player's share of a day's count, done a few players to a turn after the count's own turn.
public sealed partial class Calendar
{
    /// <summary>How many players' shares of a day's count a turn does, after the count's own.</summary>
    internal const int SharesPerTurn = 50;

    /// <summary>The count whose players' shares are still being done; none between two.</summary>
    private readonly Documents<Owed> _owed = realm.Documents<Owed>("day_count_owed");

    /// <summary>The players whose share of the count under way is done since the server started.</summary>
    private readonly HashSet<long> _counted = [];

    /// <summary>
    /// How long after the count its shares, and a week's decision, give way to what falls due later: no day's count
    /// nor a day's start comes within it, whatever the clock does meanwhile.
    /// </summary>
    internal const long GiveWaySeconds = 3_600;

    /// <summary>
    /// Whether the count under way was done on time while the server ran: its shares then give way to whatever falls
    /// due after it. A count read from the stored world, or done while the server catches up, has its shares done
    /// before anything later, so that what it was left owing after a restart comes first.
    /// </summary>
    private bool _sharesGiveWay;

    /// <summary>How many players' shares of the count under way its later turns have done; null if none is.</summary>
    internal long? SharesDone => _owed.Peek(0)?.shares;

    /// <summary>
    /// When the next few shares are due: at the count's time, or while they give way, after whatever fell due by the
    /// present second. They are done as of the count's time either way, and whatever reads or writes a document of a
    /// player still owed has that share done first, so nothing that runs before them sees the world without them.
    /// </summary>
    private long SharesAt(Owed owed) =>
        _sharesGiveWay ? Math.Clamp(Realm.Present, owed.at, owed.at + GiveWaySeconds) : owed.at;

    /// <summary>The next few players' shares, and once none is left, what waited for all of them.</summary>
    private void CountShares() => Realm.AsOf(_owed[0].at, DoShares);

    private void DoShares()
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
            _sharesGiveWay = false;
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

    /// <summary>A day's count whose players' shares are still being done.</summary>
    private sealed class Owed
    {
        /// <summary>When it was counted, as every share is.</summary>
        public long at;

        /// <summary>How many shares its later turns have done, so that each turn changes what is stored.</summary>
        public long shares;
    }
}
