/*
 * Builds the two reward cards of an invasion: the player's points with their tiers, and the
 * alliance's reward with the share of waves it held. Both read the InvasionMessage they are given,
 * keep no state, and add no card when their list of rewards is empty. The started flag chooses
 * between explanation and result: before the start the points card tells how to score, and the
 * alliance card leaves out its share and goal bar. Claim buttons only send an operation.
 */
namespace Zarvikon.Game;

public sealed partial class EventsPanel
{
    /// <summary>
    /// The bar and the tiers are drawn before the start too, so players can see what points will
    /// bring; only the first element depends on started.
    /// </summary>
    private void BuildPoints(InvasionMessage invasion, bool started)
    {
        if (invasion.rewards.Count == 0)
            return;

        var card = AddCard("warn");
        card.Add(
            started ? Totals(YourPoints, invasion.myPoints, PointSources(invasion)) : HowToScore(),
            PointsBar(invasion.myPoints, invasion.rewards),
            SubHeading(PointRewards)
        );
        card.AddRange(TierRows(invasion.rewards, InvasionOps.Claim));
    }

    private static Label HowToScore() =>
        ZvKit.Hint(
            L.T(
                "نقاط لكل موجة تصدّها قاعدتك، ونصفها لكل موجة تصدّها قاعدة حليف وروبوتاتك فيها",
                "Points for every wave your base holds, and half as many for every wave an ally's base holds with your robots in it"
            )
        );

    /// <summary>
    /// The two parts are shown as received and are not summed here, so they match myPoints only as
    /// far as the server counts them that way.
    /// </summary>
    private static Element PointSources(InvasionMessage invasion)
    {
        return HudKit
            .Box()
            .WithChildren(
                Source(L.T("من صدّ الموجات", "From holding waves"), invasion.holdPoints),
                Source(L.T("من تعزيز الحلفاء", "From reinforcing allies"), invasion.helpPoints)
            );

        static Element Source(string name, long points) =>
            ZvKit
                .Row(ZvKit.Hint(name), HudKit.Number(EconomyText.Short(points), "zv-invasion__part"))
                .WithClass("zv-invasion__split");
    }

    private void BuildAllianceRewards(InvasionMessage invasion, bool started)
    {
        if (invasion.allianceRewards.Count == 0)
            return;

        var card = AddCard();
        // Once the Invasion is over the note about its end no longer applies, and null leaves the
        // header without it.
        var paid = invasion.over ? null : ZvKit.Hint(L.T("عند نهاية الاجتياح", "At the Invasion's end"));
        card.Add(
            Head("alliance", L.T("مكافأة التحالف", "Alliance reward"), paid),
            About(
                L.T(
                    "بحسب ما يصدّه التحالف من الموجات، واحدة لكل من شارك: الأعلى التي بلغها التحالف",
                    "By the share of waves the alliance holds, one for everyone who took part: the highest the alliance reached"
                )
            )
        );
        if (started)
        {
            string held = invasion.over ? WavesHeld : L.T("صدّ التحالف حتى الآن", "Alliance held so far");
            card.Add(
                Line(held, HudKit.Number(WholePercent(invasion.heldShare), "zv-invasion__share")),
                GoalBar(invasion.heldShare, invasion.allianceShares, WholePercent)
            );
        }
        // Rewards and shares are two lists paired by position, so their order must match. If a
        // share is missing, ElementAtOrDefault hands on 0 instead of throwing.
        foreach (var (index, tier) in invasion.allianceRewards.Index())
        {
            long percent = Share.WholePercent(invasion.allianceShares.ElementAtOrDefault(index));
            // The left-to-right marks keep the number and its percent sign together in the right
            // order inside the right-to-left Arabic title.
            string title = L.T($"صدّ \u200E{percent}%\u200E من الموجات", $"Hold {percent}% of the waves");
            // The claim carries no tier: each row sends the same operation, so the row that is
            // tapped does not choose what is paid.
            card.Add(RewardRow(title, tier, () => Send(InvasionOps.ClaimAlliance), AtTheEnd));
        }
    }
}
