/*
 * Turns the current order and choice into a command, carries it out and reports the result. Send
 * handles every order but a new rally in one go: word the toast, run the command, then explain a
 * failure or announce the march. A new rally takes two steps. StartRally asks the server and keeps
 * the squad in the pending fields, and OnRallyAnswer sends that squad with the id from the answer.
 */
namespace Zarvikon.Game;

// A march leaves at once. Only a new rally asks the server first, because the server gives it its id.
internal sealed partial class SendPanel
{
    private readonly ServerRequest _rallyRequest;
    /// <summary>
    /// The squad and hero lead as they stood when the rally was asked for. The answer comes later,
    /// when the choice on screen may already be another.
    /// </summary>
    private List<UnitStack> _pendingRally = [];
    private bool _pendingLead;

    private void Send()
    {
        if (_hud.Site is not { } site)
            return;
        if (Order.StartsRally)
        {
            StartRally(site);
            return;
        }

        // Worded first: a radar target is gone, name and all, once a squad is on its way to it.
        string setOut = SetOutText(site);
        var outcome = _ctx.Actions.Do(CommandFor(site));
        // Success needs both an Ok result and a march, because the toast below reads the heroes
        // and the travel time from the march itself.
        if (outcome is not { Ok: true, March: { } march })
        {
            _ctx.Toast(WorldText.Explain(outcome.Result), false);
            _hud.Refresh();
            return;
        }

        GameAudio.Play("march_start");
        RobotVoice.Say(Order.Kind == MarchKind.Attack ? RobotVoice.Kind.Attack : RobotVoice.Kind.March);
        string heroes = march.cores ? L.T(" مع التشكيل", " with the formation") : "";
        _ctx.Toast(
            setOut + heroes + L.T(" · تصل بعد ", " · arrives in ") + EconomyText.Duration(march.travelSeconds),
            true
        );
        // A radar target is gone once the squad has left, so there is no card to go back to; other
        // sites return to theirs.
        if (Order.Kind == MarchKind.Radar)
            _hud.Close();
        else
            _hud.OpenCard();
    }

    /// <summary>
    /// Send has already turned a new rally aside, so the Rally arm only joins one that has an id. A
    /// radar site's id is its task's id plus IdOffset, which is taken off again: a site at IdOffset
    /// + 7 sends task 7. Reinforcing and gathering take no hero lead.
    /// </summary>
    private GameCommand CommandFor(Site site)
    {
        var squad = _choice.Squad();
        return Order.Kind switch
        {
            MarchKind.Reinforce => GameCommand.Reinforce(site.Id, squad),
            MarchKind.Radar => GameCommand.RadarSend(site.Id - RadarRules.IdOffset, squad, Leads(site)),
            MarchKind.Rally => GameCommand.Rally(site.Id, Order.RallyId, squad, Leads(site)),
            MarchKind.Attack => GameCommand.Send(
                site.Id,
                MarchKind.Attack,
                squad,
                Leads(site),
                _choice.Focus,
                _choice.Retreat
            ),
            _ => GameCommand.Send(site.Id, MarchKind.Gather, squad),
        };
    }

    /// <summary>
    /// The last arm words both attacks and gathering. Only the radar text names its target, which
    /// is why Send has to call this before the command runs.
    /// </summary>
    private string SetOutText(Site site) =>
        Order.Kind switch
        {
            MarchKind.Reinforce => L.T("التعزيز في الطريق إلى الحليف", "Reinforcements on the way to the ally"),
            MarchKind.Radar => L.T("انطلقت الفرقة إلى ", "Squad set out to ") + SiteText.TargetName(World, site),
            MarchKind.Rally => L.T("فرقتك في الطريق إلى نقطة التجمع", "Your squad is on the way to the muster point"),
            _ => L.T("انطلقت الفرقة", "Squad set out"),
        };

    private void StartRally(Site target)
    {
        if (!Sector.Online)
        {
            _ctx.Toast(L.T("الحشد يحتاج الاتصال بالخادم", "Rallies need a server connection"), false);
            return;
        }
        (_pendingRally, _pendingLead) = (_choice.Squad(), Leads(target));
        // The id field carries the wait in seconds here, 300 unless the player chose another. A
        // hold or beacon with Id 12 goes out as target -12, and any other site as its owner's
        // number.
        _rallyRequest.Send(
            new ClientMessage
            {
                op = AllianceOps.RallyStart,
                // The sign tells a place on the map from a player.
                target = target.IsHold || target.Kind == SiteKind.Beacon ? -target.Id : target.Owner,
                id = (int)_choice.RallyWait,
            }
        );
        // Stays off until RefreshSend next sets it from Refusal, so a quick second press doesn't
        // ask for another rally.
        _sendButton.Enabled = false;
    }

    private void OnRallyAnswer(OpAck answer)
    {
        if (!answer.ok)
        {
            _ctx.Toast(AlliancePanel.Explain(answer.reason), false);
            _hud.Refresh();
            return;
        }

        // The rally musters at home, so the player's own base is the place to march to, and
        // answer.id ties the squad to the rally that the server has just made.
        var outcome = _ctx.Actions.Do(
            GameCommand.Rally(
                WorldMap.OwnBaseId,
                answer.id,
                _pendingRally,
                _pendingLead,
                _choice.Focus,
                _choice.Retreat
            )
        );
        if (!outcome.Ok)
        {
            _ctx.Toast(WorldText.Explain(outcome.Result), false);
            return;
        }

        GameAudio.Play("march_start");
        RobotVoice.Say(RobotVoice.Kind.Attack);
        string wait = EconomyText.Duration(_choice.RallyWait);
        _ctx.Toast(
            L.T(
                $"بدأ الحشد · ينطلق بعد {wait} مع من ينضم من التحالف",
                $"Rally started · sets out in {wait} with allies who join"
            ),
            true
        );
        _hud.OpenCard();
    }
}
