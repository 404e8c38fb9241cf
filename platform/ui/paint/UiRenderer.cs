using Silk.NET.OpenGL;
using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>
/// Lays a UI tree over a frame. The tree's picture is kept in a layer, so what stands still costs one copy.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private const uint TextureUnitsOfSkia = 8;

    private readonly GlSurface _surface;
    private readonly GRGlInterface _functions;
    private readonly GRContext _gpu;
    private readonly UiPainter _painter;
    private readonly PaintRehearsal _rehearsal;
    private SKSurface? _layer;
    private SKSurface? _frame;
    private (int Width, int Height) _size;

    public UiRenderer(GlSurface surface)
    {
        _surface = surface;
        _functions = GRGlInterface.CreateOpenGl(surface.GetProcAddress);
        _gpu =
            GRContext.CreateGl(_functions)
            ?? throw new StartupException("This display's OpenGL cannot draw the interface.");
        _painter = new UiPainter(_gpu);
        _rehearsal = new PaintRehearsal(_gpu);
        HandBackGl();
    }

    /// <summary>How many rows at the foot of the frame the tree is about to hide altogether.</summary>
    public int RowsHiddenBy(UiRoot root)
    {
        _painter.FindDamage(root, canvasIsNew: false);
        return Cover.RowsAtFoot(root);
    }

    /// <summary>Draws into the surface's framebuffer, and leaves that bound.</summary>
    public void Draw(UiRoot root)
    {
        _gpu.ResetContext();
        bool resized = _size != _surface.PixelSize;
        if (resized)
            CreateSurfaces();
        if (_painter.FindDamage(root, canvasIsNew: resized))
            _painter.Repair(root, _layer!.Canvas);

        _layer!.Draw(_frame!.Canvas, 0, 0, paint: null);
        _gpu.Flush();
        if (root.WantsPaintRehearsed)
            _rehearsal.DrawNext(root.PixelsPerUnit);
        HandBackGl();
    }

    public void Dispose()
    {
        _painter.Dispose();
        _rehearsal.Dispose();
        _layer?.Dispose();
        _frame?.Dispose();
        _gpu.Dispose();
        _functions.Dispose();
    }

    private void CreateSurfaces()
    {
        _layer?.Dispose();
        _frame?.Dispose();
        var (width, height) = _size = _surface.PixelSize;
        var framebuffer = new GRGlFramebufferInfo(_surface.Framebuffer, (uint)InternalFormat.Rgba8);
        using var target = new GRBackendRenderTarget(width, height, sampleCount: 0, GlSurface.StencilBits, framebuffer);
        _frame = SKSurface.Create(_gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        _layer = SKSurface.Create(_gpu, budgeted: false, new SKImageInfo(width, height, SKColorType.Rgba8888));
    }

    // Skia leaves its own state behind. The scene's renderer sets all else that it depends on.
    private void HandBackGl()
    {
        var gl = _surface.Gl;
        gl.ResetState();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _surface.Framebuffer);
        gl.Enable(EnableCap.Multisample);
        gl.DepthMask(true);
        gl.BindVertexArray(0);
        gl.ActiveTexture(TextureUnit.Texture0);
        for (uint unit = 0; unit < TextureUnitsOfSkia; unit++)
            gl.BindSampler(unit, 0);
    }
}
