/*
 * Builds the general on the caller's node as a torso riding a tracked hull instead of legs. Build
 * places the upper body and flag, and passes new groups or the hero itself to the helpers for the
 * head, carriage and barricade. Epaulette returns its group so that Build can mirror it, while the
 * other helpers just add to the node they are given. Sabre and barricade have groups of their own,
 * so each can be moved as a unit.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The old general: tracks where his legs were, a sabre raised over his barricade.</summary>
internal static class BastionModel
{
    private static readonly Material Coat = Finishes.Paint("Crimson Coat", 0xA82A2A);
    private static readonly Material Sacking = Finishes.Matte("Sacking", 0xA88C5C);

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 112, 0), 70, Coat);
        torso.Ball("Button", new(0, 10, 23), 5, Gold).Repeated(3, new(0, -9, -0.5f));
        torso.Box("Ribbon", new(-9, 10, 23.5f), new(5, 7, 2), Ivory).Repeated(2, new(-7, 0, 0));
        // Same x and same step as the ribbons, at -9 and -16, so each medal hangs beneath its
        // ribbon. Keep the two lines in step.
        torso.Disc("Medal", new(-9, 3, 24), 6.5f, 2, Gold).Repeated(2, new(-7, 0, 0));
        torso.Hose("Braid", 3, Gold, new(30, 16, 18), new(20, -12, 32), new(3, 10, 24));
        torso.Shell("Collar", new(0, 22, 0), gap: 70, Gold, new(0, 34, 32), new(11, 42, 38));
        Epaulette(hero).Mirrored();
        hero.Arm(new(42, 124, 0), new(66, 112, 8), new(66, 140, 22), 19, Coat);
        hero.Arm(new(-42, 124, 0), new(-60, 98, 8), new(-40, 84, 36), 19, Coat);
        // The origin lies 10 above the raised hand, which ends at (66, 140, 22); guard and blade
        // are measured from here and share its roll.
        var sabre = hero.AddGroup("Sabre", new(66, 150, 27)).Turned(roll: 8);
        sabre.Cylinder("Guard", new(0, 10, 0), new(22, 4, 14), Gold);
        sabre.Blade("Blade", new(0, 10, 0), 4, Silver, new(-4, 0), new(4, 0), new(7, 44), new(-3, 66), new(-3, 40));
        Face(hero.Head(new(0, 160, 3), Steel, jaw: 30).Sized(1.2f));
        Carriage(hero);
        // The group stands 48 in front of the hero at ground level, so heights inside Barricade
        // are heights above the ground.
        Barricade(hero.AddGroup("Barricade", new(0, 0, 48)));
        hero.Rod("Flagpole", new(-44, 40, -32), new(-52, 212, -32), 3.5f, Gold);
        // The outline is measured from a point 4 below the pole's top and runs towards negative x.
        // The corner at (-28, -19) cuts in between the two at x -40, giving the flag its notched
        // end.
        hero.Plate(
            "Flag",
            new(-52, 208, -32),
            3,
            Coat,
            new(0, 0),
            new(-40, -4),
            new(-28, -19),
            new(-40, -36),
            new(2, -34)
        );
        // This hangs on the hero, not on the flag, at 13 out and 18 down from the flag's anchor.
        // Move both together.
        hero.Disc("Flag Badge", new(-65, 190, -32), 13, 5, Ember);
    }

    private static void Face(Node head)
    {
        head.Eyes(Ember, slant: 10);
        head.Hoop("Monocle", new(6, 1, 16), 12, 2, Gold);
        head.Block("Nose", new(0, -3, 15), new(5, 7, 5), Steel);
        head.Tendril("Moustache", 8, Ivory, new(1, -7, 16), new(13, -15, 18), new(24, -4, 12)).Mirrored();
        head.Loft("Cap Band", new(0, 8, 0), Soot, new(0, 32, 31), new(5, 32, 31));
        // Starts at 13, which is the band's base of 8 plus its height of 5, with the same 32 by 31
        // section, so the two join without a step.
        head.Loft("Cap", new(0, 13, 0), Coat, new(0, 32, 31), new(9, 44, 42, 2), new(12, 34, 34, 2));
        head.Sphere("Peak", new(0, 9, 14), new(30, 4, 18), Soot).Turned(pitch: 10);
        head.Box("Cap Cord", new(0, 12, 16), new(19, 2, 2), Gold);
        head.Blade("Cap Badge", new(0, 19, 21), 5, Gold, new(0, 7), new(6, 0), new(0, -6), new(-6, 0));
    }

    private static Node Epaulette(Node hero)
    {
        var epaulette = hero.AddGroup("Epaulette", new(43, 136, 0)).Turned(roll: -12);
        epaulette.Sphere("Board", default, new(34, 12, 32), Gold);
        epaulette.Cylinder("Fringe", new(0, -7, 14), new(4, 13, 4), Gold).Around(16);
        return epaulette;
    }

    private static void Carriage(Node hero)
    {
        hero.Loft("Hull", default, Iron, new(16, 70, 80), new(44, 84, 84), new(66, 50, 44));
        hero.BevelledBox("Track", new(56, 20, -6), new(28, 40, 104), Soot, bevel: 9).Mirrored();
        hero.Block("Fender", new(56, 44, -6), new(32, 7, 88), Coat).Mirrored();
        foreach (int side in (int[])[-1, 1])
        {
            // The roll lays the cylinder's axis along x. Three wheels at z -38, -6 and 26 centre
            // on the track's z of -6, and x 70 is the track's outer face, 56 plus half of 28.
            hero.Cylinder("Wheel", new(70 * side, 20, -38), new(26, 4, 26), Steel)
                .Turned(roll: 90)
                .Repeated(3, new(0, 0, 32));
            // Sits at the track's front end, z 46, with cleats at heights 12, 20 and 28 around the
            // track's middle of 20.
            hero.Box("Cleat", new(56 * side, 12, 46), new(26, 4, 4), Steel).Repeated(3, new(0, 8, 0));
        }
    }

    private static void Barricade(Node barricade)
    {
        barricade.Plate(
            "Wall",
            default,
            12,
            Steel,
            new(-44, 4),
            new(44, 4),
            new(50, 62),
            new(34, 78),
            new(-34, 78),
            new(-50, 62)
        );
        // The wall is 12 deep, so z 6 is its front face; the stripes go one further out to lie
        // over this band.
        barricade.Box("Band", new(0, 56, 6), new(76, 16, 2), Soot);
        barricade.Box("Stripe", new(-30, 56, 7), new(6, 15, 2), Gold).Turned(roll: -25).Repeated(5, new(15, 0, 0));
        barricade.Box("Slit", new(0, 39, 6), new(40, 4, 2), Ember);
        barricade.BevelledBox("Sandbag", new(-28, 7, 12), new(27, 14, 18), Sacking, 5).Repeated(3, new(28, 0, 0));
        // Mirroring puts bags at x 14 and -14, over the joints between the lower ones at -28, 0
        // and 28, and y 21 is one bag height above their 7.
        barricade.BevelledBox("Sandbag", new(14, 21, 11), new(27, 14, 17), Sacking, 5).Turned(yaw: 6).Mirrored();
    }
}
