/*
 * Draws the part of the arena that concerns other players: a card with a challenge button for each
 * rival on offer, and a ranked list of the best. Draw calls AddRivals and then AddTop after
 * clearing the body, so both simply append. Nothing here changes the offered lists; the buttons
 * send requests, and the answer comes back through the panel's link events.
 */
namespace Zarvikon.Game;

// The other players: those on offer, and the best.
public sealed partial class ArenaPanel
{
    /// <summary>
    /// An empty offer still gets the heading, a notice and the button for other opponents, so the
    /// player can ask again. canFight disables the challenge buttons without hiding the rivals.
    /// </summary>
    private void AddRivals(List<ArenaRival> rivals, bool canFight)
    {
        var body = _sheet.Body;
        body.Add(Heading(L.T("اختر خصمك", "Choose your opponent")));
        if (rivals.Count == 0)
            body.Add(Notice(L.T("لا خصوم الآن. عد بعد قليل.", "No opponents right now. Come back shortly.")));
        body.AddRange(rivals.Select(rival => RivalCard(rival, canFight)));
        body.Add(ZvKit.Button(L.T("خصوم آخرون", "Other opponents"), AskForOthers, "zv-btn--quiet", "st-arena__again"));

        static void AskForOthers() =>
            ServerLink.TrySend(new ClientMessage { op = ArenaOps.List, id = ArenaOps.OtherRivals });
    }

    private void AddTop(List<ArenaRival> top)
    {
        if (top.Count > 0)
            _sheet.Body.Add(Heading(L.T("الأوائل", "Top players")));
        // The server's order is taken as the ranking: index 0 becomes place 1. An empty list adds
        // neither heading nor rows.
        _sheet.Body.AddRange(top.Select((rival, index) => TopRow(index + 1, rival)));
    }

    private Element RivalCard(ArenaRival rival, bool canFight)
    {
        var challenge = ZvKit.Primary(L.T("تحدَّ", "Challenge"), () => Challenge(rival)).WithClass("st-arena__go");
        challenge.Enabled = canFight;
        var info = HudKit
            .Box("st-arena__rival-info")
            .WithChildren(
                HudKit.Text(NameOf(rival), "st-arena__rival-name"),
                HudKit.Box("st-arena__faces").WithChildren([.. rival.heroes.Select(Face)]),
                ZvKit.Row(
                    HudKit.Icon("power", "st-arena__icon"),
                    HudKit.Number(EconomyText.Short(rival.power), "st-arena__rival-n"),
                    Small(L.T("النقاط", "Points")).WithClass("st-arena__gap"),
                    HudKit.Number($"{rival.points}", "st-arena__rival-n")
                )
            );
        return ZvKit.Card().WithClass("st-arena__rival").WithChildren(info, challenge);
    }

    private static Element Face(string heroId)
    {
        var face = HudKit.Box("st-arena__face");
        face.Style.Picture = ReportPanel.CorePortrait(heroId);
        return face;
    }

    private static Element TopRow(int place, ArenaRival rival)
    {
        var row = ZvKit
            .RankRow(
                place,
                mine: rival.id == PlayerId,
                HudKit.Text(NameOf(rival), "zv-rank__name", "st-arena__top-name"),
                HudKit.Number($"{rival.points}", "zv-rank__score", "st-arena__top-points")
            )
            .WithClass("st-arena__top");
        // Styles the row's first child, so this depends on the order in which RankRow builds its
        // children.
        row.Children[0].AddClass("st-arena__top-place");
        return row;
    }

    private static Label Heading(string text) => HudKit.Text(text, "zv-section", "st-arena__title");

    /// <summary>
    /// An empty name falls back to a generic word, so cards and ranking rows keep a label; other
    /// names go through L.Name.
    /// </summary>
    private static string? NameOf(ArenaRival rival) => rival.name == "" ? L.T("لاعب", "Player") : L.Name(rival.name);
}
