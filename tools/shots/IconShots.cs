/*
 * Draws a contact sheet of the built-in icons, eight to a row, without starting a game. Take lays
 * out the grid and Draw fills one cell with the icon at each size and its file name beneath.
 */
using SkiaSharp;
using Svg.Skia;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Every icon on a card's colour, at its own size and at the smallest that it must be clear in.</summary>
internal sealed class IconShots : IShotSet
{
    private const int Columns = 8;
    private const int CellWidth = 128;
    private const int CellHeight = 104;
    private const int Margin = 12;

    /// <summary>
    /// The largest comes first, because Draw places the name below Sizes[0]. Both fit a cell: 12 +
    /// 64 + 12 + 20 is 108 of its 128 pixels.
    /// </summary>
    private static readonly int[] Sizes = [64, 20];

    public void Take(Shoot shoot)
    {
        var icons = AssetTable.BuiltIn.InFolder("Icons").ToList();
        // Rounds up, so a part-filled row counts: 17 icons give (17 + 7) / 8 = 3 rows, 16 give 2.
        int rows = (icons.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(
            Columns * CellWidth,
            rows * CellHeight,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColor.Parse("#1D293D"));
        foreach (var (index, icon) in icons.Index())
            Draw(canvas, icon, index % Columns * CellWidth + Margin, index / Columns * CellHeight + Margin);
        shoot.Save(new Snapshot(sheet.Width, sheet.Height, sheet.Bytes), "icons");
    }

    private static void Draw(SKCanvas canvas, Asset icon, float left, float top)
    {
        using var font = new SKFont(SKTypeface.Default, size: 13);
        using var ink = new SKPaint { Color = SKColors.White };
        canvas.DrawText(Path.GetFileName(icon.Name), left, top + Sizes[0] + font.Spacing, SKTextAlign.Left, font, ink);

        using var drawing = new SKSvg();
        var picture = drawing.Load(icon.FilePath) ?? throw new InvalidDataException($"{icon.Name} is not a drawing.");
        foreach (int size in Sizes)
        {
            // Scaled by width alone, so the height keeps the drawing's proportions.
            float scale = size / picture.CullRect.Width;
            canvas.DrawPicture(picture, SKMatrix.CreateScaleTranslation(scale, scale, left, top));
            left += size + Margin;
        }
    }
}
