/*
 * Composes a march seen from behind: the armies walk away from the eye towards a distant spire,
 * with crags on both sides. Paint fills the set, calling Army once for each column, then paints
 * sky, stars and glow, and exposes the set last so that the models stand before the light. SpireAt
 * serves both the model and the glow, which is placed through ShareOf.
 */
using SkiaSharp;
using Zarvikon.Core;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Three allied armies under their banners march at dawn on the Zarvik Core.</summary>
internal static class MarchScene
{
    private static readonly Vector3 SpireAt = new(0, 0, 130);

    public static void Paint(Darkroom darkroom, SKCanvas canvas)
    {
        var set = new FilmSet(eye: new(0, 7.5f, -17), target: new(0, 8.5f, 30), fieldOfView: 58);
        var haze = Color.Hex(0xB08468);
        set.Ground("Ground/waste", unitsPerTile: 16, haze, hazeDensity: 0.0036f);
        set.Lighting.Key = new(Pitch: 30, Yaw: -80, Color.Hex(0xFFDCB0), Intensity: 1.7f);
        set.Lighting.Rim = new(Pitch: 20, Yaw: 170, Props.Cyan, Intensity: 1);
        set.Place(Props.Spire(), SpireAt, yaw: 20, size: 0.78f);
        Army(set, x: 0, UnitClass.Armor, leader: "ironsmith", banner: 0xFF8A1F);
        Army(set, x: -4.9f, UnitClass.Artillery, leader: "hermit", banner: 0x3C8CFA);
        Army(set, x: 4.9f, UnitClass.Drone, leader: "raptor", banner: 0xA06BFA);
        for (int index = 0; index < 40; index++)
        {
            // Depth runs from 30 to 186, and the index alternates between left and right. The
            // distance from the middle grows with depth, from 13.6 to 22.6 at the first crag and
            // 47.9 to 56.9 at the last, which keeps the view to the spire open.
            float depth = 30 + index * 4;
            var at = new Vector3((index % 2 * 2 - 1) * (set.Between(7, 16) + depth * 0.22f), 0, depth);
            // Size gains 1.05 at the nearest depth and 6.51 at the farthest, which makes up for
            // part of the shrinking by distance.
            set.Place(Wasteland.Crag, at, yaw: set.Between(0, 360), size: set.Between(1, 2) + depth * 0.035f);
        }

        // The spire's light is at 70 in the model, and 70 times the size of 0.78 is about 55.
        // Change this height whenever that size changes.
        var core = set.ShareOf(SpireAt with { Y = 55 });
        set.PaintSky(canvas, Color.Hex(0x0A1430), Color.Hex(0x1C3C64), Color.Hex(0x5C7088), Color.Hex(0xF0B078), haze);
        canvas.Specks(count: FilmSet.Strewn(120), top: 0, bottom: 0.2f, pixels: 2, Color.White);
        canvas.Halo(core, radius: FilmSet.Across(0.55f), Props.Cyan.WithAlpha(0.6f));
        canvas.Rays(core, count: 19, radius: FilmSet.Across(0.8f), Color.Hex(0xB0F4FF, 0.2f));
        set.Expose(darkroom, canvas);
    }

    private static void Army(FilmSet set, float x, UnitClass unitClass, string leader, int banner)
    {
        const int Ranks = 16;
        for (int rank = 0; rank < Ranks; rank++)
        {
            // Ranks take tiers 7, 4, 1 and then 7 again, so the highest tier leads each group of
            // three from the viewer's side.
            var robot = VisualPalette.Standard.UnitModel(unitClass, tier: 7 - rank % 3 * 3);
            for (int file = -1; file <= 1; file += 2)
            {
                // Only drones leave the ground, each by its own height; the other classes stand at
                // 0.
                float lift = unitClass == UnitClass.Drone ? set.Between(1, 2.6f) : 0;
                set.Place(robot, new(x + file * 1.05f, lift, 1 + rank * 3), yaw: 0, size: 1.45f);
            }
        }
        // Ranks stand at z 1 to 46, so the hero at 56 walks ahead of them. Yaw 0 faces away from
        // the eye, towards the spire.
        set.PlaceHero(leader, new(x, 0, 8 + Ranks * 3), yaw: 0, size: 2.6f);

        // Ranks are 3 apart, and 8.5 lies midway between those at 7 and 10. The repeat at 29.5 is
        // seven ranks on and falls into a gap again; a step that is no multiple of 3 could put a
        // pole into a robot.
        var standard = set.Root.AddGroup("Standard", new(x, 0, 8.5f));
        standard.Rod("Pole", default, new(0, 6.4f, 0), 0.1f, VisualPalette.Standard.MetalDark);
        // Gives off half its own colour, so the banner keeps its hue where little light reaches
        // it.
        var cloth = Finishes.Matte("Banner", banner) with { Emission = Color.Hex(banner).Scaled(0.5f) };
        // An outline in the plane of the cloth, with x 0 along the pole. The third point steps
        // back from 2 to 1.4 and cuts the swallowtail.
        standard.Plate(
            "Banner",
            new(0, 6.3f, 0),
            0.15f,
            cloth,
            new(0, 0),
            new(2, -0.1f),
            new(1.4f, -0.65f),
            new(2, -1.3f),
            new(0, -1.2f)
        );
        standard.Repeated(2, new(0, 0, 21));
    }
}
