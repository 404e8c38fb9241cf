/*
 * Builds a card that draws the classes as chips joined by arrows, under a head with the damage
 * bonus. The hint below closes the chain into a loop by naming its last and first class. No state
 * is kept: each call to Card makes new elements from the catalog and rules it is given.
 */
namespace Zarvikon.Game;

/// <summary>The card that explains which class of robots beats which.</summary>
internal static class CounterLoop
{
    private const float IconSize = 60;

    /// <summary>
    /// The order carries the meaning: each class is presented as beating the one after it, and the
    /// last as beating the first.
    /// </summary>
    private static readonly UnitClass[] Order = [UnitClass.Armor, UnitClass.Artillery, UnitClass.Drone];

    public static Element Card(UnitCatalog units, ArmyRules rules)
    {
        // CounterBonus is a fraction, so 0.25 reads as +25%. The left-to-right mark keeps the plus
        // sign in front of the number within Arabic text.
        var bonus = ZvKit.Tag(L.T("ضرر ", "Damage ") + $"\u200E+{rules.CounterBonus * 100:0}%");
        var loop = HudKit.Box("zv-army__loop");
        foreach (var unitClass in Order)
        {
            // The row turns round with the language, so the arrow must too.
            if (loop.Children.Count > 0)
                loop.Add(HudKit.Text(L.T("←", "→"), "zv-army__loop-arrow"));
            HudKit
                .Box("zv-army__loop-chip", ArmyText.ColorClass(unitClass))
                .WithChildren(
                    new UnitIcon(unitClass, IconSize),
                    HudKit.Text(ArmyText.ClassName(units, unitClass), "zv-army__loop-name")
                )
                .AddTo(loop);
        }

        var (first, last) = (ArmyText.ClassName(units, Order[0]), ArmyText.ClassName(units, Order[^1]));
        string hint = L.T(
            $"كل فئة تتفوق على التي تليها، و{last} تتفوق على {first}.",
            $"Each class beats the next one, and {last} beat {first}."
        );
        var head = ZvKit.Row(ZvKit.Label(L.T("حلقة التفوق", "Counter loop")), ZvKit.Grow(), bonus);
        return ZvKit.Card().WithChildren(head, loop, ZvKit.Hint(hint));
    }
}
