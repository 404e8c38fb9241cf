/*
 * Lets the player pick a threat level and a share of the army, forecasts that fight, and then
 * simulates or fights it. Either picker calls Refresh on a change, which builds squad and wave
 * from the pickers' present values and fills the cards, the forecast and the buttons' state.
 * Simulate and Fight read the same pickers again when pressed. The constructor leaves the cards
 * and the forecast blank, so Refresh must run before the panel is shown.
 */
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game;

/// <summary>The battlefield: a fight against a Rust wave of one's choosing, and the way to the other kinds of battle.</summary>
public sealed partial class BattlePanel
{
    private readonly HudContext _ctx;
    /// <summary>
    /// The flag is true for a simulation and false for a battle really fought.
    /// </summary>
    private readonly Action<BattleReport, bool> _showReport;
    private readonly BattleLinks _links;
    private readonly ThreatPicker _threat;
    private readonly SharePicker _share;
    private readonly SideCard _mine = new("ally");
    private readonly SideCard _enemy = new("enemy");
    private readonly Element _predictionBox = ZvKit.Card().WithClass("zv-battle__prediction");
    private readonly Label _prediction = ZvKit.Label("");
    private readonly Label _predictionDetail = ZvKit.Hint("");
    private readonly Label _empty = HudKit.Text(NoRobotsText, "zv-note", "zv-battle__empty");
    private readonly Element _actions;

    public BattlePanel(HudContext context, Action close, Action<BattleReport, bool> showReport, Action<Sheet> open)
    {
        (_ctx, _showReport) = (context, showReport);
        _links = new BattleLinks(context, open);
        // The pickers choose their first values without calling Refresh. That matters here, since
        // Refresh reads both pickers and the second does not exist yet while the first is being
        // built.
        _threat = new ThreatPicker(Refresh);
        _share = new SharePicker(Refresh);
        _actions = ZvKit.Row(
            ZvKit.Primary(L.T("قتال", "Fight"), Fight),
            ZvKit.Button(L.T("محاكاة", "Simulate"), Simulate)
        );

        var sheet = new ZvSheet(L.T("ساحة القتال", "Battlefield"), "battle", close);
        sheet.Fixed.Add(ZvKit.Hint(IntroText).WithClass("zv-battle__intro"));
        sheet.Body.Add(
            _links.Root,
            _threat.Root,
            ZvKit
                .Row(_mine.Root, HudKit.Text(L.T("ضد", "VS"), "zv-battle__vs"), _enemy.Root)
                .WithClass("zv-battle__versus"),
            _share.Root,
            _predictionBox.WithChildren(_prediction, _predictionDetail),
            _empty
        );
        Root = sheet.Root.WithClass("zv-battle").WithChildren(_actions.WithClass("zv-actions"));
    }

    public Element Root { get; }

    public void Refresh()
    {
        _links.Refresh();
        var (squad, wave) = (Squad(), Wave());
        string tier = ArmyText.Tier(StarterRust.TierOf(_threat.Level));
        string machines = ArabicCount.Short(wave.Robots, ArabicCount.Machine);
        _mine.Show(L.T("فرقتك", "Your squad"), ArabicCount.Short(squad.Robots, ArabicCount.Robot), squad.Power);
        _enemy.Show(BattleText.RustName(_threat.Level), machines + EconomyText.Separator + tier, wave.Power);

        // A squad without robots hides the forecast, disables both buttons and shows the note
        // instead.
        bool hasRobots = squad.Robots > 0;
        HudKit.Show(_empty, !hasRobots);
        // Chosen anew each time, since the reason can change while the squad stays empty, as when
        // wounded robots leave the workshop and others are still away.
        _empty.Text = NoSquadText(_ctx);
        HudKit.Show(_predictionBox, hasRobots);
        _actions.Enabled = hasRobots;
        // The forecast is a full simulation, run on each refresh but never for an empty squad.
        if (hasRobots)
            ShowForecast(_ctx.Battles.Simulate(squad, wave, BattleKind.Rust), wave.Robots);
    }

    /// <summary>Convoys come back with the clock rather than with a change to the game.</summary>
    public void Tick() => _links.Refresh();

    /// <summary>
    /// Dividing by 100.0 keeps the fraction: 25 gives 0.25, where whole-number division would give
    /// 0 for every share below 100.
    /// </summary>
    private BattleSide Squad() => _ctx.Battles.Squad(_share.Percent / 100.0, withCores: true);

    private BattleSide Wave() => StarterRust.Wave(_ctx.Army.Rules, _threat.Level);

    /// <summary>
    /// The two accents exclude each other, and a forecast draw takes the enemy's.
    /// </summary>
    private void ShowForecast(BattleReport report, long machines)
    {
        _predictionBox.SetClass("zv-card--ally", report.PlayerWon);
        _predictionBox.SetClass("zv-card--enemy", !report.PlayerWon);
        _prediction.Text = ForecastText(report);
        _predictionDetail.Text = ForecastDetail(report, machines);
    }

    /// <summary>
    /// Builds both sides afresh instead of keeping those of the last Refresh, so the army counts as
    /// it is at the press.
    /// </summary>
    private void Simulate() => _showReport(_ctx.Battles.Simulate(Squad(), Wave(), BattleKind.Rust), true);

    /// <summary>
    /// Sends only the share and the level, not the squad that the panel worked out. When the
    /// command yields no report, nothing opens.
    /// </summary>
    private void Fight()
    {
        if (_ctx.Actions.Do(GameCommand.RustFight(_share.Percent, _threat.Level)).Report is { } report)
            _showReport(report, false);
    }

    /// <summary>
    /// One side's name, make-up and power. The labels exist before the constructor body runs, which
    /// is why it can place them at once, and Show later changes only their text.
    /// </summary>
    private sealed class SideCard
    {
        private readonly Label _name = HudKit.Text("", "zv-battle__side-name");
        private readonly Label _info = ZvKit.Hint("");
        private readonly Label _power = HudKit.Number("0", "zv-battle__side-power");

        public SideCard(string accent) =>
            Root = ZvKit
                .Card(accent)
                .WithClass("zv-battle__side")
                .WithChildren(_name, _info, ZvKit.Row(HudKit.Icon("power", "zv-battle__side-icon"), _power));

        public Element Root { get; }

        public void Show(string name, string info, double power) =>
            (_name.Text, _info.Text, _power.Text) = (name, info, BattleText.Figure(power));
    }
}
