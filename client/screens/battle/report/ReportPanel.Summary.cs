/*
 * Builds the cards that head a report: the banner with the outcome and a picture of both sides,
 * the note for a simulation, and the summary of losses. Show puts them in the body in that order,
 * ahead of the details. Losses are counted in robots only, and for a spared army the player's are
 * shown as zero while the enemy's stay as they were.
 */
namespace Zarvikon.Game;

// What a report tells at a glance.
public sealed partial class ReportPanel
{
    /// <summary>
    /// Anything but PlayerWon is dressed as a loss; the wording of the outcome is left to
    /// BattleText.
    /// </summary>
    private static Element Banner(BattleReport report) =>
        ZvKit
            .Card(report.PlayerWon ? "ally" : "enemy")
            .WithClass("zv-r-banner", report.PlayerWon ? "is-win" : "is-loss")
            .WithChildren(
                Lineup(report),
                ZvKit.Row(
                    HudKit.Text(BattleText.Outcome(report), "zv-r-banner__outcome"),
                    ZvKit.Grow(),
                    HudKit.Text(BattleText.Rounds(report.Rounds), "zv-r-banner__rounds")
                ),
                ZvKit.Hint(BattleText.Ending(report))
            );

    /// <summary>The banner's picture: the robots that made up most of each side, face to face.</summary>
    private static Element Lineup(BattleReport report) =>
        HudKit
            .Box("zv-r-banner__lineup")
            .WithChildren(
                Champion(report.Player, report.PlayerWon),
                HudKit.Icon(report.PlayerWon ? "medal" : "battle", "zv-r-banner__emblem"),
                Champion(report.Enemy, !report.PlayerWon).WithClass("is-enemy")
            );

    /// <summary>
    /// Picks the squad by its size at the start, not by its survivors: of 500 robots all lost and
    /// 300 unharmed, the 500 are pictured. On a tie the first in the list wins. A side without
    /// robots has no such squad, and a turret stands in for it.
    /// </summary>
    private static Element Champion(List<FighterResult> side, bool won)
    {
        var most = side.Where(result => result.Fighter.IsRobot).MaxBy(result => result.Start);
        string thumb = most is null ? StarterEconomy.Turret : HudKit.ThumbName(most.Fighter.unitClass);
        return HudKit.Thumb(thumb, "zv-r-banner__champion", won ? null : "is-beaten");
    }

    private static Label SimulationNote() =>
        HudKit.Text(
            L.T("محاكاة فقط: لم يتغير شيء في جيشك.", "Simulation only: nothing changed in your army."),
            "zv-note",
            "zv-r-sim"
        );

    private static Element Summary(BattleReport report, bool spared)
    {
        long lost = spared ? 0 : Robots(report.Player, result => result.Lost);
        long wounded = spared ? 0 : Robots(report.Player, result => result.Wounded);
        long foeStart = Robots(report.Enemy, result => result.Start);
        long foeLost = Robots(report.Enemy, result => result.Lost);
        // With 80 of 120 lost the note reads "of 120", and with 120 lost "All destroyed". A side
        // that began with no robots also takes the first form, since 0 lost of 0 would otherwise
        // count as destroyed.
        string foeNote =
            foeStart < 1 || foeLost < foeStart
                ? L.T("من ", "of ") + EconomyText.Short(foeStart)
                : L.T("دُمّرت كلها", "All destroyed");

        return ZvKit
            .Card()
            .WithClass("st-report__sum")
            .WithChildren(
                SumCell(L.T("خسائرك", "Your losses"), lost, LossNote(lost, wounded), "is-warn"),
                HudKit.Box("st-site__divider"),
                SumCell(L.T("خسائر العدو", "Enemy losses"), foeLost, foeNote, "is-bad")
            );
    }

    /// <summary>
    /// The order of the cases matters: zero losses must go first, or 0 wounded of 0 lost would pass
    /// as awaiting repair. For 50 lost, 50 wounded means all await repair, 0 means a permanent
    /// loss, and 30 gives "30 of them to repair".
    /// </summary>
    private static string LossNote(long lost, long wounded) =>
        lost == 0 ? L.T("لا خسائر", "No losses")
        : wounded >= lost ? L.T("تنتظر الإصلاح في الورشة", "Awaiting repair in the workshop")
        : wounded < 1 ? L.T("خسارة دائمة", "Permanent loss")
        : EconomyText.Short(wounded) + L.T(" منها للإصلاح", " of them to repair");

    private static Element SumCell(string caption, long value, string note, string tone) =>
        HudKit
            .Box("st-site__cell")
            .WithChildren(
                HudKit.Text(caption, "st-report__caption"),
                HudKit.Number(EconomyText.Short(value), "st-report__value", tone),
                HudKit.Text(note, "st-site__caption")
            );
}
