/*
 * Shows how full the repair workshop is, what waits there and what repairing it costs, and sends
 * the repair commands. The constructor builds the elements once; Refresh then writes the current
 * state into them and shows or hides whole blocks. Open forgets the last drawn totals before it
 * refreshes, so the list is rebuilt on opening, while later refreshes rebuild it when the totals
 * change. The timer block and the repair offer are switched separately, one by running repairs and
 * the other by waiting robots.
 */
namespace Zarvikon.Game;

/// <summary>The repair workshop: the damaged robots, the room left for more, and their repair.</summary>
public sealed partial class WorkshopPanel
{
    private const int TightFromPercent = 80;

    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;
    private readonly Label _capacityValue = HudKit.Number("0 / 0", "zv-shop__capacity");
    private readonly Element _capacityBar = ZvKit.Progress(0).WithClass("zv-shop__bar");
    private readonly Element _capacityCard = ZvKit.Card();
    private readonly Label _note = ZvKit.Hint("").WithClass("zv-note", "zv-shop__note");
    private readonly Label _emptyNote = ZvKit.Hint("");
    private readonly Element _empty = ZvKit.Empty("workshop", title: null);
    private readonly Element _list = ZvKit.Card().WithClass("zv-shop__list");
    private readonly Element _repairBox = ZvKit.Card("ally");
    private readonly Element _costs = HudKit.Box("cost-list");
    private readonly Label _time = ZvKit.Hint("");
    private readonly Button _repairButton;
    private readonly TimerBar _timer;

    /// <summary>The totals that the list was last built for.</summary>
    private (long Waiting, long Repairing)? _shown;

    public WorkshopPanel(HudContext context, Action close)
    {
        _ctx = context;
        _sheet = new ZvSheet(Title(), "workshop", close);
        // The timer's action sends the finish command; the price shown beside it is supplied on
        // each Refresh through FinishCost.
        _timer = new TimerBar(() => _ctx.DoWork(GameCommand.FinishRepair()));
        _repairButton = ZvKit.Primary(L.T("إصلاح الكل", "Repair all"), Repair);

        string intro = L.T(
            "الروبوتات التي تُدمَّر في المعارك وتقبل الإصلاح تنتظر هنا. ما يزيد عن السعة يُفقد.",
            "Robots destroyed in battle that can be repaired wait here. Anything over capacity is lost."
        );
        var capacity = ZvKit.Row(ZvKit.Label(L.T("السعة المستخدمة", "Capacity used")), ZvKit.Grow(), _capacityValue);
        var quarter = HudKit.Text(L.T("ربع التكلفة والوقت", "A quarter of the cost and time"), "zv-shop__quarter");
        _repairBox.Add(
            ZvKit.Row(ZvKit.Label(L.T("تكلفة الإصلاح", "Repair cost")), ZvKit.Grow(), _costs),
            ZvKit.Row(_time, ZvKit.Grow(), quarter).WithClass("zv-shop__time"),
            _repairButton
        );
        _sheet.Fixed.Add(ZvKit.Hint(intro).WithClass("zv-shop__intro"));
        _sheet.Body.Add(
            _capacityCard.WithChildren(capacity, _capacityBar),
            _empty.WithChildren(_emptyNote),
            _note,
            _list
        );

        // The buttons stay in sight below a list of any length.
        Root.WithClass("zv-shop").Add(HudKit.Box("zv-shop__work").WithChildren(_timer.Root, _repairBox));
    }

    public Element Root => _sheet.Root;

    /// <summary>
    /// Read through the context on each access, so the panel keeps no workshop reference of its own
    /// that could go stale.
    /// </summary>
    private RepairWorkshop Workshop => _ctx.Workshop;

    public void Open()
    {
        _shown = null;
        Refresh(GameClock.Now);
    }

    /// <summary>
    /// The caller supplies the time, and remaining time, progress and finishing cost are all worked
    /// out for that one moment. Calling it repeatedly is cheap for the list, which checks its
    /// totals first; the other labels are simply rewritten.
    /// </summary>
    public void Refresh(long now)
    {
        _sheet.Title.Text = Title();
        RefreshCapacity();
        RefreshList();
        // With nothing to list the note is the page's empty state; above a list it is a note like any other.
        string note = Note();
        bool listed = Workshop.Used > 0;
        // Both labels get the same text, but at most one is visible: the empty state when nothing
        // is listed, the plain note when something is. An empty note hides both.
        _note.Text = _emptyNote.Text = note;
        HudKit.Show(_empty, note.Length > 0 && !listed);
        HudKit.Show(_note, note.Length > 0 && listed);

        HudKit.Show(_timer.Root, Workshop.IsRepairing);
        string title = L.T("جارٍ إصلاح ", "Repairing ") + Robots(Workshop.RepairingTotal);
        _timer.Set(title, Workshop.Remaining(now), Workshop.Progress(now), Workshop.FinishCost(now));

        // Robots can wait while others are in repair, so this test ignores IsRepairing and the
        // offer can stand below a running timer.
        HudKit.Show(_repairBox, Workshop.WaitingTotal > 0);
        if (Workshop.WaitingTotal > 0)
            RefreshOffer();
    }

    private static string Robots(long count) => ArabicCount.ShortGenitive(count, ArabicCount.Robot);

    /// <summary>
    /// Refresh calls this again because the level can change after construction; without a building
    /// the title carries no level.
    /// </summary>
    private string Title() =>
        Workshop.Workshop is { level: var level }
            ? L.T($"ورشة الإصلاح · المستوى {level}", $"Repair Workshop · Lv {level}")
            : L.T("ورشة الإصلاح", "Repair Workshop");

    /// <summary>
    /// A missing building takes precedence over an empty list, so its note appears even when robots
    /// are already waiting. With a building and robots present the result is empty, which Refresh
    /// reads as nothing to show.
    /// </summary>
    private string Note()
    {
        if (Workshop.Workshop is null)
        {
            return L.T(
                "لم تُبنَ ورشة الإصلاح بعد: الروبوتات المعطّلة تنتظر، لكن إصلاحها يحتاج الورشة.",
                "The Repair Workshop is not built yet: damaged robots wait, but repairing them needs the workshop."
            );
        }
        return Workshop.Used > 0
            ? ""
            : L.T(
                "لا توجد روبوتات معطّلة. قاتل في ساحة القتال وستصل إلى هنا الروبوتات القابلة للإصلاح.",
                "No damaged robots. Fight on the battlefield and repairable robots will arrive here."
            );
    }

    // Without the building there is no room to speak of: the note says why the robots only wait.
    private void RefreshCapacity()
    {
        HudKit.Show(_capacityCard, Workshop.Workshop is not null);
        var (used, capacity) = (Workshop.Used, Workshop.Capacity);
        // Whole-number form of used / capacity >= 80%, free of rounding. With a capacity of 50, 40
        // used gives 4000 >= 4000 and is tight, while 39 gives 3900 and is not. A capacity of zero
        // is never tight.
        bool tight = capacity > 0 && used * 100 >= capacity * TightFromPercent;
        _capacityValue.Text = $"{EconomyText.Short(used)} / {EconomyText.Short(capacity)}";
        _capacityValue.SetClass("is-tight", tight);
        _capacityBar.SetClass("is-tight", tight);
        // The cast comes before the division; without it 20 of 50 would give 0 instead of 0.4. The
        // capacity test avoids dividing by zero.
        ZvKit.SetProgress(_capacityBar, capacity > 0 ? (double)used / capacity : 0);
    }

    /// <summary>
    /// Runs only while robots wait, so the count on the button is above zero. CheckRepair decides
    /// both whether the button works and what it says.
    /// </summary>
    private void RefreshOffer()
    {
        var check = Workshop.CheckRepair();
        HudKit.FillCosts(_costs, Workshop.RepairCost, _ctx.Eco.Wallet, onlyMark: true);
        _time.Text = L.T("المدة: ", "Time: ") + EconomyText.Duration(Workshop.RepairSeconds);
        _repairButton.Enabled = check == EconomyResult.Ok;
        // The default arm serves Ok as well as results not named here. For the latter the button
        // keeps the ordinary repair text but stays disabled.
        _repairButton.Text = check switch
        {
            EconomyResult.NotEnoughResources => L.T("الموارد لا تكفي", "Not enough resources"),
            EconomyResult.Working => L.T("الورشة مشغولة", "Workshop busy"),
            EconomyResult.NoWorkshop => L.T("ابنِ الورشة أولاً", "Build the workshop first"),
            _ => L.T("إصلاح ", "Repair ") + Robots(Workshop.WaitingTotal),
        };
    }

    /// <summary>
    /// Open, rather than Refresh, follows the command so that the list is rebuilt whatever the
    /// totals were before.
    /// </summary>
    private void Repair()
    {
        _ctx.DoWork(GameCommand.Repair());
        Open();
    }
}
