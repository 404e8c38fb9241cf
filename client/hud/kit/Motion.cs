namespace Zarvikon.Game;

/// <summary>The animations that a style sheet cannot start by itself.</summary>
public static class Motion
{
    private const float BouncePeakAt = 0.35f;
    private const int BreathStepMilliseconds = 33;

    /// <summary>Fades the element in while it slides sideways to its place.</summary>
    public static void SlideIn(Element? element, float fromX, int milliseconds)
    {
        if (element is not { IsAttached: true, Style: var style })
            return;
        Step(0);
        element.Animate(milliseconds, Easing.OutCubic, Step, () => (style.Opacity, style.Translate) = (null, null));

        void Step(float share)
        {
            style.Opacity = share;
            style.Translate = new Vector2((1 - share) * fromX, 0);
        }
    }

    /// <summary>Swells to the scale <paramref name="peak"/> and settles again.</summary>
    public static void Bounce(Element? element, float peak, int milliseconds)
    {
        if (element is not { IsAttached: true, Style: var style })
            return;
        element.Animate(
            milliseconds,
            Easing.OutQuad,
            share => style.Scale = float.Lerp(1, peak, BounceHeight(share)),
            () => style.Scale = null
        );
    }

    /// <summary>Swells and rises without end, unless effects are turned down.</summary>
    public static void Breathe(Element? element, float grow, float lift, float periodSeconds)
    {
        if (element is null || FxKit.Low)
            return;
        var time = App.Current.Time;
        float start = time.Now;
        element.Every(
            BreathStepMilliseconds,
            () =>
            {
                float breath = (MathF.Sin(MathF.Tau * (time.Now - start) / periodSeconds) + 1) / 2;
                element.Style.Scale = 1 + breath * grow;
                element.Style.Translate = new Vector2(0, -lift * breath);
            }
        );
    }

    private static float BounceHeight(float share) =>
        share < BouncePeakAt
            ? share / BouncePeakAt
            : 1 - Math.Clamp(Easing.OutBack((share - BouncePeakAt) / (1 - BouncePeakAt)), 0, 1);
}
