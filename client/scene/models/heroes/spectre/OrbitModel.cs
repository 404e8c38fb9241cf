/*
 * Builds a legless floating figure ringed by six hexagonal shields. Build sets the body on the
 * hero node, then passes a tilted group to Shields and an upright one to Face. Shields reads its
 * group's rotation to cancel the tilt, so that group must be turned before the call, not after it.
 */
using static Zarvikon.Game.HeroMaterials;

namespace Zarvikon.Game;

/// <summary>The decoy: he floats with folded arms, and his shields circle him like moons.</summary>
internal static class OrbitModel
{
    private static readonly Material Indigo = Finishes.Paint("Indigo", 0x5A50C8);

    public static void Build(Node hero)
    {
        var torso = hero.Torso(new(0, 112, 0), 56, Indigo);
        torso.Hoop("Core Ring", new(0, 9, 18), 19, 4, Silver);
        torso.Ball("Core", new(0, 9, 17), 12, Violet);
        hero.Loft("Keel", default, Silver, new(26, 3, 3), new(52, 24, 20), new(68, 34, 26));
        // Stands in for legs with the two below: rings 38, 26 and 14 across, shrinking by 12
        // towards the ground.
        hero.Torus("Lift Ring", new(0, 34, 0), 38, 3, Violet);
        hero.Torus("Lift Ring", new(0, 20, 0), 26, 3, Violet);
        hero.Torus("Lift Ring", new(0, 8, 0), 14, 3, Violet);
        hero.Pauldron(new(35, 131, 0), 28, Silver, Indigo).Mirrored();
        // The arms are separate calls, not a mirrored pair: each wrist crosses the middle, one at
        // height 104 and the other at 92, so the forearms fold one above the other.
        hero.Arm(new(34, 124, 0), new(36, 100, 18), new(-4, 104, 28), 14, Indigo);
        hero.Arm(new(-34, 124, 0), new(-36, 96, 18), new(4, 92, 28), 14, Indigo);
        Shields(hero.AddGroup("Orbit", new(0, 112, 0)).Turned(pitch: 34, roll: 14));
        Face(hero.AddGroup("Head", new(0, 160, 2)));
    }

    private static void Face(Node head)
    {
        head.Ball("Globe", default, 38, Silver);
        head.Sphere("Visor", new(0, -1, 7), new(32, 22, 28), Soot);
        head.Block("Eye", new(6, -1, 19.5f), new(7, 3, 3), Violet).Turned(yaw: 16, roll: -8).Mirrored();
        var ring = head.AddGroup("Planet Ring", new(0, 10, 0)).Turned(pitch: -8, roll: -16);
        ring.Shape("Ring", Shapes.Torus(0.14f), default, new(62, 16, 62), Gold);
        // Lies about 30 from the ring's centre, close to its half width of 31, and shares its tilt
        // as a child of the same group.
        ring.Ball("Moon", new(-28, 3, 10), 8, Violet);
    }

    private static void Shields(Node orbit)
    {
        const int Count = 6;
        const float Radius = 80;
        orbit.Torus("Path", default, Radius * 2, 2, Violet);
        for (int index = 0; index < Count; index++)
        {
            // Gives 30, 90, 150, 210, 270 and 330 degrees, so no shield sits directly in front of
            // the body or behind it.
            float yaw = 30 + 360f * index / Count;
            var shield = orbit.AddGroup("Shield", Rotations.Yaw(yaw).Forward() * Radius);
            // Upright, and turned only half outwards, so that none is seen edge-on from the front.
            float facing = 40 * MathF.Sin(float.DegreesToRadians(yaw));
            // The parent's inverse cancels the orbit's tilt: the position still follows the
            // slanted path, but the shield stands upright. Pitch 90 turns the flat prism to face
            // forward, and facing runs from 20 at yaw 30 to 40 at yaw 90.
            shield.Rotation = Quaternion.Inverse(orbit.Rotation) * Rotations.Euler(90, facing, 0);
            shield.Prism("Rim", 6, default, new(44, 5, 54), Silver);
            // Each narrower layer is thicker, 5, 6, then 8, so it stands out on both sides and
            // leaves the one beneath as a border.
            shield.Prism("Light", 6, default, new(36, 6, 45), Violet);
            shield.Prism("Face", 6, default, new(32, 8, 40), Indigo);
            shield.Sphere("Boss", default, new(12, 14, 12), Gold);
        }
    }
}
