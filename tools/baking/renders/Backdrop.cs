using SkiaSharp;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Painted light for behind and over a render. Places and radii are shares of the canvas.</summary>
internal static class Backdrop
{
    /// <summary>Colours at even steps between two heights. The first and last go on to the edges.</summary>
    public static void Gradient(this SKCanvas canvas, float top, float bottom, params Color[] colors)
    {
        var (from, to) = (PointAt(canvas, new(0, top)), PointAt(canvas, new(0, bottom)));
        Fill(canvas, SKShader.CreateLinearGradient(from, to, [.. colors.Select(ToSkia)], SKShaderTileMode.Clamp));
    }

    /// <summary>A soft round light, whose radius is a share of the width.</summary>
    public static void Halo(this SKCanvas canvas, Vector2 at, float radius, Color color)
    {
        SKColor[] falloff =
        [
            .. ((float[])[1, 0.62f, 0.28f, 0.08f, 0]).Select(share => ToSkia(color.WithAlpha(color.A * share))),
        ];
        float pixels = radius * canvas.DeviceClipBounds.Width;
        Fill(canvas, SKShader.CreateRadialGradient(PointAt(canvas, at), pixels, falloff, SKShaderTileMode.Clamp));
    }

    /// <summary>Spokes of light that fade away from a point.</summary>
    public static void Rays(this SKCanvas canvas, Vector2 at, int count, float radius, Color color)
    {
        var center = PointAt(canvas, at);
        float reach = radius * canvas.DeviceClipBounds.Width;
        using var shader = SKShader.CreateRadialGradient(
            center,
            reach,
            [ToSkia(color), ToSkia(color.WithAlpha(0))],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        var circle = SKRect.Create(center.X - reach, center.Y - reach, reach * 2, reach * 2);
        for (int ray = 0; ray < count; ray++)
            canvas.DrawArc(circle, 360f * ray / count, (110 + ray * 37 % 90f) / count, useCenter: true, paint);
    }

    /// <summary>Stars, embers or dust, strewn between two heights.</summary>
    public static void Specks(this SKCanvas canvas, int count, float top, float bottom, float pixels, Color color)
    {
        var random = new Random(count);
        using var paint = new SKPaint { IsAntialias = true };
        for (int speck = 0; speck < count; speck++)
        {
            var at = new Vector2(random.NextSingle(), float.Lerp(top, bottom, random.NextSingle()));
            paint.Color = ToSkia(color.WithAlpha(color.A * random.NextSingle()));
            canvas.DrawCircle(PointAt(canvas, at), pixels * (0.4f + 0.6f * random.NextSingle()), paint);
        }
    }

    private static void Fill(SKCanvas canvas, SKShader shader)
    {
        using (shader)
        using (var paint = new SKPaint { Shader = shader, IsDither = true })
            canvas.DrawPaint(paint);
    }

    private static SKPoint PointAt(SKCanvas canvas, Vector2 share) =>
        new(share.X * canvas.DeviceClipBounds.Width, share.Y * canvas.DeviceClipBounds.Height);

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
