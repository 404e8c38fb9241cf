/*
 * Builds a bird-like figure with clawed feet and fanned blade wings. Build adds the body to the
 * hero node and calls Leg, Wing and Face for the rest. Leg and Wing model one side only and return
 * their group, so Build can mirror it once it is complete. Wing uses a single set of curve points
 * both to draw the spar and to root the blades along it.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The hunter: a hooked beak, clawed feet, and two wings of blades spread for the strike.</summary>
internal static class RaptorModel
{
    private static readonly Material Night = Finishes.Metal("Night Plumage", 0x5848A8);

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 116, 4), 52, Night).Turned(pitch: 10);
        torso.Blade("Keel", new(0, 2, 16), 14, Silver, new(-21, 15), new(0, 9), new(21, 15), new(0, -24));
        torso.Blade("Heart", new(0, 2, 22), 5, Violet, new(0, 7), new(5, 0), new(0, -9), new(-5, 0));
        // Feathers are drawn pointing up, then rolled to 150, 170, 190 and 210 degrees, a fan
        // centred on straight down.
        torso
            .AddGroup("Tail", new(0, -40, -14))
            .Turned(pitch: 20, roll: 150)
            .Blade("Feather", default, 4, Night, new(0, 0), new(7, 40), new(0, 60), new(-7, 40))
            .Fanned(4, 20);
        Leg(hero).Mirrored();
        hero.Pauldron(new(32, 135, 8), 26, Night, Gold).Mirrored();
        hero.Arm(new(31, 128, 8), new(48, 106, 10), new(46, 92, 34), 13, Night).Mirrored();
        var claws = hero.AddGroup("Claws");
        // Copies at x 41, 46 and 51 centre on the wrist's x of 46. The group is then mirrored so
        // that all three claws cross over.
        claws.Tendril("Claw", 4, Silver, new(41, 90, 40), new(40, 86, 60), new(38, 66, 62)).Repeated(3, new(5, 0, 0));
        claws.Mirrored();
        Wing(hero.AddGroup("Wing", new(14, 134, -14)).Turned(yaw: 12)).Mirrored();
        Face(hero.Head(new(0, 160, 14), Silver, jaw: 14).Turned(pitch: 6).Sized(1.08f));
    }

    private static void Face(Node head)
    {
        head.Eyes(Flare, slant: 24, height: 4);
        // Rings run from tip to base. The fourth value moves each forward, 14, 18, 25, then 27 at
        // the tip, so the beak goes out first and then drops, which makes the hook.
        head.Loft(
            "Beak",
            default,
            Gold,
            new(-20, 0.5f, 0.5f, 27),
            new(-11, 8, 10, 25),
            new(-5, 14, 22, 18),
            new(1, 5, 8, 14)
        );
        head.Blade("Brow", new(0, 7, 14), 5, Night, new(0, -3), new(25, 14), new(2, 8)).Mirrored();
        var crest = head.AddGroup("Crest", new(0, 8, 2)).Turned(pitch: -25, roll: -22);
        // Starting from the group's roll of -22, steps of 22 put the plumes at -22, 0 and 22.
        crest.Blade("Plume", default, 6, Night, new(0, 0), new(6, 16), new(0, 34), new(-6, 16)).Fanned(3, 22);
    }

    private static Node Leg(Node hero)
    {
        var leg = hero.AddGroup("Leg");
        // An arm shape without a hand serves as the thigh: the middle joint goes forward and the
        // end goes back, giving a bird's leg. The shank starts just inside its lower end.
        leg.Arm(new(13, 72, -2), new(27, 50, 18), new(29, 28, -8), 17, Night, Hand.None);
        leg.Rod("Shank", new(29, 30, -8), new(31, 8, 6), 8, Gold);
        var foot = leg.AddGroup("Foot", new(31, 0, 6)).Turned(yaw: 55);
        // Starts at local height 8, where the shank ends, then arches down to the ground. Four
        // copies stand 90 degrees apart.
        foot.Tendril("Toe", 8, Silver, new(0, 8, 0), new(0, 14, 16), new(0, 0, 24)).Around(4);
        return leg;
    }

    private static Node Wing(Node wing)
    {
        Vector3[] spar = [default, new(20, 14, 0), new(34, 40, 0), new(36, 62, 0)];
        wing.Hose("Spar", 10, Night, spar);
        wing.Ball("Wrist", spar[^1], 14, Gold);
        const int Blades = 8;
        for (int index = 0; index < Blades; index++)
        {
            // Runs from 0 for the first blade to 1 for the last. It divides by one less than the
            // count, so there must be at least two blades.
            float share = index / (Blades - 1f);
            // Leaves the first 0.3 of the spar bare near the shoulder and reaches its end with the
            // last blade. Each blade sits one unit further back so that overlapping ones do not
            // share a plane.
            var root = Sculpting.Curve(spar, 0.3f + 0.7f * share) with { Z = -index };
            // Sweeps from nearly straight down to nearly straight up, about 19.4 degrees per
            // blade.
            var blade = wing.AddGroup("Blade", root).Turned(roll: float.Lerp(-158, -22, share));
            // The sine is zero at both ends and peaks between them, so the outer blades are 0.85
            // of full size and the middle ones about 1.05.
            blade.Sized(0.85f + 0.2f * MathF.Sin(share * MathF.PI));
            blade.Blade("Steel", default, 4, Silver, new(-4, 0), new(4, 0), new(8, 46), new(-4, 74), new(-6, 40));
            blade.Blade("Fuller", default, 6, Violet, new(0, 18), new(2, 40), new(-2, 60), new(-2, 40));
            blade.Blade("Covert", default, 10, Night, new(0, -4), new(8, 14), new(0, 32), new(-8, 14));
        }
        return wing;
    }
}
