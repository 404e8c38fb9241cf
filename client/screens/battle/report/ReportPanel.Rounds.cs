/*
 * Draws one row per entry of the report's log, with a bar for the damage dealt, a bar for the
 * damage taken and the losses of both sides. RoundsBlock finds one scale for the whole chart and
 * passes it to each RoundRow, which turns attacker and defender into the player's side and the
 * other.
 */
namespace Zarvikon.Game;

// The chart of what each round dealt and cost.
public sealed partial class ReportPanel
{
    /// <summary>A round without damage still shows a sliver.</summary>
    private const double ShortestBar = 0.02;

    private static Element RoundsBlock(BattleReport report)
    {
        // The largest damage either side dealt in any round, so bars compare across rounds and
        // sides: with 400 as the peak, 100 fills a quarter. The appended 1 keeps Max from throwing
        // on an empty log and the scale from being zero.
        double scale = report.Log.Select(round => Math.Max(round.AttackerDamage, round.DefenderDamage)).Append(1).Max();
        var block = HudKit.Box("zv-r-rounds").WithChildren(Legend());
        block.AddRange(report.Log.Select((_, index) => RoundRow(report, index, scale)));
        return block;
    }

    private static Element Legend() =>
        HudKit
            .Box("zv-r-round-legend")
            .WithChildren(
                HudKit.Box("zv-r-round-legend__swatch", "is-dealt"),
                HudKit.Text(L.T("ضررك", "Your damage"), "zv-r-round-legend__label"),
                HudKit.Box("zv-r-round-legend__swatch", "is-taken"),
                HudKit.Text(L.T("ضرر الخصم", "Opponent's damage"), "zv-r-round-legend__label"),
                ZvKit.Grow(),
                HudKit.Text(L.T("الخسائر: الخصم · أنت", "Losses: you · opponent"), "zv-r-round-legend__label")
            );

    private static Element RoundRow(BattleReport report, int index, double scale)
    {
        // The index is the place in the log and also what RoundLost is given; the number printed
        // is the entry's own Round.
        var round = report.Log[index];
        bool attacked = report.PlayerIsAttacker;
        // The log speaks of attacker and defender. If the player defended, the defender's damage
        // is what the player dealt.
        var (dealt, taken) = attacked
            ? (round.AttackerDamage, round.DefenderDamage)
            : (round.DefenderDamage, round.AttackerDamage);
        return HudKit
            .Box("zv-r-round-row")
            .WithChildren(
                HudKit.Number($"{round.Round}", "zv-r-round-row__index"),
                HudKit
                    .Box("zv-r-round-row__bars")
                    .WithChildren(Bar(dealt / scale, "is-dealt"), Bar(taken / scale, "is-taken")),
                HudKit
                    .Box("zv-r-round-row__losses")
                    .WithChildren(Loss(attacked, "is-mine"), Loss(!attacked, "is-theirs"))
            );

        // Takes the battle role, not the owner, so the caller passes attacked for the player and
        // its opposite for the other side.
        Label Loss(bool attacker, string whose) =>
            HudKit.Number(
                BattleText.Loss(BattleReplay.RoundLost(report, index, attacker)),
                "zv-r-round-row__loss",
                whose
            );
    }

    private static Element Bar(double share, string kind)
    {
        var fill = HudKit.Box("zv-r-round-bar__fill", kind);
        // A share of 0 or 0.01 is raised to 0.02.
        HudKit.SetFill(fill, Math.Clamp(share, ShortestBar, 1));
        return HudKit.Box("zv-r-round-bar").WithChildren(fill);
    }
}
