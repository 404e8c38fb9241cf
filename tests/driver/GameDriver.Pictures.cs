namespace Zarvikon.Driver;

public sealed partial class GameDriver
{
    private (GlSurface Surface, FrameRenderer Renderer)? _graphics;

    // Opened for the first picture, on the thread that asks for it.
    private (GlSurface Surface, FrameRenderer Renderer) Graphics => _graphics ??= OpenGraphics();

    /// <summary>The screen as it is now; no time passes.</summary>
    public Snapshot Picture()
    {
        RunFrame(seconds: 0, Graphics.Renderer);
        return Graphics.Surface.ReadFrame();
    }

    private (GlSurface, FrameRenderer) OpenGraphics()
    {
        var surface = GlSurface.OffScreen(App.Screen.Width, App.Screen.Height);
        return (surface, new FrameRenderer(surface));
    }

    private void CloseGraphics()
    {
        _graphics?.Renderer.Dispose();
        _graphics?.Surface.Dispose();
        _graphics = null;
    }
}
