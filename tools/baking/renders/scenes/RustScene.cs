/*
 * Composes a swarm of machines over a wreck, with giant burning shards behind. Paint sets ground
 * and light, lets Shards add the crystals, then places the machines from one shared model at many
 * sizes. Sky and halo go on the canvas before the set is exposed and so lie behind it; the sparks
 * come after and float over everything. Positions that come from set.Between vary within the given
 * ranges, while the main figures are fixed.
 */
using SkiaSharp;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Fallen shards stand burning in the waste, and the machines born of them swarm over a wreck.</summary>
internal static class RustScene
{
    public static void Paint(Darkroom darkroom, SKCanvas canvas)
    {
        var set = new FilmSet(eye: new(0, 3.4f, -15), target: new(0, 3.2f, 0), fieldOfView: 56);
        var haze = Color.Hex(0x7A3420);
        set.Ground("Ground/waste", unitsPerTile: 12, haze, hazeDensity: 0.014f);
        set.Lighting.Key = new(Pitch: 35, Yaw: 52, Color.Hex(0xC8D0FF), Intensity: 1.3f);
        set.Lighting.Rim = new(Pitch: 6, Yaw: 195, Color.Hex(0xFF6028), Intensity: 2.2f);
        set.Lighting.Ambient = new(Color.Hex(0x503040), Color.Hex(0x38242C), Color.Hex(0x281008));
        Shards(set);

        var devourer = Props.Devourer();
        // The yaw stands in both calls; change them together.
        set.Place(devourer, new(0.2f, 0.5f, 0), yaw: 194, size: 2.1f).Turned(pitch: -8, yaw: 194);
        set.Place(Wasteland.Hulk, new(-0.6f, 0, -3.2f), yaw: 70, size: 1.2f);
        set.Place(VisualPalette.Standard.UnitModel(Core.UnitClass.Armor), new(1.9f, 0.3f, -4.6f), yaw: 0, size: 1.3f)
            .Turned(-75, 140, 10);
        set.Place(devourer, new(-2.1f, 0, -5), yaw: 130, size: 0.5f);
        set.Lamp(new(-0.5f, 2.4f, -4), 0xFF6020, intensity: 9, range: 10);
        // Sends the crowd back from depth 8 to about 43. Multiples of 0.618 without their whole
        // part scatter the machines evenly and without a visible pattern, and the field widens
        // with depth. Index 1 gives 0.618 - 0.5 = 0.118 of a width of 16.58, so x is about 1.96;
        // index 2 gives -0.264 of 17.36, about -4.6.
        for (int index = 0; index < 28; index++)
        {
            float depth = 8 + index * 1.3f;
            var at = new Vector3((index * 0.618f % 1 - 0.5f) * (depth * 0.6f + 11), 0, depth);
            set.Place(devourer, at, yaw: set.Between(150, 210), size: set.Between(0.7f, 1.1f));
        }

        set.PaintSky(canvas, Color.Hex(0x12060C), Color.Hex(0x3C0E12), Color.Hex(0x782412), haze);
        // Placed by shares of the picture and not by a world point, so it stays put when the
        // camera or the shards move.
        canvas.Halo(FilmSet.InMiddle(new(0.52f, 0.3f)), radius: FilmSet.Across(0.7f), Color.Hex(0xFF6A28, 0.6f));
        set.Expose(darkroom, canvas);
        canvas.Specks(count: FilmSet.Strewn(190), top: 0.05f, bottom: 0.75f, pixels: 3.6f, Color.Hex(0xFFA850));
    }

    private static void Shards(FilmSet set)
    {
        var casing = Props.Shard(Finishes.Metal("Casing", 0x30283A));
        var crystal = Props.Shard(Props.Crystal(0xF0481E));
        // csharpier-ignore
        (Vector3 At, float Size, float Roll)[] fallen =
        [
            (new(  2, -6, 28), 30,  -7),
            (new( -2, -4, 25), 19,  24),
            (new(  6, -4, 25), 17, -30),
            (new(-17, -5, 50), 27,  14),
            (new( 21, -5, 58), 30, -12),
        ];
        // The shard model is 1 tall and stands on its point, so size is the height in world units
        // and a negative y sinks the point into the ground: the first is 30 tall with 6 below. Two
        // darker casings of about half the size stand nearer the eye and lean to either side, at
        // rolls of 13 and -29 for a crystal at -7.
        foreach (var (at, size, roll) in fallen)
        {
            set.Place(crystal, at, yaw: 0, size).Turned(yaw: 12, roll: roll);
            set.Place(casing, at + new Vector3(-1, 1, -2), yaw: 0, size * 0.55f).Turned(roll: roll + 20);
            set.Place(casing, at + new Vector3(1, 1, -2), yaw: 0, size * 0.45f).Turned(roll: roll - 22);
        }
        // Splinters hang in the air at z 24, just in front of the nearest large shards at 25.
        for (int index = 0; index < 16; index++)
            set.Place(crystal, new(set.Between(-9, 9), set.Between(8, 24), 24), yaw: 0, set.Between(0.8f, 2.2f))
                .Turned(roll: set.Between(-40, 40));
    }
}
