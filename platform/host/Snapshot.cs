using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>Pixels read back from a frame: RGBA bytes with straight alpha, the top row first.</summary>
public sealed class Snapshot(int width, int height, byte[] rgba)
{
    public const int BytesPerPixel = 4;

    public int Width => width;
    public int Height => height;
    public ReadOnlySpan<byte> Rgba => rgba;

    /// <summary>The pixel counted from the top left.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var pixel = rgba.AsSpan((y * width + x) * BytesPerPixel, BytesPerPixel);
            return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
        }
    }

    /// <summary>From rows in OpenGL's order, the bottom one first.</summary>
    public static Snapshot FromBottomUp(int width, int height, ReadOnlySpan<byte> rgba)
    {
        int stride = width * BytesPerPixel;
        var flipped = new byte[rgba.Length];
        for (int row = 0; row < height; row++)
            rgba.Slice(row * stride, stride).CopyTo(flipped.AsSpan((height - 1 - row) * stride));
        return new Snapshot(width, height, flipped);
    }

    /// <summary>Writes the picture, making its folder where there is none.</summary>
    public void SavePng(string path)
    {
        var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(layout, rgba);
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
