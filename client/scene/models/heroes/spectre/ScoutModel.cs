/*
 * Builds a crouching, hooded figure with two daggers and a trailing scarf. Build leans the torso
 * and hangs the gear on it, then poses each leg and arm separately in the hero's space. Dagger
 * runs twice, on groups that differ only in place and roll, and Face dresses the head with a hood,
 * a mask and unlike eyes.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The infiltrator: crouched and hooded, with a night lens, two daggers and a scarf in the wind.</summary>
internal static class ScoutModel
{
    private static readonly Material Shade = Finishes.Paint("Shade", 0x4A5480);
    private static readonly Material Scarf = Finishes.Matte("Scarf", 0xB846C8);

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 86, 8), 44, Shade).Turned(pitch: 24, roll: -6);
        torso.Block("Strap", new(0, 0, 14), new(7, 46, 5), Leather).Turned(roll: 38);
        torso.Block("Pouch", new(15, -38, 10), new(11, 13, 9), Leather).Mirrored();
        torso.Block("Radio", new(0, 4, -19), new(24, 26, 12), Iron);
        // Ends at (22, 78, -44), the same point as the light below. Both belong to the torso and
        // follow its lean.
        torso.Rod("Aerial", new(8, 14, -20), new(22, 78, -44), 1.6f, Steel);
        torso.Ball("Aerial Light", new(22, 78, -44), 5, Mint);
        // This knee is as high as the hip, while the other leg stretches out to x -72. Both end at
        // height 9, so the crouch rests level.
        hero.Leg(new(8, 46, -8), new(34, 46, 24), new(30, 9, 12), 15, Shade, Steel);
        hero.Leg(new(-12, 46, -8), new(-42, 28, 2), new(-72, 9, -4), 15, Shade, Steel);
        hero.Pauldron(new(28, 100, 15), 21, Steel, Scarf).Mirrored();
        // This shoulder is 4 lower than the other, in keeping with the torso's roll of -6.
        hero.Arm(new(26, 94, 15), new(52, 88, 14), new(54, 106, 34), 11, Shade);
        hero.Arm(new(-25, 98, 15), new(-42, 78, 28), new(-22, 74, 48), 11, Shade);
        Dagger(hero.AddGroup("Dagger", new(54, 111, 38)).Turned(roll: -28));
        // The dagger model points up from its grip, so a roll of 112 lays this one outwards and
        // slightly down, while -28 only leans the first.
        Dagger(hero.AddGroup("Dagger", new(-18, 73, 53)).Turned(roll: 112));
        hero.Torus("Muffler", new(2, 108, 21), 38, 13, Scarf).Turned(pitch: 18);
        hero.Tendril("Scarf End", 13, Scarf, new(-8, 110, 8), new(-40, 138, -4), new(-52, 98, -6), new(-88, 128, -12));
        // Narrower than the first end and on a lower path, so the two strips stay distinct as they
        // trail back.
        hero.Tendril("Scarf End", 10, Scarf, new(-8, 108, 8), new(-36, 118, -8), new(-52, 84, -10), new(-80, 100, -14));
        Face(hero.Head(new(3, 128, 26), Soot, jaw: 14).Turned(pitch: 4, roll: 4).Sized(1.05f));
    }

    private static void Face(Node head)
    {
        head.Shell("Hood", default, gap: 100, Shade, new(-17, 34, 34), new(-2, 42, 42), new(12, 36, 40));
        // Starts one unit below the hood's top ring and a little larger, which hides the seam.
        head.Shell("Hood Crown", default, gap: 0, Shade, new(11, 37, 42, 1), new(20, 24, 30), new(25, 0, 0, -8));
        head.Blade("Ear", new(12, 15, 0), 9, Shade, new(-7, 2), new(7, -4), new(11, 22)).Mirrored();
        // A smaller outline than the ear's, moved 3 forward so that it shows on the front.
        head.Blade("Ear Light", new(13, 17, 3), 5, Scarf, new(-3, 2), new(4, -1), new(8, 15)).Mirrored();
        head.Loft("Mask", new(0, -6, 4), Scarf, new(-11, 14, 16, 1), new(0, 28, 25));
        head.Disc("Lens Tube", new(-6.5f, 2, 17), 13, 10, Steel);
        // One unit deeper and 4 narrower than the tube on the same centre, so the glass shows
        // inside a steel rim.
        head.Disc("Lens", new(-6.5f, 2, 17), 9, 11, Mint);
        // Not mirrored, because the lens takes the place of the other eye at x -6.5.
        head.Blade("Eye", new(6.5f, 2, 14.5f), 2, Mint, new(-5, -2), new(3, -2), new(6, 4));
    }

    private static void Dagger(Node dagger)
    {
        dagger.Rod("Grip", new(0, -9, 0), new(0, 7, 0), 4, Leather);
        dagger.Block("Guard", new(0, 8, 0), new(14, 3, 6), Steel);
        // Rises from 9, inside the guard, which spans 6.5 to 9.5, so no gap shows at the hilt.
        dagger.Blade("Blade", new(0, 9, 0), 4, Silver, new(-3, 0), new(3, 0), new(7, 14), new(0, 42), new(-5, 14));
        // Thicker than the steel but narrower, so it shows as a stripe on both faces.
        dagger.Blade("Venom", new(0, 9, 0), 5.5f, Violet, new(0, 2), new(2.5f, 14), new(0, 32), new(-1.5f, 14));
    }
}
