/*
 * Builds the working buffers and the finished picture for one render texture, and publishes the
 * picture's GL handle and its size on that texture.
 */
using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

internal sealed class GpuRenderTexture : IDisposable
{
    private readonly RenderTexture _texture;

    public GpuRenderTexture(GL gl, RenderTexture texture, (int Width, int Height) size, int supersampling)
    {
        _texture = texture;
        Buffers = new SceneBuffers(gl, size.Width, size.Height, supersampling);
        Picture = new Framebuffer(gl, size.Width, size.Height, InternalFormat.Rgba8);
        (texture.Handle, texture.DrawnSize) = (Picture[0], size);
    }

    public SceneBuffers Buffers { get; }
    public Framebuffer Picture { get; }

    public void Dispose()
    {
        // The handle goes back to 0 before the picture is deleted, so that the texture does not go
        // on naming a dead GL object.
        _texture.Handle = 0;
        Buffers.Dispose();
        Picture.Dispose();
    }
}
