/*
 * Draws the formation tab: the heroes' power, a front and a back row of slots, then the synergy
 * and lead boxes. SlotRow picks the slots of a row and Slot turns each into a locked, taken or
 * empty tile, whose press explains the lock, opens the hero or leads to the collection. Placing a
 * hero is done on the hero's own page.
 */
namespace Zarvikon.Game;

// The five slots of the formation.
public sealed partial class CoresPanel
{
    private static string FormationTitle => L.T("التشكيل", "Formation");

    private static Element RowTitle(string title, string note) =>
        ZvKit.Row(HudKit.Text(title, "zv-cores__row-title"), ZvKit.Hint(note)).WithClass("zv-cores__row-head");

    private void BuildFormation()
    {
        var power = ZvKit.Tag(L.T("قوة الأبطال ", "Hero power ") + BattleText.Figure(Cores.Power), "warn");
        var slots = Box("zv-cores__formation")
            .WithChildren(
                ZvKit.Row(ZvKit.Label(FormationTitle), ZvKit.Grow(), power),
                RowTitle(L.T("الصف الأمامي", "Front row"), L.T("يتلقى النيران أولاً", "Takes fire first")),
                SlotRow(front: true),
                RowTitle(L.T("الصف الخلفي", "Back row"), L.T("محمي خلف الأمامي", "Protected behind the front")),
                SlotRow(front: false)
            );
        _body.Add(slots, SynergyBox(), LeadBox());
    }

    /// <summary>
    /// Both rows filter the same range by IsFront, so each slot lands in exactly one row and keeps
    /// its number in the whole formation.
    /// </summary>
    private Element SlotRow(bool front) =>
        HudKit
            .Box("zv-cores__slots")
            .WithChildren([
                .. Enumerable.Range(0, CoreRules.Slots).Where(slot => CoreRoster.IsFront(slot) == front).Select(Slot),
            ]);

    private Button Slot(int slot)
    {
        // Tested before the slot is read: slots from SlotCount upward are not open yet. The tile
        // stays pressable so that a press can give the reason.
        if (slot >= Cores.SlotCount)
        {
            return new Button("", () => Refuse(EconomyResult.Locked), "zv-cores__slot", "is-locked")
            {
                HudKit.Icon("lock", "zv-cores__slot-lock"),
                HudKit.Text(L.T("مقفلة", "Locked"), "zv-cores__slot-empty"),
                HudKit.Text(LockText(slot), "zv-cores__slot-hint"),
            };
        }
        // A slot whose id leads to no hero falls through to the empty tile.
        if (Cores.Get(Cores.Slot(slot)) is { } hero)
        {
            string rarity = CoreText.RarityClass(hero.Rarity);
            return new Button("", () => OpenCore(hero.Id), "zv-cores__slot", "st-slot", rarity)
            {
                HeroFace(Cores, hero),
                HeroName(hero),
            };
        }
        return new Button("", () => Go(Tab.List), "zv-cores__slot", "is-empty")
        {
            HudKit.Text("+", "zv-cores__slot-plus"),
            HudKit.Text(L.T("فارغة", "Empty"), "zv-cores__slot-empty"),
            HudKit.Text(L.T("اختر بطلاً من المجموعة", "Pick a hero from the collection"), "zv-cores__slot-hint"),
        };
    }

    /// <summary>The level of the hall that opens a slot, if any does.</summary>
    private string LockText(int slot)
    {
        // Halls count from 1 and are tried upward, so the lowest one that suffices is named. Slots
        // count from zero, hence the strict comparison: slot 3 needs a hall that gives at least 4.
        for (int hall = 1; hall <= Cores.Rules.SlotsByHall.Length; hall++)
        {
            if (Cores.Rules.SlotsFor(hall) > slot)
                return L.T($"قاعة الأبطال {hall}", $"Hall of Heroes {hall}");
        }
        return "";
    }
}
