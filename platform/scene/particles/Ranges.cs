namespace Zarvikon.Platform;

/// <summary>A value that each particle draws anew. Written as <c>0.5f</c> or <c>(0.3f, 0.6f)</c>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

/// <summary>One colour, or a pair between which each particle draws its own.</summary>
public readonly record struct ColorRange(Color From, Color To)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    public static implicit operator ColorRange((Color From, Color To) range) => new(range.From, range.To);

    public Color Draw(Random random) => Color.Lerp(From, To, random.NextSingle());
}

/// <summary>A vector whose axes are drawn one by one.</summary>
public readonly record struct VectorRange(FloatRange X = default, FloatRange Y = default, FloatRange Z = default)
{
    public Vector3 Draw(Random random) => new(X.Draw(random), Y.Draw(random), Z.Draw(random));
}
