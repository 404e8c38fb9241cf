namespace Zarvikon.Platform;

/// <summary>Turns the share of the time that has passed, 0 to 1, into the share of the way.</summary>
public delegate float Ease(float time);

public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Linear(float time) => time;

    public static float InQuad(float time) => time * time;

    public static float OutQuad(float time) => 1 - (1 - time) * (1 - time);

    public static float OutCubic(float time) => 1 - (1 - time) * (1 - time) * (1 - time);

    public static float SmoothStep(float time) => time * time * (3 - 2 * time);

    /// <summary>Runs a tenth past the end and comes back.</summary>
    public static float OutBack(float time)
    {
        float left = time - 1;
        return 1 + (BackOvershoot + 1) * left * left * left + BackOvershoot * left * left;
    }
}
