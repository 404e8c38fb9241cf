/*
 * Builds a walking castle wall with a face, two towers, arms, legs and a slung gun. Build makes
 * one tilted wall group that carries nearly everything, and Masonry, Face and Tower fill it in
 * local coordinates. The legs hang from the hero node instead, so the wall's tilt does not lift
 * the feet. Tower returns its node so that the finished tower can be mirrored.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The wall that walks: battlements for a brow, a gate for a mouth, and a gun at ease behind him.</summary>
internal static class RampartModel
{
    private static readonly Material Stone = Finishes.Paint("Stone", 0x8894A8);
    private static readonly Material DarkStone = Finishes.Paint("Dark Stone", 0x66728A);
    private static readonly Material Blue = Finishes.Paint("Banner Blue", 0x2E68C8);

    public static void Build(Node hero)
    {
        var wall = hero.AddGroup("Wall", new(0, 44, 0)).Turned(roll: 3);
        Masonry(wall);
        // Light stones are 42 deep, so z 21 puts this group's origin on the front of the wall.
        Face(wall.AddGroup("Face", new(0, 0, 21)));
        Tower(wall.AddGroup("Tower", new(60, 70, 0))).Mirrored();
        wall.Arm(new(66, 66, 2), new(80, 42, 8), new(76, 20, 24), 23, DarkStone).Mirrored();
        // One foot is set forward and the other back for a stride. The hips, at 48 and 46, lean
        // the same way as the wall's 3 degree roll.
        hero.Leg(new(26, 48, 0), new(30, 32, 16), new(32, 14, 16), 27, DarkStone, Blue);
        hero.Leg(new(-26, 46, 0), new(-30, 30, -2), new(-32, 14, -10), 27, DarkStone, Blue);
        var gun = wall.AddGroup("Gun", new(-16, 92, -34)).Turned(pitch: 18, roll: 14);
        gun.Ball("Breech", default, 34, Iron);
        gun.Cylinder("Barrel", new(0, 34, 0), new(19, 64, 19), Iron);
        gun.Torus("Muzzle", new(0, 66, 0), 26, 7, Gold);
        gun.Cylinder("Coil", new(0, 52, 0), new(21, 4, 21), Azure);
        // The pole and pennant are added to the wall rather than inside Tower, which would give
        // the mirrored tower a flag too.
        wall.Rod("Flagpole", new(60, 124, 0), new(60, 166, 0), 2.4f, Gold);
        wall.Blade("Pennant", new(60, 156, 0), 3, Blue, new(0, 10), new(-34, 2), new(0, -9));
    }

    private static void Masonry(Node wall)
    {
        // A dark core, shallower than the stones, that shows through the one unit joints between
        // them.
        wall.Box("Mortar", new(0, 52, 0), new(100, 102, 34), Soot);
        for (int course = 0; course < 7; course++)
        {
            // Rows alternate four stones of width 26 with five of 20.8. Both fill 104 units, and
            // the differing widths keep the upright joints from lining up.
            int stones = course % 2 == 0 ? 4 : 5;
            float width = 104f / stones;
            for (int stone = 0; stone < stones; stone++)
            {
                // Finds the stone's centre: subtracting 52 centres the row on x 0. The first stone
                // of course 0 is at (-39, 7.5), that of course 1 at (-41.6, 22.5).
                var at = new Vector3((stone + 0.5f) * width - 52, 7.5f + course * 15, 0);
                // Darkens every third stone along a row, from a start that shifts by course:
                // stones 0 and 3 in course 0, 1 and 4 in course 1, only 2 in course 2. Dark ones
                // are also one unit shallower on each side.
                bool isDark = (course * 2 + stone) % 3 == 0;
                wall.BevelledBox("Stone", at, new(width - 1, 14, isDark ? 40 : 42), isDark ? DarkStone : Stone, 2);
            }
        }
        wall.Block("Merlon", new(-32, 114, 4), new(21, 20, 32), Stone).Repeated(3, new(32, 0, 0));
    }

    private static void Face(Node face)
    {
        face.Block("Loophole", new(21, 74, 0), new(30, 17, 5), Soot).Mirrored();
        face.Block("Eye", new(20, 73, 2), new(17, 8, 4), Azure).Mirrored();
        face.Block("Brow", new(22, 85, 4), new(40, 10, 13), Blue).Turned(roll: 9).Mirrored();
        face.Taper("Keystone", new(0, 64, 4), new(17, 24, 13), top: 0.6f, Stone);
        face.Plate(
            "Arch",
            default,
            8,
            Blue,
            new(-33, 2),
            new(33, 2),
            new(33, 34),
            new(18, 50),
            new(-18, 50),
            new(-33, 34)
        );
        // Inset 8 units from each side of the arch and set 3 further forward, which leaves the
        // arch visible as a border.
        face.Plate(
            "Gateway",
            new(0, 0, 3),
            4,
            Soot,
            new(-25, 6),
            new(25, 6),
            new(25, 31),
            new(14, 43),
            new(-14, 43),
            new(-25, 31)
        );
        // Bars stand at x -16, -8, 0, 8 and 16 and reach from 8 to 38, inside the gateway's
        // outline.
        face.Box("Portcullis", new(-16, 23, 6), new(3, 30, 2), Gold).Repeated(5, new(8, 0, 0));
        face.Box("Crossbar", new(0, 18, 6), new(44, 2.5f, 2.5f), Gold).Repeated(2, new(0, 11, 0));
    }

    private static Node Tower(Node tower)
    {
        tower.Loft(
            "Turret",
            default,
            Stone,
            new(-4, 20, 26),
            new(8, 32, 40),
            new(38, 32, 40),
            new(44, 40, 48),
            new(52, 40, 48)
        );
        // Two units wider and deeper than the turret's shaft, so it stands one unit proud all
        // round.
        tower.Loft("Band", default, Blue, new(10, 34, 42), new(16, 34, 42));
        tower.Box("Arrow Slit", new(0, 28, 20), new(4, 14, 2), Azure);
        var crown = tower.AddGroup("Crown", new(0, 56, 0));
        crown.Block("Merlon", new(0, 0, 17), new(11, 11, 8), DarkStone).Around(6);
        return tower;
    }
}
