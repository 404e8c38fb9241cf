/*
 * Builds the card of one side: its power in the head, then the totals, then a table with a row per
 * fighter. The mine flag runs through all of it, because the player needs to know what can be
 * repaired while the enemy's side shows what was destroyed and how much damage it dealt. Totals
 * count robots only, whereas the table lists the other fighters too. Whole prepares the side of an
 * army that was spared.
 */
namespace Zarvikon.Game;

// One side's totals and its table of fighters.
public sealed partial class ReportPanel
{
    private const float RowIconSize = 72;
    /// <summary>
    /// Stands in a cell where a count would mean nothing for the fighter.
    /// </summary>
    private const string Nothing = "—";

    private static string ToRepairText => L.T("للإصلاح", "To repair");

    private Element SideBlock(string title, List<FighterResult> side, double power, bool mine)
    {
        var card = ReportParts.SideCard(
            title,
            mine,
            HudKit.Text(L.T("القوة", "Power"), "zv-r-side__label"),
            HudKit.Number(BattleText.Figure(power), "zv-r-side__power")
        );
        // HeadRow and FighterRow get the same flag, since it decides what their last column holds;
        // change one and the other must follow.
        card.Add(Totals(side, mine), HeadRow(mine));
        card.AddRange(side.Select(result => FighterRow(result, mine)));
        return card;
    }

    /// <summary>
    /// Both sides share the first two boxes. The enemy's side then gets one more, the player's two,
    /// which split the losses into what can be repaired and what is gone.
    /// </summary>
    private static Element Totals(List<FighterResult> side, bool mine)
    {
        var totals = HudKit
            .Box("zv-r-totals")
            .WithChildren(
                StatBox(L.T("الروبوتات", "Robots"), Robots(side, result => result.Start), null),
                StatBox(L.T("الناجون", "Survivors"), Robots(side, result => result.Survivors), "is-good")
            );
        if (!mine)
            return totals.WithChildren(
                StatBox(L.T("المدمَّر", "Destroyed"), Robots(side, result => result.Lost), "is-bad")
            );

        long dead = Robots(side, result => result.Dead);
        // The warning tone is given only above zero, so a battle without permanent losses does not
        // look like a bad one.
        return totals.WithChildren(
            StatBox(ToRepairText, Robots(side, result => result.Wounded), "is-repair"),
            StatBox(L.T("خسارة دائمة", "Permanent loss"), dead, dead > 0 ? "is-bad" : null)
        );
    }

    private static Element StatBox(string label, long value, string? tone) =>
        HudKit
            .Box("zv-r-stat")
            .WithChildren(
                HudKit.Text(label, "zv-r-stat__label"),
                HudKit.Number(EconomyText.Short(value), "zv-r-stat__value", tone)
            );

    private static Element HeadRow(bool mine) =>
        HudKit
            .Box("zv-r-row", "zv-r-row--head")
            .WithChildren(
                HudKit.Text(L.T("الفرقة", "Squad"), "zv-r-row__name"),
                HudKit.Text(L.T("البداية", "Start"), "zv-r-row__num"),
                HudKit.Text(L.T("دُمّر", "Lost"), "zv-r-row__num"),
                HudKit.Text(mine ? ToRepairText : L.T("الضرر", "Damage"), "zv-r-row__num")
            );

    /// <summary>
    /// Only robots are counted in the loss and repair columns. Another fighter, such as a structure
    /// or a hero, shows a dash while Lost is below 1 and the word for damaged from 1 on, and a dash
    /// under repair. A robot squad that lost 12 with 9 wounded shows 12 and 9 on the player's side;
    /// on the enemy's side the last cell is its damage dealt instead.
    /// </summary>
    private Element FighterRow(FighterResult result, bool mine)
    {
        bool robots = result.Fighter.IsRobot;
        string lost =
            robots ? EconomyText.Short(result.Lost)
            : result.Lost < 1 ? Nothing
            : L.T("معطّل", "Damaged");
        return HudKit
            .Box("zv-r-row")
            .WithChildren(
                ReportParts.FighterIcon(result.Fighter, RowIconSize),
                HudKit.Text(BattleText.Name(result.Fighter, _ctx.Units), "zv-r-row__name"),
                HudKit.Number(EconomyText.Short(result.Start), "zv-r-row__num"),
                HudKit.Number(lost, "zv-r-row__num", "is-bad"),
                mine
                    ? HudKit.Number(robots ? EconomyText.Short(result.Wounded) : Nothing, "zv-r-row__num", "is-repair")
                    : HudKit.Number(BattleText.Figure(result.DamageDealt), "zv-r-row__num")
            );
    }

    /// <summary>A side as the army came out of a fight that cost it nothing.</summary>
    private static List<FighterResult> Whole(List<FighterResult> side) =>
        [
            .. side.Select(result => new FighterResult
            {
                Fighter = result.Fighter,
                Start = result.Start,
                DamageDealt = result.DamageDealt,
                CounterDamage = result.CounterDamage,
                DamageTaken = result.DamageTaken,
            }),
        ];
}
