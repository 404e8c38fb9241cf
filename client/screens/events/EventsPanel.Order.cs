namespace Zarvikon.Game;

// The order and the titles of the listed events' tabs.
public sealed partial class EventsPanel
{
    private static readonly LS[] DayNames =
    [
        L.S("الأحد", "Sunday"),
        L.S("الاثنين", "Monday"),
        L.S("الثلاثاء", "Tuesday"),
        L.S("الأربعاء", "Wednesday"),
        L.S("الخميس", "Thursday"),
        L.S("الجمعة", "Friday"),
        L.S("السبت", "Saturday"),
    ];

    /// <summary>The running events by their kind, then the ended ones, the latest first.</summary>
    public static List<EventView> InOrder(IEnumerable<EventView>? events, long now)
    {
        var byEnded = (events ?? []).OrderBy(each => each.id).ToLookup(each => each.endsAt <= now);
        return
        [
            .. byEnded[false].OrderBy(each => KindOrder(each.kind)),
            .. byEnded[true].OrderByDescending(each => each.endsAt),
        ];
    }

    public static string TabTitle(EventView view, long gameNow, long deviceNow, TimeSpan zone)
    {
        long middle = (view.startsAt + view.endsAt) / 2;
        return view.kind switch
        {
            EventKind.Daily when !view.name.Contains(':') => gameNow < view.endsAt
                ? Today
                : DayNames[(int)InvasionText.Local(middle, gameNow, deviceNow, zone).DayOfWeek],
            EventKind.Weekly => L.T("الصندوق", "Chest"),
            EventKind.WeeklyRank => L.T("الترتيب", "Ranking"),
            _ => TabName(L.Data(view.name)),
        };
    }

    /// <summary>A name without the group that leads it: "Daily Orders: Research" is "Research".</summary>
    private static string TabName(string? name) =>
        name?.Split(':', 2) is [_, { Length: > 0 } title] ? title.Trim() : name ?? "";

    private static int KindOrder(EventKind kind) =>
        kind switch
        {
            EventKind.Daily => 0,
            EventKind.WeeklyRank => 1,
            EventKind.Weekly => 2,
            _ => 3,
        };
}
