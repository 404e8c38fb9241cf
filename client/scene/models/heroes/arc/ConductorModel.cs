/*
 * Builds the conductor in centimetres, facing +z, on the figure node that HeroModels then turns
 * and scales. Build takes torso, limbs and head from Anatomy, dresses them, and passes fresh
 * groups to the private methods for the organ, the waves and the notes. Clothes hang on the torso
 * and tilt with it, whereas arms, legs, baton and organ are placed in the hero's space and stay
 * put if the torso is turned.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The maestro: wild hair and a raised baton, before an organ that sends out signal waves.</summary>
internal static class ConductorModel
{
    private static readonly Material Tailcoat = Finishes.Paint("Tailcoat", 0x283462);
    private static readonly Material Red = Finishes.Matte("Bow Tie", 0xD03048);

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 120, 0), 50, Tailcoat).Turned(pitch: -4, roll: 4);
        torso.Plate(
            "Shirt Front",
            new(0, 0, 16),
            5,
            Ivory,
            new(-12, 20),
            new(12, 20),
            new(8, -8),
            new(0, -24),
            new(-8, -8)
        );
        torso.Blade("Lapel", new(0, 0, 17), 5, Gold, new(11, 21), new(19, 12), new(3, -22)).Mirrored();
        torso.Blade("Bow Tie", new(0, 19, 19), 5, Red, new(0, 0), new(10, 5), new(10, -5)).Mirrored();
        // The studs sit at y 9, 2 and -5, between the bow tie and the point of the shirt front.
        torso.Ball("Stud", new(0, 9, 18.5f), 3, Soot).Repeated(3, new(0, -7, 0));
        torso.Block("Cummerbund", new(0, -30, 0), new(30, 9, 24), Red);
        torso
            .Plate(
                "Coat Tail",
                new(0, -34, -14),
                6,
                Tailcoat,
                new(0, 4),
                new(18, 4),
                new(34, -36),
                new(36, -66),
                new(10, -40)
            )
            .Mirrored();
        // The legs are posed differently, the left foot a step back, so they are made one by one
        // and not mirrored.
        hero.Leg(new(10, 76, 0), new(15, 44, 7), new(13, 9, 4), 14, Tailcoat, Ivory);
        hero.Leg(new(-8, 76, 0), new(-13, 44, 3), new(-19, 9, -4), 14, Tailcoat, Ivory);
        hero.Pauldron(new(30, 140, 0), 21, Tailcoat, Gold).Mirrored();
        hero.Arm(new(29, 135, 0), new(54, 138, 10), new(58, 162, 24), 12, Tailcoat);
        hero.Arm(new(-31, 132, 0), new(-52, 118, 12), new(-68, 132, 28), 12, Tailcoat, Hand.Open);
        // The baton starts just past the right wrist at (58, 162, 24) and its light repeats the
        // end point, so moving the arm means moving both.
        hero.Spike("Baton", new(60, 164, 27), new(42, 214, 32), 4, Ivory, tip: 0.4f);
        hero.Ball("Baton Light", new(42, 214, 32), 7, Azure);
        Organ(hero.AddGroup("Organ", new(0, 118, -24)));
        Waves(hero.AddGroup("Waves", new(0, 150, -20))).Mirrored();
        Note(hero.AddGroup("Note", new(-58, 176, 20)).Turned(roll: 12));
        Note(hero.AddGroup("Note", new(66, 98, 20)).Turned(roll: -14));
        Face(hero.Head(new(-2, 164, 2), Silver, jaw: 14).Turned(pitch: -6, roll: 8).Sized(1.05f));
    }

    private static void Face(Node head)
    {
        head.Eyes(Azure, slant: -12, height: 2.4f);
        head.Blade("Nose", new(0, -3, 14), 10, Silver, new(0, 6), new(3, -3), new(-3, -3));
        head.Tendril("Moustache", 3.4f, Soot, new(0, -7, 15), new(10, -12, 16), new(14, -4, 13)).Mirrored();
        var mane = head.AddGroup("Mane", new(0, 3, 0)).Turned(roll: -8);
        // The locks fan out in steps of -27 degrees, to -81 within the group and -89 with its roll
        // of -8. Mirroring the whole mane then makes eight.
        mane.Tendril("Lock", 14, Ivory, new(0, 8, 6), new(2, 22, 2), new(14, 27, -6)).Fanned(4, -27);
        mane.Mirrored();
    }

    private static void Organ(Node organ)
    {
        organ.Block("Wind Chest", default, new(46, 30, 16), Iron);
        // From the middle outward the pipes stand at x 5, 13, 21 and 29, with heights of 96, 83,
        // 70 and 57, and lean out by 2, 6, 10 and 14 degrees. Mirroring gives eight, tallest in
        // the centre.
        for (int rank = 0; rank < 4; rank++)
        {
            var pipe = organ.AddGroup("Pipe", new(5 + rank * 8, 0, -2)).Turned(roll: -2 - rank * 4);
            float height = 96 - rank * 13;
            pipe.Cylinder("Tube", new(0, height / 2, 0), new(8, height, 8), Gold);
            pipe.Cylinder("Mouth", new(0, height, 0), new(9, 3, 9), Azure);
            pipe.Mirrored();
        }
    }

    private static Node Waves(Node waves)
    {
        foreach (int radius in (int[])[68, 80, 92])
        {
            // For a radius of 68 the arc runs from (57.8, 35.4) through a middle point pushed out
            // to x 78.9 and back to (57.8, -35.4). It covers one side, and the caller mirrors it.
            var end = new Vector3(radius * 0.85f, radius * 0.52f, 0);
            waves.Hose("Wave", 2.6f, Azure, end, new(radius * 1.16f, 0, 0), end with { Y = -end.Y });
        }
        return waves;
    }

    private static void Note(Node note)
    {
        note.Sphere("Head", default, new(11, 8, 5), Flare);
        // The stem stands on -x, the hero's left, so that from the front the note reads the usual
        // way round.
        note.Box("Stem", new(-4.5f, 11, 0), new(2, 22, 2), Flare);
        note.Tendril("Flag", 4, Flare, new(-4.5f, 21, 0), new(-14, 17, 0), new(-12, 8, 0));
    }
}
