/*
 * Builds the tortoise on the caller's node around one large ball. Nearly everything hangs on the
 * tilted body group, so shell, arms, rockets and head lean with it, while the legs belong to the
 * hero and stay upright. Carapace covers the back with rings of plates, Rocket returns its group
 * for mirroring, and Face builds a complete head because it receives an empty group.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The laughing cannonball: nearly all shell, with rockets behind and both fists in the air.</summary>
internal static class TortoiseModel
{
    private static readonly Material Green = Finishes.Paint("Shell Green", 0x3C8A52);
    private static readonly Material Sand = Finishes.Paint("Belly", 0xE0B060);
    private static readonly Material Hide = Finishes.Paint("Hide", 0x9AB86A);

    public static void Build(Node hero)
    {
        var body = hero.AddGroup("Body", new(0, 72, 0)).Turned(pitch: 8, roll: 5);
        body.Sphere("Ball", new(0, 0, -6), new(116, 116, 108), Leather);
        // Shares the ball's centre. The pitch of -90 turns the group's upright axis to the rear,
        // so the plates Carapace lays around its top cover the back.
        Carapace(body.AddGroup("Carapace", new(0, 0, -6)).Turned(pitch: -90));
        body.Hoop("Shell Rim", new(0, 0, 24), 112, 13, Gold);
        body.Block("Belly Plate", new(17, 2, 43), new(33, 22, 14), Sand).Turned(yaw: 16).Mirrored();
        body.Block("Belly Plate", new(15, -20, 39), new(29, 21, 14), Sand).Turned(pitch: 22, yaw: 16).Mirrored();
        body.Block("Belly Plate", new(0, -37, 30), new(36, 16, 12), Sand).Turned(pitch: 42);
        body.Disc("Fuse Light", new(0, -8, 50), 13, 5, Ember);
        body.Arm(new(44, 14, 30), new(68, 14, 40), new(76, 40, 44), 19, Hide);
        body.Arm(new(-44, 14, 30), new(-68, 2, 42), new(-66, 16, 64), 19, Hide);
        Rocket(body).Mirrored();
        hero.Leg(new(26, 36, 8), new(38, 26, 18), new(40, 12, 14), 22, Hide, Green).Mirrored();
        Face(body.AddGroup("Head", new(0, 42, 42)).Turned(pitch: -14, roll: -8).Sized(1.2f));
    }

    private static void Carapace(Node shell)
    {
        // Each pair is a tilt away from the shell's pole and the number of plates in that ring, 16
        // in total. At radius 58 the ring at 40 degrees has about 39 units per plate and the one
        // at 78 about 40, so spacing stays even; a new tilt needs a count to match.
        foreach (var (pitch, count) in ((int, int)[])[(0, 1), (40, 6), (78, 9)])
        {
            var scute = shell.AddGroup("Scute").Turned(pitch: pitch);
            // Radius 58 lies just outside the ball, whose half-width is also 58 but whose
            // half-depth is 54, and the bolt at 66 sits on the plate's outer face at 65.
            scute.Prism("Plate", 6, new(0, 58, 0), new(44, 14, 44), Green, top: 0.7f);
            scute.Prism("Bolt", 6, new(0, 66, 0), new(13, 5, 13), Steel);
            scute.Around(count);
        }
    }

    private static Node Rocket(Node body)
    {
        var rocket = body.AddGroup("Rocket", new(46, -28, -42)).Turned(pitch: -112, yaw: -50);
        rocket.Cone("Nozzle", new(0, 8, 0), new(20, 24, 20), Steel, top: 1.4f);
        // The nozzle reaches from -4 to 20, so the flame starts inside its mouth.
        rocket.Flame(new(0, 16, 0), Ember, Flare).Sized(1.3f);
        return rocket;
    }

    private static void Face(Node head)
    {
        head.Sphere("Skull", new(0, 5, 0), new(44, 30, 40), Hide);
        // The dark ball fills the space between skull and jaw, so the open mouth looks hollow.
        head.Sphere("Mouth", new(0, -5, 5), new(35, 22, 30), Soot);
        head.Sphere("Tongue", new(0, -10, 14), new(17, 7, 12), Ember);
        head.Sphere("Jaw", new(0, -14, 3), new(36, 13, 34), Hide).Turned(pitch: 18);
        // A single ivory hose, bowed forward in the middle, stands for the whole row of teeth.
        head.Hose("Teeth", 4.5f, Ivory, new(-16, 0, 12), new(0, -5, 28), new(16, 0, 12));
        head.Sphere("Eye Patch", new(9, 10, 14), new(15, 12, 9), Soot).Turned(yaw: 22).Mirrored();
        head.Hose("Laughing Eye", 2.6f, Flare, new(4.5f, 8, 20), new(9.5f, 16, 19), new(14, 8, 16.5f)).Mirrored();
        head.Sphere("Helmet", new(0, 16, -3), new(40, 18, 38), Green);
        head.Block("Helmet Ridge", new(0, 23, 0), new(8, 7, 28), Gold);
    }
}
