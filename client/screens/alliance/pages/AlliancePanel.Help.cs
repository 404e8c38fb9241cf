/*
 * Builds the help page: a summary, then one card for each open request in the view's order. The
 * number of requests the player can still help with is worked out once and drives both the summary
 * cell and the "Help all" button. Each button only sends a request through Ask; nothing here
 * changes the view's lists.
 */
namespace Zarvikon.Game;

// The members' calls for help with their timers.
public sealed partial class AlliancePanel
{
    private void BuildHelp(AllianceView view, long me)
    {
        int canHelp = CanHelp(view, me);
        _sheet.SetAction(HelpAllButton(canHelp));
        _body.Add(
            Summary(
                QuickCell($"{canHelp}", L.T("تنتظر مساعدتك", "Need your help"), canHelp > 0 ? "is-warn" : null),
                QuickCell($"{view.helps.Count}", L.T("طلبات مفتوحة", "Open requests")),
                QuickCell(EconomyText.Duration(Rules.helpSeconds), L.T("تنقص كل مساعدة", "Cut per help"), "is-good")
            )
        );
        if (view.helps.Count == 0)
            _body.Add(
                ZvKit.Empty("help", title: null, L.T("لا توجد طلبات مساعدة الآن.", "No help requests right now."))
            );
        _body.AddRange(view.helps.Select(request => HelpCard(request, me)));
    }

    /// <summary>
    /// The home page uses this button too. With 3 requests to help it reads "Help all (3)"; with
    /// none it loses the number and is disabled.
    /// </summary>
    private Button HelpAllButton(int canHelp)
    {
        string text = L.T("مساعدة الجميع", "Help all") + (canHelp > 0 ? $" ({canHelp})" : "");
        return EnabledIf(canHelp > 0, ZvKit.Primary(text, () => Ask(AllianceOps.HelpAll)));
    }

    /// <summary>
    /// The player's own request is labelled as such and has no button. A building without a known
    /// name is shown by its type id.
    /// </summary>
    private Element HelpCard(HelpRequest request, long me)
    {
        bool mine = request.playerId == me;
        string building = L.Data(_ctx.Buildings.Get(request.typeId)?.nameAr) ?? request.typeId;
        return RowCard(
            Avatar(),
            TextColumn(
                mine ? ZvKit.Label(L.T("طلبك", "Your request")) : HudKit.Written(L.Name(request.name), "zv-label"),
                ZvKit.Hint(L.T($"{building} · المستوى {request.level}", $"{building} · Level {request.level}")),
                Meter(L.T("المساعدات", "Helps"), request.helps, request.max)
            ),
            mine ? null : HelpButton(request, me)
        );
    }

    /// <summary>
    /// Having helped already is read from the request's list of helpers, and leaves a disabled
    /// button with no handler.
    /// </summary>
    private Button HelpButton(HelpRequest request, long me) =>
        request.helpers.Contains(me)
            ? EnabledIf(false, ZvKit.Button(L.T("ساعدت", "Helped"), null))
            : ZvKit.Primary(L.T("مساعدة", "Help"), () => Ask(AllianceOps.Help, id: request.id));
}
