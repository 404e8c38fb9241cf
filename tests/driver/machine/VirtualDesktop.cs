using System.Reflection;

namespace Zarvikon.Driver;

/// <summary>An X display of its own with a window manager and a home for data, for tests of the real window.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private readonly ChildProcess _display;
    private readonly ChildProcess _windowManager;

    public VirtualDesktop()
    {
        _display = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp", "-noreset"]
        );
        _display.WaitUntil(() => _display.Lines.Any(IsNumber), "its display number");
        Environment = new()
        {
            ["DISPLAY"] = ":" + _display.Lines.First(IsNumber),
            ["XDG_DATA_HOME"] = DataHome.Root,
            ["WAYLAND_DISPLAY"] = null,
            ["XDG_RUNTIME_DIR"] = null,
            ["DBUS_SESSION_BUS_ADDRESS"] = "disabled:",
            ["SDL_VIDEO_DRIVER"] = null,
            ["SDL_AUDIO_DRIVER"] = "dummy",
        };
        _windowManager = Start("openbox", "--sm-disable", "--startup", "echo ready");
        _windowManager.WaitForLine("ready");

        static bool IsNumber(string line) => int.TryParse(line, out _);
    }

    public TemporaryFolder DataHome { get; } = new();

    /// <summary>What the programs started from now on are given.</summary>
    public Dictionary<string, string?> Environment { get; }

    public ChildProcess Start(string program, params string[] arguments) => new(program, arguments, Environment);

    /// <summary>Starts the assembly's entry point.</summary>
    public ChildProcess Start(Assembly program, params string[] arguments) =>
        // A test run in the background ignores SIGINT, and its children would too.
        Start("env", ["--default-signal=INT", "dotnet", program.Location, .. arguments]);

    /// <summary>
    /// Waits for a window of that title to be shown, and gives its id. Let the program start up first: the search fails
    /// if one of the windows that it makes meanwhile goes away under it.
    /// </summary>
    public string FindWindow(string title) => Xdotool($"search --sync --onlyvisible --name ^{title}$")[0];

    /// <summary>Runs a chain of xdotool commands, split at its spaces, and gives what that printed.</summary>
    public IReadOnlyList<string> Xdotool(string commands)
    {
        using var tool = Start("xdotool", commands.Split(' '));
        return tool.WaitForExit() == 0
            ? tool.Lines
            : throw new InvalidOperationException($"xdotool {commands}: {string.Join(' ', tool.Lines)}");
    }

    /// <summary>
    /// Closes the window by its key. The window manager closes the window that has the keyboard, and a key pressed on a
    /// busy machine before it has given the window the keyboard is lost; so the key is pressed again, a few times at
    /// most, until the program ends.
    /// </summary>
    public void CloseByKey(ChildProcess program, string window)
    {
        for (var press = 0; press < 10; press++)
        {
            try
            {
                Xdotool($"windowactivate --sync {window} key alt+F4");
            }
            catch (InvalidOperationException) when (program.EndsWithin(TimeSpan.Zero))
            {
                return;
            }
            if (program.EndsWithin(TimeSpan.FromSeconds(3)))
                return;
        }
    }

    public void Dispose()
    {
        _windowManager.Dispose();
        _display.Dispose();
        DataHome.Dispose();
    }
}
