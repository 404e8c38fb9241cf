/*
 * Builds the two boxes under the slots of the formation tab: the faction synergy with its steps,
 * and the table of what the formation adds to each unit class. BuildFormation asks for both
 * whenever that tab is drawn, and they read the roster afresh and keep no state of their own.
 * LeadRow makes the heading and the data rows alike, so the columns line up by having the same
 * cells in the same order.
 */
namespace Zarvikon.Game;

// What the formation adds to the robots it leads.
public sealed partial class CoresPanel
{
    /// <summary>
    /// The first step listed by SynergyBox. It only shapes the display: the bonus in force comes
    /// from Cores.Synergy and the figures from the rules' tables, so it has to agree with them.
    /// </summary>
    private const int FewestForSynergy = 3;

    private static Element LeadRow(Label name, params string[] figures) =>
        HudKit
            .Box("core-lead__row")
            .WithChildren([name, .. figures.Select(figure => HudKit.Number(figure, "core-lead__num"))]);

    private Element SynergyBox()
    {
        // MaxBy keeps the first of equals, so a tie goes to the faction that comes first in the
        // enum. With no heroes counted it still returns a faction, which is why the count is
        // tested below before its name is shown.
        var leader = Enum.GetValues<Faction>().MaxBy(Cores.CountOf);
        int count = Cores.CountOf(leader);
        Cores.Synergy(out double attack, out double defense);
        bool inForce = count > 0 && attack > 0;

        var box = TitledBox(L.T("تآزر الفصائل", "Faction synergy"));
        if (inForce)
        {
            string text = $"{CoreText.Faction(leader)} ×{count}: {L.T("هجوم", "attack")} {CoreText.Plus(attack)}";
            if (defense > 0)
                text += L.T(" ودفاع ", " and defense ") + CoreText.Plus(defense);
            box.Add(HudKit.Text(text, "core-box__value", CoreText.FactionClass(leader)));
        }
        else
        {
            box.Add(HudKit.Text(L.T("لا تآزر بعد", "No synergy yet"), "core-box__value"));
        }

        // Steps up to the leader's count are marked as reached. With four heroes of one faction
        // and a synergy in force, the rows for 3 and 4 are marked and the row for 5 is not.
        for (int heroes = FewestForSynergy; heroes <= CoreRules.Slots; heroes++)
            box.Add(SynergyRow(heroes, reached: inForce && heroes <= count));
        return box;
    }

    /// <summary>
    /// The rules' synergy tables are indexed by the number of heroes itself, not by that number
    /// less one, so they need an entry for CoreRules.Slots.
    /// </summary>
    private Element SynergyRow(int heroes, bool reached)
    {
        string what =
            Cores.Rules.SynergyDefense[heroes] > 0
                ? L.T("هجوم ودفاع ", "Attack and defense ")
                : L.T("هجوم ", "Attack ");
        return HudKit.InfoRow(
            ArabicCount.Of(heroes, ArabicCount.Core) + L.T(" من فصيل واحد", " of one faction"),
            what + CoreText.Plus(Cores.Rules.SynergyAttack[heroes]),
            good: reached
        );
    }

    private Element LeadBox() =>
        TitledBox(L.T("ما يمنحه التشكيل للروبوتات التي يقودها", "What the formation gives the robots it leads"))
            .WithChildren(
                LeadTable(Cores.Lead()),
                Hint(
                    L.T("قوة الأبطال أنفسهم في المعركة: ", "The heroes' own power in battle: ")
                        + BattleText.Figure(Cores.Power)
                ),
                Hint(
                    L.T(
                        "يقود التشكيل الدفاع عن القاعدة ومعارك الساحة، ويمكن إرساله مع زحف هجومي واحد.",
                        "The formation leads the base defense and Arena battles, and can go with one attack march."
                    )
                )
            );

    private Element LeadTable(SquadBonus bonus)
    {
        var table = HudKit.Box("core-lead");
        // The empty first cell stands above the class names and keeps the three headings over
        // their figures.
        LeadRow(HudKit.Text("", "core-lead__class"), FighterText.Attack, FighterText.Defense, FighterText.Hull)
            .WithClass("is-head")
            .AddTo(table);
        foreach (var unitClass in ArmyRules.Classes)
        {
            // The bonus figures are looked up by the enum's numeric value, so their order must
            // follow that of the unit classes.
            int index = (int)unitClass;
            string name = ArmyText.ClassName(_ctx.Units, unitClass);
            table.Add(
                LeadRow(
                    HudKit.Text(name, "core-lead__class", ArmyText.ColorClass(unitClass), "text"),
                    CoreText.Plus(bonus.Attack[index]),
                    CoreText.Plus(bonus.Defense[index]),
                    CoreText.Plus(bonus.Hull[index])
                )
            );
        }
        return table;
    }
}
