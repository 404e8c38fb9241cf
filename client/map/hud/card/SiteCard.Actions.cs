/*
 * Holds the card's buttons, wires the action row once, and offers a button by showing, naming and
 * enabling it. Handlers read _site when pressed, so they act on the site the card holds at that
 * moment. Marches and rallies go on to the send panel, whereas Scout gives its command at once and
 * SimulateSite only shows a battle report. OfferMarch sets _primaryKind together with the text,
 * because the primary button's handler reads it at the press.
 */
namespace Zarvikon.Game;

// The card's buttons, and the orders that need no squad made up.
internal sealed partial class SiteCard
{
    private readonly Element _actions = ZvKit.Row().WithClass("zv-actions", "zv-world__actions");
    private readonly Button _primary = MainButton("");
    private readonly Button _land = MainButton("");
    private readonly Button _home = MainButton(L.T("دخول القاعدة", "Enter base"));
    private readonly Button _scout = ZvKit.Button("", null);
    private readonly Button _rally = ZvKit.Button("", null);
    private readonly Button _move = ZvKit.Button("", null, "zv-world__move");
    private readonly Button _simulate = ZvKit.Button(L.T("محاكاة", "Simulate"), null);
    private readonly Button _message = ZvKit.Button(L.T("رسالة", "Message"), null);
    private readonly Button _mark = ZvKit.Button("", null, "zv-world__mark", "st-site__pin");
    private MarchKind _primaryKind;

    /// <summary>A block of ground is marked by its cell alone.</summary>
    private int MarkId => Math.Max(0, _site.Id);

    /// <summary>
    /// Looked up again on each read, so it is right straight after a mark is added or removed.
    /// </summary>
    private MapMark? Mark => MapMarks.Current.Find(_site.X, _site.Y, MarkId);

    private static Button MainButton(string text) => ZvKit.Primary(text, null).WithClass("zv-world__main");

    /// <summary>
    /// Shows a button but never hides one: a button offered earlier stays visible until other code
    /// hides it.
    /// </summary>
    private static void Offer(Button button, string text, bool enabled)
    {
        HudKit.Show(button, true);
        button.Text = text;
        button.Enabled = enabled;
    }

    private Element BuildActions(Action enterBase) =>
        _actions.WithChildren(
            _primary.OnClick(() => _hud.OpenSend(new SendOrder(_primaryKind))),
            _land.OnClick(LandAction),
            _home.OnClick(enterBase),
            _scout.OnClick(Scout),
            _rally.OnClick(OpenRally),
            _move.OnClick(MoveAction),
            _simulate.OnClick(SimulateSite),
            _message.OnClick(OpenPrivateChat)
        );

    private void OfferMarch(MarchKind kind, string text, bool enabled)
    {
        _primaryKind = kind;
        Offer(_primary, text, enabled);
    }

    private void OfferRally(bool enabled) => Offer(_rally, L.T("حشد", "Rally"), enabled);

    /// <summary>
    /// The label gives only the energy, while the wallet is tested against the whole cost.
    /// </summary>
    private void OfferScout()
    {
        var cost = World.ScoutCost(_site);
        string text = L.T("استطلاع ", "Scout ") + EconomyText.Short(cost[ResourceType.Energy]);
        Offer(_scout, text, _ctx.Eco.Wallet.Covers(cost));
    }

    private void Scout()
    {
        var outcome = _ctx.Actions.Do(GameCommand.Send(_site.Id, MarchKind.Scout, units: null));
        if (!outcome.Ok)
        {
            _ctx.Toast(WorldText.Explain(outcome.Result), false);
            return;
        }
        GameAudio.Play("march_start");
        RobotVoice.Say(RobotVoice.Kind.March);
        _ctx.Toast(L.T("انطلقت مسيّرة الاستطلاع", "Scout drone launched"), true);
        _hud.Refresh();
    }

    private void SimulateSite()
    {
        // An empty squad has two causes, told apart for the player: every robot was left out by
        // choice, or the base has none. When Simulate returns null, no report is shown.
        var squad = _choice.FullSquad();
        if (squad.Count == 0 && _choice.LeavesEveryRobotOut)
            _ctx.Toast(SquadChoice.NoneChosen, false);
        else if (squad.Count == 0)
            _ctx.Toast(L.T("لا روبوتات في القاعدة للمحاكاة", "No robots in the base to simulate"), false);
        else if (_choice.Simulate(_ctx.Battles, _site, squad, Sector.IntelOf(_site, GameClock.Now)) is { } report)
            _showReport(report, true);
    }

    /// <summary>
    /// For a site that is not an ally's, this starts a new rally; for an ally's base it joins the
    /// one its owner leads. The rally is looked up again at the press, so if it is gone by then
    /// nothing opens.
    /// </summary>
    private void OpenRally()
    {
        if (!Map.IsAlly(_site))
            _hud.OpenSend(new SendOrder(MarchKind.Rally));
        else if (Sector.RallyLedBy(_site.Owner) is { } rally)
            _hud.OpenSend(SendOrder.Joining(rally.id));
    }

    private void OpenPrivateChat()
    {
        GameAudio.Play("ui_tap");
        _ctx.OpenPrivate(_site.Owner, _site.Name ?? "");
    }

    private void RefreshMarkButton()
    {
        // Rival bases share the kind PlayerBase, so IsRival is needed to tell the player's own
        // base, which gets no mark button; radar targets get none either.
        bool ownBase = _site is { Kind: SiteKind.PlayerBase, IsRival: false };
        HudKit.Show(_mark, !ownBase && !RadarRules.IsRadarId(_site.Id));
        _mark.SetClass("is-on", Mark is not null);
    }

    private void ToggleMark()
    {
        // One button works both ways: an existing mark is removed, otherwise one is added. A false
        // from Add is told to the player as a full list.
        if (Mark is { } mark)
            MapMarks.Current.Remove(mark);
        else if (MapMarks.Current.Add(_site.X, _site.Y, MarkId, SiteText.MarkName(_site)))
            _ctx.Toast(L.T("حُفظت العلامة · تجدها في أدوات الخريطة", "Mark saved · find it in the map tools"), true);
        else
            _ctx.Toast(
                L.T(
                    $"العلامات ممتلئة ({MapMarks.Max}): احذف واحدة من أدوات الخريطة",
                    $"Marks are full ({MapMarks.Max}): delete one in the map tools"
                ),
                false
            );
        // Runs after all three outcomes, so the button shows the marks as they now stand, also
        // when Add refused.
        RefreshMarkButton();
    }
}
