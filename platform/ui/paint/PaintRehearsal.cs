using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>
/// Draws, out of sight and a kind a frame, the pictures and trims that a tree may first ask of the painter long after
/// it showed. A software driver compiles a program for each kind of picture on its first use (its sides a power of two
/// or not, smoothed or not), which would otherwise hold whichever frame first needs it, such as the one in which the
/// map's buttons first appear.
/// </summary>
internal sealed class PaintRehearsal(GRContext gpu) : IDisposable
{
    private const int Side = 64;
    private const int Patches = 9;
    private const int MiddlePatch = 4;

    private static readonly (int Width, int Height)[] PictureSizes = [(16, 16), (16, 12), (12, 16), (12, 12)];
    private static readonly SKFilterMode[] Filters = [SKFilterMode.Nearest, SKFilterMode.Linear];

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private SKSurface? _surface;
    private IEnumerator<bool>? _pieces;

    public bool IsDone { get; private set; }

    /// <summary>Draws the next kind and flushes it; does nothing once all are done.</summary>
    public void DrawNext()
    {
        if (IsDone)
            return;
        // The same kind of target as the layer that the tree is painted in, so that the programs are the same.
        _surface ??= SKSurface.Create(gpu, budgeted: false, new SKImageInfo(Side, Side, SKColorType.Rgba8888));
        _pieces ??= Pieces(_surface.Canvas).GetEnumerator();
        IsDone = !_pieces.MoveNext();
        gpu.Flush();
    }

    public void Dispose()
    {
        _pieces?.Dispose();
        _surface?.Dispose();
        _paint.Dispose();
    }

    private IEnumerable<bool> Pieces(SKCanvas canvas)
    {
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
