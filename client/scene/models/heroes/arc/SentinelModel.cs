/*
 * Builds a tall, stooping figure with a staff weapon, a lantern and a single eye. Build tilts the
 * torso and adds the cape, collar and belt to it, so they share the stoop, while limbs, coat tails
 * and weapon use the hero's upright space. Lantern and Face then fill groups of their own in local
 * coordinates.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The watchman: very tall, very old, with a long beard, a lantern and one red eye.</summary>
internal static class SentinelModel
{
    private static readonly Material Coat = Finishes.Matte("Greatcoat", 0x466490);

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 164, 0), 46, Coat).Turned(pitch: 8);
        torso.Drape("Cape", default, gap: 80, Coat, new(-14, 84, 54), new(14, 66, 42), new(26, 28, 24));
        torso.Shell("Collar", new(0, 24, 0), gap: 130, Steel, new(0, 32, 30), new(20, 48, 40));
        torso.Block("Belt", new(0, -34, 0), new(32, 7, 26), Leather);
        torso.Block("Buckle", new(0, -34, 13), new(9, 9, 3), Gold);
        // Hung from the hero node so the tails drop straight. The top ring, at 128 and shifted 4
        // back, meets the belt, which the torso's pitch carries to about 130 and 5 back.
        hero.Drape(
            "Coat Tails",
            default,
            gap: 70,
            Coat,
            new(46, 64, 54, -8),
            new(100, 44, 36, -6),
            new(128, 30, 26, -4)
        );
        hero.Leg(new(9, 118, -4), new(14, 66, 8), new(14, 10, 0), 13, Steel, Iron).Mirrored();
        hero.Arm(new(28, 176, 2), new(42, 146, 8), new(50, 160, 30), 11, Steel);
        hero.Arm(new(-28, 176, 2), new(-42, 146, 4), new(-52, 152, 30), 11, Steel);
        // Staff, spearhead and axe repeat x 52 and z 35 and are not grouped, so move all three,
        // and the arm that holds them, together.
        hero.Rod("Staff", new(52, 0, 35), new(52, 236, 35), 4, Leather);
        hero.Blade("Spearhead", new(52, 234, 35), 5, Silver, new(0, -4), new(7, 8), new(0, 32), new(-7, 8));
        hero.Plate("Axe", new(52, 220, 35), 4, Silver, new(0, 5), new(18, 15), new(23, 0), new(18, -15), new(0, -5));
        // The handle's centre is 19 above this origin, at 147, which brings the ring up to the
        // left wrist at 152.
        Lantern(hero.AddGroup("Lantern", new(-54, 128, 35)));
        Face(hero.Head(new(0, 210, 10), Steel, jaw: 20).Turned(yaw: -6).Sized(1.1f));
    }

    private static void Face(Node head)
    {
        head.Disc("Socket", new(0, 3, 13), 22, 6, Soot);
        head.Hoop("Eye Rim", new(0, 3, 16), 23, 3.2f, Iron);
        // Socket, rim, eye and pupil share one centre. The eye reaches z 19.5 and the pupil 20.5,
        // so the pupil is not swallowed.
        head.Sphere("Eye", new(0, 3, 16), new(14, 14, 7), Scarlet);
        head.Ball("Pupil", new(0, 3, 18.5f), 4, Flare);
        // Starts at x 0, so the mirrored halves join into one brow above the eye.
        head.Tendril("Brow", 6, Ivory, new(0, 12, 19), new(10, 18, 18), new(21, 9, 12)).Mirrored();
        head.Loft("Helm", new(0, 13, -1), Coat, new(0, 36, 34), new(3, 30, 29), new(13, 18, 18), new(26, 1, 1));
        // Rings go from the tip upwards, and the fourth value pushes each forward: 10 at the tip,
        // 0 at the chin, so the beard juts out as it falls.
        head.Loft(
            "Beard",
            new(0, -8, 10),
            Ivory,
            new(-62, 1, 1, 10),
            new(-34, 16, 9, 9),
            new(-12, 27, 14, 4),
            new(0, 26, 12)
        );
        head.Tendril("Moustache", 6, Ivory, new(1, -9, 18), new(16, -10, 21), new(15, -38, 20)).Mirrored();
    }

    private static void Lantern(Node lantern)
    {
        lantern.Hoop("Handle", new(0, 19, 0), 13, 2, Gold);
        lantern.Prism("Roof", 6, new(0, 11, 0), new(22, 8, 22), Iron, top: 0.3f);
        lantern.Prism("Light", 6, new(0, -2, 0), new(14, 19, 14), Flare);
        // Six copies match the six sides of the prisms. At radius 8 they stand outside the light,
        // which is 14 across, and under the 22 wide roof.
        lantern.Box("Bar", new(0, -2, 8), new(1.8f, 20, 1.8f), Iron).Around(6);
        lantern.Prism("Foot", 6, new(0, -13, 0), new(20, 4, 20), Iron);
    }
}
