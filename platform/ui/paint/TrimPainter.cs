using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>
/// Draws each trim once into a small image, and stretches its middle row and column along the box's sides. Blurring
/// or outlining a whole sheet anew would take several milliseconds, however little of it was damaged.
/// </summary>
internal sealed class TrimPainter(Brush brush) : IDisposable
{
    private const int Patches = 9;
    private const int MiddlePatch = 4;

    private readonly BoundedCache<Trim, SKImage> _images = new(generationSize: 256, trim => trim.Render());
    private readonly SKLattice _lattice = new()
    {
        XDivs = new int[2],
        YDivs = new int[2],
        RectTypes = new SKLatticeRectType[Patches],
        Colors = new SKColor[Patches],
    };

    public void Paint(Trim trim, Rect box)
    {
        var image = _images[trim];
        (_lattice.XDivs[0], _lattice.XDivs[1]) = (image.Width / 2, image.Width / 2 + 1);
        (_lattice.YDivs[0], _lattice.YDivs[1]) = (image.Height / 2, image.Height / 2 + 1);
        bool isHollow = trim.Shape.Box.Width < box.Width && trim.Shape.Box.Height < box.Height;
        _lattice.RectTypes![MiddlePatch] = isHollow ? SKLatticeRectType.Transparent : SKLatticeRectType.Default;

        using var scope = brush.Save();
        brush.Canvas.Scale(1 / trim.PixelsPerUnit);
        var place = new Rect(Vector2.Zero, box.Size * trim.PixelsPerUnit).Grown(trim.Overhang);
        brush.Canvas.DrawImageLattice(
            image,
            _lattice,
            place.ToSkia(),
            brush.FilterFor(scaled: false),
            brush.Paint(Color.White)
        );
    }

    public void Dispose() => _images.Dispose();
}
