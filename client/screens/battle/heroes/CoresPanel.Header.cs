/*
 * Brings the fixed part above the scrolled body up to date. Refresh calls RefreshHeader before it
 * rebuilds the body, and the elements made once in the constructor are shown, hidden and
 * relabelled here rather than built again.
 */
namespace Zarvikon.Game;

// What stays above the body: the hall's state, the player's faction and the role filter.
public sealed partial class CoresPanel
{
    private void RefreshHeader()
    {
        var faction = _ctx.Faction;
        _status.Text = StatusText();
        HudKit.Show(_status, _tab != Tab.Detail);
        HudKit.Show(_tabs.Root, _tab == Tab.List);
        // Without a faction, the bar appears only when the player should choose one; a hero's page
        // has neither bar nor status.
        HudKit.Show(_factionBar, _tab != Tab.Detail && (faction.HasChosen || faction.ShouldChoose));

        _factionText.Text = faction.Chosen is { } chosen
            ? L.T("فصيلك: ", "Your faction: ") + CoreText.Faction(chosen)
            : L.T("لم تختر فصيلك بعد", "No faction chosen yet");
        _factionButton.Text = faction.HasChosen ? L.T("الفصيل", "Faction") : L.T("اختر فصيلك", "Choose faction");
        _factionButton.SetClass("zv-btn--primary", !faction.HasChosen);
        _factionBar.SetClass("is-attention", faction.ShouldChoose);
        // Goes through each faction so that the class of a former choice is taken off. With none
        // chosen, no comparison holds and all are removed.
        foreach (var each in Enum.GetValues<Faction>())
            _factionBar.SetClass(CoreText.FactionClass(each), each == faction.Chosen);
    }

    private string StatusText()
    {
        // A march is reported first, so it hides the hall's state until the formation is back.
        if (Cores.Away)
        {
            return L.T(
                "التشكيل في زحف الآن: القاعدة تدافع بدونه حتى يعود.",
                "The formation is on a march: the base defends without it until it returns."
            );
        }
        if (Cores.HallLevel > 0)
        {
            return L.T(
                $"قاعة الأبطال {Cores.HallLevel} · {Cores.SlotCount} خانات مفتوحة · أعلى مستوى للأبطال {Cores.MaxLevel}",
                $"Hall of Heroes {Cores.HallLevel} · {Cores.SlotCount} slots open · Max hero level {Cores.MaxLevel}"
            );
        }
        return L.T(
            "البطل الأول يقود وحده. ابنِ قاعة الأبطال (عند القلب 3) لفتح خانات التشكيل ورفع المستويات.",
            "The first hero leads alone. Build the Hall of Heroes (at Core 3) to open formation slots and raise levels."
        );
    }
}
