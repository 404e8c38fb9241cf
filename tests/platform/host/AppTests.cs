/*
 * Drives App frame by frame without a window, on a temporary folder and in-memory text services.
 * Spies append "name:callback" to the one list in _calls, and Frame runs a frame of 0.1 seconds,
 * joins the list and empties it. An expected string therefore holds the calls since the last
 * Frame, including those made while attaching. Tests that need exact time call RunFrame
 * themselves.
 */
namespace Zarvikon.Platform.Tests;

[Collection(ProcessWide.Name)]
public sealed class AppTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly List<string> _calls = [];
    private readonly App _app;

    public AppTests() =>
        _app = new(new Device(new DataFolder(_folder.Root)), new Screen(100, 200), new MemoryTextServices());

    public void Dispose()
    {
        _app.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Each_phase_is_finished_for_all_before_the_next_begins()
    {
        Attach("a");
        Attach("b");

        Assert.Equal("a:create b:create a:first b:first a:frame b:frame a:after b:after", Frame());
        Assert.Equal("a:frame b:frame a:after b:after", Frame());
    }

    [Fact]
    public void A_behaviour_rests_while_disabled_or_hidden_and_ends_with_its_node()
    {
        var parent = _app.Scene.Root.AddGroup("parent");
        // Disabled before it is attached: OnCreate comes all the same, while OnFirstFrame waits
        // until the spy is enabled and its parent is active too.
        var spy = parent.AddGroup("child").Attach(new Spy("a", _calls) { Enabled = false });
        Assert.Equal("a:create", Frame());

        (spy.Enabled, parent.Active) = (true, false);
        Assert.Equal("", Frame());

        parent.Active = true;
        Assert.Equal("a:first a:frame a:after", Frame());

        parent.Destroy();
        Assert.Equal("a:destroy", Frame());
    }

    [Fact]
    public void An_exception_is_logged_to_the_file_and_the_frame_goes_on()
    {
        using var log = new LogFile(_app.Device.Files);
        Attach("a").EveryFrame = () => throw new InvalidOperationException("broken arm");
        Attach("b");

        // Only the end is compared, as the create and first calls come before it. The spy that
        // threw still gets its OnAfterFrame.
        Assert.EndsWith("a:frame b:frame a:after b:after", Frame());
        Assert.Contains("Error: InvalidOperationException: broken arm", _app.Device.Files.ReadText(LogFile.FileName));
    }

    [Fact]
    public void A_reload_waits_for_the_end_of_the_frame_and_spares_what_the_app_keeps()
    {
        var kept = _app.Keep(new Spy("kept", _calls));
        _app.LoadScene(_ => Attach("scene"));
        // Looped, so that a clip of two samples cannot simply have run out by the time IsPlaying
        // is read.
        var music = new AudioSource(_app.Mixer) { Clip = new AudioClip("music", [1, 1], 1, 8000), Loop = true };
        music.Play();
        Frame();

        // The kept spy asks for the reload in the middle of the frame, before the scene's spy has
        // had its turn, and both still finish the frame before the scene is destroyed.
        kept.EveryFrame = _app.ReloadScene;

        Assert.Equal("kept:frame scene:frame kept:after scene:after scene:destroy scene:create", Frame());
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Everyone_may_save_before_anything_is_destroyed()
    {
        _app.Keep(new Spy("kept", _calls));
        Attach("scene");
        _calls.Clear();

        // xUnit disposes the test class afterwards, so App has to bear a second Dispose.
        _app.Dispose();

        Assert.Equal(["kept:quit", "scene:quit", "scene:destroy", "kept:destroy"], _calls);
    }

    [Fact]
    public void A_routine_starts_at_once_and_waits_for_frames_time_and_conditions()
    {
        var (step, open) = (0, false);
        var routine = Attach("a").Run(Steps());
        List<int> seen = [step];

        // Frame 1 ends NextFrame and starts the half second, which frames 2 and 3 fill with 0.25
        // each. Frame 4 finds the condition false and frame 5 finds it true, so step reads 2, 2,
        // 3, 3, 4 after the 1 set by Run itself.
        for (int frame = 1; frame <= 5; frame++)
        {
            open = frame == 5;
            _app.RunFrame(0.25);
            seen.Add(step);
        }

        Assert.Equal([1, 2, 2, 3, 3, 4], seen);
        Assert.False(routine.IsRunning);

        IEnumerable<Wait> Steps()
        {
            step = 1;
            yield return Wait.NextFrame;
            step = 2;
            yield return Wait.Seconds(0.5f);
            step = 3;
            yield return Wait.Until(() => open);
            step = 4;
        }
    }

    [Fact]
    public void A_timer_is_dropped_when_stopped_or_when_its_owner_is_hidden()
    {
        var (shown, hidden) = (Attach("a"), Attach("b"));
        List<string> rung = [];
        shown.After(1, () => rung.Add("kept"));
        shown.After(1, () => rung.Add("stopped")).Stop();
        hidden.After(1, () => rung.Add("hidden"));

        // Hidden for one frame only, yet its timer does not ring when the full second is reached:
        // hiding drops a timer and does not pause it.
        hidden.Node.Active = false;
        _app.RunFrame(0.5);
        hidden.Node.Active = true;
        _app.RunFrame(0.5);

        Assert.Equal(["kept"], rung);
    }

    [Fact]
    public void Awaited_work_goes_on_within_a_frame_on_the_main_thread()
    {
        var answer = new TaskCompletionSource();
        Thread? resumedOn = null;
        _app.Invoke(async () =>
        {
            await answer.Task;
            resumedOn = Thread.CurrentThread;
        });

        // SetResult would run a plain continuation right here on the worker. The app has to queue
        // it for the main thread instead, where it waits for the next frame.
        var worker = new Thread(answer.SetResult);
        worker.Start();
        worker.Join();
        Assert.Null(resumedOn);

        Frame();
        Assert.Same(Thread.CurrentThread, resumedOn);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var idle = _app.Scene.Root.Attach(new Idle());
        idle.After(100, () => { });
        Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Called directly, since Frame builds a string. The frame before has already done the work
        // that comes only once.
        _app.RunFrame(0.1);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Spy Attach(string name) => _app.Scene.Root.AddGroup(name).Attach(new Spy(name, _calls));

    /// <summary>Runs a frame, and gives the calls made since the last.</summary>
    private string Frame()
    {
        _app.RunFrame(0.1);
        string calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }

    private sealed class Idle : Behaviour;

    private sealed class Spy(string name, List<string> calls) : Behaviour
    {
        public Action? EveryFrame { get; set; }

        protected internal override void OnCreate() => calls.Add($"{name}:create");

        protected internal override void OnFirstFrame() => calls.Add($"{name}:first");

        protected internal override void OnFrame()
        {
            // Recorded before EveryFrame runs, so the call is listed even when that throws.
            calls.Add($"{name}:frame");
            EveryFrame?.Invoke();
        }

        protected internal override void OnAfterFrame() => calls.Add($"{name}:after");

        protected internal override void OnQuit() => calls.Add($"{name}:quit");

        protected internal override void OnDestroy() => calls.Add($"{name}:destroy");
    }
}
