/*
 * Drives the two timers in the selection panel, one for construction or upgrading and one for
 * repair, production or research. SelectionPanel calls Tick with the shown building and the game's
 * time, and Tick fills and shows or hides each timer on its own, so both can be visible together.
 * The buttons are wired once in the constructor and hold no building; a press looks up the current
 * selection and sends a command for it. The result of a command is not written to the timers here,
 * but appears when a later Tick reads the game's state again.
 */
namespace Zarvikon.Game;

/// <summary>The selected building's two timers: its construction or upgrade, and the work that runs in it.</summary>
internal sealed class BuildingTimers
{
    private readonly HudContext _ctx;
    private readonly Element _row;
    private readonly Label _title;
    private readonly Label _clock;
    private readonly Element _fill;
    private readonly Button _finish;
    private readonly Button _help;
    private readonly Element _workHost;
    private readonly TimerBar _workTimer;

    /// <summary>
    /// Looks up the construction row's elements in the panel, but creates the help button and the
    /// work timer and adds them to their hosts. It is therefore meant to run once per panel, as a
    /// second run would add both again.
    /// </summary>
    public BuildingTimers(Element panel, HudContext context)
    {
        _ctx = context;
        _row = panel.Get<Element>("timerRow");
        _title = panel.Get<Label>("timerTitle");
        _clock = panel.Get<Label>("timerLabel").LeftToRight();
        _fill = panel.Get<Element>("timerFill");
        _finish = panel.Get<Button>("finishButton").OnClick(FinishNow);
        _help = ZvKit
            .Button(L.T("مساعدة", "Help"), AskHelp, "zv-timer__help")
            .AddTo(panel.Get<Element>("timerActions"));
        _workTimer = new TimerBar(FinishWork);
        _workHost = panel.Get<Element>("workHost").WithChildren(_workTimer.Root);
    }

    public void Tick(PlacedBuilding building, long now)
    {
        HudKit.Show(_row, building.IsBusy);
        if (building.IsBusy)
            ShowConstruction(building, now);
        // FillWork both fills the work timer and tells whether there is any work, so its result
        // directly decides whether the host is shown.
        HudKit.Show(_workHost, FillWork(building, now));
    }

    /// <summary>
    /// Help can be asked for only while online and in an alliance with an id above 0, and only if
    /// this player has no request listed for this building. Another member's request does not
    /// count, even with the same building id.
    /// </summary>
    private static bool CanAskHelp(PlacedBuilding building) =>
        ServerLink.Instance is { Online: true, Alliance.id: > 0 } link
        && !link.Alliance.helps.Exists(help => help.playerId == link.PlayerId && help.buildingId == building.id);

    private void ShowConstruction(PlacedBuilding building, long now)
    {
        // The level rises only when the work is done, so it still holds the old value here: 0
        // means a first construction, and 3 reads "Upgrading to Level 4".
        int next = building.level + 1;
        _title.Text =
            building.level == 0
                ? L.T("جارٍ البناء", "Building")
                : L.T($"جارٍ الترقية إلى المستوى {next}", $"Upgrading to Level {next}");
        _clock.Text = EconomyText.Clock(_ctx.Eco.Remaining(building, now));
        HudKit.SetFill(_fill, _ctx.Eco.Progress(building, now));
        long cost = _ctx.Eco.FinishCost(building, now);
        _finish.Text = TimerBar.FinishText(cost);
        // The primary style marks a finish that costs nothing; it is set on every tick because the
        // cost depends on the time.
        _finish.SetClass("zv-btn--primary", cost == 0);
        HudKit.Show(_help, CanAskHelp(building));
    }

    /// <summary>
    /// Shows one job at most, taking repair before training and training before research. On false
    /// the timer keeps its former contents, which is harmless only because the caller then hides
    /// its host.
    /// </summary>
    private bool FillWork(PlacedBuilding building, long now)
    {
        var (army, workshop, lab) = (_ctx.Army, _ctx.Workshop, _ctx.Lab);
        if (workshop.IsWorking(building))
        {
            string robots = ArabicCount.ShortGenitive(workshop.RepairingTotal, ArabicCount.Robot);
            string title = L.T("جارٍ إصلاح ", "Repairing ") + robots;
            _workTimer.Set(title, workshop.Remaining(now), workshop.Progress(now), workshop.FinishCost(now));
        }
        else if (building.IsTraining)
        {
            long cost = army.FinishCost(building, now);
            _workTimer.Set(BatchTitle(building), army.Remaining(building, now), army.Progress(building, now), cost);
        }
        else if (lab.IsWorking(building))
        {
            string title = L.T("جارٍ البحث: ", "Researching: ") + ArmyText.ResearchName(_ctx.Research, lab.ActiveId);
            _workTimer.Set(title, lab.Remaining(now), lab.Progress(now), lab.FinishCost(now));
        }
        else
        {
            return false;
        }
        return true;
    }

    private string BatchTitle(PlacedBuilding factory)
    {
        // A source tier above 0 means existing units are being refitted into trainTier; otherwise
        // the batch is new. The model named is the resulting one in both cases.
        string doing =
            factory.trainFromTier > 0 ? L.T("جارٍ إعادة تصنيع", "Refitting") : L.T("جارٍ تصنيع", "Producing");
        string model = ArmyText.Model(_ctx.Units, factory.trainClass, factory.trainTier);
        return $"{doing} {EconomyText.Short(factory.trainCount)} {model}";
    }

    private void FinishNow()
    {
        if (_ctx.Placement.Selected is not { } building)
            return;
        // Only a result that says it is not Ok raises a toast; success gives no message here.
        if (_ctx.Actions.Do(GameCommand.FinishBuilding(building.id)) is { Ok: false } refusal)
            _ctx.Toast(EconomyText.Explain(refusal.Result), false);
    }

    private void FinishWork()
    {
        if (_ctx.Placement.Selected is not { } building)
            return;
        // Production is finished by building id, while the repair and research commands carry
        // none. Research is the remaining case, so this relies on the button being reachable only
        // while FillWork has found a job.
        var command =
            building.IsTraining ? GameCommand.FinishFactory(building.id)
            : _ctx.Workshop.IsWorking(building) ? GameCommand.FinishRepair()
            : GameCommand.FinishResearch();
        _ctx.DoWork(command);
    }

    private void AskHelp()
    {
        if (_ctx.Placement.Selected is not { } building || ServerLink.Instance is not { } link)
            return;
        // Once the request is sent the button hides at once instead of waiting for the next tick,
        // which decides again through CanAskHelp. If sending fails, the button stays and the
        // player is told that there is no connection.
        if (link.SendOp(new ClientMessage { op = "ally_askhelp", id = building.id }))
            HudKit.Show(_help, false);
        else
            _ctx.Toast(ServerLink.NotConnected, false);
    }
}
