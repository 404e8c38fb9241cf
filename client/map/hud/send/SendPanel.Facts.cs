/*
 * Shows what the chosen squad would do: rows of figures in _sendInfo and a forecast card above the
 * send button. RefreshFacts rebuilds the rows from nothing at each refresh, and the rows that
 * follow the robot count depend on the kind of order. Between refreshes only RefreshDynamic runs
 * on, moving the joined rally's countdown through the label kept in _launch. ForecastFor picks the
 * forecast that fits the order and what is known of the site, and ShowForecast displays it or
 * hides the card.
 */
namespace Zarvikon.Game;

// What the chosen squad would do: its figures and its forecast.
internal sealed partial class SendPanel
{
    private readonly Element _sendInfo = HudKit.Box("info-list");
    private readonly Element _prediction = ZvKit.Card().WithClass("zv-world__prediction");
    private readonly Label _predictionTitle = ZvKit.Label("");
    private readonly Label _predictionDetail = ZvKit.Hint("");

    /// <summary>The countdown of the rally being joined, which moves with the clock between refreshes.</summary>
    private (Label Value, RallyInfo Rally, long Travel)? _launch;

    /// <summary>Counts down to the joined rally's departure, and marks it once the squad could no longer reach it.</summary>
    public void RefreshDynamic(long now)
    {
        // A null _launch doesn't match the pattern, so nothing is done unless the last refresh
        // drew a rally's countdown.
        if (_launch is not var (value, rally, travel))
            return;
        value.Text = MarchClock.Until(rally.launchAt, now);
        // Arriving exactly at the launch still counts: with launchAt 1000 and travel 90, the row
        // is unmarked at 910 and marked from 911.
        value.SetClass("is-missing", now + travel > rally.launchAt);
    }

    /// <param name="written">Names in the value that players chose, laid out apart from the words round them.</param>
    private Label AddRow(string label, string value, bool missing = false, params ReadOnlySpan<string?> written)
    {
        // The value label is found by its style class, so InfoRow must keep giving it that class.
        // It is returned so that a caller can go on changing its text, as the rally countdown
        // does.
        var row = HudKit.InfoRow(label, value, missing: missing);
        var shown = row.FindByClass<Label>("info-row__value")!;
        if (written.Length > 0)
            shown.SetText(value, null, HudKit.Isolates(value, written));
        _sendInfo.Add(row);
        return shown;
    }

    private void RefreshFacts(Site site, List<UnitStack> squad, long now)
    {
        // The rows go and _launch goes with them, since its label belonged to one of them.
        // Clearing it before the early return below keeps RefreshDynamic from writing to a removed
        // label when the squad is empty.
        _sendInfo.Clear();
        _launch = null;
        long total = squad.Sum(stack => stack.count);
        var (robots, limit) = (EconomyText.Short(total), EconomyText.Short(World.SquadLimit));
        AddRow(L.T("الروبوتات", "Robots"), L.T($"{robots} من حد {limit}", $"{robots} of {limit} limit"));
        // An empty squad has no slowest robot and no travel time to show, so the robot count is
        // the only row.
        if (total == 0)
            return;

        long travel = World.TravelSeconds(site, squad);
        // A joined rally that the alliance no longer lists gets no rows of its own here; Refusal
        // tells the player about it.
        if (Order.StartsRally)
            AddDepartureRow();
        else if (JoinedRally is { } rally)
            AddRallyRows(rally, travel, now);
        else if (Order.Kind == MarchKind.Reinforce)
            AddRoomRow(site.GarrisonRoom, total);

        string way = Order.JoinsRally
            ? L.T("الوصول إلى نقطة التجمع", "Reach the muster point")
            : L.T("زمن الوصول", "Travel time");
        AddRow(way, EconomyText.Duration(travel));
        AddRow(L.T("الأبطأ يحدد السرعة", "Slowest sets the speed"), SlowestName(squad));
        if (Order.Kind == MarchKind.Gather)
            AddGatherRows(site, squad, travel, now);
        else if (Order.Kind == MarchKind.Radar)
            AddReturnRow(2 * travel);
    }

    private void AddDepartureRow()
    {
        string wait = EconomyText.Duration(_choice.RallyWait);
        AddRow(
            L.T("الانطلاق", "Departure"),
            L.T(
                $"بعد {wait} · ثم يسير الحشد بسرعة أبطأ فرقه",
                $"In {wait} · then the rally moves at its slowest squad's speed"
            )
        );
    }

    /// <summary>
    /// The target counts as a player's name only when targetId is not negative. A negative id is a
    /// place on the map, whose name no player chose, so null is passed in its stead.
    /// </summary>
    private void AddRallyRows(RallyInfo rally, long travel, long now)
    {
        string target = HoldText.RallyTarget(rally, World.Map);
        string players = ArabicCount.Of(rally.members.Count, ArabicCount.Player);
        string leader = L.Name(rally.leaderName);
        AddRow(
            L.T("الحشد", "Rally"),
            $"{leader}{L.T(" على ", " on ")}{target} · {players}",
            written: [leader, rally.targetId >= 0 ? target : null]
        );
        var launch = AddRow(
            L.T("ينطلق بعد", "Sets out in"),
            MarchClock.Until(rally.launchAt, now),
            missing: now + travel > rally.launchAt
        );
        // Keeps the travel time of this squad with the label, so the mark can be worked out again
        // each time the clock moves without picking the squad anew.
        _launch = (launch, rally, travel);
    }

    /// <summary>
    /// Exactly enough room is enough: 500 robots fit a room of 500, and 501 mark the row. The mark
    /// is only a display; Refusal decides whether the squad may go.
    /// </summary>
    private void AddRoomRow(long room, long robots) =>
        AddRow(
            L.T("مساحة التعزيز", "Reinforcement room"),
            $"{L.T("تتسع لـ ", "Room for ")}{EconomyText.Short(room)} {ArabicCount.Unit(room, ArabicCount.Robot)}",
            missing: room < robots
        );

    private void AddGatherRows(Site node, List<UnitStack> squad, long travel, long now)
    {
        long amount = World.GatherAmount(node, squad, now);
        long seconds = World.GatherSeconds(node, amount);
        string haul = $"{EconomyText.Short(amount)} {EconomyText.Name(node.Resource)}";
        AddRow(L.T("الحمولة", "Load"), EconomyText.Short(World.Load(squad)) + L.T(" · تجمع ", " · gathers ") + haul);
        AddRow(L.T("مدة الجمع", "Gather time"), EconomyText.Duration(seconds));
        // Out, gather, and back: 120 seconds of travel and 600 of gathering give 840. A radar trip
        // has no gathering time in its figure, so it shows twice the travel.
        AddReturnRow(seconds + 2 * travel);
    }

    private void AddReturnRow(long seconds) =>
        AddRow(L.T("العودة الكاملة بعد", "Fully back in"), EconomyText.Duration(seconds));

    /// <summary>
    /// Stacks for which the rules have no spec are dropped, and a dash is shown if none is left.
    /// Between equal speeds MinBy takes the first in squad order.
    /// </summary>
    private string SlowestName(List<UnitStack> squad)
    {
        var specs = squad.Select(stack => _ctx.Army.Rules.Get(stack.unitClass, stack.tier)).OfType<UnitSpec>();
        return specs.MinBy(spec => spec.Speed) is { } slowest
            ? ArmyText.ClassName(_ctx.Units, slowest.Class) + L.T(" · سرعة ", " · speed ") + slowest.Speed
            : "—";
    }

    /// <summary>
    /// Expects a squad that isn't empty; RefreshSend sees to that. Gathering, reinforcing and
    /// joining a rally have no forecast. For an attack, the two unscouted cases are settled before
    /// the battle is simulated, since there is no known defence to fight against.
    /// </summary>
    private Forecast? ForecastFor(Site site, List<UnitStack> squad, long now)
    {
        if (Order.Kind == MarchKind.Radar)
            return Forecast.Radar(World.RadarTaskOf(site));
        if (Order.StartsRally)
            return Forecast.Rally(site);
        if (Order.Kind != MarchKind.Attack)
            return null;

        var intel = Sector.IntelOf(site, now);
        if (site.IsRival && intel is null)
            return Forecast.UnscoutedBase;
        if (!site.IsRival && !World.IsKnown(site))
            return Forecast.UnscoutedNest;
        if (_choice.Simulate(_ctx.Battles, site, squad, intel) is not { } report)
            return null;
        // With intel the report rests on what the scouts saw, so its age in seconds goes along;
        // without it the target is a known site that isn't a rival's.
        return intel is null ? Forecast.Nest(report) : Forecast.ScoutedBase(report, now - intel.at);
    }

    private void ShowForecast(Forecast? forecast)
    {
        // A null forecast equals neither true nor false, so the card is hidden, loses both marks
        // and has its texts emptied.
        HudKit.Show(_prediction, forecast is not null);
        _prediction.SetClass("is-win", forecast?.Wins == true);
        _prediction.SetClass("is-loss", forecast?.Wins == false);
        _predictionTitle.Text = forecast?.Title ?? "";
        _predictionDetail.Text = forecast?.Detail ?? "";
    }
}
