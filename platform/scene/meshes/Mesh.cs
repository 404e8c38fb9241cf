namespace Zarvikon.Platform;

public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv);

/// <summary>Triangles that run clockwise when seen from the front. It never changes, so it can be shared.</summary>
public sealed class Mesh : GraphicsResource
{
    private readonly Vertex[] _vertices;
    private readonly int[] _indices;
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

    /// <summary>A cheaper stand-in for when the mesh is small on screen.</summary>
    internal Mesh? Coarse { get; private set; }

    internal Mesh WithCoarse(Mesh coarse, float belowPixels)
    {
        Coarse = coarse;
        _coarseBelowPixels = belowPixels;
        return this;
    }

    /// <summary>What to draw when the mesh's longest side spans so many pixels.</summary>
    internal Mesh ForSpan(float pixels) => pixels < _coarseBelowPixels ? Coarse ?? this : this;
}
