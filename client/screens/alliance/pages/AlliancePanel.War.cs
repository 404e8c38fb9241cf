/*
 * Fills _body with the forming rallies and then with the squads that allies have sent to the
 * player's base. Rallies come from the alliance view, squads from the server link. Each half shows
 * a note when its list is empty.
 */
namespace Zarvikon.Game;

// The rallies that are forming, and the allies who guard the player's base.
public sealed partial class AlliancePanel
{
    private void BuildWar(ServerLink link, AllianceView view)
    {
        // Read once and passed to every card, so all their clocks count from the same moment.
        long now = GameClock.Now;
        int rallies = view.rallies.Count;
        // Adds up every squad in the list, those still on the way included: 200 stationed and 300
        // marching count as 500 against the capacity. The text is used twice, in the summary and
        // beside the heading.
        string guarding = ShortOutOf(
            link.Garrison.Sum(squad => squad.robots),
            Rules.GarrisonCapacity(_ctx.Eco.CoreLevel, view.techLevels)
        );
        _body.Add(
            Summary(
                QuickCell($"{rallies}", L.T("حشود تُجمع الآن", "Rallies forming now"), rallies > 0 ? "is-warn" : null),
                QuickCell(guarding, L.T("تعزيزات في قاعدتك", "Reinforcements in your base"))
            ),
            Head(L.T("الحشود", "Rallies"))
        );
        if (rallies == 0)
            _body.Add(Empty("rally", L.T("لا توجد حشود تُجمع الآن.", "No rallies forming right now.")));
        _body.AddRange(view.rallies.Select(rally => RallyCard(link, rally, now)));

        _body.Add(Head(L.T("تعزيزات الحلفاء في قاعدتك", "Allied reinforcements in your base"), ZvKit.Hint(guarding)));
        if (link.Garrison.Count == 0)
            _body.Add(Empty("shield", UnguardedNote()));
        _body.AddRange(link.Garrison.Select(squad => GarrisonCard(squad, now)));
    }

    private static string UnguardedNote() =>
        L.T(
            "لا يحرس قاعدتك أحد. يستطيع حلفاؤك إرسال روبوتات تدافع عنها من لوحة قاعدتك على الخريطة.",
            "No one guards your base. Your allies can send robots to defend it from your base's panel on the map."
        );

    private static Element GarrisonCard(GarrisonInfo squad, long now)
    {
        // The arrival moment itself counts as arrived, so the clock below is only written with
        // time left on it.
        bool arrived = now >= squad.arriveAt;
        string state = arrived
            ? L.T("متمركز ويدافع عن قاعدتك", "Stationed, defending your base")
            : L.T("يصل بعد ", "Arrives in ") + EconomyText.Clock(squad.arriveAt - now);
        var hint = ZvKit.Hint($"{ArabicCount.Short(squad.robots, ArabicCount.Robot)} · {state}");
        return RowCard(
            Avatar(),
            TextColumn(HudKit.Written(L.Name(squad.ownerName), "zv-label"), hint.WithClassIf(arrived, "is-good"))
        );
    }
}
