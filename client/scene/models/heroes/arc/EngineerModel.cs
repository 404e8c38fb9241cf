/*
 * Builds the engineer in centimetres, facing +z, on the figure node that HeroModels then turns and
 * scales. Build takes torso, legs and four handless arms from Anatomy, then sets a tool at each
 * wrist through a private method that draws it from the origin along +y or round it. The head is
 * drawn here and not by Anatomy, because it needs a glass jar with the mind inside. Gear serves
 * twice, as the chest badge and as the saw.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The fixer: a mind under glass, and a different tool on each of four arms.</summary>
internal static class EngineerModel
{
    private static readonly Material Overalls = Finishes.Paint("Overalls", 0x3474CC);
    private static readonly Material Yellow = Finishes.Paint("Tool Yellow", 0xECB424);

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 100, 0), 58, Overalls);
        torso.Block("Brace", new(13, 8, 18), new(6, 28, 5), Yellow).Mirrored();
        // The chest of width 58 is about 19 deep in front, so the badge at z 20 lies just on top
        // of it.
        Gear(torso.AddGroup("Badge", new(0, 0, 20)), diameter: 15, teeth: 8, Gold);
        torso.Block("Tool Belt", new(0, -33, 0), new(42, 8, 32), Leather);
        torso.Block("Pouch", new(15, -38, 16), new(13, 15, 8), Leather).Mirrored();
        torso.Block("Gearbox", new(0, 4, -24), new(50, 42, 20), Iron);
        hero.Leg(new(13, 56, 0), new(21, 34, 7), new(23, 11, 0), 18, Overalls, Yellow).Mirrored();
        // The wrists at (±62, 162, 4) here and (±68, 92, 28) below are where the tools are placed,
        // by hand and in the hero's space. Move an arm and its tool has to follow.
        hero.Arm(new(28, 120, -14), new(66, 128, -10), new(62, 162, 4), 13, Yellow, Hand.None).Mirrored();
        hero.Arm(new(32, 106, 2), new(52, 82, 4), new(68, 92, 28), 13, Yellow, Hand.None).Mirrored();
        Wrench(hero.AddGroup("Wrench", new(62, 160, 4)).Turned(roll: 8));
        Gear(hero.AddGroup("Saw", new(-61, 176, 8)), diameter: 34, teeth: 14, Silver);
        Drill(hero.AddGroup("Drill", new(67, 91, 27)).Turned(pitch: 30, roll: -22));
        Welder(hero.AddGroup("Welder", new(-67, 91, 27)).Turned(pitch: 30, roll: 22));
        Face(hero.AddGroup("Head", new(0, 140, 3)).Turned(roll: -6).Sized(1.2f));
    }

    private static void Face(Node head)
    {
        head.Loft("Face", default, Steel, new(-13, 18, 18, 2), new(-5, 32, 29), new(8, 34, 31));
        head.Hoop("Loupe", new(7, 0, 16), 16, 4, Gold);
        head.Disc("Big Eye", new(7, 0, 15), 11, 3, Azure);
        head.Hoop("Socket", new(-7, 0, 15), 10, 3, Iron);
        head.Disc("Small Eye", new(-7, 0, 15), 6, 2, Azure);
        head.Box("Grille", new(-3, -9.5f, 13), new(1.6f, 4, 2), Soot).Repeated(3, new(3, 0, 0));
        head.Torus("Jar Seal", new(0, 9, 0), 39, 4.5f, Gold);
        var mind = Finishes.Glow("Mind", 0xFF7CB4, strength: 0.75f);
        foreach (int depth in (int[])[-7, 0, 7])
        {
            // The outer pairs sink by 7 / 3 = 2.33, to y 16.67, while the middle pair stays at 19,
            // which rounds the top of the mind under the jar.
            head.Sphere("Lobe", new(5, 19 - Math.Abs(depth) / 3f, depth), new(11, 11, 10), mind).Mirrored();
            head.Ball("Lobe", new(9, 13, depth), 10, mind).Mirrored();
        }
        head.Sphere("Jar", new(0, 15, 0), new(36, 32, 34), Finishes.Veil("Jar", 0x9CDCFF, opacity: 0.3f));
    }

    private static void Gear(Node gear, float diameter, int teeth, Material metal)
    {
        gear.Disc("Wheel", default, diameter, 3, metal);
        // The tooth's width follows from the pitch: 15 * 2.4 / 8 = 4.5 for the badge and 34 * 2.4
        // / 14 = 5.8 for the saw, about three quarters of the rim per tooth. It reaches 2 into the
        // wheel and 4 beyond it, and teeth must be above zero.
        gear.Taper("Tooth", new(0, diameter / 2 + 1, 0), new(diameter * 2.4f / teeth, 6, 3), top: 0.4f, metal)
            .Fanned(teeth, 360f / teeth);
        gear.Disc("Hub", default, diameter / 3, 5, Azure);
    }

    private static void Wrench(Node wrench)
    {
        wrench.Block("Shank", new(0, 8, 0), new(9, 20, 6), Silver);
        wrench.Block("Throat", new(0, 19, 0), new(24, 11, 7), Silver);
        // One jaw starts 5 from the middle, so with its mirror image it leaves an opening of 10
        // that widens to 12 at the tips.
        wrench
            .Plate("Jaw", new(0, 16, 0), 7, Silver, new(5, 2), new(14, 0), new(18, 14), new(11, 28), new(6, 26))
            .Mirrored();
    }

    private static void Drill(Node drill)
    {
        drill.Cylinder("Chuck", new(0, 3, 0), new(20, 9, 20), Iron);
        drill.Spike("Bit", new(0, 7, 0), new(0, 44, 0), 17, Silver);
        // The rings shrink with the bit, from 19 wide at y 11 to 8.8 at y 32, so they keep
        // standing out from its taper.
        for (int turn = 0; turn < 4; turn++)
            drill.Torus("Flute", new(0, 11 + turn * 7, 0), 19 - turn * 3.4f, 2.6f, Iron).Turned(roll: 14);
    }

    private static void Welder(Node welder)
    {
        welder.Cylinder("Coil", new(0, 4, 0), new(16, 12, 16), Iron);
        // The prongs bow out to x 16 and close in to 5 at the top, where the arc, 10 wide, fills
        // the gap between them.
        welder.Hose("Prong", 4, Gold, new(6, 8, 0), new(16, 20, 0), new(5, 32, 0)).Mirrored();
        welder.Ball("Arc", new(0, 33, 0), 10, Azure);
    }
}
