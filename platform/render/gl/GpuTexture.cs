/*
 * Holds the GL copy of one texture. The pixels are uploaded once, in the constructor, while
 * filtering and wrapping wait for Prepare, which compares the wanted sampling with what was last
 * applied. Callers should therefore take the handle from Prepare before each use, or a changed
 * sampling would go unnoticed.
 */
using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

internal sealed class GpuTexture : IDisposable
{
    private readonly GL _gl;
    private readonly Texture _texture;
    private readonly RenderQuality _quality;
    private readonly uint _handle;
    /// <summary>
    /// Null until the first Prepare, so that the first comparison differs and the sampling is set.
    /// GL's default minifying filter expects mipmaps, which the constructor does not make.
    /// </summary>
    private TextureSampling? _applied;

    public GpuTexture(GL gl, Texture texture, RenderQuality quality)
    {
        _gl = gl;
        _texture = texture;
        _quality = quality;
        _handle = gl.GenTexture();
        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        BindForEditing();
        gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            InternalFormat.Rgba8,
            width,
            height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            texture.Pixels
        );
    }

    /// <summary>The GL texture, brought in step with the sampling that is asked for now.</summary>
    public uint Prepare()
    {
        if (_applied != _texture.Sampling)
            Apply(_texture.Sampling);
        return _handle;
    }

    public void Dispose() => _gl.DeleteTexture(_handle);

    private void Apply(TextureSampling sampling)
    {
        _applied = sampling;
        BindForEditing();
        // Nearest stays nearest both ways, and the other filters magnify linearly. Only Trilinear
        // builds mipmaps and minifies through them, blending between two levels if the quality
        // allows it and otherwise taking the nearest level.
        var magnify = sampling.Filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        var minify = magnify;
        if (sampling.Filter == TextureFilter.Trilinear)
        {
            _gl.GenerateMipmap(TextureTarget.Texture2D);
            minify = _quality.BlendsMipmaps ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest;
        }
        _gl.SetSampling(minify, magnify, sampling.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        // GL accepts no anisotropy below 1, so a setting of 0 becomes 1.
        if (_quality.Anisotropic)
            _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy, Math.Max(sampling.Anisotropy, 1));
    }

    // On a unit that no pass samples from, since this may happen between the bindings of one draw.
    private void BindForEditing()
    {
        _gl.ActiveTexture(TextureUnit.Texture15);
        _gl.BindTexture(TextureTarget.Texture2D, _handle);
    }
}
