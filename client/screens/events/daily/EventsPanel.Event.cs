/*
 * Builds the cards of one listed event from its EventView. BuildEvent is the entry: it adds the
 * headline card, then calls the other Build methods, each of which adds its own card, so the order
 * of calls is the order of the cards. The rewards of the view are split by IsRankBand, with point
 * tiers going to BuildEventPoints and rank bands to BuildRankRewards. Nothing is stored here; the
 * result depends on the view and on the clock Now.
 */
namespace Zarvikon.Game;

// One listed event: what it is, the player's points, the rank rewards and the group's ranking.
public sealed partial class EventsPanel
{
    private void BuildEvent(EventView view)
    {
        // The end is exclusive: at the very second of endsAt the event already counts as ended.
        bool ended = Now >= view.endsAt;
        var state = ended
            ? ZvKit.Tag(Ended, "warn")
            : ZvKit.Tag(Now < view.startsAt ? StartsIn(view.startsAt) : Left(view.endsAt));
        // Null entries stand for parts that don't apply. The event's own boost is shown only when
        // it has no slots, because with slots each one carries its own boost in BuildSlots.
        AddCard()
            .Add(
                Head(KindIcon(view.kind), L.Data(view.name), state),
                ZvKit.Hint(KindName(view.kind)),
                ended ? Warning(ClaimSoon) : null,
                view.about == "" ? null : About(L.Data(view.about)),
                view is { boost: not "", slots.Count: 0 } ? Boosts(ZvKit.Tag(L.Data(view.boost))) : null
            );
        if (!ended && view.slots.Count > 0)
            BuildSlots(view);
        BuildEventPoints(view);
        BuildRankRewards(view);
        if (view.top.Count > 0)
            BuildGroup(view.top);
    }

    private void BuildEventPoints(EventView view)
    {
        var card = AddCard("warn");
        // A rank of 0 or less means the player is in no group yet; the null then also brings up
        // the hint below. Rank 4 in a group of 30 reads "#4" and "/ 30".
        var rank =
            view.myRank > 0
                ? Aside(L.T("ترتيبك في مجموعتك", "Your rank in your group"), $"#{view.myRank}", $"/ {view.groupCount}")
                : null;
        card.Add(Totals(YourPoints, view.myPoints, rank));
        if (rank is null)
        {
            card.Add(
                ZvKit.Hint(
                    L.T(
                        "اكسب أول نقطة لتدخل مجموعة من 30 قائداً في مستواك",
                        "Earn your first point to join a group of 30 commanders at your level"
                    )
                )
            );
        }

        // This is the exact complement of the filter in BuildRankRewards, so a reward appears in
        // one of the two lists and never in both.
        var tiers = view.rewards.FindAll(tier => !IsRankBand(tier));
        // Without a bar its subheading is left out too, but the tier rows are still added.
        if (PointsBar(view.myPoints, tiers) is { } bar)
            card.Add(bar, SubHeading(PointRewards));
        card.AddRange(TierRows(tiers, EventOps.Claim, view.id));
    }

    private void BuildRankRewards(EventView view)
    {
        // Kinds without an arm, Weekly among them, say the event's end.
        string paid = view.kind switch
        {
            EventKind.Daily => L.T("عند نهاية اليوم", "At the day's end"),
            EventKind.WeeklyRank => L.T("عند نهاية الأسبوع", "At the week's end"),
            _ => L.T("عند نهاية الحدث", "At the event's end"),
        };
        AddCard()
            .WithChildren(Head("medal", L.T("مكافآت الترتيب", "Rank rewards"), ZvKit.Hint(paid)))
            .AddRange(TierRows(view.rewards.Where(IsRankBand), EventOps.Claim, view.id));
    }

    private void BuildGroup(List<RankRow> top)
    {
        var card = AddCard().WithChildren(Head("members", L.T("ترتيب مجموعتك", "Your group's ranking")));
        foreach (var row in top)
        {
            // Tag "ABC" and name "Nour" give "[ABC] Nour"; an empty tag leaves no brackets.
            string name = (row.tag == "" ? "" : $"[{row.tag}] ") + L.Name(row.name);
            card.Add(Place(row.rank, "zv-events__place-n", name, IsMe(row.playerId), Score(row.points)));
        }
    }

    /// <summary>
    /// The last arm catches every kind not listed, so a new kind shows as the Battle for the Core
    /// until it gets an arm.
    /// </summary>
    private static string KindName(EventKind kind) =>
        kind switch
        {
            EventKind.Daily => L.T("أوامر يومية", "Daily orders"),
            EventKind.RustInvasion => InvasionText.Name,
            EventKind.AllianceDuel => DuelText.Name,
            EventKind.Weekly => L.T("صندوق الأسبوع", "Weekly Chest"),
            EventKind.WeeklyRank => L.T("مجموع أوامر اليوم لأسبوع كامل", "Daily Orders total for a full week"),
            _ => L.T("معركة القلب", "Battle for the Core"),
        };
}
