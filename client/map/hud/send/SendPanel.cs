/*
 * Puts the send sheet together and keeps it in step with the site, the order and the squad. The
 * constructor builds the controls once; after that, Order is set and RefreshSend rewrites texts,
 * visibility and figures for the given site. RefreshSend picks the squad and reads the clock once,
 * then passes both on, so the rows, the forecast and the refusal describe the same moment. Refusal
 * decides whether the button is on, and the note beside it gives the reason.
 */
namespace Zarvikon.Game;

/// <summary>The sheet on which a squad is made up and sent to the chosen site.</summary>
internal sealed partial class SendPanel
{
    private readonly WorldHud _hud;
    private readonly HudContext _ctx;
    private readonly SquadChoice _choice;

    private readonly ZvSheet _sheet;
    private readonly PresetsCard _presets;
    private readonly PlanCard _plan;
    private readonly Label _sendNote = ZvKit.Hint("").WithClass("zv-world__note", "is-missing");
    private readonly Button _sendButton;

    /// <summary>
    /// Fields that need Send, ChooseWait or OnRallyAnswer are made here because a field initializer
    /// can't refer to instance methods. _ctx and _choice must be set before the Build methods run,
    /// since the class chips read _ctx. The preset and plan cards get the same SquadChoice as the
    /// panel, so there is one choice to keep in step.
    /// </summary>
    public SendPanel(WorldHud hud, HudContext context, SquadChoice choice)
    {
        (_hud, _ctx, _choice) = (hud, context, choice);
        _presets = new PresetsCard(context, choice, hud.Refresh);
        _plan = new PlanCard(choice, hud.Refresh);
        _waitChips = new(Sector.LandRules.rallyWaits, EconomyText.Duration, ChooseWait);
        _sendButton = ZvKit.Primary("", Send).WithClass("zv-world__main");
        _rallyRequest = new ServerRequest(OnRallyAnswer, AllianceOps.RallyStart);

        // The title is empty until RefreshSend writes it, because it depends on the order and the
        // site.
        _sheet = new ZvSheet("", "attack", hud.Close);
        _sheet.SetBack(hud.OpenCard);
        _sheet.Body.Add(
            _presets.Root,
            BuildClassesCard(),
            BuildCoresToggle(),
            _plan.Root,
            _waitRow.WithChildren(_waitChips.Root),
            BuildShareCard(),
            ZvKit.Card().WithClass("zv-world__facts").WithChildren(_sendInfo)
        );
        // Outside the scrolling body: what a choice leads to stays in sight while it is made.
        Root.WithClass("zv-world", "zv-world--send")
            .Add(
                _prediction.WithChildren(_predictionTitle, _predictionDetail),
                _sendNote,
                ZvKit.Row(_sendButton, ZvKit.Button(L.T("رجوع", "Back"), hud.OpenCard)).WithClass("zv-actions")
            );
    }

    public Element Root => _sheet.Root;
    /// <summary>
    /// Set this before RefreshSend, which reads it for the wording, the rows, the forecast and the
    /// refusal. Setting it redraws nothing by itself.
    /// </summary>
    public SendOrder Order { get; set; }

    private WorldService World => _ctx.Game.World;

    /// <summary>Null unless a rally is being joined that the alliance still lists.</summary>
    private RallyInfo? JoinedRally => Order.JoinsRally ? Sector.Link?.RallyById(Order.RallyId) : null;

    /// <summary>
    /// The name of the site follows the verb in the title. A rally reaches the guarded arm when it
    /// is new and falls through to the last arm when it is being joined.
    /// </summary>
    private string Verb =>
        Order.Kind switch
        {
            MarchKind.Attack => L.T("هجوم على", "Attack on"),
            MarchKind.Gather => L.T("جمع من", "Gather from"),
            MarchKind.Reinforce => L.T("تعزيز", "Reinforce"),
            MarchKind.Radar => L.T("رادار:", "Radar:"),
            _ when Order.StartsRally => L.T("حشد على", "Rally on"),
            _ => L.T("الانضمام إلى حشد في", "Join rally at"),
        };

    private string SendText =>
        Order.Kind switch
        {
            MarchKind.Reinforce => L.T("أرسل التعزيز", "Send reinforcements"),
            MarchKind.Radar => L.T("أرسل", "Send"),
            MarchKind.Rally when Order.StartsRally => L.T("ابدأ الحشد", "Start rally"),
            MarchKind.Rally => L.T("انضم للحشد", "Join rally"),
            _ => L.T("زحف", "March"),
        };

    public void RefreshSend(Site site)
    {
        long now = GameClock.Now;
        var squad = _choice.Squad();
        // A site with a radar task goes by the name of the task's kind rather than by a site name.
        string name = World.RadarTaskOf(site) is { } task ? RadarText.Name(task.kind) : WorldText.SiteName(site);
        _sheet.Title.Text = $"{Verb} {name}";
        RefreshChoices(site, squad);
        RefreshFacts(site, squad, now);
        // An empty squad has no battle to foretell, so the forecast card is hidden.
        ShowForecast(squad.Count > 0 ? ForecastFor(site, squad, now) : null);

        string? refusal = Refusal(site, squad, now);
        _sendButton.Text = SendText;
        _sendButton.Enabled = refusal is null;
        WorldSheet.SetNote(_sendNote, refusal);
    }

    /// <summary>
    /// Returns the first reason that applies, or null if the squad may go. The connection is
    /// checked before the joined rally because JoinedRally is also null without a link, and the
    /// player would be told that the rally had left.
    /// </summary>
    private string? Refusal(Site site, List<UnitStack> squad, long now)
    {
        if (Order.Kind is MarchKind.Rally or MarchKind.Reinforce && !Sector.Online)
            return L.T("يحتاج هذا الاتصال بالخادم", "This needs a server connection");
        if (Order.JoinsRally && JoinedRally is null)
            return L.T("انطلق هذا الحشد أو أُلغي", "This rally has set out or was cancelled");

        // A new rally has no id yet and musters at home; its target is the server's to judge.
        var result = Order.StartsRally
            ? World.CheckSend(World.Map.Base, MarchKind.Rally, squad, now, Leads(site), rallyId: 1)
            : World.CheckSend(site, Order.Kind, squad, now, Leads(site), Order.RallyId);
        // Without this, a player who left out every class that has robots would read the general
        // shortage text. With 40 robots at home, all in excluded classes, the advice is to pick a
        // class; with an empty base the general text stands.
        if (result == EconomyResult.NotEnoughUnits && squad.Count == 0 && _choice.LeavesEveryRobotOut)
            return SquadChoice.NoneChosen;
        return result == EconomyResult.Ok ? null : WorldText.Explain(result);
    }
}
