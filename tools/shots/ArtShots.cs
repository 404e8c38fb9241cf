/*
 * Lays pictures out in captioned grids, one snapshot for each subject. The cells come either from
 * image files under the assets folder or from robot models rendered on the spot, and both sources
 * give the same list of captions and bitmaps, which Sheet draws and disposes as it goes. A list
 * therefore serves for one sheet.
 */
using SkiaSharp;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Contact sheets of the robots and of the rendered pictures, on a card's colour.</summary>
internal sealed class ArtShots : IShotSet
{
    private const int CaptionHeight = 20;
    private const int RobotSide = 320;

    public void Take(Shoot shoot)
    {
        shoot.Save(Sheet(Robots(), columns: 4, RobotSide), "robots");
        shoot.Save(Sheet(Baked("Heroes"), columns: 5, cellWidth: 390), "heroes");
        shoot.Save(Sheet(Baked("Cores"), columns: 5, cellWidth: 300), "portraits");
        shoot.Save(Sheet(Baked("Story", "Splash"), columns: 3, cellWidth: 540), "story");
        shoot.Save(Sheet(Baked("Thumbs"), columns: 5, cellWidth: 256), "thumbnails");
    }

    /// <summary>
    /// Files are sorted by path within a folder, as the file system promises no order, while the
    /// folders keep the order in which they are passed.
    /// </summary>
    private static List<(string, SKBitmap)> Baked(params string[] folders) =>
        [
            .. folders
                .SelectMany(folder =>
                    Directory.GetFiles(Path.Combine(Repository.Root, "assets", folder), "*.webp").Order()
                )
                .Select(path => (Path.GetFileNameWithoutExtension(path), SKBitmap.Decode(path))),
        ];

    private static List<(string, SKBitmap)> Robots()
    {
        var palette = VisualPalette.Standard;
        // A model may be null here; the OfType below drops such entries, so they leave no gap in
        // the grid.
        Node?[] robots =
        [
            .. palette.UnitModels,
            palette.WorkerModel,
            .. palette.UnitModelsStrong,
            palette.TurretModel,
            .. palette.UnitModelsElite,
        ];
        using var darkroom = new Darkroom();
        // The spread renders every robot into the list before the method returns. A lazy query
        // would run after the darkroom is disposed.
        return [.. robots.OfType<Node>().Select(robot => (Caption(robot), Picture(robot)))];

        static string Caption(Node robot) =>
            $"{robot.Name}, {robot.All<MeshNode>().Sum(part => part.Mesh.TriangleCount)} triangles";

        SKBitmap Picture(Node robot) =>
            Darkroom.Paint(
                RobotSide,
                RobotSide,
                canvas => darkroom.Expose(canvas, Studio.Fit(robot, pitch: 25, yaw: 145, Color.Hex(0x73B3FF)))
            );
    }

    /// <summary>
    /// Needs at least one cell, as the first picture's proportions set the height of all. Robots at
    /// 320 by 320 give cells 340 high with the caption.
    /// </summary>
    private static Snapshot Sheet(List<(string Caption, SKBitmap Picture)> cells, int columns, int cellWidth)
    {
        int pictureHeight = cellWidth * cells[0].Picture.Height / cells[0].Picture.Width;
        int cellHeight = pictureHeight + CaptionHeight;
        // The division rounds the rows up: 11 cells in 4 columns make 14 / 4 = 3 rows.
        using var sheet = Darkroom.Paint(columns * cellWidth, (cells.Count + columns - 1) / columns * cellHeight, Draw);
        return new Snapshot(sheet.Width, sheet.Height, sheet.Bytes);

        void Draw(SKCanvas canvas)
        {
            canvas.Clear(SKColor.Parse("#1D293D"));
            using var font = new SKFont(SKTypeface.Default, size: 14);
            using var ink = new SKPaint { Color = SKColors.White };
            foreach (var (index, (caption, picture)) in cells.Index())
            {
                var frame = SKRect.Create(
                    index % columns * cellWidth,
                    index / columns * cellHeight,
                    cellWidth,
                    pictureHeight
                );
                using (picture)
                using (var image = SKImage.FromBitmap(picture))
                    canvas.DrawImage(image, frame, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                // The text's baseline lies 14 below the picture, which keeps it inside the caption
                // strip of 20.
                canvas.DrawText(caption, frame.MidX, frame.Bottom + font.Size, SKTextAlign.Center, font, ink);
            }
        }
    }
}
