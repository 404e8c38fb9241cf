/*
 * Shows a unit class through a style class named after it, which the Class setter swaps, and gives
 * the matching colour to code that asks ColorOf.
 */
namespace Zarvikon.Game;

/// <summary>The square icon of a robot class.</summary>
public sealed class UnitIcon : Element
{
    public static readonly Color Armor = Color.Hex(0xFF8A1F);
    public static readonly Color Drone = Color.Hex(0xA78BFA);
    public static readonly Color Artillery = Color.Hex(0x60A5FA);

    public UnitIcon(UnitClass unitClass, float size)
        : this(unitClass)
    {
        Style.Width = size;
        Style.Height = size;
    }

    /// <summary>An icon sized by the style sheet.</summary>
    public UnitIcon(UnitClass unitClass)
        : base("unit-icon", "icon")
    {
        Pickable = false;
        Class = unitClass;
    }

    public UnitClass Class
    {
        get;
        set
        {
            // The old class goes before the new one comes, so setting the same value again still
            // leaves the icon in place.
            RemoveClass("icon--" + HudKit.IconName(field));
            field = value;
            AddClass("icon--" + HudKit.IconName(value));
        }
    }

    public static Color ColorOf(UnitClass unitClass) =>
        unitClass switch
        {
            UnitClass.Armor => Armor,
            UnitClass.Drone => Drone,
            _ => Artillery,
        };
}
