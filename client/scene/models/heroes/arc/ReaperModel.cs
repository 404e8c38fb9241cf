/*
 * Builds a hooded skeleton with a glowing chest, a chain and a scythe. Build sets torso parts in
 * the torso's local space, hangs the cloth and arms on the hero node, and passes turned groups to
 * Scythe and Face. One acid glow material is shared by the furnace, flame, eyes, mouth, blade edge
 * and drips, so a change to it recolours them all.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The harvester: a skull in a hood, a green furnace behind his ribs, and a scythe that drips.</summary>
internal static class ReaperModel
{
    private static readonly Material Shroud = Finishes.Matte("Shroud", 0x2C3A3C);
    private static readonly Material Acid = Finishes.Glow("Acid", 0x70F030, strength: 1.4f);

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 118, 0), 58, Iron);
        torso.Sphere("Furnace", new(0, 0, 14), new(33, 35, 20), Acid);
        torso.Hoop("Furnace Door", new(0, 0, 20), 38, 5, Steel);
        // Ribs start at x 2, the edge of the 4 wide breastbone, so each meets its mirror image
        // there.
        torso.Hose("Rib", 3, Ivory, new(2, 9, 26), new(16, 11, 28), new(25, 4, 14)).Mirrored();
        torso.Hose("Rib", 3, Ivory, new(2, 0, 27), new(16, 2, 28), new(24, -5, 13)).Mirrored();
        torso.Hose("Rib", 3, Ivory, new(2, -9, 26), new(14, -7, 27), new(21, -13, 11)).Mirrored();
        torso.Block("Breastbone", new(0, 1, 26), new(4, 32, 4), Ivory);
        torso.Cylinder("Flue", new(-26, 32, -14), new(11, 34, 11), Steel).Turned(roll: 14);
        // Placed at the flue's mouth: half its 34 length, rolled 14 degrees, ends near (-30, 48).
        // Move or turn the flue and this must follow.
        torso.Flame(new(-30, 47, -14), Acid, Acid).Sized(0.75f);
        hero.Drape("Skirt", default, gap: 0, Shroud, new(18, 70, 58), new(62, 50, 40), new(86, 34, 28));
        // The wide gap leaves almost half the circle open, so the furnace and ribs stay visible
        // from the front.
        hero.Drape("Cloak", default, gap: 170, Shroud, new(24, 116, 80, -10), new(110, 86, 56, -4), new(142, 60, 40));
        hero.AddGroup("Hem").Blade("Tatter", new(0, 20, 26), 4, Shroud, new(-10, 0), new(10, 0), new(2, -20)).Around(9);
        foreach (
            var (index, link) in hero.Links("Chain", 9, new(-22, 82, 12), new(-4, 52, 34), new(24, 76, 14)).Index()
        )
            link.Torus("Link", default, 9, 2.4f, Steel).Turned(pitch: 90, yaw: index % 2 * 70);
        hero.Pauldron(new(36, 137, 0), 30, Shroud, Steel).Mirrored();
        hero.Arm(new(35, 130, 0), new(54, 108, 6), new(60, 116, 28), 12, Steel);
        hero.Arm(new(-35, 130, 0), new(-54, 108, 6), new(-62, 112, 30), 12, Steel, Hand.Open);
        // The group's origin is the grip, close to the wrist at (60, 116, 28), so the turn swings
        // the scythe about the hand. The shaft reaches 114 below it, nearly to the ground.
        Scythe(hero.AddGroup("Scythe", new(62, 118, 33)).Turned(pitch: -8, roll: 3));
        Face(hero.AddGroup("Head", new(0, 161, 7)).Turned(pitch: 6).Sized(1.1f));
    }

    private static void Face(Node head)
    {
        head.Shell("Hood", default, gap: 105, Shroud, new(-20, 34, 30), new(-4, 44, 42), new(13, 36, 40));
        // Starts one unit below the hood's top ring and slightly wider, which covers the seam
        // between the open part and the closed peak.
        head.Shell("Hood Peak", default, gap: 0, Shroud, new(12, 37, 41), new(21, 22, 30), new(29, 0, 0, -10));
        head.Loft("Skull", default, Ivory, new(-10, 17, 20, 3), new(-4, 28, 27), new(8, 28, 28), new(15, 18, 18));
        head.Sphere("Socket", new(6, 2, 12.5f), new(10.5f, 9, 5), Soot).Turned(roll: 22).Mirrored();
        head.Ball("Eye", new(5.6f, 2, 14.5f), 3.8f, Acid).Mirrored();
        head.Blade("Nose", new(0, -5, 13.5f), 2, Soot, new(0, 3), new(2.4f, -2), new(-2.4f, -2));
        head.Box("Gape", new(0, -12, 7), new(14, 6, 9), Acid);
        // Teeth stand at -5.4, -1.8, 1.8 and 5.4. Each is 2.6 wide, so one unit of glow shows
        // between them.
        head.Box("Tooth", new(-5.4f, -12, 12), new(2.6f, 6, 2), Ivory).Repeated(4, new(3.6f, 0, 0));
        head.Block("Jaw", new(0, -17, 6), new(16, 5, 14), Ivory);
    }

    private static void Scythe(Node scythe)
    {
        scythe.Rod("Snath", new(0, -114, 0), new(0, 98, 0), 5, Leather);
        scythe.Block("Socket", new(0, 90, 0), new(13, 22, 10), Steel);
        scythe.Spike("Back Spur", new(4, 92, 0), new(24, 98, 0), 9, Steel);
        scythe.Plate(
            "Blade",
            new(0, 90, 0),
            4,
            Silver,
            new(0, 11),
            new(-44, 21),
            new(-76, 11),
            new(-68, -3),
            new(-40, 0),
            new(0, -10)
        );
        // Overlaps the blade plate between x -58 and -76 so the two read as one. Both plates share
        // the same origin and must move together.
        scythe.Plate(
            "Point",
            new(0, 90, 0),
            4,
            Silver,
            new(-62, 15),
            new(-88, 4),
            new(-114, -28),
            new(-82, -7),
            new(-58, -1)
        );
        // Points are in the scythe's space, not the plates', so they include the plates' 90
        // offset: the tip (-114, -28) becomes (-114, 62).
        scythe.Hose("Edge", 3, Acid, new(-4, 81, 0), new(-40, 96, 0), new(-84, 94, 0), new(-114, 62, 0));
        foreach (var at in (Vector3[])[new(-24, 80, 0), new(-90, 70, 0), new(-112, 50, 0)])
            scythe.Loft("Drip", at, Acid, new(-4, 2, 2), new(-1, 5, 5), new(8, 0.5f, 0.5f));
    }
}
