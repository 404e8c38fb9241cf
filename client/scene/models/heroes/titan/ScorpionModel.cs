/*
 * Builds the duellist on the caller's node. Build places the body, then fills a sword group and
 * mirrors it to arm both hands, lets Tail add its links and sting directly to the hero, and ends
 * with the head. Sword returns the node it was given so that the mirroring can follow in the same
 * expression.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The duellist: two curved swords, and a tail that spits fire over her head.</summary>
internal static class ScorpionModel
{
    private static readonly Material Red = Finishes.Paint("Lacquer Red", 0xC8381E);

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 118, 0), 46, Red).Turned(yaw: -8);
        torso.Plate(
            "Breastplate",
            new(0, 4, 15),
            7,
            Gold,
            new(-17, 11),
            new(0, 5),
            new(17, 11),
            new(13, -5),
            new(0, -16),
            new(-13, -5)
        );
        torso.Ball("Gem", new(0, 0, 18), 7, Ember);
        torso.Plate("Tasset", new(15, -42, 6), 5, Gold, new(-6, 4), new(8, 6), new(14, -24), new(0, -14)).Mirrored();
        hero.Leg(new(11, 74, 0), new(34, 48, 16), new(38, 10, 6), 15, Red, Gold);
        hero.Leg(new(-11, 74, 0), new(-26, 42, 4), new(-44, 10, -8), 15, Red, Gold);
        hero.Pauldron(new(29, 137, 0), 24, Red, Gold).Mirrored();
        hero.Tendril("Shoulder Barb", 8, Gold, new(32, 144, 0), new(44, 146, 0), new(48, 160, 0)).Mirrored();
        // Both arms share one pose through mirroring, which is why the sword can be mirrored too.
        // Its origin is near the hand at (58, 106, 26), so a changed arm means a changed sword
        // position.
        hero.Arm(new(28, 131, 0), new(46, 110, 4), new(58, 106, 26), 12, Red).Mirrored();
        Sword(hero.AddGroup("Sword", new(61, 105, 32)).Turned(roll: -14)).Mirrored();
        Tail(hero);
        Face(hero.Head(new(0, 160, 3), Red, jaw: 12).Turned(pitch: 5));
    }

    private static void Face(Node head)
    {
        head.Eyes(Flare, slant: 22, height: 3);
        head.Blade("Veil", new(0, -4, 13), 9, Gold, new(-13, 1), new(13, 1), new(0, -17));
        head.Blade("Diadem", new(0, 7, 14), 6, Gold, new(0, -4), new(12, 5), new(0, 13), new(-12, 5));
        head.Tendril("Pincer", 8, Gold, new(13, 4, 2), new(28, 14, 4), new(12, 30, 6)).Mirrored();
        head.Tendril("Braid", 9, Soot, new(13, 0, -4), new(22, -12, 0), new(16, -30, 10)).Mirrored();
    }

    private static Node Sword(Node sword)
    {
        sword.Rod("Grip", new(0, -12, 0), new(0, 8, 0), 4, Leather);
        sword.Block("Guard", new(0, 9, 0), new(19, 4, 7), Gold);
        sword.Blade(
            "Blade",
            new(0, 10, 0),
            5,
            Silver,
            new(-3, 0),
            new(4, 0),
            new(13, 30),
            new(13, 54),
            new(-3, 78),
            new(1, 50),
            new(0, 26)
        );
        // The blade's outline is measured from y 10 but this hose from the sword's origin, so the
        // blade's tip at (-3, 78) is (-3, 88) here. Reshape the two together.
        sword.Hose("Hot Edge", 2, Ember, new(4, 12, 0), new(18, 44, 0), new(17, 70, 0), new(-3, 88, 0));
        return sword;
    }

    private static void Tail(Node hero)
    {
        // Starts behind the hips, swings out to negative x and back, climbs above the head and
        // comes forward to end near its middle.
        Vector3[] path = [new(0, 74, -12), new(-62, 70, -80), new(-70, 232, -60), new(-6, 216, -6)];
        foreach (var (index, link) in hero.Links("Tail", 11, path).Index())
        {
            // Links shrink evenly along the tail, from 1.1 at index 0 to 0.85 at index 10. A much
            // longer tail would need a smaller step: the scale reaches zero at index 44.
            link.Sized(1.1f - index * 0.025f);
            link.Loft("Segment", default, Red, new(-11, 13, 13), new(2, 23, 23), new(8, 20, 20));
            // Even links get gold and odd ones iron, so with 11 links both ends are gold.
            link.Cylinder("Joint", new(0, 10, 0), new(15, 10, 15), index % 2 == 0 ? Gold : Iron);
        }
        // Begins close to the path's last point (-6, 216, -6) and aims forward and slightly down.
        // It does not read the path, so move it when that end moves.
        var sting = hero.AddGroup("Sting").Spanning(new(-8, 217, -8), new(8, 212, 4));
        sting.Sphere("Bulb", default, new(25, 30, 25), Gold);
        sting.Spike("Nozzle", new(0, 8, 0), new(0, 24, 0), 16, Iron, tip: 0.5f);
        // Starts at 22, inside the nozzle that ends at 24, so the fire comes out of its mouth.
        sting.Flame(new(0, 22, 0), Ember, Flare).Sized(1.2f);
    }
}
