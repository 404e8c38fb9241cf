/*
 * Draws the duel's scoreboard as one element: both sides with the victory points between them, a
 * caption, the point totals and, after the end, the result. Board reads the two DuelSide values of
 * the message and hands each to Side for its column. BuildDuel calls it only when there is a
 * rival, so both sides can be drawn without a check.
 */
namespace Zarvikon.Game;

// The two alliances face to face, with the score between them.
public sealed partial class EventsPanel
{
    /// <summary>
    /// DuelDay labels its daily scores with these two words as well, so a change shows there too.
    /// </summary>
    private static string YourAlliance => L.T("تحالفك", "Your alliance");
    private static string Rival => L.T("الخصم", "Rival");

    private static Element Board(DuelMessage duel, bool over)
    {
        var score = HudKit
            .Box("zv-duel__score")
            .WithChildren(
                HudKit.Number($"{duel.mine.victory}", "zv-duel__victory", "zv-duel__victory--mine"),
                HudKit.Text(":", "zv-duel__colon"),
                HudKit.Number($"{duel.theirs.victory}", "zv-duel__victory", "zv-duel__victory--theirs")
            );
        var sides = ZvKit
            .Row(
                Side(duel.mine, YourAlliance, "zv-duel__side--mine"),
                score,
                Side(duel.theirs, Rival, "zv-duel__side--theirs")
            )
            .WithClass("zv-duel__board");
        var totals = Spread(
                Total(L.T("مجموع نقاطكم ", "Your total "), duel.mine),
                Total(L.T("مجموع نقاطهم ", "Their total "), duel.theirs)
            )
            .WithClass("zv-duel__totals");
        var caption = HudKit.Text(L.T("نقاط النصر", "Victory points"), "zv-duel__caption");
        var board = HudKit.Box("zv-duel__board-box").WithChildren(sides, caption, totals);
        // Needs both conditions: the week is over and a result is set. A draw gets the line
        // without either colour class.
        if (over && duel.result != DuelRules.Undecided)
        {
            HudKit
                .Text(DuelText.Result(duel.result), "zv-duel__result")
                .WithClassIf(duel.result == DuelRules.Won, "is-won")
                .WithClassIf(duel.result == DuelRules.Lost, "is-lost")
                .AddTo(board);
        }
        return board;

        // The label brings its own trailing space, as the number is joined straight to it.
        static Label Total(string whose, DuelSide side) =>
            HudKit.Text(whose + EconomyText.Short(side.points), "zv-duel__total");
    }

    /// <summary>
    /// Tag "ABC" is shown as "[ABC]". With no tag the name fills that line, so it is not left as
    /// empty brackets.
    /// </summary>
    private static Element Side(DuelSide side, string who, string kind) =>
        HudKit
            .Box("zv-duel__side", kind)
            .WithChildren(
                HudKit.Text(who, "zv-duel__who"),
                HudKit.Text(side.tag == "" ? L.Name(side.name) : $"[{side.tag}]", "zv-duel__tag"),
                HudKit.Written(L.Name(side.name), "zv-duel__name"),
                HudKit.Text(L.T("القوة ", "Power ") + EconomyText.Short(side.power), "zv-duel__power")
            );
}
