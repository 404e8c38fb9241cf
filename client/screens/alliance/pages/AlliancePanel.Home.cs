/*
 * Builds the home page from the server link and the alliance's view. BuildHome sets the sheet's
 * actions, refreshes the notice and adds the sections, while Banner gathers the alliance's
 * identity and figures. MembersCell and JoiningCell are shared with the members page, so a change
 * to either shows on both.
 */
namespace Zarvikon.Game;

// A member's first page: the banner, the notice, the gifts, and a tile for each other page.
public sealed partial class AlliancePanel
{
    private void BuildHome(ServerLink link, AllianceView view)
    {
        int canHelp = CanHelp(view, link.PlayerId);
        _sheet.SetAction(HelpAllButton(canHelp), ZvKit.Button(L.T("الدردشة", "Chat"), _openChat));
        _notice.Refresh();
        // The gifts card is null when there are no gifts, so the order of the other sections stays
        // fixed.
        _body.Add(
            Banner(view),
            _notice.Root,
            view.gifts.Count > 0 ? GiftsCard(view.gifts) : null,
            Tiles(view, canHelp, GoalsReady(link.Goals))
        );
    }

    private static Element Banner(AllianceView view)
    {
        // No member with the leader's rank leaves this null, and LeaderText has to word that case.
        string? leader = view.members.FindLast(member => member.rank == Rules.leaderRank)?.name;
        // The alliance's power is added up here from the listed members, then shortened for
        // display.
        string power = EconomyText.Short(view.members.Sum(member => member.power));
        var identity = ZvKit.Row(
            HudKit.Box("st-ally__crest").WithChildren(HudKit.Icon("alliance")),
            TextColumn(
                NameRow(L.Name(view.name), ZvKit.Tag(view.tag).LeftToRight()),
                ZvKit.Hint(LeaderText(leader) + L.T(" · رتبتك ", " · Your rank ") + RankName(view.myRank))
            )
        );
        var figures = QuickRow(
            MembersCell(view),
            QuickCell(power, L.T("القوة", "Power"), "is-warn"),
            JoiningCell(view)
        );
        return ZvKit.Card("ally").WithClass("st-ally__banner").WithChildren(identity, figures);
    }

    private static Element MembersCell(AllianceView view) =>
        QuickCell(OutOf(view.members.Count, Rules.maxMembers), L.T("الأعضاء", "Members"));

    private static Element JoiningCell(AllianceView view) =>
        QuickCell(JoiningText(view.open), L.T("الانضمام", "Joining"), view.open ? "is-good" : null);
}
