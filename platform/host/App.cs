using System.Diagnostics;

namespace Zarvikon.Platform;

/// <summary>
/// The running program: its time, input, device, sound, scene and UI. It knows no window and no clock of its own;
/// a host calls <see cref="RunFrame"/>. A process has one at a time.
/// </summary>
public sealed partial class App : IDisposable
{
    private static App? _current;

    private readonly MainThread _mainThread = new();

    /// <summary>Becomes <see cref="Current"/> until it is disposed, and owns the device from now on.</summary>
    public App(Device device, Screen screen, ITextServices textServices)
    {
        if (_current is not null)
            throw new InvalidOperationException("An app is running already; dispose of it first.");

        Device = device;
        Screen = screen;
        TextServices = textServices;
        Input = new InputState(screen);
        Behaviours = new BehaviourList(Time);
        Scene = new Scene { ScreenSize = screen.Size };
        Ui = CreateUi();
        foreach (string problem in StyleSheet.BuiltIn.Problems)
            Log.Error(problem);
        _current = this;
    }

    public static App Current => _current ?? throw new InvalidOperationException("No app is running.");

    public Device Device { get; }
    public Screen Screen { get; }
    public ITextServices TextServices { get; }
    public InputState Input { get; }
    public FrameTime Time { get; } = new();
    public Mixer Mixer { get; } = new();
    public ClipLibrary Clips { get; } = new(AssetTable.BuiltIn);

    /// <summary>A new one after every reload.</summary>
    public Scene Scene { get; private set; }

    /// <summary>A new, empty one after every reload.</summary>
    public UiRoot Ui { get; private set; }

    /// <summary>The most frames that a window draws in a second; it sleeps the rest.</summary>
    public int FrameRate
    {
        get;
        set => field = Math.Max(value, 1);
    } = 60;

    /// <summary>The real time that the last frame spent in its renderer.</summary>
    public TimeSpan DrawTime { get; private set; }

    internal BehaviourList Behaviours { get; }

    /// <summary>Runs a behaviour that has no node and outlives scene reloads.</summary>
    public T Keep<T>(T behaviour)
        where T : Behaviour => Behaviours.Add(behaviour, node: null);

    /// <summary>
    /// Makes the calling thread the main thread while <paramref name="work"/> runs, for code that calls into the
    /// game from outside a frame: what it awaits then goes on within a later frame.
    /// </summary>
    public void Invoke(Action work)
    {
        using var scope = _mainThread.Enter();
        work();
    }

    /// <summary>One frame, that many seconds after the last. Without a renderer all but the drawing is done.</summary>
    public void RunFrame(double seconds, FrameRenderer? renderer = null)
    {
        using var scope = _mainThread.Enter();
        Time.Advance(seconds);
        Scene.ScreenSize = Screen.Size;
        int earlierRoutines = Behaviours.RoutineCount;

        Ui.Resize(Screen.Width, Screen.Height);
        Input.BeginFrame();
        foreach (var input in Input.Events)
            Guarded.Run((Ui, input), static next => next.Ui.Handle(next.input));
        _mainThread.RunPosted();
        Behaviours.StepRoutines(earlierRoutines);
        Behaviours.RunFrame();
        Guarded.Run(this, static app => app.Scene.Advance(app.Time.MotionDelta));
        Guarded.Run((Ui, seconds), static frame => frame.Ui.Update(frame.seconds));
        AdvanceSound(seconds);
        Draw(renderer);

        if (_reloadWanted)
            Reload();
        Behaviours.Sweep();
    }

    private void Draw(FrameRenderer? renderer)
    {
        long start = Stopwatch.GetTimestamp();
        if (renderer is not null)
            Guarded.Run((app: this, renderer), static frame => frame.renderer.Draw(frame.app));
        DrawTime = Stopwatch.GetElapsedTime(start);
    }

    private UiRoot CreateUi()
    {
        var ui = new UiRoot(StyleSheet.BuiltIn, TextServices);
        ui.Resize(Screen.Width, Screen.Height);
        return ui;
    }

    private void AdvanceSound(double seconds)
    {
        var ear = Scene.MainCamera ?? Scene.Root;
        Mixer.Hear(new Listener(ear.WorldPosition, ear.WorldRotation.Rotate(Vector3.UnitX)));
        Device.AudioOutput.Advance(Mixer, seconds);
    }
}
