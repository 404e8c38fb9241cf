/*
 * Shows one robot class as a tappable tile with its picture, name and count. A tap only runs the
 * given action; the tile changes when Refresh is called with the army, the choice and the squad.
 */
namespace Zarvikon.Game;

/// <summary>A robot class that a tap takes into the squad or leaves at home.</summary>
internal sealed class ClassChip
{
    private readonly UnitClass _class;
    private readonly Label _count = HudKit.Number("0", "zv-world__class-count");

    public ClassChip(UnitCatalog units, UnitClass unitClass, Action toggle)
    {
        _class = unitClass;
        Root = new Element("zv-world__class", ArmyText.ColorClass(unitClass))
        {
            HudKit.Thumb(HudKit.ThumbName(unitClass), "zv-world__class-thumb"),
            HudKit.Text(ArmyText.ClassName(units, unitClass), "zv-world__class-name"),
            _count,
        }.OnClick(toggle);
    }

    public Element Root { get; }

    public void Refresh(Manufacturing army, SquadChoice choice, List<UnitStack> squad)
    {
        // A class of which no tier is owned is locked, and is not shown as selected even when it
        // is not excluded.
        bool owned = army.HighestOwnedTier(_class) > 0;
        bool excluded = choice.Excluded.Contains(_class);
        Root.SetClass("is-selected", owned && !excluded);
        Root.SetClass("is-locked", !owned);
        // A dash means left out by choice, while 0 means taken but absent from the squad. Stacks
        // of the class are added up: 40 and 25 show as 65.
        _count.Text = excluded
            ? "—"
            : EconomyText.Short(squad.Where(stack => stack.unitClass == _class).Sum(stack => stack.count));
    }
}
