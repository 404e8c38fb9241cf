/*
 * Walks an iterator of Wait values over the frames. BehaviourList steps it once at the start and
 * later through StepRoutines; each step waits on or runs to the next yield. Running out of steps,
 * an exception or a hidden owner leads to Stop, and Sweep then drops it.
 */
namespace Zarvikon.Platform;

/// <summary>Work that runs over several frames. It ends early when its owner is hidden or destroyed.</summary>
public sealed class Routine
{
    private readonly Behaviour _owner;
    private readonly IEnumerator<Wait> _steps;
    private readonly FrameTime _time;
    private float _resumeAt;
    private Func<bool>? _condition;
    private bool _stepping;

    internal Routine(Behaviour owner, IEnumerable<Wait> steps, FrameTime time) =>
        (_owner, _steps, _time) = (owner, steps.GetEnumerator(), time);

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends it where it waits; its <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        IsRunning = false;
        // When the steps themselves call Stop, the iterator is still running, so Step disposes it
        // once MoveNext has returned.
        if (!_stepping)
            Guarded.Run(_steps, static steps => steps.Dispose());
    }

    internal void Step()
    {
        if (!IsRunning)
            return;

        _stepping = true;
        bool goesOn = false;
        try
        {
            goesOn = _owner.IsShown && (IsWaiting() || MoveNext());
        }
        catch (Exception failure)
        {
            Log.Error(failure);
        }
        _stepping = false;
        if (!goesOn || !IsRunning)
            Stop();
    }

    private bool IsWaiting() => _time.Now < _resumeAt || _condition?.Invoke() == false;

    private bool MoveNext()
    {
        if (!_steps.MoveNext())
            return false;
        // With Now at 10, Wait.Seconds(0.5) holds until Now reaches 10.5.
        _resumeAt = _time.Now + _steps.Current.Delay;
        _condition = _steps.Current.Condition;
        return true;
    }
}
