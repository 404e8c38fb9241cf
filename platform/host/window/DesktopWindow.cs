using System.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zarvikon.Platform;

/// <summary>The native window: its size and icon, and its events on their way to the app.</summary>
internal sealed unsafe class DesktopWindow : IDisposable
{
    private const float WidthPerHeight = 9 / 16f;
    private const float WideWidthPerHeight = 16 / 9f;
    private const float ShareOfDesktop = 0.9f;
    private const int SmallestHeight = 480;
    private const float DpiAtScaleOne = 96;

    // A signal to quit is not one of SDL's events, so a minimised window must look up now and then.
    private const int LongestWaitMilliseconds = 200;

    private readonly SDL_Window* _window;
    private readonly InputTranslator _translator = new();

    public DesktopWindow(string title, Asset icon)
    {
        // A finger must not also arrive as a mouse, and the click that focuses the window counts.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        Surface = GlSurface.InWindow(title);
        _window = Surface.Window;
        X11ClickFilter.Install();
        TextServices = new WindowTextServices(_window);
        SDL_GL_SetSwapInterval(Surface.IsSoftware ? 0 : 1);
        SetIcon(icon);
        FitToDesktop();
        Measure();
    }

    public GlSurface Surface { get; }
    public Screen Screen { get; } = new(1, 1);
    public ITextServices TextServices { get; }

    public void Show()
    {
        SDL_ShowWindow(_window);
        SDL_SyncWindow(_window);

        // Some drivers notice that the window has grown only when they present, and would crop the first picture.
        Surface.Present();
        Measure();
    }

    public void WaitForEvent() => SDL_WaitEventTimeout(null, LongestWaitMilliseconds);

    public void DeliverEvents(App app)
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    app.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    app.Pause();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    app.Resume();
                    break;
                default:
                    if (_translator.Translate(next, Screen.Size, SDL_GetWindowPixelDensity(_window)) is { } input)
                        app.Input.Post(input);
                    break;
            }
        }
        Measure();
    }

    public void Dispose() => Surface.Dispose();

    private void Measure()
    {
        var (width, height) = Surface.PixelSize;
        Screen.Resize(width, height);
        Screen.Dpi = DpiAtScaleOne * SDL_GetWindowDisplayScale(_window);

        SDL_Rect safe;
        float density = SDL_GetWindowPixelDensity(_window);
        if (SDL_GetWindowSafeArea(_window, &safe))
        {
            float bottom = height - (safe.y + safe.h) * density;
            Screen.SafeArea = new RectangleF(safe.x * density, bottom, safe.w * density, safe.h * density);
        }
    }

    /// <summary>
    /// A desktop that is wider than tall gets a wide window, as the game lays out along a wide window's edges; an
    /// upright desktop gets the upright window. Either fits the desktop, in its middle.
    /// </summary>
    private void FitToDesktop()
    {
        SDL_Rect desktop;
        SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window), &desktop);
        bool wide = desktop.w > desktop.h;
        float widthPerHeight = wide ? WideWidthPerHeight : WidthPerHeight;
        int height = (int)
            Math.Max(
                SmallestHeight,
                Math.Min(desktop.h * ShareOfDesktop, desktop.w * (wide ? ShareOfDesktop : 1) / widthPerHeight)
            );
        // The smallest height may make a wide window wider than a small desktop: it is cut to the desktop then.
        int width = Math.Min((int)(height * widthPerHeight), wide ? desktop.w : int.MaxValue);
        SDL_SetWindowMinimumSize(_window, (int)(SmallestHeight * WidthPerHeight), SmallestHeight);
        SDL_SetWindowSize(_window, width, height);
        SDL_SetWindowPosition(_window, desktop.x + (desktop.w - width) / 2, desktop.y + (desktop.h - height) / 2);
    }

    private void SetIcon(Asset icon)
    {
        var bounds = SKBitmap.DecodeBounds(icon.FilePath);
        var layout = new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var picture = SKBitmap.Decode(icon.FilePath, layout);
        var pixels = SDL_CreateSurfaceFrom(
            picture.Width,
            picture.Height,
            SDL_PIXELFORMAT_RGBA32,
            picture.GetPixels(),
            picture.RowBytes
        );
        SDL_SetWindowIcon(_window, pixels);
        SDL_DestroySurface(pixels);
    }
}
