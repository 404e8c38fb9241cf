/*
 * Paints the floor in layers: a dark ground, sixteen plates in four rows of four, the fittings in
 * each plate's cells, and last the wear over everything. PaintPlate and PaintFitting build their
 * shapes from Emboss, which fakes relief with shifted copies. Weather then recolours the finished
 * picture place by place. The layout is in pixels, so the tile has to be four plates, or 1024
 * pixels, wide.
 */
using SkiaSharp;
using static Zarvikon.Tools.TilingNoise;

namespace Zarvikon.Tools;

/// <summary>The base's steel floor: sixteen plates of two by two grid cells. The wall's panels are cut from it too.</summary>
internal static class DeckPicture
{
    private const int Plate = 256;
    private const int Cell = Plate / 2;

    // Dark and blue, because the scene tints it brighter and warmer.
    private static readonly Vector3 Steel = new(0.135f, 0.18f, 0.255f);
    private static readonly Vector3 Rust = new(0.24f, 0.19f, 0.17f);

    /// <summary>Each plate's four cells: "." bare, "t" tread, "v" vent, "h" hatch.</summary>
    // csharpier-ignore
    private static readonly string[] Plates =
    [
        "....", ".v..", "....", "tt..",
        "..h.", "....", ".t.t", "....",
        "....", "....", "....", "..v.",
        "t.t.", "....", ".h..", "....",
    ];

    public static void Paint(Tile tile)
    {
        // The fixed seed gives each plate the same tint at every bake.
        var chance = new Random(7);
        // This dark ground stays visible as the seams, because the plates are drawn smaller than
        // their squares.
        tile.Canvas.Clear(Tile.ToColor(Steel * 0.45f));
        foreach (var (index, cells) in Plates.Index())
        {
            var area = SKRect.Create(index % 4 * Plate, index / 4 * Plate, Plate, Plate);
            // Varies the brightness from 0.94 up to 1.06, with one draw for each plate.
            var steel = Steel * (0.94f + 0.12f * chance.NextSingle());
            PaintPlate(tile.Canvas, area, steel);
            foreach (var (cell, fitting) in cells.Index())
            {
                // Cells run left to right, then down: in ".v.." the vent is at the top right, and
                // cell 3 has its centre 192 pixels right of and below the plate's corner.
                var centre = new SKPoint(area.Left + Cell * (cell % 2 + 0.5f), area.Top + Cell * (cell / 2 + 0.5f));
                PaintFitting(tile.Canvas, fitting, centre, steel);
            }
        }
        tile.Shade(Weather);
    }

    private static void PaintPlate(SKCanvas canvas, SKRect area, Vector3 steel)
    {
        Emboss(canvas, area.MidX, area.MidY, Plate - 8, Plate - 8, radius: 8, steel, height: 2);

        // The grid's cells show as shallow grooves, which help the eye when a building is placed.
        Emboss(canvas, area.MidX, area.MidY, 2, Plate - 14, radius: 0, steel * 0.8f, height: -1);
        Emboss(canvas, area.MidX, area.MidY, Plate - 14, 2, radius: 0, steel * 0.8f, height: -1);
        foreach (var x in new[] { area.Left + 19, area.Right - 19 })
        {
            Emboss(canvas, x, area.Top + 19, 9, 9, radius: 5, steel * 1.2f, height: 1.5f);
            Emboss(canvas, x, area.Bottom - 19, 9, 9, radius: 5, steel * 1.2f, height: 1.5f);
        }
    }

    private static void PaintFitting(SKCanvas canvas, char fitting, SKPoint centre, Vector3 steel)
    {
        var (x, y) = (centre.X, centre.Y);
        switch (fitting)
        {
            case 't':
                // A grid of five by five studs, 16 pixels apart. Rows hold an odd number, so flat
                // and upright studs alternate down the columns too: stud 7 is upright, in the
                // middle column, 16 pixels above the centre.
                for (var stud = 0; stud < 25; stud++)
                {
                    var (width, depth) = stud % 2 == 0 ? (12, 4) : (4, 12);
                    Emboss(canvas, x + 16 * (stud % 5 - 2), y + 16 * (stud / 5 - 2), width, depth, 2, steel * 1.1f, 1);
                }
                break;
            case 'v':
                Emboss(canvas, x, y, 80, 72, radius: 6, steel * 0.92f, height: -1.5f);
                for (var slat = -2; slat <= 2; slat++)
                    Emboss(canvas, x, y + 12 * slat, 62, 5, radius: 3, steel * 0.55f, height: -1);
                break;
            case 'h':
                // A radius of half the side makes circles: a sunk rim, a raised lid that leaves 6
                // pixels of the rim in view, and a slot across it.
                Emboss(canvas, x, y, 82, 82, radius: 41, steel * 0.75f, height: -1.5f);
                Emboss(canvas, x, y, 70, 70, radius: 35, steel * 1.04f, height: 1.5f);
                Emboss(canvas, x, y, 30, 7, radius: 3, steel * 0.65f, height: -1);
                break;
        }
    }

    /// <summary>A rounded slab lit from the top left; a negative height sinks it.</summary>
    private static void Emboss(
        SKCanvas canvas,
        float x,
        float y,
        float width,
        float depth,
        float radius,
        Vector3 colour,
        float height
    )
    {
        // The face comes last and covers all but the edges of the other two. Height 2 puts the
        // dark copy 2 pixels down and right and the light one up and left; a negative height swaps
        // them.
        foreach (var (shift, light) in new[] { (height, 0.65f), (-height, 1.35f), (0, 1) })
        {
            using var paint = new SKPaint { Color = Tile.ToColor(colour * light), IsAntialias = true };
            canvas.DrawRoundRect(x - width / 2 + shift, y - depth / 2 + shift, width, depth, radius, radius, paint);
        }
    }

    private static Vector3 Weather(Vector2 at, Vector3 colour)
    {
        var wear = 0.11f * Clouds(at, 5, seed: 1, octaves: 6) + 0.04f * Clouds(at, 200, seed: 2, octaves: 2);
        // The distance to the nearest seam, in plates: 0.26 across the tile is 1.04 plates, so
        // 0.04 from a seam. It cannot exceed 0.5.
        var fromSeam = Vector2.Abs(at * 4 - Vector2.Round(at * 4));
        var nearSeam = Ease(0.16f, 0, Math.Min(fromSeam.X, fromSeam.Y));
        // Rust needs both a seam close by and a high value in the noise, so it comes in patches
        // and not as an even border.
        var rusted = nearSeam * Ease(0.05f, 0.55f, Clouds(at, 9, seed: 3, octaves: 6));
        return Vector3.Lerp(colour * (1 + wear - 0.05f * nearSeam), Rust, 0.55f * rusted);
    }
}
