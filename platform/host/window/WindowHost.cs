using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zarvikon.Platform;

/// <summary>Runs an app in a desktop window, in real time, until it quits.</summary>
public static class WindowHost
{
    /// <summary>Logged once, when there is first something to see.</summary>
    public const string PosterMessage = "The poster is on screen.";

    /// <summary>Logged once, when the launched app has been drawn.</summary>
    public const string FirstFrameMessage = "The first frame is on screen.";

    /// <summary>Gives the process's exit code. What keeps the app from starting is told in one line.</summary>
    /// <param name="name">The window's title and the name of the data folder.</param>
    /// <param name="icon">The name of a built-in picture.</param>
    /// <param name="beforeWindow">Starts work that may go on while the window opens.</param>
    /// <param name="poster">The name of a built-in picture that the window shows while the app launches.</param>
    /// <param name="clock">Tells the date and how long a frame took; otherwise the system does.</param>
    public static int Run(
        string name,
        string icon,
        Action<App> launch,
        Func<Task>? beforeWindow = null,
        string? poster = null,
        TimeProvider? clock = null
    )
    {
        var firstPicture = AssetTable.BuiltIn.Find(poster) is { } asset ? new Poster(asset) : null;
        Task?[] preparations =
        [
            firstPicture?.Decoding,
            QuickStart.Begin(DataFolder.DefaultRoot(name)),
            beforeWindow?.Invoke(),
        ];
        try
        {
            SDL_SetAppMetadata(name, default(Utf8String), name);
            using var window = new DesktopWindow(name, AssetTable.BuiltIn.Get(icon));
            var device = Device.Desktop(name, clock ?? TimeProvider.System);
            using var log = new LogFile(device.Files);
            window.Show();
            ShowPoster(firstPicture, window.Surface);

            using var app = new App(device, window.Screen, window.TextServices);
            using var renderer = new FrameRenderer(window.Surface);
            using var onTerminate = QuitOn(PosixSignal.SIGTERM, app);
            using var onInterrupt = QuitOn(PosixSignal.SIGINT, app);
            using var onHangUp = QuitOn(PosixSignal.SIGHUP, app);
            launch(app);
            RunFrames(app, window, renderer);
            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine($"{name} cannot start. {failure.Message.ReplaceLineEndings(" ")}");

            // A process that ends while another thread is inside a native library may crash on its way out.
            foreach (var preparation in preparations)
                preparation?.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            return 1;
        }
    }

    private static void ShowPoster(Poster? poster, GlSurface surface)
    {
        if (poster?.Draw(surface) != true)
            return;
        surface.Present();
        Log.Info(PosterMessage);
    }

    private static void RunFrames(App app, DesktopWindow window, FrameRenderer renderer)
    {
        var clock = app.Device.Clock;
        long lastFrame = clock.GetTimestamp();
        var running = Stopwatch.StartNew();
        var nextFrame = TimeSpan.Zero;
        while (!app.IsQuitting)
        {
            window.DeliverEvents(app);
            if (app.IsPaused)
            {
                window.WaitForEvent();
                continue;
            }

            long now = clock.GetTimestamp();
            app.RunFrame(clock.GetElapsedTime(lastFrame, now).TotalSeconds, renderer);
            window.Surface.Present();
            if (nextFrame == TimeSpan.Zero)
                Log.Info(FirstFrameMessage);
            lastFrame = now;

            // Frames keep to a beat, so that oversleeping does not add up; one that is late starts a new beat.
            nextFrame += TimeSpan.FromSeconds(1.0 / app.FrameRate);
            var rest = nextFrame - running.Elapsed;
            if (rest > TimeSpan.Zero)
                Thread.Sleep(rest);
            else
                nextFrame -= rest;
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, App app) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                app.Quit();
            }
        );
}
