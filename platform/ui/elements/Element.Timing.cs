namespace Zarvikon.Platform;

public partial class Element
{
    private List<UiTimer>? _timers;
    private Action? _afterLayout;

    /// <summary>Those that are running.</summary>
    internal List<UiTimer> Timers => _timers ??= [];

    /// <summary>Runs <paramref name="work"/> once.</summary>
    public UiTimer After(double milliseconds, Action work) => Start(milliseconds, period: null, _ => work());

    /// <summary>
    /// Runs <paramref name="work"/> again and again, at most once a frame; by default starting at once.
    /// </summary>
    public UiTimer Every(double milliseconds, Action work, double firstAfter = 0) =>
        Start(firstAfter, milliseconds, _ => work());

    /// <summary>Calls <paramref name="step"/> every frame with an eased value that runs from 0 to exactly 1.</summary>
    public UiTimer Animate(double milliseconds, Ease ease, Action<float> step, Action? done = null) =>
        Start(
            delay: 0,
            period: 0,
            timer =>
            {
                if (timer.ElapsedMilliseconds < milliseconds)
                {
                    step(ease((float)(timer.ElapsedMilliseconds / milliseconds)));
                    return;
                }
                timer.Finish();
                step(1);
                done?.Invoke();
            }
        );

    /// <summary>Runs <paramref name="work"/> once sizes are known: after the next layout, before it is drawn.</summary>
    public void AfterLayout(Action work)
    {
        _afterLayout += work;
        Root?.CallAfterLayout(this);
    }

    internal void RunAfterLayout()
    {
        var work = _afterLayout;
        _afterLayout = null;
        Guarded.Raise(work);
    }

    private UiTimer Start(double delay, double? period, Action<UiTimer> work)
    {
        var timer = new UiTimer(this, delay, period, work);
        timer.Resume();
        return timer;
    }

    private void ScheduleIn(UiRoot root)
    {
        _timers?.ForEach(root.Scheduler.Add);
        if (_afterLayout is not null)
            root.CallAfterLayout(this);
    }
}
