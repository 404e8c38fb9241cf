namespace Zarvikon.Platform;

/// <summary>A line of one colour and width, with round joins.</summary>
public abstract record Stroke(Color Color, float Width, bool RoundCaps);

public sealed record LineStroke(Vector2[] Points, Color Color, float Width, bool RoundCaps)
    : Stroke(Color, Width, RoundCaps);

public sealed record ArcStroke(
    Vector2 Center,
    float Radius,
    float FromDegrees,
    float ToDegrees,
    Color Color,
    float Width,
    bool RoundCaps
) : Stroke(Color, Width, RoundCaps);

/// <summary>Takes down the strokes of a <see cref="Drawing"/>, each with the settings of its moment.</summary>
public sealed class Pen
{
    public Color Color { get; set; } = Color.White;
    public float Width { get; set; } = 1;
    public bool RoundCaps { get; set; }

    internal List<Stroke> Strokes { get; } = [];
    internal Rect Ink { get; private set; }

    /// <summary>Straight from each point to the next.</summary>
    public void Line(params ReadOnlySpan<Vector2> points)
    {
        Strokes.Add(new LineStroke([.. points], Color, Width, RoundCaps));
        foreach (var point in points)
            Mark(point, radius: 0);
    }

    /// <summary>Angles run clockwise from the right: the top is at -90.</summary>
    public void Arc(Vector2 center, float radius, float fromDegrees, float toDegrees)
    {
        Strokes.Add(new ArcStroke(center, radius, fromDegrees, toDegrees, Color, Width, RoundCaps));
        Mark(center, radius);
    }

    private void Mark(Vector2 center, float radius) =>
        Ink = Ink.Union(new Rect(center, Vector2.Zero).Grown(radius + Width));
}
