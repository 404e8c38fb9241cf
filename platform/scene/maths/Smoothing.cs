namespace Zarvikon.Platform;

public static class Smoothing
{
    /// <summary>The share of the way to a target to go in one step, so that easing ignores the frame rate.</summary>
    public static float Share(float ratePerSecond, float seconds) => 1 - MathF.Exp(-ratePerSecond * seconds);

    /// <summary>An S curve from 0 to 1 with flat ends.</summary>
    public static float EaseInOut(float share)
    {
        share = Math.Clamp(share, 0, 1);
        return share * share * (3 - 2 * share);
    }
}
