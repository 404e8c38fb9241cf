/*
 * Assembles a robed figure with a floating star and a scroll by adding simple shapes under the
 * node given to Build. Build places the body in that node's own space, then opens turned groups
 * for the scroll and the head and passes them to Scroll and Face, which work from those groups'
 * origins. Nothing is returned: the result is the children left on the node.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The stranger: half a golden mask in an empty hood, and a sealed message from no one.</summary>
internal static class EnvoyModel
{
    private static readonly Material Robe = Finishes.Matte("Midnight Robe", 0x28428C);
    private static readonly Material Cloak = Finishes.Matte("Plum Cloak", 0x8A3060);

    public static void Build(Node hero)
    {
        hero.Drape("Robe", default, gap: 0, Robe, new(22, 78, 62), new(84, 50, 40), new(132, 54, 36), new(146, 24, 22));
        hero.Drape("Cloak", default, gap: 130, Cloak, new(34, 122, 76, -10), new(100, 88, 54, -4), new(140, 72, 44));
        var hem = hero.AddGroup("Hem");
        // The z offset of 28 becomes the radius once nine copies are turned about the group's
        // axis, 40 degrees apart.
        hem.Blade("Tatter", new(0, 24, 28), 4, Robe, new(-11, 0), new(11, 0), new(0, -24)).Around(9);
        hero.Plate("Stole", new(0, 0, 28), 5, Gold, new(-9, 134), new(9, 134), new(11, 50), new(0, 34), new(-11, 50))
            .Turned(pitch: -2);
        // The count includes the first rune, so the heights are 116, 97, 78 and 59. The 0.7
        // forward per step follows the stole's 2 degree tilt, since 19 times tan 2 is about 0.66.
        hero.Blade("Rune", new(0, 116, 26), 4, Azure, new(0, 7), new(4, 0), new(0, -7), new(-4, 0))
            .Repeated(4, new(0, -19, 0.7f));
        var mantle = hero.AddGroup("Mantle", new(18, 138, 0));
        mantle.Blade("Upper", default, 38, Gold, new(-6, 10), new(40, 18), new(22, -6), new(-4, -8));
        mantle.Blade("Lower", new(4, -10, 0), 34, Robe, new(0, 8), new(40, 6), new(20, -10));
        mantle.Mirrored();
        hero.Arm(new(32, 126, 4), new(50, 106, 14), new(62, 116, 36), 13, Robe, Hand.Open);
        hero.Arm(new(-32, 126, 4), new(-46, 102, 14), new(-34, 108, 36), 13, Robe);
        hero.Ball("Star", new(66, 146, 44), 17, Azure);
        hero.Torus("Star Ring", new(66, 146, 44), 32, 2, Gold).Turned(pitch: 30, roll: 25);
        Scroll(hero.AddGroup("Scroll", new(-32, 112, 43)).Turned(roll: 20));
        Face(hero.AddGroup("Head", new(0, 166, 3)).Turned(pitch: 4).Sized(1.15f));
    }

    private static void Face(Node head)
    {
        head.Sphere("Void", new(0, 0, -1), new(32, 38, 26), Soot);
        head.Shell("Hood", default, gap: 105, Cloak, new(-20, 32, 30), new(-6, 44, 42), new(12, 38, 40));
        head.Shell("Hood Peak", default, gap: 0, Cloak, new(11, 39, 41), new(20, 26, 32), new(25, 0, 0, -6));
        head.Plate("Half Mask", new(0, 0, 13), 9, Gold, new(0, 14), new(11, 12), new(14, 1), new(9, -12), new(0, -19));
        // Depths are stepped so that nothing is buried: the hole ends at z 18 and the eye at 18.5.
        head.Block("Eye Hole", new(6.5f, 2, 17), new(9, 5, 2), Soot).Turned(roll: 14);
        head.Box("Eye", new(6.5f, 2, 18), new(6.5f, 2.2f, 1), Azure).Turned(roll: 14);
        head.Box("Tear", new(6.5f, -5, 17.4f), new(1, 9, 1), Soot);
        var halo = head.AddGroup("Halo", new(0, 6, -20));
        halo.Hoop("Ring", default, 72, 2.4f, Azure);
        // Six rays at 30 degree steps from -75 end at 75, so the fan centres on straight up. A new
        // count or step needs a new starting roll.
        halo.AddGroup("Rays")
            .Turned(roll: -75)
            .Blade("Ray", new(0, 40, 0), 4, Gold, new(0, -8), new(4, 0), new(0, 14), new(-4, 0))
            .Fanned(6, 30);
    }

    private static void Scroll(Node scroll)
    {
        scroll.Cylinder("Paper", default, new(11, 46, 11), Ivory);
        // Copies land at -24 and 24, each overlapping an end of the 46 long paper by one unit.
        scroll.Cylinder("Cap", new(0, -24, 0), new(14, 4, 14), Gold).Repeated(2, new(0, 48, 0));
        scroll.Disc("Seal", new(0, 12, 6), 10, 3, Scarlet);
    }
}
