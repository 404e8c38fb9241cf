using Silk.NET.OpenGL;
using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>
/// The picture that a window shows while its app launches. It is decoded on another thread and copied straight to
/// the screen, so it waits for neither styles nor fonts nor the interface's shaders.
/// </summary>
internal sealed class Poster(Asset picture)
{
    private readonly Task<SKBitmap?> _decoding = Task.Run(() => Decode(picture));

    public Task Decoding => _decoding;

    /// <summary>Draws it over the whole surface. It serves once, and not at all when damaged.</summary>
    public unsafe bool Draw(GlSurface surface)
    {
        var gl = surface.Gl;
        using var bitmap = _decoding.GetAwaiter().GetResult();
        if (bitmap is null)
            return false;

        using var source = new Framebuffer(gl, bitmap.Width, bitmap.Height, InternalFormat.Rgba8);
        gl.BindTexture(TextureTarget.Texture2D, source[0]);
        var (columns, rows) = ((uint)bitmap.Width, (uint)bitmap.Height);
        gl.TexSubImage2D(
            GLEnum.Texture2D,
            0,
            0,
            0,
            columns,
            rows,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            (void*)bitmap.GetPixels()
        );

        // It covers the surface, cut evenly at two opposite edges, as a picture laid on with "cover" is.
        var (width, height) = surface.PixelSize;
        float scale = MathF.Max((float)width / columns, (float)height / rows);
        var (side, foot) = ((int)((columns - width / scale) / 2), (int)((rows - height / scale) / 2));
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, surface.Framebuffer);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        // The bitmap's rows run from the top, and GL's from the bottom.
        gl.BlitFramebuffer(
            side,
            foot,
            source.Width - side,
            source.Height - foot,
            0,
            height,
            width,
            0,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Linear
        );
        return true;
    }

    private static SKBitmap? Decode(Asset picture)
    {
        using var codec = SKCodec.Create(new MemoryStream(picture.ReadBytes()));
        return codec is null ? null : SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Rgba8888));
    }
}
