/*
 * Builds the toggle and the block it folds, which Show adds last to the sheet's body. Both are
 * made anew with each Show, while _moreOpen outlives them and decides whether the new block starts
 * open. The sides and rounds come from the helpers in SideBlock and RoundsBlock; the titles and
 * the experience line are worded here.
 */
namespace Zarvikon.Game;

// The folded part of a report: why it went as it did, the two sides, and the rounds.
public sealed partial class ReportPanel
{
    private string ToggleText =>
        _moreOpen ? L.T("إخفاء التفاصيل ›", "Hide details ›") : L.T("كل التفاصيل ›", "All details ›");

    private void AddDetails(BattleReport report, bool simulated, bool spared)
    {
        // For a spared army Whole supplies copies without losses, so the report itself keeps its
        // real figures, which a replay still reads.
        var details = HudKit
            .Box("st-report__more")
            .WithChildren(
                WhyCard(report, simulated),
                SideBlock(
                    PlayerTitle(report),
                    spared ? Whole(report.Player) : report.Player,
                    report.PlayerPower,
                    mine: true
                ),
                SideBlock(EnemyTitle(report), report.Enemy, report.EnemyPower, mine: false),
                ZvKit.Card().WithChildren(ZvKit.Label(L.T("الجولات", "Rounds")), RoundsBlock(report))
            );
        HudKit.Show(details, _moreOpen);

        var toggle = new Button(ToggleText, null, "st-site__more", "st-report__toggle");
        // The handler holds on to this very block and toggle, so a click folds in place without
        // rebuilding the body.
        toggle.Clicked += () =>
        {
            _moreOpen = !_moreOpen;
            HudKit.Show(details, _moreOpen);
            toggle.Text = ToggleText;
        };
        _sheet.Body.Add(toggle, details);
    }

    private Element WhyCard(BattleReport report, bool simulated)
    {
        var card = ZvKit.Card().WithChildren(ZvKit.Label(L.T("لماذا", "Why")));
        card.AddRange(BattleText.Why(report, _ctx.Units).Select(line => HudKit.Text("• " + line, "zv-r-why")));
        // A simulation earns nothing, so its experience is left out even when the report carries
        // some.
        if (!simulated && report.CoreXp > 0)
            card.Add(HudKit.Text(ExperienceLine(report), "zv-r-why", "zv-r-xp"));
        return card;
    }

    private static string ExperienceLine(BattleReport report)
    {
        string xp = EconomyText.Short(report.CoreXp);
        // The left-to-right mark keeps the plus sign in front of the number inside Arabic text.
        string line = L.T($"• أبطال التشكيل: \u200E+{xp} خبرة لكل بطل", $"• Formation heroes: +{xp} XP per hero");
        return report.CoreLevels < 1
            ? line
            : line + L.T("، وارتفعت ", ", and they rose ") + ArabicCount.Object(report.CoreLevels, ArabicCount.Level);
    }

    private static string PlayerTitle(BattleReport report) =>
        report.PlayerSidePlayers < 2
            ? L.T("قواتك", "Your forces")
            : L.T("قواتك وحلفاؤك", "Your forces and allies") + PlayerCount(report.PlayerSidePlayers);

    /// <summary>
    /// Rust machines keep their own name whatever the player count is.
    /// </summary>
    private static string EnemyTitle(BattleReport report) =>
        report.Kind == BattleKind.Rust || report.OtherSidePlayers < 2
            ? ReportParts.EnemyName(report)
            : L.T("الخصم وحلفاؤه", "Opponent and allies") + PlayerCount(report.OtherSidePlayers);

    /// <summary>
    /// Called for two players or more only. Arabic has a dual form for exactly two, written without
    /// a digit; 3 gives " (3 players)" in English.
    /// </summary>
    private static string PlayerCount(int players) =>
        L.T(players == 2 ? " (لاعبان)" : $" ({players} لاعبين)", $" ({players} players)");
}
