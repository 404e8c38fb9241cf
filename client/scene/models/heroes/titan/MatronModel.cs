/*
 * Builds the quartermaster on the caller's node, with a wide skirt where other heroes have legs.
 * Build dresses the body, sets ladle and pot at the two hands, and gives Pot, Batteries and Face
 * fresh groups to fill. The head is a plain group, so Face must supply the skull and eyes itself.
 * Overlapping clothes depend on small differences in size to decide which one shows.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The quartermaster: a pot in one hand, a ladle in the other, and a rack of batteries on her back.</summary>
internal static class MatronModel
{
    private static readonly Material Dress = Finishes.Paint("Terracotta", 0xCC6238);
    private static readonly Material Scarf = Finishes.Matte("Headscarf", 0x2A8E94);

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 106, 0), 64, Dress);
        torso.Plate("Bib", new(0, 0, 21), 5, Ivory, new(-15, 15), new(15, 15), new(19, -24), new(-19, -24));
        // The edges from (-7, -2) to (-1, -2) and from (7, 2) to (1, 2) are the two steps that
        // turn the outline into a lightning bolt.
        torso.Blade(
            "Bolt",
            new(0, 1, 24),
            4,
            Ember,
            new(4, 11),
            new(-7, -2),
            new(-1, -2),
            new(-4, -13),
            new(7, 2),
            new(1, 2)
        );
        hero.Drape(
            "Skirt",
            default,
            gap: 0,
            Dress,
            new(10, 108, 96),
            new(44, 100, 88),
            new(70, 72, 62),
            new(84, 42, 36)
        );
        // A gap of 270 degrees leaves a quarter of a ring, and the half turn brings that quarter
        // to the front. Its sections are wider than the skirt's, 104 against 100 at height 44, so
        // the skirt does not show through.
        hero.Shell(
                "Apron",
                default,
                gap: 270,
                Ivory,
                new(20, 110, 99),
                new(44, 104, 92),
                new(70, 76, 66),
                new(82, 48, 44)
            )
            .Turned(yaw: 180);
        hero.Block("Pocket", new(0, 42, 46), new(24, 16, 4), Scarf);
        hero.Torus("Hem", new(0, 11, 0), 104, 8, Gold);
        hero.Sphere("Shoe", new(18, 6, 36), new(22, 12, 34), Iron).Mirrored();
        // Covers the root of the arm at (38, 116, 0), hiding where the thin arm meets the dress.
        hero.Sphere("Sleeve", new(38, 120, 0), new(32, 28, 32), Dress).Mirrored();
        hero.Arm(new(38, 116, 0), new(60, 98, 8), new(66, 116, 28), 16, Steel);
        hero.Arm(new(-38, 116, 0), new(-58, 92, 6), new(-58, 88, 32), 16, Steel, Hand.Open);
        hero.Rod("Ladle", new(66, 108, 33), new(76, 166, 33), 4, Gold);
        // Sits just past the ladle's upper end at (76, 166, 33). It is not attached to the rod, so
        // move both.
        hero.Sphere("Ladle Bowl", new(77, 172, 35), new(21, 21, 11), Gold);
        // The origin is the pot's underside, a little above and in front of the open hand at (-58,
        // 88, 32).
        Pot(hero.AddGroup("Pot", new(-58, 92, 46)));
        Batteries(hero.AddGroup("Pack", new(0, 126, -34)));
        Face(hero.AddGroup("Head", new(0, 151, 5)).Turned(roll: 7).Sized(1.15f));
    }

    private static void Face(Node head)
    {
        head.Sphere("Face", default, new(32, 30, 30), Ivory);
        // The 120-degree gap leaves the face uncovered at the front.
        head.Shell(
            "Scarf",
            default,
            gap: 120,
            Scarf,
            new(-18, 24, 24),
            new(-6, 39, 36),
            new(9, 38, 36),
            new(15, 28, 28)
        );
        head.Sphere("Scarf Crown", new(0, 11, 0), new(35, 18, 34), Scarf);
        head.Sphere("Bow", new(8, 23, 5), new(16, 8, 6), Scarf).Turned(roll: 32).Mirrored();
        // The middle point is higher than the ends, 5.5 against 0, so the eye curves upward as if
        // closed in a laugh; the smile below bends the other way.
        head.Hose("Smiling Eye", 2, Soot, new(2.8f, 0, 15), new(6.2f, 5.5f, 14.2f), new(9.8f, 0, 12.3f)).Mirrored();
        head.Hoop("Spectacles", new(6.3f, 1, 14.6f), 12, 1.2f, Gold).Turned(pitch: 90, yaw: 16).Mirrored();
        head.Sphere("Cheek", new(9.5f, -6, 10.5f), new(7, 5, 3), Dress).Turned(yaw: 35).Mirrored();
        head.Hose("Smile", 1.6f, Soot, new(-5, -6, 13.5f), new(0, -11, 13.5f), new(5, -6, 13.5f));
    }

    private static void Pot(Node pot)
    {
        pot.Cone("Body", new(0, 11, 0), new(32, 22, 32), Iron, top: 1.2f);
        pot.Torus("Rim", new(0, 22, 0), 42, 4, Steel);
        // The body is centred at 11 and 22 tall, so y 22 is its brim, shared by rim and soup. A
        // taller pot needs these and the steam's start at 24 raised.
        pot.Cylinder("Soup", new(0, 22, 0), new(35, 2, 35), Flare);
        var steam = Finishes.Veil("Steam", 0xFFFFFF, opacity: 0.45f);
        pot.Tendril("Steam", 5, steam, new(-8, 24, 0), new(-18, 34, 0), new(0, 42, 0), new(-10, 54, 0))
            .Repeated(2, new(14, 3, 0));
    }

    private static void Batteries(Node pack)
    {
        pack.Block("Crate", new(0, -8, 0), new(78, 56, 28), Leather);
        var battery = pack.AddGroup("Battery", new(44, 28, 0)).Turned(roll: -24);
        battery.Cylinder("Cell", default, new(19, 40, 19), Iron);
        // Bands at -6, 2 and 10 are 20 wide against the cell's 19, so they show around it.
        battery.Cylinder("Charge", new(0, -6, 0), new(20, 5, 20), Mint).Repeated(3, new(0, 8, 0));
        battery.Cylinder("Cap", new(0, 20, 0), new(21, 5, 21), Gold);
        battery.Cylinder("Terminal", new(0, 24, 0), new(8, 6, 8), Silver);
        battery.Mirrored();
        // Cloning reuses the finished battery, so a change to its parts above reaches both sizes
        // of pair. The inner pair stands closer in and higher, at (19, 42) against (44, 28), and
        // leans less.
        var inner = pack.Add(battery.Clone()).Turned(roll: -9);
        inner.Position = new(19, 42, 0);
        inner.Mirrored();
    }
}
