namespace Zarvikon.Platform;

/// <summary>A shadow of a box or of a text.</summary>
internal readonly record struct Shadow(Vector2 Offset, float Blur, float Spread, Color Color, bool Inset)
{
    /// <summary>The blur is two standard deviations, and is seen for three.</summary>
    public float Reach => Blur * 1.5f + Spread;

    public Rect Around(Rect box) => box.Moved(Offset).Grown(Reach);
}

internal readonly record struct GradientStop(Color Color, float Position);

internal abstract record Gradient(GradientStop[] Stops)
{
    public bool IsOpaque { get; } = Array.TrueForAll(Stops, stop => stop.Color.A >= 1);
}

/// <summary>Runs towards <paramref name="Degrees"/> clockwise from the top.</summary>
internal sealed record LinearGradient(float Degrees, GradientStop[] Stops) : Gradient(Stops);

/// <summary>
/// Spreads from <paramref name="Center"/>, in shares of the box, to the closest side or the farthest corner.
/// </summary>
internal sealed record RadialGradient(Vector2 Center, bool Circle, bool ClosestSide, GradientStop[] Stops)
    : Gradient(Stops);

internal sealed record TransitionRule(Property Property, float Milliseconds, float DelayMilliseconds, Ease Ease);
