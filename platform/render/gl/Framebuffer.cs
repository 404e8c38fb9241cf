/*
 * Makes a GL framebuffer with one texture for each format asked for, and owns them all until
 * Dispose. Drawing goes through Target, a plain handle and size that can equally stand for the
 * window's framebuffer. Later passes sample the textures through the indexer, and Read copies the
 * first one back to memory.
 */
using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

/// <summary>Textures of one size that are drawn into together.</summary>
internal sealed unsafe class Framebuffer : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly uint[] _textures;

    public Framebuffer(GL gl, int width, int height, params ReadOnlySpan<InternalFormat> formats)
    {
        _gl = gl;
        // GL counts a framebuffer with an empty attachment as incomplete, so a size of 0 becomes
        // 1.
        Width = Math.Max(width, 1);
        Height = Math.Max(height, 1);
        _handle = gl.GenFramebuffer();
        _textures = new uint[formats.Length];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _handle);

        List<GLEnum> colors = [];
        for (int index = 0; index < formats.Length; index++)
        {
            bool isDepth = formats[index] is InternalFormat.DepthComponent24 or InternalFormat.DepthComponent32f;
            // Colours are numbered among themselves: colour, depth, colour gives attachments 0,
            // depth and 1.
            var place = isDepth ? GLEnum.DepthAttachment : GLEnum.ColorAttachment0 + colors.Count;
            _textures[index] = CreateTexture(formats[index], isDepth);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, place, GLEnum.Texture2D, _textures[index], 0);
            if (!isDepth)
                colors.Add(place);
        }
        // GL draws only into the first colour unless told of the others. With depth alone, both
        // buffers are set to None.
        gl.DrawBuffers([.. colors.DefaultIfEmpty(GLEnum.None)]);
        gl.ReadBuffer(colors.FirstOrDefault(GLEnum.None));
    }

    public int Width { get; }
    public int Height { get; }
    public DrawTarget Target => new(_handle, Width, Height);

    /// <summary>The texture of the format at that place in the constructor's list.</summary>
    public uint this[int index] => _textures[index];

    /// <summary>The first texture, from premultiplied to straight alpha.</summary>
    public Snapshot Read()
    {
        var pixels = new byte[Width * Height * Snapshot.BytesPerPixel];
        Target.Bind(_gl);
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        for (int at = 0; at < pixels.Length; at += Snapshot.BytesPerPixel)
        {
            // An alpha of 0 counts as 1, which avoids dividing by zero. A channel of 64 at alpha
            // 128 becomes 127; one above its alpha is held at 255.
            int alpha = Math.Max((int)pixels[at + 3], 1);
            foreach (ref byte channel in pixels.AsSpan(at, 3))
                channel = (byte)Math.Min(255, channel * 255 / alpha);
        }
        // GL's first row is the lowest.
        return Snapshot.FromBottomUp(Width, Height, pixels);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_handle);
        _gl.DeleteTextures(_textures);
    }

    private uint CreateTexture(InternalFormat format, bool isDepth)
    {
        uint texture = _gl.GenTexture();
        var layout = isDepth ? PixelFormat.DepthComponent : PixelFormat.Rgba;
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        // Null only reserves the storage, but the layout must still suit a depth format.
        _gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)Width, (uint)Height, 0, layout, PixelType.Float, null);
        _gl.SetSampling(GLEnum.Linear, GLEnum.Linear, GLEnum.ClampToEdge);
        // Sampling then returns the outcome of a depth comparison, as shadow samplers need, not
        // the depth itself.
        if (isDepth)
            _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        return texture;
    }
}

/// <summary>Any framebuffer, ours or the window's, with its size.</summary>
internal readonly record struct DrawTarget(uint Handle, int Width, int Height)
{
    public void Bind(GL gl)
    {
        // The viewport is not part of a framebuffer's state, so it is set along with each binding.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }
}
