/*
 * Switches one sheet between a battle's report and its replay. Show remembers the report and its
 * flags, ends any running replay and rebuilds the body from the banner, summary and details.
 * StartReplay hides the body and the actions behind the replay view, and StopReplay comes back by
 * calling Show again with what was remembered.
 */
namespace Zarvikon.Game;

/// <summary>The sheet that shows one battle, fought or simulated: its result, its details and its replay.</summary>
public sealed partial class ReportPanel
{
    private readonly HudContext _ctx;
    private readonly ZvSheet _sheet;
    private readonly ReplayView _replay;
    private readonly Button _workshopButton;
    private readonly Button _replayButton;
    private readonly Element _actions;

    /// <summary>
    /// Null until the first Show; both replay handlers do nothing until then.
    /// </summary>
    private BattleReport? _report;
    private bool _simulated;
    private bool _spared;
    private bool _moreOpen;

    public ReportPanel(HudContext context, Action close, Action openWorkshop)
    {
        _ctx = context;
        // The sheet is made after the replay, so the lambda reads the field only when a tick asks,
        // and allows for null.
        _replay = new ReplayView(context, isOutOfSight: () => HudKit.IsHidden(_sheet?.Root), onLeave: StopReplay);
        _sheet = new ZvSheet(
            Title(simulated: false),
            "report",
            () =>
            {
                // Stops the clock, the stage and its music before the owner's close runs.
                _replay.Stop();
                close();
            }
        );
        _workshopButton = ZvKit.Primary(L.T("ورشة الإصلاح", "Repair Workshop"), openWorkshop);
        _replayButton = ZvKit.Button(L.T("إعادة العرض", "Replay"), StartReplay);
        _actions = ZvKit.Row(_workshopButton, _replayButton).WithClass("zv-actions");
        Root.WithClass("zv-report").Add(_replay.Root, _actions);
    }

    public Element Root => _sheet.Root;

    /// <param name="spared">The fight took nothing from the army: the player's side shows no losses.</param>
    public void Show(BattleReport report, bool simulated, bool spared = false)
    {
        // Must run before _report is replaced. The details stay open when the same report is shown
        // again, as after a replay, and fold for another one.
        _moreOpen &= report == _report;
        (_report, _simulated, _spared) = (report, simulated, spared);
        _replay.Stop();
        ShowReplayView(false);

        // A simulated or spared fight leaves nothing to repair, even if its report counts wounded.
        bool needsRepair = !simulated && !spared && Robots(report.Player, result => result.Wounded) > 0;
        HudKit.Show(_workshopButton, needsRepair);
        HudKit.Show(_replayButton, BattleReplay.CanReplay(report));
        // The replay button takes the primary look only when the workshop button is hidden, so the
        // two do not compete.
        _replayButton.SetClass("zv-btn--primary", !needsRepair);
        _sheet.Title.Text = Title(simulated);

        var body = _sheet.Body;
        body.Clear();
        body.Offset = 0;
        body.Add(Banner(report), simulated ? SimulationNote() : null, Summary(report, spared));
        AddDetails(report, simulated, spared);
    }

    private static string Title(bool simulated) =>
        simulated ? L.T("نتيجة المحاكاة", "Simulation Result") : L.T("تقرير المعركة", "Battle Report");

    private static long Robots(List<FighterResult> side, Func<FighterResult, long> count) =>
        BattleReport.Sum(side, count, robotsOnly: true);

    private void StartReplay()
    {
        // Start refuses a report without steps, and the report then stays on screen.
        if (_report is not null && _replay.Start(_report))
            ShowReplayView(true);
    }

    /// <summary>
    /// Reached from the replay's "Report" button and from its tick once the sheet is hidden. Show
    /// pauses that timer, so the tick does not ask again.
    /// </summary>
    private void StopReplay()
    {
        if (_report is not null)
            Show(_report, _simulated, _spared);
    }

    private void ShowReplayView(bool replaying)
    {
        HudKit.Show(_replay.Root, replaying);
        HudKit.Show(_sheet.Body, !replaying);
        HudKit.Show(_actions, !replaying);
        Root.SetClass("is-replaying", replaying);
    }
}
