namespace Zarvikon.Platform;

/// <summary>Runs the timers of a root's elements, in the order in which they were set.</summary>
internal sealed class Scheduler
{
    private readonly List<UiTimer> _timers = [];

    public void Add(UiTimer timer)
    {
        if (timer.Scheduler == this)
            return;
        timer.Scheduler = this;
        _timers.Add(timer);
    }

    public void Tick(double milliseconds)
    {
        // Timers set by a timer wait for the next frame.
        for (int index = 0, count = _timers.Count; index < count; index++)
        {
            var timer = _timers[index];
            if (IsLive(timer))
                Guarded.Run((timer, milliseconds), static due => due.timer.Tick(due.milliseconds));
        }
        DropStopped();
    }

    private bool IsLive(UiTimer timer) => timer.IsRunning && timer.Owner.Root?.Scheduler == this;

    private void DropStopped()
    {
        int kept = 0;
        for (int index = 0; index < _timers.Count; index++)
        {
            var timer = _timers[index];
            if (IsLive(timer))
                _timers[kept++] = timer;
            else if (timer.Scheduler == this)
                timer.Scheduler = null;
        }
        _timers.RemoveRange(kept, _timers.Count - kept);
    }
}
