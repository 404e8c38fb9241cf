namespace Zarvikon.Platform;

/// <summary>What a routine yields: when it wants to go on. That is never before the next frame.</summary>
public readonly struct Wait
{
    private Wait(float delay, Func<bool>? condition) => (Delay, Condition) = (delay, condition);

    public static Wait NextFrame => default;

    internal float Delay { get; }
    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(seconds, condition: null);

    public static Wait Until(Func<bool> condition) => new(delay: 0, condition);
}
