/*
 * Assembles the surgeon from simple shapes hung on a node the caller owns; nothing is returned, so
 * the finished figure is that node. Build places the limbs, needle and thread in the hero's
 * coordinates, then passes the torso to Cross and the head to Face. Parts added to those two are
 * measured from them and follow when they move.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The field surgeon: masked and gowned, with a needle as long as a lance and a thread of light.</summary>
internal static class SurgeonModel
{
    private static readonly Material Gown = Finishes.Paint("Gown", 0xD4DCE6);
    private static readonly Material Teal = Finishes.Matte("Scrubs", 0x30AFA6);

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 120, 0), 46, Gown);
        // The position counts from the torso, so y 4 here is about y 124 on the hero, and z 15.5
        // brings it to the front of the chest.
        Cross(torso, new(0, 4, 15.5f), size: 17);
        torso.Block("Belt", new(0, -32, 0), new(31, 7, 25), Teal);
        torso.Cylinder("Vial", new(-9, -35, 14), new(5, 13, 5), Violet).Repeated(3, new(7, 0, 0));
        hero.Drape("Coat", default, gap: 75, Gown, new(28, 76, 60, -6), new(62, 52, 42), new(86, 32, 26));
        hero.Leg(new(10, 76, 0), new(13, 44, 8), new(11, 9, 4), 13, Teal, Gown);
        hero.Leg(new(-10, 76, 0), new(-15, 44, 4), new(-22, 9, -2), 13, Teal, Gown);
        hero.Pauldron(new(28, 139, 0), 22, Gown, Teal).Mirrored();
        hero.Arm(new(27, 133, 0), new(44, 112, 6), new(50, 124, 26), 12, Teal);
        hero.Arm(new(-27, 133, 0), new(-48, 122, 6), new(-54, 144, 20), 12, Teal, Hand.Open);
        // At the hand's height, y 124, this slanting line has x near 52, close to the arm's end at
        // x 50. Move the arm and the needle together.
        hero.Spike("Needle", new(56, 178, 31), new(44, 12, 31), 9, Silver);
        hero.Shape("Needle Eye", Shapes.Torus(0.26f), new(57, 190, 31), new(16, 18, 32), Silver).Turned(pitch: 90);
        // Three hoses read as one thread because their ends coincide: two start at the needle's
        // eye (57, 190, 31), and the second picks up where the first stops, by the open hand.
        // Change a shared point in both calls.
        hero.Hose("Thread", 2.2f, Mint, new(57, 190, 31), new(30, 236, 10), new(-70, 214, 0), new(-56, 156, 24));
        hero.Hose("Thread", 2.2f, Mint, new(-56, 156, 24), new(-40, 100, 50), new(-100, 120, 30), new(-60, 60, 24));
        hero.Hose("Thread", 2.2f, Mint, new(57, 190, 31), new(84, 176, 40), new(62, 160, 30), new(76, 138, 30));
        hero.Block("Kit", new(0, 122, -22), new(34, 38, 16), Teal);
        Face(hero.Head(new(0, 163, 2), Gown, jaw: 14).Turned(yaw: 6, roll: -5).Sized(1.1f));
    }

    private static void Face(Node head)
    {
        head.Eyes(Mint, slant: 6, height: 4.5f);
        head.Loft("Mask", new(0, -4, 4), Teal, new(-13, 12, 14, 2), new(-5, 26, 25), new(0, 29, 24));
        head.Box("Mask Fold", new(0, -7, 16.3f), new(12, 0.8f, 1), Gown).Repeated(2, new(0, -3, -0.4f));
        head.Loft("Cap", new(0, 7, 0), Teal, new(0, 32, 30), new(9, 35, 32), new(14, 24, 22));
        head.Hoop("Mirror", new(-7, 13, 17), 15, 3.5f, Silver);
        head.Disc("Lamp", new(-7, 13, 17), 9, 2, Flare);
        head.Ball("Bun", new(0, 10, -19), 18, Iron);
    }

    private static void Cross(Node parent, Vector3 at, float size)
    {
        // With size 17 each bar is 17 by about 5.7, crossing at their common centre.
        parent.Box("Cross", at, new(size, size / 3, 2), Mint);
        parent.Box("Cross", at, new(size / 3, size, 2), Mint);
    }
}
