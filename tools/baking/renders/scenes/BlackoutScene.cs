/*
 * Builds a ruined city around a fortress in 3D and paints it over a 2D dusk sky. Paint dresses a
 * FilmSet with ground, lights, ruins, wreckage, the fortress and a line of people, then paints the
 * sky and exposes the set over it. Ruin and Fortress only add nodes. Sizes and places come from
 * the set's one seeded run of chance, so a call to Between that is added, dropped or moved changes
 * everything drawn after it.
 */
using SkiaSharp;
using Zarvikon.Game;
using Zarvikon.Platform;
using static Zarvikon.Game.Finishes;

namespace Zarvikon.Tools;

/// <summary>A dead city at dusk, and the last people making for the one lit fortress.</summary>
internal static class BlackoutScene
{
    private static readonly Material Concrete = Matte("Concrete", 0x566074);
    private static readonly Material Hollow = Matte("Hollow", 0x10141E);
    private static readonly Material Lamplight = Glow("Lamplight", 0xFFB850);

    public static void Paint(Darkroom darkroom, SKCanvas canvas)
    {
        var set = new FilmSet(eye: new(-5, 9, -44), target: new(0, 9, 20), fieldOfView: 52);
        var haze = Color.Hex(0x6E5468);
        set.Ground("Ground/waste", unitsPerTile: 22, haze, hazeDensity: 0.005f);
        set.Lighting.Key = new(Pitch: 24, Yaw: -72, Color.Hex(0xB8C0F0), Intensity: 1.15f);
        set.Lighting.Rim = new(Pitch: 15, Yaw: 150, Color.Hex(0xFF9868), Intensity: 0.8f);
        set.Lighting.Ambient = new(Color.Hex(0x48547C), Color.Hex(0x343C58), Color.Hex(0x141824));
        for (int index = 0; index < 46; index++)
        {
            float depth = 36 + index * 3.6f;
            // Steps of 0.618, less their whole part, spread the ruins without clumps or rows. The
            // spread widens with depth, from about 56 units at 36 to about 157 at 198, to keep
            // filling the widening view.
            var at = new Vector3((index * 0.618f % 1 - 0.46f) * (depth * 0.62f + 34), 0, depth);
            // Ruins grow taller away from the middle, which keeps the sky over the fortress open:
            // at an x of -25.9 a ruin gains 7.8 floors.
            Ruin(set, at, floors: (int)(set.Between(5, 10) + MathF.Abs(at.X) * 0.3f));
        }
        for (int index = 0; index < 26; index++)
        {
            var wreck = ((Node[])[Wasteland.Boulders, Wasteland.Hulk, Wasteland.Pipes, Wasteland.Pylon])[index % 4];
            // The sign alternates, so wrecks stand 5 to 13 units to either side of x = -1.5 and
            // leave a lane for the people.
            var at = new Vector3((index % 2 * 2 - 1) * set.Between(5, 13) - 1.5f, 0, set.Between(-24, 2));
            set.Place(wreck, at, yaw: set.Between(0, 360), size: set.Between(0.9f, 1.5f));
        }
        // The gate is built on the +z side, so half a turn brings it round to the camera, which
        // stands at -z.
        Fortress(set.Root.AddGroup("Fortress", new(0, 0, 16)).Turned(yaw: 180));
        set.Lamp(new(0, 4, 0), 0xFFB060, intensity: 46, range: 26);
        var refugee = Props.Human(Matte("Rags", 0x7C6A5C), Lamplight);
        // Odd ones step 1.5 aside, which makes a straggling double file: the first stands at x
        // -0.8, z -4, the second at 0.3, -6.6.
        for (int index = 0; index < 6; index++)
            set.Place(refugee, new(-0.4f * index + index % 2 * 1.5f - 0.8f, 0, -4 - index * 2.6f), yaw: 5, size: 1.15f);
        set.Lamp(new(-1.5f, 3, -12), 0xFFB060, intensity: 14, range: 12);

        // The last sky colour is also the ground's fog colour, so the two merge at the horizon.
        // The sky must come before Expose, which draws the set over it.
        set.PaintSky(canvas, Color.Hex(0x0C1024), Color.Hex(0x28284C), Color.Hex(0x70506C), haze);
        canvas.Specks(count: FilmSet.Strewn(160), top: 0, bottom: 0.25f, pixels: 2, Color.White);
        canvas.Halo(FilmSet.InMiddle(new(0.56f, 0.36f)), radius: FilmSet.Across(0.6f), Color.Hex(0xFF9860, 0.75f));
        set.Expose(darkroom, canvas);
    }

    private static void Ruin(FilmSet set, Vector3 at, int floors)
    {
        const float Storey = 3;
        var tower = set.Root.AddGroup("Ruin", at).Turned(yaw: set.Between(-30, 30), roll: set.Between(-7, 7));
        float bay = set.Between(1.7f, 2.5f);
        for (int column = 0; column < 4; column++)
        {
            // Each column loses up to four floors of its own but keeps at least two, which makes
            // the skyline jagged.
            int standing = Math.Max(2, floors - (int)set.Between(0, 4.5f));
            float x = (column - 1.5f) * bay;
            float top = standing * Storey;
            // The wall runs from 2 below the ground up to top, so a leaning tower shows no gap at
            // its foot.
            tower.Box("Wall", new(x, top / 2 - 1, 0), new(bay, top + 2, 7), Concrete);
            tower
                .Wedge("Break", new(x, top + 1, 0), new(7, 2, bay), Concrete)
                .Turned(yaw: set.Between(0, 1) < 0.5f ? 90 : -90);
            // At 7.1 deep against the wall's 7, the box pokes out at front and back and reads as a
            // window on both faces.
            tower
                .Box("Window", new(x, 1.8f, 0), new(bay * 0.55f, 1.6f, 7.1f), Hollow)
                .Repeated(standing, new(0, Storey, 0));
            tower
                .Box("Girder", new(x, top + 2, -3), new(0.22f, set.Between(2, 8), 0.22f), Hollow)
                .Turned(roll: set.Between(-20, 20));
        }
    }

    private static void Fortress(Node fortress)
    {
        var palette = VisualPalette.Standard;
        fortress.Loft("Wall", default, Concrete, new(0, 25, 21), new(6, 22, 18), new(6.1f, 23, 19), new(7, 23, 19));
        fortress.Sphere("Dome", new(0, 7, 0), new(16, 12, 15), palette.MetalMid);
        fortress.Shape("Dome Windows", Shapes.Torus(0.03f), new(0, 9, 0), new(15.4f, 10, 14.5f), Lamplight);
        fortress.Rod("Mast", new(0, 12, 0), new(0, 18, 0), 0.25f, palette.MetalDark);
        fortress.Ball("Beacon", new(0, 18, 0), 0.7f, palette.EnemyGlow);
        fortress
            .Loft("Tower", new(9, 0, 8), Concrete, new(0, 5.5f, 5.5f), new(8, 3.8f, 3.8f), new(9, 5, 5), new(11, 5, 5))
            .Mirrored();
        fortress.Box("Watch Slit", new(9, 10, 10.5f), new(2.2f, 0.4f, 0.1f), Lamplight).Mirrored();
        fortress.Taper("Gatehouse", new(0, 4, 9.5f), new(11, 8, 4), top: 0.85f, palette.MetalDark);
        // The glowing disc is slightly larger than the door before it, 6.5 against 6, so only a
        // ring of light shows around the door.
        fortress.Disc("Leaking Light", new(0, 3.3f, 11.2f), 6.5f, 0.7f, Lamplight);
        fortress.Disc("Blast Door", new(0, 3.3f, 11.4f), 6, 0.8f, palette.MetalMid);
        var bolts = fortress.AddGroup("Bolts", new(0, 3.3f, 11.9f));
        bolts.Block("Bolt", new(0, 2.2f, 0), new(0.7f, 2.6f, 0.5f), palette.MetalDark).Fanned(6, 60);
        bolts.Hoop("Wheel", default, 2.2f, 0.4f, palette.MetalDark);
    }
}
