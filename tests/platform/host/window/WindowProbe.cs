/*
 * Serves as the child process that WindowTests starts, and its printed lines are compared word for
 * word there. OnFirstFrame prepares a focused field, a preference and a tone, then reports that it
 * is ready; the later callbacks report input, pausing and quitting.
 */
namespace Zarvikon.Platform.Tests;

/// <summary>A program for the tests of the real window: it prints what reaches it.</summary>
internal sealed class WindowProbe : Behaviour
{
    public const string Title = "Probe";

    private bool _wasPressed;
    private int _frames;
    private int _framesAtPause;

    public static int Main() => WindowHost.Run(Title, "AppIcon", app => app.Keep(new WindowProbe()));

    protected internal override void OnFirstFrame()
    {
        var app = App.Current;

        // Slow frames, so that a press and its release fall into the same one.
        app.FrameRate = 20;
        var field = new TextField().AddTo(app.Ui);
        field.TextChanged += text => Console.WriteLine($"field {text}");
        field.Focus();
        // Set but not saved here, so it reaches the file only if the host saves on pausing or
        // quitting.
        app.Device.Preferences.Set("started", 1);
        // A constant level, so that a recording can be searched for exactly this value.
        float[] tone = [.. Enumerable.Repeat(0.25f, 100)];
        new AudioSource(app.Mixer) { Clip = new AudioClip("tone", tone, 1, 48_000), Loop = true }.Play();
        Console.WriteLine($"ready {app.Screen.Width}x{app.Screen.Height}");
    }

    protected internal override void OnFrame()
    {
        _frames++;
        // Printed only when a press begins, with y turned to count from the top as the mouse
        // commands do.
        if (Input.Pressed is [var position] && !_wasPressed)
            Console.WriteLine($"press {position.X},{App.Current.Screen.Height - position.Y}");
        _wasPressed = Input.Pressed.Count > 0;
        if (Input.WheelNotches != 0)
            Console.WriteLine($"wheel {Input.WheelNotches}");
        if (Input.BackPressed)
            Console.WriteLine("back");
    }

    protected internal override void OnPause()
    {
        // Remembered so that OnResume can tell how many frames ran in between.
        _framesAtPause = _frames;
        Console.WriteLine("pause");
    }

    protected internal override void OnResume() => Console.WriteLine($"resume after {_frames - _framesAtPause} frames");

    protected internal override void OnQuit() => Console.WriteLine("quit");
}
