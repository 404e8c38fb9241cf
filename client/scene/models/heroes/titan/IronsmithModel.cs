/*
 * Builds the smith on the caller's node, with a working chimney on his back and his tools as
 * separate groups. Build places the body first, in hero coordinates, with apron, belt and chimney
 * hung on the torso so that they follow it. It then creates turned or scaled nodes and passes them
 * to Hammer, Anvil and Face, whose measurements are local to those nodes.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The first to wake: a bearded smith with his hammer on his shoulder and an anvil at his side.</summary>
internal static class IronsmithModel
{
    private static readonly Material Copper = Finishes.Metal("Copper", 0xD0763C);
    private static readonly Material Slate = Finishes.Paint("Slate", 0x566A86);

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 104, 0), 76, Slate);
        torso.Plate(
            "Apron",
            new(0, 0, 25),
            6,
            Leather,
            new(-18, 10),
            new(18, 10),
            new(27, -30),
            new(24, -72),
            new(-24, -72),
            new(-27, -30)
        );
        torso.Block("Belt", new(0, -32, 4), new(58, 10, 52), Iron);
        torso.Block("Buckle", new(0, -32, 30), new(16, 14, 5), Gold);
        torso.Box("Coal", new(0, -32, 32), new(8, 6, 3), Ember);
        // The two rods swap their x values, 10 and 17, between top and bottom, so they cross
        // halfway down at x 13.5.
        torso.Rod("Tongs", new(10, -38, 30), new(17, -64, 30), 3, Steel);
        torso.Rod("Tongs", new(17, -38, 30), new(10, -64, 30), 3, Steel);
        torso.Cylinder("Chimney", new(-26, 36, -22), new(15, 54, 15), Iron);
        torso.Cylinder("Chimney Cap", new(-26, 62, -22), new(20, 6, 20), Copper);
        // Shares its position with the chimney cap. The chimney is centred at 36 and 54 tall, so
        // its top is at 63, and the flame rises from just inside it.
        torso.Flame(new(-26, 62, -22), Ember, Flare).Sized(0.7f);
        hero.Leg(new(17, 58, 0), new(27, 36, 6), new(30, 13, 0), 23, Slate, Copper).Mirrored();
        hero.Pauldron(new(47, 122, 0), 38, Iron, Gold).Mirrored();
        hero.Arm(new(45, 114, 0), new(68, 92, 10), new(54, 106, 34), 22, Slate);
        hero.Arm(new(-45, 114, 0), new(-66, 90, 4), new(-64, 68, 20), 22, Slate);
        // The origin is close to the hand that ends at (54, 106, 34), so the haft passes the grip
        // there. The negative pitch leans the head back towards the shoulder.
        Hammer(hero.AddGroup("Hammer", new(48, 112, 42)).Turned(pitch: -24, roll: -12));
        // Placed at y 0, so the anvil stands on the ground and its heights count from there,
        // whatever the torso's height.
        Anvil(hero.AddGroup("Anvil", new(-66, 0, 30)).Turned(yaw: 15));
        Face(hero.Head(new(0, 148, 8), Steel, jaw: 30).Sized(1.2f));
    }

    private static void Face(Node head)
    {
        head.Eyes(Flare, slant: -4, height: 4.5f);
        head.Block("Brow", new(7, 6.5f, 15), new(12, 3.5f, 5), Copper).Turned(roll: 6).Mirrored();
        head.Loft("Skullcap", new(0, 9, 0), Slate, new(0, 33, 31), new(7, 28, 27), new(11, 14, 14));
        head.Hoop("Goggle", new(6.5f, 14, 14), 12, 3, Gold).Mirrored();
        // The same centre as the goggle's ring, and 9 across against 12, so the glass fits inside
        // the frame.
        head.Disc("Goggle Glass", new(6.5f, 14, 14), 9, 2, Soot).Mirrored();
        head.Block("Nose", new(0, -3, 16), new(7, 7, 6), Steel);
        head.Loft("Beard", new(0, -6, 11), Copper, new(-30, 7, 5, 10), new(-14, 28, 14, 6), new(0, 33, 14));
        head.Tendril("Moustache", 7, Copper, new(1, -7, 19), new(12, -7, 22), new(14, -22, 22)).Mirrored();
        head.Block("Beard Ring", new(0, -31, 20), new(14, 4, 10), Gold);
    }

    private static void Hammer(Node hammer)
    {
        hammer.Rod("Haft", new(0, -24, 0), new(0, 64, 0), 7, Leather);
        hammer.Ball("Pommel", new(0, -25, 0), 11, Gold);
        hammer.Block("Head", new(0, 68, 0), new(44, 26, 26), Iron);
        hammer.Block("Face", new(24, 68, 0), new(12, 33, 33), Steel).Mirrored();
        // The striking faces begin at x 18, and this strip covers 13 to 17, just behind them. At
        // 27 square it stands half a unit proud of the 26-unit head, which is what makes the glow
        // visible.
        hammer.Box("Heat", new(15, 68, 0), new(4, 27, 27), Ember).Mirrored();
        hammer.Blade("Mark", new(0, 68, 13), 5, Gold, new(0, 9), new(7, 0), new(0, -9), new(-7, 0));
    }

    private static void Anvil(Node anvil)
    {
        anvil.Loft(
            "Body",
            default,
            Iron,
            new(0, 40, 30),
            new(7, 38, 28),
            new(18, 17, 15),
            new(30, 22, 18),
            new(38, 40, 24)
        );
        // Spans 37.5 to 48.5, so it bites half a unit into the body, whose top is at 38, and
        // leaves no gap.
        anvil.Block("Table", new(0, 43, 0), new(46, 11, 26), Steel);
        anvil.Spike("Horn", new(-20, 42, 0), new(-44, 47, 0), 13, Steel);
        // Its underside is at 47.5, one unit below the table's top, so the ingot rests sunk in
        // rather than floating.
        anvil.Block("Ingot", new(8, 50, 6), new(20, 5, 8), Ember);
    }
}
