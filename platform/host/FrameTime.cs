namespace Zarvikon.Platform;

/// <summary>The time of the frame in hand, in seconds. It stands still within a frame.</summary>
public sealed class FrameTime
{
    private const float LongestMotionStep = 1 / 3f;

    private double _now;

    /// <summary>Since the app started, time spent minimised included.</summary>
    public float Now => (float)_now;

    /// <summary>Since the frame before, however long that was.</summary>
    public float Delta { get; private set; }

    /// <summary><see cref="Delta"/>, but at most a third of a second: what moves must not leap after a stall.</summary>
    public float MotionDelta => Math.Min(Delta, LongestMotionStep);

    internal void Advance(double seconds)
    {
        _now += seconds;
        Delta = (float)seconds;
    }
}
