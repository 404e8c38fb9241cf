/*
 * Builds one card in the constructor and refills it on each call to Show. The two number labels
 * are kept and rewritten, while the share bar and the legend are emptied and built again from
 * ArmyRules.Classes. Until the first Show the totals read 0 and the bar and legend have no parts.
 */
namespace Zarvikon.Game;

/// <summary>The army's totals, over a bar of how its robots divide among the classes.</summary>
internal sealed class ArmySummary
{
    private readonly Label _power = HudKit.Number("0", "zv-army__value", "is-power");
    private readonly Label _units = HudKit.Number("0", "zv-army__value");
    private readonly Element _shareBar = HudKit.Box("zv-army__share");
    private readonly Element _legend = HudKit.Box("zv-army__legend");

    public ArmySummary()
    {
        var totals = ZvKit.Row(
            Total(L.T("القوة الكلية", "Total power"), ZvKit.Row(HudKit.Icon("power", "zv-army__power-icon"), _power)),
            HudKit.Box("zv-army__divider"),
            Total(L.T("عدد الروبوتات", "Robot count"), _units).WithClass("zv-army__total--units")
        );
        Root = ZvKit.Card().WithClass("zv-army__summary").WithChildren(totals, _shareBar, _legend);
    }

    public Element Root { get; }

    public void Show(Manufacturing army, UnitCatalog units)
    {
        _power.Text = $"{army.Power:N0}";
        _units.Text = $"{army.TotalUnits:N0}";
        // With no robots the loop below adds no part to the bar, so the bar is hidden; the legend
        // stays and lists its zeros.
        HudKit.Show(_shareBar, army.TotalUnits > 0);
        _shareBar.Clear();
        _legend.Clear();
        foreach (var unitClass in ArmyRules.Classes)
        {
            long count = army.Total(unitClass);
            string color = ArmyText.ColorClass(unitClass);
            // The raw count is the flex weight, so no percentage is worked out: counts of 30 and
            // 10 divide the bar's free space 3 to 1. A class without robots gets no part but keeps
            // its legend entry.
            if (count > 0)
                HudKit.Box("zv-army__share-part", color).AddTo(_shareBar).Style.FlexGrow = count;
            HudKit
                .Box("zv-army__legend-item", color)
                .WithChildren(
                    HudKit.Box("zv-army__legend-dot"),
                    HudKit.Text(ArmyText.ClassName(units, unitClass), "zv-army__legend-name"),
                    HudKit.Number(EconomyText.Short(count), "zv-army__legend-count")
                )
                .AddTo(_legend);
        }
    }

    private static Element Total(string title, Element value) =>
        HudKit.Box("zv-army__total").WithChildren(ZvKit.Hint(title), value);
}
