/*
 * Opens the SDL window and OpenGL context behind both kinds of surface, on screen and off. Open
 * holds VideoLock while it starts SDL's video, sets the context attributes and creates the hidden
 * window, in that order, as each step relies on the one before. A failure ends in a
 * StartupException.
 */
using SDL;
using static SDL.SDL3;

namespace Zarvikon.Platform;

// Getting a window and a context out of SDL.
public sealed unsafe partial class GlSurface
{
    private static GlSurface Open(string title, (int Width, int Height)? offScreenSize)
    {
        lock (VideoLock)
        {
            StartVideo(offScreen: offScreenSize is not null);
            AskForOpenGl33();
            const SDL_WindowFlags Flags =
                SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
            // The size hardly matters: DesktopWindow sizes the window before showing it, and off
            // screen the frame goes to a framebuffer of its own size.
            var window = SDL_CreateWindow(title, 90, 160, Flags);
            var context = window is null ? null : SDL_GL_CreateContext(window);
            if (context is not null)
                return new GlSurface(window, context, offScreenSize);

            // Read before the quit, which may replace the message.
            string? reason = SDL_GetError();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new StartupException($"OpenGL 3.3 is needed, and this display does not offer it ({reason}).");
        }
    }

    private static void StartVideo(bool offScreen)
    {
        // The host handles SIGINT and SIGTERM itself.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Wayland needs that folder, and complains aloud when it is tried without.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        // Override priority beats both the x11 hint above and a driver named in the environment.
        if (offScreen)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    private static void AskForOpenGl33()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        // With the 24 depth bits this matches the off-screen Depth24Stencil8 buffer.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }
}
