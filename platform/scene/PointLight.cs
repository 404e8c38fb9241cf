namespace Zarvikon.Platform;

/// <summary>A lamp without shadows. A camera takes the ten in its view that are nearest to it.</summary>
public sealed class PointLight(string name) : Node(name)
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The brightness at distance 1. It falls with the square of the distance.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>The distance at which the light has faded out altogether.</summary>
    public float Range { get; set; } = 10;
}
