namespace Zarvikon.Game;

/// <summary>Averages the frames that were meant to be fast, a window at a time.</summary>
public sealed class SlowWatch
{
    private const float WindowSeconds = 10;
    private const float SlowFps = 40;
    private const float Hitch = 0.5f;

    private float _time;
    private int _frames;

    /// <summary>True when this frame ends a window that was slow. A hitch says nothing of the device.</summary>
    public bool Add(float seconds, bool active)
    {
        if (!active || seconds is <= 0 or > Hitch)
            return false;
        _frames++;
        _time += seconds;
        if (_time < WindowSeconds)
            return false;

        bool slow = _frames / _time < SlowFps;
        (_frames, _time) = (0, 0);
        return slow;
    }
}
