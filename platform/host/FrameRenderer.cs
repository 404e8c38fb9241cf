using Silk.NET.OpenGL;

namespace Zarvikon.Platform;

/// <summary>Draws an app's frames on a surface: the scene, then the UI over it.</summary>
public sealed class FrameRenderer(GlSurface surface) : IDisposable
{
    public void Dispose() { }

    internal void Draw(App app)
    {
        var background = app.Scene.MainCamera?.Background ?? Color.Black;
        surface.Gl.ClearColor(background.R, background.G, background.B, 1);
        surface.Gl.Clear(ClearBufferMask.ColorBufferBit);
    }
}
