using System.Collections.Concurrent;
using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>A picture of 8-bit RGBA pixels with straight alpha. Row 0 is the bottom.</summary>
public sealed class Texture : GraphicsResource
{
    private const int BytesPerPixel = 4;

    private static readonly ConcurrentDictionary<Asset, Texture?> Loaded = new();

    private readonly byte[] _pixels;

    /// <summary>Keeps <paramref name="pixels"/>, which must not change afterwards.</summary>
    public Texture(string name, int width, int height, byte[] pixels)
        : base(name)
    {
        if (width < 1 || height < 1 || pixels.Length != width * height * BytesPerPixel)
            throw new ArgumentException($"{pixels.Length} bytes are not {width} x {height} pixels.", nameof(pixels));
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public ReadOnlySpan<byte> Pixels => _pixels;
    public TextureSampling Sampling { get; set; } = TextureSampling.Tiled;

    /// <summary>True for data, which is read as it is; false for sRGB colours.</summary>
    public bool IsLinear { get; set; }

    public Color this[int x, int y]
    {
        get
        {
            var pixel = Pixels.Slice((y * Width + x) * BytesPerPixel, BytesPerPixel);
            return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
        }
    }

    /// <summary>Asks <paramref name="colorAt"/> for every (x, y), from several threads at once.</summary>
    public static Texture Paint(string name, int width, int height, Func<int, int, Color> colorAt)
    {
        var pixels = new byte[width * height * BytesPerPixel];
        Parallel.For(0, height, PaintRow);
        return new Texture(name, width, height, pixels);

        void PaintRow(int y)
        {
            for (int x = 0, at = y * width * BytesPerPixel; x < width; x++)
            {
                var color = colorAt(x, y);
                pixels[at++] = ToByte(color.R);
                pixels[at++] = ToByte(color.G);
                pixels[at++] = ToByte(color.B);
                pixels[at++] = ToByte(color.A);
            }
        }
    }

    /// <summary>A built-in picture such as "Ground/deck", read once and shared; null when there is none.</summary>
    public static Texture? Load(string? name) =>
        AssetTable.BuiltIn.Find(name) is { } asset ? Loaded.GetOrAdd(asset, Decode) : null;

    internal static Texture? Decode(Asset asset)
    {
        using var data = SKData.CreateCopy(asset.ReadBytes());
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;
        var format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (codec.GetPixels(format, out byte[] topDown) != SKCodecResult.Success)
            return null;

        var pixels = new byte[topDown.Length];
        for (int row = 0, stride = format.RowBytes; row < format.Height; row++)
            topDown.AsSpan(row * stride, stride).CopyTo(pixels.AsSpan((format.Height - 1 - row) * stride));
        return new Texture(asset.Name, format.Width, format.Height, pixels);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
