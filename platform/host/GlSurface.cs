using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Zarvikon.Platform;

/// <summary>
/// An OpenGL 3.3 context and the target it draws to: a window, or pixels off screen. It is used and disposed on
/// the thread that made it.
/// </summary>
public sealed unsafe partial class GlSurface : IDisposable
{
    public const int StencilBits = 8;

    // SDL's video state is process-wide and not safe to change from two threads.
    private static readonly Lock VideoLock = new();
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software"];

    private readonly SDL_GLContextState* _context;
    private readonly (int Width, int Height)? _offScreenSize;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, (int Width, int Height)? offScreenSize)
    {
        Window = window;
        _context = context;
        _offScreenSize = offScreenSize;
        Gl = GL.GetApi(GetProcAddress);
        RendererName = Gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareRenderers.Any(name => RendererName.Contains(name, StringComparison.Ordinal));
        if (offScreenSize is var (width, height))
            Framebuffer = CreateFramebuffer((uint)width, (uint)height);
    }

    public GL Gl { get; }
    public string RendererName { get; }

    /// <summary>True when the processor draws, so that triangles and multisampling are dear.</summary>
    public bool IsSoftware { get; }

    /// <summary>The framebuffer that a frame must end up in: RGBA8 without sRGB encoding, depth and stencil.</summary>
    public uint Framebuffer { get; }

    /// <summary>The target's size in real pixels, which on a dense screen are more than the window's points.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            if (_offScreenSize is { } size)
                return size;
            int width;
            int height;
            SDL_GetWindowSizeInPixels(Window, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    internal SDL_Window* Window { get; }

    /// <summary>Real pixels without a display.</summary>
    /// <exception cref="StartupException">There is no OpenGL 3.3.</exception>
    public static GlSurface OffScreen(int width, int height) => Open("", (width, height));

    /// <summary>A resizable window, hidden until its owner has sized it.</summary>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    internal static GlSurface InWindow(string title) => Open(title, offScreenSize: null);

    /// <summary>The address of a GL function, or 0.</summary>
    public nint GetProcAddress(string name) =>
        // GLX makes up an address for any name, and Skia would call the EGL functions that it seems to find.
        name.StartsWith("egl", StringComparison.Ordinal)
            ? 0
            : SDL_GL_GetProcAddress(name);

    /// <summary>Shows the frame; off screen, waits until it is drawn.</summary>
    public void Present()
    {
        if (_offScreenSize is null)
            SDL_GL_SwapWindow(Window);
        else
            Gl.Finish();
    }

    /// <summary>What has been drawn so far, opaque as a screen shows it. In a window, read before presenting.</summary>
    public Snapshot ReadFrame()
    {
        var (width, height) = PixelSize;
        var pixels = new byte[width * height * Snapshot.BytesPerPixel];
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        Gl.BindBuffer(BufferTargetARB.PixelPackBuffer, 0);
        Gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        Gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        foreach (ref uint pixel in MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()))
            pixel |= 0xFF000000;
        return Snapshot.FromBottomUp(width, height, pixels);
    }

    public void Dispose()
    {
        lock (VideoLock)
        {
            Gl.Dispose();
            SDL_GL_DestroyContext(_context);
            SDL_DestroyWindow(Window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }

    private uint CreateFramebuffer(uint width, uint height)
    {
        uint framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        Gl.Viewport(0, 0, width, height);
        return framebuffer;

        void Attach(InternalFormat format, FramebufferAttachment place)
        {
            uint buffer = Gl.GenRenderbuffer();
            Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
            Gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, width, height);
            Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
        }
    }
}
