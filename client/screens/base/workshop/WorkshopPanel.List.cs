/*
 * Keeps the rows of damaged robots in step with the workshop: waiting stacks first, then those in
 * repair. RefreshList compares the two totals with _shown and leaves the rows alone while both are
 * unchanged. Open sets _shown to null, which equals no pair of totals, so the next pass rebuilds.
 */
namespace Zarvikon.Game;

public sealed partial class WorkshopPanel
{
    private const float UnitIconSize = 72;

    private void RefreshList()
    {
        var totals = (Workshop.WaitingTotal, Workshop.RepairingTotal);
        if (totals == _shown)
            return;
        _shown = totals;
        _list.Clear();
        _list.AddRange(
            WaitingStacks().Select(stack => Row(stack, ZvKit.Tag(L.T("بانتظار الإصلاح", "Awaiting repair"), "warn")))
        );
        _list.AddRange(Workshop.Repairing.Select(stack => Row(stack, ZvKit.Tag(L.T("قيد الإصلاح", "In repair")))));
        HudKit.Show(_list, Workshop.Used > 0);
    }

    /// <summary>
    /// Within a class the highest tier comes first: with a MaxTier of 3 the range 1, 2, 3 is
    /// reversed to 3, 2, 1. Tiers with nothing waiting yield no row.
    /// </summary>
    private IEnumerable<UnitStack> WaitingStacks() =>
        from unitClass in ArmyRules.Classes
        from tier in Enumerable.Range(1, ArmyRules.MaxTier).Reverse()
        let count = Workshop.Waiting(unitClass, tier)
        where count > 0
        select new UnitStack(unitClass, tier, count);

    private Element Row(UnitStack stack, Label state)
    {
        string color = ArmyText.ColorClass(stack.unitClass);
        var names = HudKit
            .Box("zv-shop__names")
            .WithChildren(
                HudKit.Text(ArmyText.Model(_ctx.Units, stack.unitClass, stack.tier), "zv-shop__model"),
                HudKit.Number(ArmyText.Tier(stack.tier), "zv-shop__tier", color)
            );
        return HudKit
            .Box("zv-shop__row")
            .WithChildren(
                ZvKit.IconBox(new UnitIcon(stack.unitClass, UnitIconSize), "zv-shop__box", color),
                names,
                ZvKit.Grow(),
                state,
                HudKit.Number("×" + EconomyText.Short(stack.count), "zv-shop__count")
            );
    }
}
