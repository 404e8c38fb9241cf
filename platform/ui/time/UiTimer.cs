namespace Zarvikon.Platform;

/// <summary>
/// Work that an element has put off or repeats. Its time passes while the element is attached, shown or not.
/// </summary>
public sealed class UiTimer
{
    // Frame times are rounded; three frames of 10 ms must make 30.
    private const double SlackMilliseconds = 0.001;

    private readonly Action<UiTimer> _work;
    private readonly double? _period;
    private double _due;
    private bool _started;

    internal UiTimer(Element owner, double delay, double? period, Action<UiTimer> work)
    {
        Owner = owner;
        _due = delay;
        _period = period;
        _work = work;
    }

    /// <summary>True until it is paused or has run for the last time.</summary>
    public bool IsRunning { get; private set; }

    internal Element Owner { get; }
    internal double ElapsedMilliseconds { get; private set; }

    /// <summary>The scheduler that has it on its list.</summary>
    internal Scheduler? Scheduler { get; set; }

    private bool IsFinished { get; set; }

    /// <summary>Stops the clock. A paused timer that nobody keeps is gone.</summary>
    public void Pause()
    {
        IsRunning = false;
        Owner.Timers.Remove(this);
    }

    public void Resume()
    {
        if (IsRunning || IsFinished)
            return;
        IsRunning = true;
        Owner.Timers.Add(this);
        Owner.Root?.Scheduler.Add(this);
    }

    internal void Finish()
    {
        IsFinished = true;
        Pause();
    }

    /// <summary>The first frame's time is not counted: most of it passed before the timer was set.</summary>
    internal void Tick(double milliseconds)
    {
        if (_started)
            ElapsedMilliseconds += milliseconds;
        _started = true;
        if (ElapsedMilliseconds + SlackMilliseconds < _due)
            return;

        if (_period is { } period)
            _due = _due + period > ElapsedMilliseconds ? _due + period : ElapsedMilliseconds + period;
        else
            Finish();
        _work(this);
    }
}
