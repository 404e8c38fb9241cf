/*
 * Finds the image to draw for a picture by one of two ways, both starting in ImageOf. A live
 * picture's texture goes through _live to Borrow, which wraps it for Skia without copying pixels.
 * Any other picture is opened through _sources, then either used as it is or redrawn at the wanted
 * size by Resample, whose results _sized keeps. Null runs through the whole chain and means that
 * there is nothing to show.
 */
using SkiaSharp;
using Svg.Skia;

namespace Zarvikon.Platform;

/// <summary>
/// Turns pictures into images. Icons and large images are made once for each size that they are shown at, which
/// keeps them sharp and cheap to draw. Without a graphics context a camera's picture shows nothing.
/// </summary>
internal sealed class PictureImages : IDisposable
{
    private const uint GlTexture2D = 0x0DE1;
    private const uint GlRgba8 = 0x8058;
    /// <summary>
    /// Each side is limited by itself, so a picture wanted at 5000 by 1000 pixels is made at 2048
    /// by 1000.
    /// </summary>
    private const float LargestSide = 2048;

    private readonly GRContext? _gpu;
    /// <summary>
    /// Holds an SKImage, an SKSvg or null, which is why the code below tells them apart by type.
    /// </summary>
    private readonly BoundedCache<Picture, IDisposable?> _sources = new(generationSize: 256, Open);
    private readonly BoundedCache<(Picture Picture, Vector2 Pixels), SKImage?> _sized;
    /// <summary>
    /// The size is part of the key, so a handle whose drawn size changes is wrapped anew.
    /// </summary>
    private readonly BoundedCache<(uint Handle, int Width, int Height), SKImage?> _live;

    public PictureImages(GRContext? gpu)
    {
        _gpu = gpu;
        // Made here and not beside the fields, as these functions use the instance, which a field
        // initialiser cannot.
        _sized = new(generationSize: 512, key => Resample(_sources[key.Picture], key.Pixels));
        _live = new(generationSize: 8, key => Borrow(key.Handle, key.Width, key.Height));
    }

    /// <summary>Null for a picture that shows nothing.</summary>
    public Vector2? SizeOf(Picture picture) => picture.Live?.Size ?? SizeOf(_sources[picture]);

    public SKImage? ImageOf(Picture picture, Vector2 pixels)
    {
        if (picture.Live is { } live)
        {
            // Tells the live picture how large it is shown; the image returned still has the size
            // it was drawn at.
            live.ShownSize = pixels;
            return _live[(live.Handle, live.DrawnSize.Width, live.DrawnSize.Height)];
        }

        // At least one pixel a side, since Render cuts fractions off and 0.4 would leave an empty
        // surface.
        pixels = Vector2.Clamp(pixels, Vector2.One, new Vector2(LargestSide));
        // Only an image no wider than asked is used directly: one 64 wide serves a width of 100,
        // but is resampled for 30. An SVG is drawn for its size each time the cache lacks it.
        return _sources[picture] is SKImage image && image.Width <= pixels.X ? image : _sized[(picture, pixels)];
    }

    public void Dispose()
    {
        _sources.Dispose();
        _sized.Dispose();
        _live.Dispose();
    }

    /// <summary>
    /// An SVG without a Picture fails the pattern and gives null, so Resample stops before drawing
    /// it.
    /// </summary>
    private static Vector2? SizeOf(IDisposable? source) =>
        source switch
        {
            SKImage image => new Vector2(image.Width, image.Height),
            SKSvg { Picture.CullRect: var box } => new Vector2(box.Width, box.Height),
            _ => null,
        };

    private static IDisposable? Open(Picture picture)
    {
        if (picture.Texture is { } texture)
            return TopDownImageOf(texture);
        if (picture.Asset is not { } asset)
            return null;
        if (asset.Extension == ".svg")
            return SKSvg.CreateFromSvg(asset.ReadText());
        // Gives null for bytes that Skia cannot decode. ToRasterImage decodes the pixels now, so
        // the encoded image can be let go.
        using var encoded = SKImage.FromEncodedData(asset.ReadBytes());
        return encoded?.ToRasterImage(ensurePixelData: true);
    }

    private static SKImage TopDownImageOf(Texture texture)
    {
        var format = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bottomUp = SKImage.FromPixelCopy(format, texture.Pixels);
        return Render(
            new Vector2(texture.Width, texture.Height),
            canvas =>
            {
                // Flips about the middle row: at a height of 100, y 10 lands on 90.
                canvas.Scale(1, -1, 0, texture.Height / 2f);
                canvas.DrawImage(bottomUp, 0, 0, SKSamplingOptions.Default);
            }
        );
    }

    private static SKImage? Resample(IDisposable? source, Vector2 pixels)
    {
        if (SizeOf(source) is not { } size)
            return null;
        return Render(
            pixels,
            canvas =>
            {
                // The axes scale apart, so the source fills the wanted size even if its
                // proportions differ.
                canvas.Scale(pixels.X / size.X, pixels.Y / size.Y);
                if (source is SKSvg svg)
                    canvas.DrawPicture(svg.Picture);
                else
                    canvas.DrawImage(
                        (SKImage)source!,
                        0,
                        0,
                        new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                    );
            }
        );
    }

    private static SKImage Render(Vector2 pixels, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888));
        draw(surface.Canvas);
        // The snapshot outlives the surface, which is disposed on return.
        return surface.Snapshot();
    }

    /// <summary>
    /// Skia does not take over the texture, so its owner must keep it alive while the image is in
    /// use. Handle 0 is OpenGL's way of saying no texture.
    /// </summary>
    private SKImage? Borrow(uint handle, int width, int height)
    {
        if (_gpu is null || handle == 0)
            return null;
        using var texture = new GRBackendTexture(
            width,
            height,
            false,
            new GRGlTextureInfo(GlTexture2D, handle, GlRgba8)
        );
        return SKImage.FromTexture(_gpu, texture, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
    }
}
