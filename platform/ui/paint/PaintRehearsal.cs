using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>
/// Draws, out of sight and a kind a frame, what a tree may first ask of the painter long after it showed: the clear of
/// a wide area, the arcs of a progress ring, and pictures and trims of every kind. A software driver compiles a program
/// for each on its first use (for a picture, apart for sides that are a power of two and for smoothing), which would
/// otherwise hold whichever frame first needs it, such as those that leave the base for the map.
/// </summary>
internal sealed class PaintRehearsal(GRContext gpu) : IDisposable
{
    private const int Side = 64;
    private const int WideSide = 512;

    // Somewhat like the wide areas that a camera leaving the base has repaired, and no smaller: a narrower one is
    // cleared another way.
    private static readonly SKRect WideArea = new(96, 187, 472, 504);

    // Off the whole pixel, as a ring that follows the view lies.
    private static readonly SKMatrix Offset = SKMatrix.CreateTranslation(0.37f, 0.61f);
    private const int Patches = 9;
    private const int MiddlePatch = 4;

    private static readonly (int Width, int Height)[] PictureSizes = [(16, 16), (16, 12), (12, 16), (12, 12)];
    private static readonly SKFilterMode[] Filters = [SKFilterMode.Nearest, SKFilterMode.Linear];

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private SKSurface? _surface;
    private IEnumerator<bool>? _pieces;

    public bool IsDone { get; private set; }

    /// <summary>Draws the next kind and flushes it; does nothing once all are done.</summary>
    /// <param name="pixelsPerUnit">The tree's scale, which a stroke's program depends on.</param>
    public void DrawNext(float pixelsPerUnit)
    {
        if (IsDone)
            return;
        // The same kind of target as the layer that the tree is painted in, so that the programs are the same.
        _surface ??= SKSurface.Create(gpu, budgeted: false, new SKImageInfo(Side, Side, SKColorType.Rgba8888));
        _pieces ??= Pieces(_surface.Canvas, pixelsPerUnit).GetEnumerator();
        IsDone = !_pieces.MoveNext();
        gpu.Flush();
    }

    public void Dispose()
    {
        _pieces?.Dispose();
        _surface?.Dispose();
        _paint.Dispose();
    }

    private IEnumerable<bool> Pieces(SKCanvas canvas, float pixelsPerUnit)
    {
        ClearWideArea();
        yield return true;

        using var brush = new Brush { Canvas = canvas };
        foreach (var stroke in RingStrokes())
        {
            canvas.Clear();
            canvas.SetMatrix(SKMatrix.CreateScale(pixelsPerUnit, pixelsPerUnit).PostConcat(Offset));
            brush.DrawStroke(stroke);
            canvas.ResetMatrix();
            yield return true;
        }
        foreach (var (width, height) in PictureSizes)
        {
            using var picture = PictureOf(width, height);
            foreach (var filter in Filters)
            {
                Draw(canvas, picture, filter);
                yield return true;
            }
        }
    }

    // As a damaged area is repaired: cleared within its clip, before anything is drawn there.
    private void ClearWideArea()
    {
        var info = new SKImageInfo(WideSide, WideSide, SKColorType.Rgba8888);
        using var wide = SKSurface.Create(gpu, budgeted: false, info);
        wide.Canvas.ClipRect(WideArea);
        wide.Canvas.Clear();
        wide.Flush();
    }

    // The track, and the fill with its round ends, whose program differs below and above half a turn.
    private static IEnumerable<Stroke> RingStrokes()
    {
        var center = new Vector2(Side / 2f);
        yield return new ArcStroke(center, 20, 0, 360, Color.White, 8, RoundCaps: false);
        foreach (float sweep in (float[])[3, 130, 250])
            yield return new ArcStroke(center, 20, -90, sweep - 90, Color.White, 8, RoundCaps: true);
    }

    // As the painter draws them: a picture, a tinted one, and a trim stretched with its middle drawn or left out.
    private void Draw(SKCanvas canvas, SKImage picture, SKFilterMode filter)
    {
        var sampling = new SKSamplingOptions(filter);
        canvas.Clear();
        canvas.DrawImage(picture, new SKRect(1, 1, 1 + picture.Width, 1 + picture.Height), sampling, _paint);
        using (var tint = SKColorFilter.CreateBlendMode(SKColors.Teal, SKBlendMode.Modulate))
        {
            _paint.ColorFilter = tint;
            canvas.DrawImage(picture, new SKRect(20.4f, 1.3f, 38.9f, 19.1f), sampling, _paint);
            _paint.ColorFilter = null;
        }
        foreach (var middle in (SKLatticeRectType[])[SKLatticeRectType.Default, SKLatticeRectType.Transparent])
        {
            var types = new SKLatticeRectType[Patches];
            types[MiddlePatch] = middle;
            var lattice = new SKLattice
            {
                XDivs = [picture.Width / 2, picture.Width / 2 + 1],
                YDivs = [picture.Height / 2, picture.Height / 2 + 1],
                RectTypes = types,
                Colors = new SKColor[Patches],
            };
            float top = middle == SKLatticeRectType.Default ? 24 : 44;
            canvas.DrawImageLattice(picture, lattice, new SKRect(2, top, Side - 4, top + 18), filter, _paint);
        }
    }

    private static SKImage PictureOf(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888));
        surface.Canvas.Clear(new SKColor(0x80, 0xC0, 0xFF, 0xC0));
        return surface.Snapshot();
    }
}
