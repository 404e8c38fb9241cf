/*
 * Builds the gunner on the caller's node, with a gun in place of one hand. Build sets the body and
 * limbs, threads the ammunition belt from the shoulder down and round to the gun, and gives Gun
 * and Face their own turned nodes to fill. Gun works along its own y axis, and the group's turn is
 * what aims it.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The hothead: a rotary gun for an arm, its muzzles always aglow.</summary>
internal static class GatlingModel
{
    private static readonly Material Olive = Finishes.Paint("Olive", 0x6C7A3A);
    private static readonly Material Orange = Finishes.Paint("Orange", 0xE0701E);

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 116, 0), 76, Olive);
        torso.Block("Breastplate", new(14, 6, 24), new(24, 20, 8), Orange).Turned(yaw: 8).Mirrored();
        torso.Cylinder("Exhaust", new(22, 34, -22), new(11, 40, 11), Iron).Turned(roll: -12).Mirrored();
        hero.Leg(new(17, 70, 0), new(31, 42, 10), new(36, 13, 0), 23, Olive, Iron).Mirrored();
        hero.Pauldron(new(48, 134, 0), 40, Orange, Iron).Mirrored();
        hero.Arm(new(-46, 126, 0), new(-70, 104, 4), new(-64, 116, 34), 22, Olive);
        // No hand is asked for here, since the gun's housing surrounds the end of this arm.
        hero.Arm(new(46, 126, 0), new(64, 104, 0), new(64, 108, 20), 22, Olive, Hand.None);
        // The pitch of 52 tips the gun's upright axis forward, so a greater y inside Gun means
        // further towards the muzzle.
        Gun(hero.AddGroup("Gun", new(60, 104, 8)).Turned(pitch: 52, yaw: -4));
        hero.Disc("Drum", new(0, 116, -38), 60, 28, Iron);
        // The belt has 22 links along these four points. Each link carries a case and a bullet in
        // its own axes, meeting at x 5, so both follow the curve.
        foreach (
            var link in hero.Links("Belt", 22, new(-30, 146, -8), new(-34, 150, 56), new(10, 26, 50), new(56, 92, 30))
        )
        {
            link.Rod("Case", new(-7, 0, 0), new(5, 0, 0), 5.5f, Gold);
            link.Spike("Bullet", new(5, 0, 0), new(12, 0, 0), 5, Silver);
        }
        Face(hero.Head(new(0, 157, 8), Olive, jaw: 32).Turned(pitch: 4, yaw: 8).Sized(1.15f));
    }

    private static void Face(Node head)
    {
        head.Eyes(Ember, slant: 20);
        head.Block("Brow", new(7, 6, 15), new(15, 4.5f, 6), Iron).Turned(roll: 20).Mirrored();
        head.Loft("Jaw", new(0, -19, 4), Steel, new(0, 24, 22), new(7, 34, 28), new(9, 34, 28));
        head.Box("Snarl", new(0, -7.5f, 14), new(19, 6, 3), Soot);
        // Five teeth 3.75 apart run from -7.5 to 7.5, centred on the mouth.
        head.Box("Tooth", new(-7.5f, -8, 16), new(3, 4.5f, 2), Ivory).Repeated(5, new(3.75f, 0, 0));
        head.Prism("Crest", 4, new(0, 22, 9), new(9, 18, 14), Orange, top: 0).Repeated(3, new(0, 1, -9));
    }

    private static void Gun(Node gun)
    {
        gun.Loft("Housing", default, Orange, new(-14, 26, 26), new(-4, 42, 42), new(26, 42, 42), new(32, 34, 34));
        gun.Cylinder("Heat Ring", new(0, 34, 0), new(34, 4, 34), Ember);
        gun.Cylinder("Barrel", new(0, 62, 12), new(10, 62, 10), Steel).Around(6);
        gun.Cylinder("Clamp", new(0, 54, 0), new(38, 6, 38), Iron).Repeated(2, new(0, 26, 0));
        gun.Cylinder("Hot Muzzle", new(0, 92, 12), new(10.5f, 8, 10.5f), Ember).Around(6);
        // The barrels end at 93, the slightly wider muzzles at 96 and these dark cores at 96.5.
        // That half unit keeps the core visible in the glowing muzzle, so shift the three together
        // along with their radius of 12.
        gun.Cylinder("Bore", new(0, 93, 12), new(6, 7, 6), Soot).Around(6);
        gun.Block("Sight", new(0, 14, -24), new(8, 24, 10), Iron);
    }
}
