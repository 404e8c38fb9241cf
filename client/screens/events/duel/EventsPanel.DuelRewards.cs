/*
 * Shows what the player can claim from the duel: this week's personal tiers and alliance reward,
 * and what is left from last week. Both weeks use the same two operations, DuelOps.Claim and
 * DuelOps.ClaimAlliance; the LastWeek id alone tells the server which week is meant. Leaving it
 * out on a row of last week would ask for this week's reward.
 */
namespace Zarvikon.Game;

public sealed partial class EventsPanel
{
    /// <summary>The id of a claim that is for last week's duel.</summary>
    private const int LastWeek = 1;

    private void BuildDuelMine(DuelMessage duel, bool over)
    {
        var card = AddCard("warn");
        // A negative day index means no duel day is on, so there is no figure for today.
        var today = !over && duel.today >= 0 ? Aside(Today, Points(duel.myToday)) : null;
        card.Add(Totals(L.T("نقاطك هذا الأسبوع", "Your points this week"), duel.myPoints, today));
        if (duel.rewards.Count > 0)
            card.Add(SubHeading(L.T("مكافآتك الشخصية", "Your personal rewards")));
        card.AddRange(TierRows(duel.rewards, DuelOps.Claim));
        card.Add(
            SubHeading(DuelText.AllianceRewardTitle(duel, over)),
            RewardRow(
                L.T("لكل عضو أدّى حصته", "For every member who did their share"),
                duel.allianceReward,
                () => Send(DuelOps.ClaimAlliance),
                L.T("يوم الأحد", "On Sunday")
            ),
            ShareLine(duel.myPoints, duel.minShare)
        );
        if (!over && duel.HasRival)
        {
            card.Add(
                About(
                    L.T(
                        "التحالف الخاسر يأخذ أعضاؤه مكافأة أصغر.",
                        "Members of the losing alliance get a smaller reward."
                    )
                )
            );
        }
    }

    private static Label ShareLine(long points, long share)
    {
        // Reaching the share exactly is enough: with a share of 500, 499 points show what is
        // needed and 500 show it as done.
        bool done = points >= share;
        var (have, need) = (Points(points), Points(share));
        string text = done
            ? L.T($"أدّيت حصتك: {have} من {need} نقطة", $"Share done: {have} of {need} points")
            : L.T(
                $"حصتك لتأخذها: {need} نقطة في الأسبوع · لديك {have}",
                $"Your share to claim it: {need} points in the week · you have {have}"
            );
        return HudKit.Text(text, "zv-goal__share", done ? "is-done" : null);
    }

    private void BuildDuelLast(DuelLast last)
    {
        // An empty state means there is no duel last week to tell of.
        if (last.state == "")
            return;

        var countdown = WordTimer(() => L.T("تختفي بعد ", "Disappears in ") + Until(last.until), "zv-tag");
        var card = AddCard("warn");
        card.Add(
            Head("history", L.T("مبارزة الأسبوع الماضي", "Last week's Duel"), countdown),
            ZvKit.Hint(DuelText.LastLine(last))
        );
        // Only rewards ready to claim are listed, the same ones DuelText.Ready counts for the tab,
        // so the card may be down to its result line.
        card.AddRange(TierRows(last.rewards.Where(tier => tier.state == RewardState.Ready), DuelOps.Claim, LastWeek));
        if (last.allianceReward.state == RewardState.Ready)
        {
            // The result is known by now, so the title names the reward earned.
            string title = DuelText.EarnedReward(last.result);
            card.Add(RewardRow(title, last.allianceReward, () => Send(DuelOps.ClaimAlliance, id: LastWeek), ""));
        }
    }
}
