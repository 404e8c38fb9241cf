/*
 * Builds a kneeling, wide-hatted figure on a plinth, enclosed in a faint sphere with three shells
 * stuck in it. Build adds the body to the given node, then hands the head to Face and a group at
 * the sphere's centre to Dome. Dome places its parts by the shared radius, while the plinth and
 * ward ring have sizes of their own.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The still one: she prays under a wide hat, and shells sink into the dome around her.</summary>
internal static class HermitModel
{
    private static readonly Material Robe = Finishes.Matte("Sea Robe", 0x2A5C9C);
    private static readonly Material Straw = Finishes.Paint("Straw", 0xD8B068);

    private const float DomeRadius = 88;
    /// <summary>
    /// Two less than the radius, so the sphere's lowest point is at -2, just under the base of the
    /// plinth. Change both constants together to keep that.
    /// </summary>
    private const float DomeMiddle = 86;

    public static void Build(Node hero)
    {
        hero.Prism("Plinth", 8, new(0, 5, 0), new(122, 10, 122), Iron, top: 0.9f);
        hero.Torus("Ward", new(0, 10, 0), 92, 3, Azure);
        hero.Drape("Robe", default, gap: 0, Robe, new(10, 74, 62), new(64, 46, 38), new(98, 52, 34), new(110, 22, 20));
        hero.Drape("Shawl", default, gap: 50, Ivory, new(80, 72, 48), new(102, 58, 40), new(113, 24, 22));
        hero.Plate("Sash", new(0, 0, 26), 5, Ivory, new(-7, 66), new(7, 66), new(10, 20), new(-10, 20));
        // The arm ends without a hand because the praying hands are separate blocks, set upright
        // above the wrists.
        hero.Arm(new(26, 96, 2), new(32, 74, 16), new(7, 80, 28), 13, Robe, Hand.None).Mirrored();
        hero.Plate("Sleeve", new(24, 70, 20), 12, Robe, new(-14, 8), new(12, 4), new(8, -30), new(-8, -22)).Mirrored();
        // Half the 4.5 width is 2.25, so at x 2.4 the palm and its mirror image almost touch.
        hero.Block("Praying Hand", new(2.4f, 88, 30), new(4.5f, 19, 9), Silver).Turned(roll: 5).Mirrored();
        // Eleven nodes are spread along the curve, and a bead sits at the origin of each.
        foreach (
            var link in hero.Links("Beads", 11, new(-13, 106, 14), new(-16, 52, 42), new(16, 52, 42), new(13, 106, 14))
        )
            link.Ball("Bead", default, 5.5f, Gold);
        Face(hero.Head(new(0, 126, 3), Silver, jaw: 12));
        Dome(hero.AddGroup("Dome", new(0, DomeMiddle, 0)));
    }

    private static void Face(Node head)
    {
        head.Hose("Closed Eye", 1.6f, Soot, new(2.5f, 1, 14.2f), new(6, -3, 14.2f), new(10, 1, 13.4f)).Mirrored();
        head.Ball("Third Eye", new(0, 6, 14), 4, Azure);
        head.Box("Lips", new(0, -10, 13.5f), new(4, 1.2f, 2), Robe);
        head.Tendril("Hair", 10, Iron, new(14, 8, 2), new(20, -8, 6), new(16, -30, 14)).Mirrored();
        // The backward pitch lifts the front of the brim off the face. Cords and bells belong to
        // this group, so they tilt with it.
        var hat = head.AddGroup("Hat", new(0, 10, 0)).Turned(pitch: -10);
        hat.Drape("Brim", default, gap: 0, Straw, new(0, 96, 90), new(12, 44, 42), new(25, 0, 0));
        hat.Ball("Finial", new(0, 26, 0), 7, Azure);
        hat.Rod("Cord", new(42, 0, 6), new(42, -14, 6), 1, Gold).Mirrored();
        hat.Cone("Bell", new(42, -18, 6), new(8, 9, 8), Gold, top: 0.4f).Mirrored();
    }

    private static void Dome(Node dome)
    {
        dome.Ball("Field", default, DomeRadius * 2, Finishes.Veil("Dome", 0x48B4FF, opacity: 0.07f, strength: 0.7f));
        // One unit wider than the field, so the ring stands just outside the surface instead of
        // coinciding with it.
        dome.Hoop("Meridian", default, DomeRadius * 2 + 1, 1.6f, Azure);
        foreach (var (pitch, roll) in ((int, int)[])[(20, 48), (28, -58), (5, -20)])
        {
            var hit = dome.AddGroup("Hit");
            // Pitch is applied first, then roll about z, so pitch alone decides how far forward
            // the hit lies: at 20 degrees, 88 times sin 20 is about 30, whatever the roll.
            hit.Rotation = Rotations.Euler(0, 0, roll) * Rotations.Euler(pitch, 0, 0);
            hit.Torus("Ripple", new(0, DomeRadius - 1, 0), 22, 2.4f, Azure);
            // A wider ring must sit lower to follow the curve: at radius 20 the sphere's height is
            // about 85.7, hence 86 here and 87 for the smaller ring.
            hit.Torus("Ripple", new(0, DomeRadius - 2, 0), 40, 1.4f, Azure);
            // Tapers from 90, where the shell's casing begins, to 76, so the point ends 12 units
            // inside the dome.
            hit.Spike("Nose", new(0, DomeRadius + 2, 0), new(0, DomeRadius - 12, 0), 11, Ember);
            hit.Cylinder("Shell", new(0, DomeRadius + 10, 0), new(11, 16, 11), Gold);
            hit.Box("Fin", new(0, DomeRadius + 19, 5), new(1.5f, 8, 8), Iron).Around(4);
        }
    }
}
