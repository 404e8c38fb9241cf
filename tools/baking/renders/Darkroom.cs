using SkiaSharp;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Renders scenes into pictures that can be painted on and saved.</summary>
internal sealed class Darkroom : IDisposable
{
    private const int Supersampling = 3;
    private const int Quality = 90;

    private readonly GlSurface _surface = GlSurface.OffScreen(16, 16);
    private readonly SceneRenderer _renderer;

    public Darkroom() => _renderer = new SceneRenderer(_surface);

    /// <summary>A picture painted by <paramref name="paint"/> on a transparent canvas.</summary>
    public static SKBitmap Paint(int width, int height, Action<SKCanvas> paint)
    {
        var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        paint(canvas);
        return picture;
    }

    /// <summary>Writes the picture as WebP, which is small and keeps transparency, and disposes of it.</summary>
    public static void Save(SKBitmap picture, string assetsFolder, string name)
    {
        string path = Path.Combine(assetsFolder, name + ".webp");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (picture)
        using (var data = picture.Encode(SKEncodedImageFormat.Webp, Quality))
            File.WriteAllBytes(path, data.AsSpan());
    }

    /// <summary>Draws what the camera sees over the whole canvas.</summary>
    public void Expose(SKCanvas canvas, Camera camera)
    {
        var size = canvas.DeviceClipBounds;
        var shot = _renderer.Capture(camera, size.Width, size.Height, Supersampling);
        var layout = new SKImageInfo(shot.Width, shot.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(layout, shot.Rgba);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _surface.Dispose();
    }
}
