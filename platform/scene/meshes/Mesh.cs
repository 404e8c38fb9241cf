namespace Zarvikon.Platform;

public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv);

/// <summary>Triangles that run clockwise when seen from the front. It never changes, so it can be shared.</summary>
public sealed class Mesh : GraphicsResource
{
    private readonly Vertex[] _vertices;
    private readonly int[] _indices;
    private Mesh? _coarse;
    private float _coarseBelowPixels;

    internal Mesh(string name, Vertex[] vertices, int[] indices)
        : base(name)
    {
        _vertices = vertices;
        _indices = indices;
        Bounds =
            vertices.Length == 0 ? default : vertices.Aggregate(Bounds.Empty, (box, v) => box.Including(v.Position));
    }

    public ReadOnlySpan<Vertex> Vertices => _vertices;
    public ReadOnlySpan<int> Indices => _indices;
    public int TriangleCount => _indices.Length / 3;
    public Bounds Bounds { get; }

    /// <summary>Gives the mesh a cheaper stand-in for when it is small on screen.</summary>
    internal Mesh WithCoarse(Mesh coarse, float belowPixels)
    {
        _coarse = coarse;
        _coarseBelowPixels = belowPixels;
        return this;
    }

    /// <summary>What to draw when the mesh's longest side spans so many pixels.</summary>
    internal Mesh ForSpan(float pixels) => pixels < _coarseBelowPixels ? _coarse?.ForSpan(pixels) ?? this : this;
}
