/*
 * Builds the members page: summary, join requests, sort tabs, the roster and the leave button. Two
 * fields carry the player's choices between builds, _byActivity for the order and _confirmLeave
 * for the half-given answer to leaving. The handlers change a field and call Refresh, or send a
 * request through Ask. Rank decides which controls and notes appear.
 */
namespace Zarvikon.Game;

// The roster with the requests to join it, and the way out.
public sealed partial class AlliancePanel
{
    /// <summary>
    /// Besides the order, this turns on the activity note here and the week's line on each member
    /// card.
    /// </summary>
    private bool _byActivity;
    /// <summary>
    /// True between the first and the second tap on the leave button.
    /// </summary>
    private bool _confirmLeave;

    /// <summary>The server's order, or the week's most active first and among equals the last seen.</summary>
    public static List<AllianceMember> Sorted(IEnumerable<AllianceMember> members, bool byActivity, long now) =>
        byActivity
            ?
            [
                .. members
                    .OrderByDescending(member => member.WeekActivity)
                    .ThenByDescending(member => member.online ? now : member.lastSeen)
                    .ThenByDescending(member => member.rank),
            ]
            : [.. members];

    private void BuildMembers(AllianceView view, long me)
    {
        _body.Add(
            MembersSummary(view),
            view.applicants.Count > 0 ? RequestsCard(view.applicants) : null,
            SortHead(),
            _byActivity ? Note(ActivityNote(view.weekStart)) : null
        );
        // By activity, an online member counts as seen right now. Of two members with activity 5,
        // the online one comes before one who left an hour ago; if that ties as well, the higher
        // rank goes first.
        _body.AddRange(Sorted(view.members, _byActivity, GameClock.Now).Select(member => MemberCard(view, member, me)));

        string leave = _confirmLeave
            ? L.T("اضغط مرة أخرى لتأكيد المغادرة", "Tap again to confirm leaving")
            : L.T("مغادرة التحالف", "Leave alliance");
        _body.Add(Danger(leave, TapLeave).WithClass("zv-alliance__leave"));
        // The note is for a leader who has someone to hand over to; a leader alone in the alliance
        // doesn't see it.
        if (view.myRank == Rules.leaderRank && view.members.Count > 1)
            _body.Add(Note(SuccessionNote()));
    }

    /// <summary>
    /// The joining toggle needs the right to accept members. The kick note is for the officer rank
    /// exactly, and a negative count hides it, while 0 is still shown.
    /// </summary>
    private Element MembersSummary(AllianceView view)
    {
        var rank = QuickCell(RankName(view.myRank), L.T("رتبتك", "Your rank"), "is-warn");
        var card = Summary(MembersCell(view), rank, JoiningCell(view));
        if (Rules.CanAccept(view.myRank))
        {
            string toggle = view.open
                ? L.T("اجعل الانضمام بالطلب", "Make joining by request")
                : L.T("اجعل الانضمام مفتوحاً", "Make joining open");
            // Sends the opposite of the state in this view, so the label and the request both
            // follow view.open.
            card.Add(ZvKit.Button(toggle, () => Ask(AllianceOps.Open, open: !view.open), "st-ally__toggle"));
        }
        if (view.myRank == Rules.officerRank && view.kicksLeft >= 0)
            card.Add(ZvKit.Hint(KicksNote(view.kicksLeft)));
        return card;
    }

    /// <summary>
    /// Shown to every rank that has applicants in its view; there is no rank check here or in
    /// RequestRow.
    /// </summary>
    private Element RequestsCard(List<AllianceMember> applicants)
    {
        var card = ZvKit.Card("warn");
        card.Add(ZvKit.Label(L.T("طلبات الانضمام ", "Join requests ") + $"({applicants.Count})"));
        card.AddRange(applicants.Select(RequestRow));
        return card;
    }

    private Element RequestRow(AllianceMember applicant)
    {
        var (core, power) = (applicant.coreLevel, EconomyText.Short(applicant.power));
        return ZvKit
            .Row(
                Avatar(),
                TextColumn(
                    HudKit.Written(L.Name(applicant.name), "zv-label"),
                    ZvKit.Hint(L.T($"القلب {core} · القوة {power}", $"Core {core} · Power {power}"))
                ),
                ZvKit.Button(L.T("رفض", "Decline"), () => Ask(AllianceOps.Reject, target: applicant.playerId)),
                ZvKit.Primary(L.T("قبول", "Accept"), () => Ask(AllianceOps.Accept, target: applicant.playerId))
            )
            .WithClass("zv-alliance__line");
    }

    private Element SortHead()
    {
        var tabs = new ZvTabs(SortBy, L.T("الرتبة", "Rank"), L.T("النشاط", "Activity"));
        // The tabs are new on each build and must be set to the current order. Without notify:
        // false this could call SortBy, and so Refresh, while the page is still being built.
        tabs.Select(_byActivity ? 1 : 0, notify: false);
        return ZvKit
            .Row(ZvKit.Hint(L.T("الترتيب", "Sort")), tabs.Root.WithClass("zv-alliance__sort"))
            .WithClass("zv-alliance__head");

        void SortBy(int tab)
        {
            _byActivity = tab == 1;
            Refresh();
        }
    }

    /// <summary>
    /// The flag flips before it is tested. The first tap makes it true and only redraws the button
    /// with the confirming text; the second makes it false again and sends the request, so a later
    /// attempt starts from the first tap.
    /// </summary>
    private void TapLeave()
    {
        _confirmLeave = !_confirmLeave;
        if (_confirmLeave)
            Refresh();
        else
            Ask(AllianceOps.Leave);
    }

    private static string KicksNote(int left) =>
        L.T(
            $"يمكنك طرد {left} من {Rules.officerKicksPerDay} أعضاء اليوم. كل طرد يُسجَّل في سجل التحالف باسمك.",
            $"You can kick {left} of {Rules.officerKicksPerDay} members today. Each kick is written in the alliance log under your name."
        );

    /// <summary>
    /// A week start of 0 or less drops the "since" part, and the sentence still joins up around the
    /// gap.
    /// </summary>
    private static string ActivityNote(long weekStart) =>
        L.T("النشاط يُحسب من بداية أسبوع الموسم", "Activity counts from the start of the season week")
        + (weekStart > 0 ? L.T(" منذ ", " since ") + SocialKit.LocalTime(weekStart, "dd/MM") : "")
        + L.T(
            ": التبرعات والحشود التي انطلق فيها والتعزيزات التي أرسلها.",
            ": donations, rallies they set out in and reinforcements they sent."
        );

    /// <summary>
    /// The 7 days are written into both texts, unlike the kick limit above, which comes from Rules.
    /// </summary>
    private static string SuccessionNote() =>
        L.T(
            "إن غادرت تنتقل القيادة إلى أعلى الأعضاء رتبة. وإن غبت أكثر من 7 أيام تنتقل تلقائياً.",
            "If you leave, leadership passes to the highest-ranked member. If you are away more than 7 days, it passes automatically."
        );
}
