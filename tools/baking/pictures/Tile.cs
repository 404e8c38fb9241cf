/*
 * Paints a square picture in memory and writes it out as a JPEG. Canvas, Scatter and Shade all
 * work on the one bitmap, so each step sees what the steps before it left. Save writes the bitmap
 * as it stands, so it comes after the painting and before Dispose.
 */
using SkiaSharp;

namespace Zarvikon.Tools;

/// <summary>A square, opaque picture that repeats without a seam. Colours are red, green and blue from 0 to 1.</summary>
internal sealed class Tile : IDisposable
{
    private const int JpegQuality = 90;

    private readonly SKBitmap _bitmap;

    public Tile(int side)
    {
        _bitmap = new SKBitmap(side, side);
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(SKColors.Black);
    }

    public SKCanvas Canvas { get; }

    public static SKColor ToColor(Vector3 colour)
    {
        // The clamp comes first because a byte ends at 255: a red of 0.9 brightened by 1.3 is
        // 1.17, which becomes 255.
        var bytes = Vector3.Round(255 * Vector3.Clamp(colour, Vector3.Zero, Vector3.One));
        return new SKColor((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z);
    }

    /// <summary>Repaints every pixel from its place in the unit square and the colour it has.</summary>
    public void Shade(Func<Vector2, Vector3, Vector3> shade)
    {
        var side = _bitmap.Width;
        var pixels = _bitmap.Pixels;
        // Pixels are shaded on several threads at once, so shade must not rely on their order or
        // change shared state.
        Parallel.For(0, pixels.Length, ShadePixel);
        _bitmap.Pixels = pixels;

        void ShadePixel(int i)
        {
            var old = new Vector3(pixels[i].Red, pixels[i].Green, pixels[i].Blue) / 255;
            pixels[i] = ToColor(shade(new Vector2(i % side, i / side) / side, old));
        }
    }

    /// <summary>Strews flat things about, each with a lit edge and a shadow; one that crosses an edge comes in opposite.</summary>
    public void Scatter(int count, int seed, Func<Random, (SKPoint[] Outline, Vector3 Colour)> make)
    {
        var side = _bitmap.Width;
        var chance = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            // One Random feeds make, the turn and the place in this order, so an extra draw moves
            // everything after it.
            var (outline, colour) = make(chance);
            var turn = SKMatrix.CreateRotation(chance.NextSingle() * MathF.Tau);
            using var builder = new SKPathBuilder();
            builder.AddPoly(turn.MapPoints(outline));
            using var path = builder.Detach();
            var (x, y) = (chance.Next(side), chance.Next(side));
            // With a side of 512 and x at 500, copies go to -12, 500 and 1012, so what runs over
            // the right edge comes in at the left.
            for (var copy = 0; copy < 9; copy++)
                DrawRaised(path, x + (copy % 3 - 1) * side, y + (copy / 3 - 1) * side, colour);
        }
    }

    public void Save(string path)
    {
        using var file = File.Create(path);
        using var pixels = _bitmap.PeekPixels();
        pixels.Encode(file, new SKJpegEncoderOptions(JpegQuality));
    }

    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap.Dispose();
    }

    private void DrawRaised(SKPath path, float x, float y, Vector3 colour)
    {
        (float Shift, SKColor Colour)[] layers =
        [
            (1.6f, SKColors.Black.WithAlpha(90)),
            (-0.7f, ToColor(colour * 1.3f)),
            (0, ToColor(colour)),
        ];
        // Later layers cover earlier ones: the shadow down and to the right, the lit edge up and
        // to the left, then the face, which leaves slivers of both.
        foreach (var layer in layers)
        {
            using var paint = new SKPaint { Color = layer.Colour, IsAntialias = true };
            Canvas.Save();
            Canvas.Translate(x + layer.Shift, y + layer.Shift);
            Canvas.DrawPath(path, paint);
            Canvas.Restore();
        }
    }
}
