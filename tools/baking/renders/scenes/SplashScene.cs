/*
 * Composes the poster in layers from back to front. Paint places spire, heroes, drones and crags
 * in the set, paints sky, stars and glow, and exposes the set over them. A dark gradient then
 * covers the top of the picture, and the wordmark goes on last. SpireAt serves both the model and
 * the glow behind it.
 */
using SkiaSharp;
using Zarvikon.Core;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>The game's poster: its name over the Zarvik Core, and heroes of every faction before it.</summary>
internal static class SplashScene
{
    private static readonly Vector3 SpireAt = new(0, 0, 120);

    // csharpier-ignore
    private static readonly (string Id, Vector3 At, float Yaw, float Size)[] Cast =
    [
        ("ironsmith", new( 0.0f, 0.0f, -1.4f), 184, 1.10f),
        ("scorpion",  new(-1.7f, 0.0f,  1.4f), 196, 1.15f),
        ("reaper",    new( 1.8f, 0.0f,  1.4f), 172, 1.15f),
        ("raptor",    new( 2.1f, 3.1f,  5.0f), 170, 1.15f),
        ("pilot",     new(-2.2f, 3.4f,  5.0f), 200, 1.05f),
    ];

    public static void Paint(Darkroom darkroom, SKCanvas canvas)
    {
        var set = new FilmSet(eye: new(0, 1.3f, -9), target: new(0, 2.9f, 0), fieldOfView: 54);
        var haze = Color.Hex(0x6C4C50);
        set.Ground("Ground/waste", unitsPerTile: 9, haze, hazeDensity: 0.004f);
        set.Lighting.Key = new(Pitch: 42, Yaw: 52, Color.Hex(0xFFE8CC), Intensity: 1.8f);
        set.Lighting.Rim = new(Pitch: 3, Yaw: 215, Props.Cyan, Intensity: 2.4f);
        set.Place(Props.Spire(), SpireAt, yaw: 20, size: 0.66f);
        // The yaws lie around 180, which turns the heroes to the eye at z -9.
        foreach (var (id, at, yaw, size) in Cast)
            set.PlaceHero(id, at, yaw, size);
        // Even indices go left and odd ones right, while tiers cycle through 1, 4 and 7, so both
        // sides get all tiers. Drones end at depth 40 and crags run from 50 to 105, so all of them
        // stay before the spire at 120.
        for (int index = 0; index < 12; index++)
        {
            int side = index % 2 * 2 - 1;
            var drone = VisualPalette.Standard.UnitModel(UnitClass.Drone, tier: 1 + index % 3 * 3);
            var at = new Vector3(side * (5.5f + index * 0.5f), set.Between(9, 15), 18 + index * 2);
            // Side enters yaw and roll with opposite signs, so the two flights mirror each other:
            // 205 and -15 on the left, 155 and 15 on the right.
            set.Place(drone, at, yaw: 0, size: 1.3f).Turned(pitch: 25, yaw: 180 - side * 25, roll: side * 15);
            set.Place(
                Wasteland.Crag,
                new(side * (14 + index * 2), 0, 50 + index * 5),
                yaw: index * 70,
                size: 4 + index * 0.4f
            );
        }

        // The spire's light at 70 times the size of 0.66 is about 46, so this height depends on
        // that size.
        var core = set.ShareOf(SpireAt with { Y = 46 });
        set.PaintSky(canvas, Color.Hex(0x070B18), Color.Hex(0x102446), Color.Hex(0x34486C), Color.Hex(0xD88050), haze);
        canvas.Specks(count: FilmSet.Strewn(220), top: 0, bottom: 0.4f, pixels: 2, Color.White);
        canvas.Halo(core, radius: FilmSet.Across(0.6f), Props.Cyan.WithAlpha(0.55f));
        canvas.Rays(core, count: 19, radius: FilmSet.Across(0.9f), Color.Hex(0xB0F4FF, 0.16f));
        set.Expose(darkroom, canvas);
        // Comes after Expose to darken whatever reaches into the top of the picture. It fades out
        // at 0.3 of the height, so the name at 0.14 lies well inside it.
        canvas.Gradient(top: 0, bottom: 0.3f, Color.Hex(0x070B18), Color.Hex(0x070B18, 0.7f), Color.Hex(0x070B18, 0));
        Wordmark.Draw(
            canvas,
            center: new(FilmSet.Width / 2f, FilmSet.Height * 0.14f),
            width: FilmSet.UprightWidth * 0.76f
        );
    }
}
