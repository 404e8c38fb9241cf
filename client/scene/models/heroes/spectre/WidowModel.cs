/*
 * Builds the widow on the caller's node, with no return value. Build shapes the body and gown,
 * then walks the Arms table, making one arm with its light and spur from each entry and mirroring
 * it, so four entries give eight arms. Face finishes the head it is handed.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The silent one: a mourning gown, a cluster of red eyes, and eight arms of rusted iron.</summary>
internal static class WidowModel
{
    private static readonly Material Rust = Finishes.Paint("Rusted Iron", 0xA8522A);
    private static readonly Material Gown = Finishes.Paint("Mourning Silk", 0x382C50);

    // The elbow and the point of each arm on her right, from the highest down.
    // csharpier-ignore
    private static readonly (Vector3 Joint, Vector3 Tip)[] Arms =
    [
        (new(48, 196, -16), new(16, 226, 12)),
        (new(76, 172, -12), new(78, 212, 26)),
        (new(84, 134, -8),  new(58, 150, 48)),
        (new(72, 100, -6),  new(84,  26, 24)),
    ];

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 122, 0), 42, Gown);
        // Two triangles touch at their shared point (0, 0), one opening upward and one downward,
        // which makes the hourglass.
        torso.Blade("Hourglass", new(0, 2, 14), 4, Scarlet, new(0, 0), new(7, 11), new(-7, 11));
        torso.Blade("Hourglass", new(0, 2, 14), 4, Scarlet, new(0, 0), new(7, -11), new(-7, -11));
        torso.Drape("Ruff", new(0, 20, -2), gap: 140, Gown, new(0, 30, 26), new(30, 68, 44, -6));
        torso.Tendril("Shoulder Thorn", 13, Steel, new(14, 17, 2), new(30, 18, 4), new(36, 32, 4)).Mirrored();
        hero.Drape("Gown", default, gap: 0, Gown, new(0, 92, 84), new(18, 56, 50), new(70, 46, 38), new(94, 24, 20));
        hero.Plate("Girdle", new(0, 84, 16), 6, Steel, new(-16, 8), new(16, 8), new(0, -16));
        hero.Hose("Web Seam", 1.6f, Violet, new(6, 72, 19), new(8, 20, 22), new(18, 1, 40)).Mirrored();
        hero.Sphere("Abdomen", new(0, 84, -38), new(54, 58, 66), Rust);
        foreach (var (joint, tip) in Arms)
        {
            var arm = hero.Talon(new(12, 128, -12), joint, tip, 11, Rust);
            // The light and spur hang on the arm yet use hero coordinates, so this relies on the
            // arm's node adding no offset of its own.
            arm.Ball("Joint Light", joint + new Vector3(0, 0, 5), 5, Violet);
            // The spur points away from (0, 128, 0) and is 18 long. For the joint (84, 134, -8)
            // the tip lands near (101.9, 135.3, -9.7). A joint exactly at that centre would have
            // no direction to normalise.
            arm.Spike("Spur", joint, joint + Vector3.Normalize(joint - new Vector3(0, 128, 0)) * 18, 7, Steel);
            arm.Mirrored();
        }
        Face(hero.Head(new(0, 165, 4), Ivory, jaw: 8).Turned(pitch: 5, roll: 6));
    }

    private static void Face(Node head)
    {
        head.Eyes(Scarlet, slant: 20, height: 4);
        head.Ball("Small Eye", new(3, 8, 14), 3.6f, Scarlet).Mirrored();
        head.Ball("Small Eye", new(8.5f, 9.5f, 13), 3, Scarlet).Mirrored();
        head.Spike("Fang", new(3, -9, 13.5f), new(2, -18, 14), 3, Soot).Mirrored();
        head.Drape("Veil", default, gap: 115, Gown, new(-28, 46, 36), new(0, 40, 38), new(14, 32, 32), new(21, 0, 0));
        // Five points 20 degrees apart span 80 degrees, so starting at -40 centres the fan. A new
        // count or step needs a new starting roll.
        var crown = head.AddGroup("Crown", new(0, 2, 6)).Turned(roll: -40);
        crown.Spike("Point", new(0, 13, 0), new(0, 32, 0), 6, Steel).Fanned(5, 20);
    }
}
