namespace Zarvikon.Game;

/// <summary>What a report and its replay draw in the same way.</summary>
internal static class ReportParts
{
    public static string EnemyName(BattleReport report) =>
        report.Kind == BattleKind.Rust ? L.T("آلات الصدأ", "Rust machines") : L.T("الخصم", "Opponent");

    public static string SideClass(bool mine) => mine ? "is-mine" : "is-enemy";

    /// <param name="beside">What stands at the far end of the card's head.</param>
    public static Element SideCard(string title, bool mine, params ReadOnlySpan<Element?> beside) =>
        ZvKit
            .Card()
            .WithClass("zv-r-side", SideClass(mine))
            .WithChildren(
                HudKit.Box("zv-r-side__head").WithChildren(HudKit.Text(title, "zv-r-side__title")).WithChildren(beside)
            );

    public static Element FighterIcon(Fighter fighter, float size) =>
        fighter.structure ? HudKit.Box("zv-r-row__turret")
        : fighter.core ? ReportPanel.CoreBadge(fighter.coreId, size)
        : new UnitIcon(fighter.unitClass, size);
}
