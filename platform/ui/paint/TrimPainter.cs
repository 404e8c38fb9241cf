using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>
/// Draws each trim once into a small image, and stretches that along the box's sides. Blurring or outlining a whole
/// sheet anew would take several milliseconds, however little of it was damaged.
/// </summary>
internal sealed class TrimPainter(Brush brush) : IDisposable
{
    private readonly BoundedCache<Trim, SKImage> _images = new(generationSize: 256, trim => trim.Render());

    public void Paint(Trim trim, Rect box)
    {
        var image = _images[trim];
        var place = box.Grown(trim.Overhang / trim.PixelsPerUnit);
        var across = new Cuts(image.Width, place.X, place.Right, trim.PixelsPerUnit);
        var down = new Cuts(image.Height, place.Y, place.Bottom, trim.PixelsPerUnit);
        bool isHollow = across.IsStretched && down.IsStretched;

        // Smoothed edges would show as seams between the patches.
        var paint = brush.Paint(Color.White);
        paint.IsAntialias = false;
        for (int row = 0; row < down.Count; row++)
        {
            for (int column = 0; column < across.Count; column++)
            {
                if (isHollow && row == 1 && column == 1)
                    continue;
                var source = new SKRect(
                    across.InImage(column),
                    down.InImage(row),
                    across.InImage(column + 1),
                    down.InImage(row + 1)
                );
                var target = new SKRect(
                    across.InBox(column),
                    down.InBox(row),
                    across.InBox(column + 1),
                    down.InBox(row + 1)
                );
                brush.Canvas.DrawImage(image, source, target, Brush.Smooth, paint);
            }
        }
    }

    public void Dispose() => _images.Dispose();

    /// <summary>The patches along one axis: two ends and a middle pixel that stretches, or the whole when it fits.</summary>
    private readonly record struct Cuts(int Pixels, float Start, float End, float PixelsPerUnit)
    {
        public bool IsStretched => (End - Start) * PixelsPerUnit > Pixels + 0.5f;
        public int Count => IsStretched ? 3 : 1;

        public float InImage(int cut) => cut == 0 ? 0 : (cut == Count ? Pixels : Pixels / 2 + cut - 1);

        public float InBox(int cut) =>
            cut <= Count / 2 ? Start + InImage(cut) / PixelsPerUnit : End - (Pixels - InImage(cut)) / PixelsPerUnit;
    }
}
