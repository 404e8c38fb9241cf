/*
 * Builds the two cards that lead away from the profile page. AllianceCard and CommanderCard read
 * the current state and leave the layout to Link, which makes the whole card a button that hands
 * its sheet to _open. The texts are worked out when a card is built, so a later change shows only
 * once the page is built again.
 */
namespace Zarvikon.Game;

// The cards that lead to the alliance and to the commander's specialty.
public sealed partial class ProfilePanel
{
    private Button AllianceCard()
    {
        // The pattern fails for no link, no alliance or an id of 0 or less, so the lines below it
        // can use the alliance without null checks.
        if (ServerLink.Instance?.Alliance is not { id: > 0 } alliance)
        {
            string invitation = L.T("انضم إلى تحالف أو أسّس واحداً", "Join an alliance or found one");
            return Link(BaseHud.Sheet.Alliance, HudKit.Icon("alliance"), L.T("بلا تحالف", "No alliance"), invitation);
        }

        string rank = AlliancePanel.RankName(alliance.myRank);
        int members = alliance.members.Count;
        return Link(
            BaseHud.Sheet.Alliance,
            alliance.tag.Length > 0 ? HudKit.Number(alliance.tag, "zv-me__tag-text") : HudKit.Icon("alliance"),
            L.Name(alliance.name),
            L.T($"التحالف · {rank} · الأعضاء {members}", $"Alliance · {rank} · Members {members}")
        );
    }

    private Button CommanderCard()
    {
        var commander = _ctx.Game.Commander;
        var card = Link(
            BaseHud.Sheet.Commander,
            HudKit.Icon(CommanderPanel.RoleIcon(commander.Role)),
            L.T("تخصص القائد", "Commander Specialty"),
            CommanderPanel.Summary(_ctx.Game)
        );
        // A missing role earns a badge even with no free points. Math.Max then makes it show 1
        // instead of 0, while 3 free points show 3.
        if (commander.Unlocked && (commander.Role == CommanderRole.None || commander.Free > 0))
            card.Add(ZvKit.Badge(Math.Max(1, commander.Free)));
        return card;
    }

    private Button Link(BaseHud.Sheet sheet, Element emblem, string title, string hint) =>
        new("", () => _open(sheet), "zv-card", "st-social__card", "zv-me__link")
        {
            ZvKit.IconBox(emblem, "zv-me__tag"),
            HudKit.Box("zv-me__link-text").WithChildren(ZvKit.Label(title), ZvKit.Hint(hint)),
            HudKit.Text(L.T("‹", "›"), "zv-me__arrow").LeftToRight(),
        };
}
