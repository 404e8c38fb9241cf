using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

internal sealed class GpuRenderTexture : IDisposable
{
    private readonly RenderTexture _texture;

    public GpuRenderTexture(GL gl, RenderTexture texture, int supersampling)
    {
        _texture = texture;
        Buffers = new SceneBuffers(gl, texture.Width, texture.Height, supersampling);
        Picture = new Framebuffer(gl, texture.Width, texture.Height, InternalFormat.Rgba8);
        texture.Handle = Picture[0];
    }

    public SceneBuffers Buffers { get; }
    public Framebuffer Picture { get; }

    public void Dispose()
    {
        _texture.Handle = 0;
        Buffers.Dispose();
        Picture.Dispose();
    }
}
