/*
 * Lays out the duel's page and its tab. BuildDuel picks one of two paths by the duel's state: a
 * week the alliance takes part in, with board, days, rewards and best members, or a short page
 * that says why there is no duel. Last week's card closes the short page and comes just before the
 * rules on the full one, since its rewards can be open in either case. The cards are added in the
 * order of the calls.
 */
namespace Zarvikon.Game;

public sealed partial class EventsPanel
{
    /// <summary>
    /// The tab's count comes from DuelText.Ready, which adds last week's waiting rewards to this
    /// week's.
    /// </summary>
    private static Button DuelTab(DuelMessage duel) =>
        Tab("battle", L.T("المبارزة", "Duel"), DuelText.TabSub(duel, Now), DuelText.Ready(duel))
            .WithClass("zv-events__tab--duel");

    private void BuildDuel(DuelMessage duel)
    {
        bool over = duel.state == "over";
        // The null of the last arm does more than hide the tag: it is also the test below for a
        // week without a duel. A new state with a duel therefore needs its own arm here.
        var state = duel.state switch
        {
            "over" => ZvKit.Tag(EndedFeminine, "warn"),
            "running" or "bye" => WordTimer(() => Left(duel.endsAt), "zv-tag"),
            _ => null,
        };
        var card = AddCard(duel.state == "running" ? "enemy" : null, "zv-duel");
        card.Add(
            Head("battle", DuelText.Name, state),
            ZvKit.Hint(
                L.T(
                    "تحالفان متقاربان في القوة · ستة أيام · لكل يوم موضوع",
                    "Two alliances of similar Power · six days · a theme each day"
                )
            )
        );
        if (state is null)
        {
            card.Add(WhyNoDuel(duel));
            // The date is left out once nextAt has been reached; the rules are shown either way.
            card.Add(
                Now < duel.nextAt ? Headline(L.T("المبارزة القادمة", "Next Duel"), When(duel.nextAt)) : null,
                DuelRulesText()
            );
            // An alliance that is out this week may still have rewards left from the last one.
            BuildDuelLast(duel.last);
            return;
        }

        // In a bye week two notes take the place of the board, but the days and rewards below are
        // still built because points count.
        card.Add(duel.HasRival ? [Board(duel, over)] : NoRival());
        // ElementAtOrDefault does not throw for an index outside the list, negative ones included;
        // the card for today is then skipped.
        if (!over && duel.days.ElementAtOrDefault(duel.today) is { } today)
            BuildDuelToday(today);
        BuildDuelDays(duel);
        BuildDuelMine(duel, over);
        BuildDuelTop(duel.top);
        BuildDuelLast(duel.last);
        AddCard().Add(Head("report", L.T("كيف تُحسم المبارزة", "How the Duel is decided")), DuelRulesText());
    }

    private static Element DuelRulesText() => RuleList(DuelText.Rules);

    /// <summary>
    /// State "none" means no alliance. Any other state that gets here is explained by activity,
    /// with the number of active members needed beside the number there now.
    /// </summary>
    private static Element[] WhyNoDuel(DuelMessage duel)
    {
        if (duel.state == "none")
            return [Warning(L.T("انضم إلى تحالف لتشارك في المبارزة", "Join an alliance to take part in the Duel"))];
        return
        [
            Warning(L.T("تحالفك خارج مبارزة هذا الأسبوع", "Your alliance is out of this week's Duel")),
            About(
                L.T(
                    $"يشارك التحالف الذي فيه {duel.activeNeeded} أعضاء نشطين على الأقل في آخر ثلاثة أيام عند بداية الأسبوع. النشطون عندكم الآن: {duel.activeNow}.",
                    $"An alliance takes part when it has at least {duel.activeNeeded} members active in the last three days at the week's start. Your active members now: {duel.activeNow}."
                )
            ),
        ];
    }

    private static Element[] NoRival() =>
        [
            Warning(
                L.T(
                    "لا خصم لتحالفكم هذا الأسبوع: عدد التحالفات المشاركة فردي",
                    "No rival for your alliance this week: the number of alliances taking part is odd"
                )
            ),
            About(
                L.T(
                    "نقاطكم تُحتسب للمكافآت الشخصية، ولكل من أدّى حصته مكافأة المشاركة يوم الأحد. الأسبوع القادم لكم خصم.",
                    "Your points count toward personal rewards, and everyone who did their share gets the participation reward on Sunday. Next week you will have a rival."
                )
            ),
        ];

    private void BuildDuelTop(List<DuelMemberRow> top)
    {
        // No card at all, so that no heading stands over an empty list.
        if (top.Count == 0)
            return;

        string title = L.T("أفضل أعضاء تحالفك هذا الأسبوع", "Your alliance's best members this week");
        var card = AddCard().WithChildren(Head("members", title));
        // Index counts from 0, so the place shown is index + 1. The rows are not sorted here: the
        // order of the list is the ranking.
        foreach (var (index, member) in top.Index())
            card.Add(
                Place(index + 1, "zv-events__place-n", L.Name(member.name), IsMe(member.playerId), Score(member.points))
            );
    }
}
