using System.Diagnostics;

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

    /// <summary>Runs and draws one frame as a window would, and tells what it cost.</summary>
    public FrameCost MeasureFrame(double seconds = FrameSeconds)
    {
        var (surface, renderer) = Graphics;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        RunFrame(seconds, renderer);
        var update = Stopwatch.GetElapsedTime(start) - App.DrawTime;
        surface.Present();

        var scene = renderer.SceneRenderer.Stats;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new FrameCost(Stopwatch.GetElapsedTime(start), update + scene.Planning, bytes, scene);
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
