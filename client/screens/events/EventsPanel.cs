/*
 * Sets up the sheet's fixed frame once and refills it on each refresh. Open asks the server for
 * fresh records and draws the ones already there; later changes come back through Refresh. Refresh
 * settles which page is valid, builds the tabs and then that page, and finishes with the season
 * banner. Between refreshes a repeating tick rewrites the countdown labels in place, and the
 * banner is redrawn at a slower pace.
 */
namespace Zarvikon.Game;

/// <summary>
/// The sheet of all that the server runs by the calendar. It holds no data of its own: every refresh builds it anew
/// from the link's records.
/// </summary>
public sealed partial class EventsPanel
{
    private const int TickMilliseconds = 500;
    /// <summary>
    /// With ticks of 500 ms, four of them redraw the banner every 2 seconds.
    /// </summary>
    private const int TicksPerBanner = 4;

    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;
    private readonly Element _offline;
    private readonly ScrollView _tabs = new("zv-events__tabs-scroll", "zv-events__tabs")
    {
        Horizontal = true,
        ShowsBar = false,
    };
    private readonly Element _slotsBox = HudKit.Box("zv-events__slots-box");
    private readonly Element _season = ZvKit.Card("warn").WithClass("zv-events__season");
    private readonly Element _body = HudKit.Box("zv-events__content");

    /// <summary>The labels that count down between two refreshes.</summary>
    private readonly List<(Label Label, Func<string> Text)> _timers = [];

    /// <summary>
    /// Counts only while the sheet is open and is not reset by Open.
    /// </summary>
    private int _ticks;

    public EventsPanel(HudContext context, Action close)
    {
        _ctx = context;
        string title = L.T("الأحداث", "Events");
        _offline = ZvKit
            .Empty(
                "events",
                title,
                L.T(
                    "الأحداث والترتيب تعمل عبر الخادم. فعّل «اللعب عبر الخادم» من الإعدادات.",
                    "Events and rankings run through the server. Turn on “Play via server” in Settings."
                )
            )
            .WithClass("zv-events__offline");
        _sheet = new ZvSheet(title, "events", close);
        _sheet.Fixed.Add(_tabs);
        _sheet.Body.Add(_offline, _slotsBox, _season, _body);
        Root.AddClass("zv-events");
        Root.Every(TickMilliseconds, KeepUpWithTheClock);
        // IsOpen is still false here, so link changes build nothing until Open is called.
        ServerLink.Watch(Follow);
    }

    public Element Root => _sheet.Root;
    public bool IsOpen { get; set; }

    /// <summary>Opens the sheet of the season's facilities.</summary>
    public Action? OpenWorks { get; init; }

    private static long Now => GameClock.Now;

    public void Open()
    {
        IsOpen = true;
        AskForRecords();
        _lawPick = null;
        _pickHour = false;
        // A running invasion overrides the page left from last time. This must come before
        // Refresh, which builds whatever _page names.
        if (ServerLink.Instance is { Invasion.IsRunning: true })
            TurnTo(Page.Invasion);
        Refresh();
        ShowFirstClaim();
    }

    public void Refresh()
    {
        _tabs.Clear();
        _slotsBox.Clear();
        _body.Clear();
        // Cleared together with the labels it points to; otherwise each refresh would leave old
        // labels in the list to be rewritten at every tick.
        _timers.Clear();

        var link = SocialKit.OnlineLink;
        var events = InOrder(link?.Events.events, Now);
        if (link is not null)
        {
            // Has to run before the tabs and the page are built, because BuildPage indexes the
            // list with _selected. If 3 was selected and only 2 events remain, the choice falls
            // back to 0; with none left, the event page gives way to the invasion.
            KeepChoiceAmong(events);
            BuildTabs(link, events);
            BuildPage(link, events);
        }
        HudKit.Show(_offline, link is null);
        Root.SetClass("is-offline", link is null);
        HudKit.Show(_tabs, events.Count > 0);
        HudKit.Show(_slotsBox, _slotsBox.Children.Count > 0);
        // Comes after the choice is settled, since the banner depends on _page, and runs offline
        // too so that the banner gets hidden.
        RefreshSeason();
    }

    private void BuildPage(ServerLink link, List<EventView> events)
    {
        switch (_page)
        {
            case Page.Duel:
                BuildDuel(link.Duel);
                break;
            case Page.Invasion:
                BuildInvasion(link.Invasion);
                break;
            case Page.Pass:
                BuildPass(link.Pass);
                break;
            case Page.Season:
                BuildSeason(link);
                break;
            default:
                BuildStreak(link.Events.streak);
                BuildEvent(events[_selected]);
                break;
        }
    }

    private void KeepUpWithTheClock()
    {
        if (!IsOpen)
            return;
        if (++_ticks % TicksPerBanner == 0)
            RefreshSeason();
        TickTimers();
    }

    private void TickTimers()
    {
        foreach (var (label, text) in _timers)
            label.Text = text();
    }

    /// <summary>A clock or a number that keeps itself up to date.</summary>
    private Label Timer(Func<string> text, params ReadOnlySpan<string?> classes) =>
        WordTimer(text, classes).WithClass("latin").LeftToRight();

    /// <summary>
    /// The function runs once now and again at every tick until the next Refresh clears the list,
    /// so it should be cheap. Call this only while building content that Refresh clears:
    /// RefreshSeason runs more often and does not empty _timers.
    /// </summary>
    private Label WordTimer(Func<string> text, params ReadOnlySpan<string?> classes)
    {
        var label = HudKit.Text(text(), classes);
        _timers.Add((label, text));
        return label;
    }
}
