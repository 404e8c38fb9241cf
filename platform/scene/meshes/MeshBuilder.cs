namespace Zarvikon.Platform;

/// <summary>Gathers faces into a <see cref="Mesh"/>. Corners go clockwise, seen from the front.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>
    /// A flat, convex face. Without <paramref name="uvs"/> the texture is laid on upright, as on that side of a unit
    /// cube.
    /// </summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector2> uvs = default)
    {
        if (corners.Length < 3 || (!uvs.IsEmpty && uvs.Length != corners.Length))
            throw new ArgumentException("A face needs three corners or more, and texture points for all or none.");

        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        int first = _vertices.Count;
        for (int corner = 0; corner < corners.Length; corner++)
        {
            var uv = uvs.IsEmpty ? CubeUv(corners[corner], normal) : uvs[corner];
            _vertices.Add(new Vertex(corners[corner], normal, uv));
            if (corner >= 2)
                _indices.AddRange(first, first + corner - 1, first + corner);
        }
        return this;
    }

    /// <summary>All of another mesh, moved by a matrix that may stretch or mirror it.</summary>
    public MeshBuilder Append(Mesh mesh, in Matrix4x4 placement)
    {
        if (!Matrix4x4.Invert(placement, out var inverse))
            return this;

        var normalMatrix = Matrix4x4.Transpose(inverse);
        int first = _vertices.Count;
        foreach (var (position, normal, uv) in mesh.Vertices)
        {
            var turned = Vector3.Normalize(Vector3.TransformNormal(normal, normalMatrix));
            _vertices.Add(new Vertex(Vector3.Transform(position, placement), turned, uv));
        }

        var (second, third) = placement.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        var indices = mesh.Indices;
        for (int at = 0; at < indices.Length; at += 3)
            _indices.AddRange(first + indices[at], first + indices[at + second], first + indices[at + third]);
        return this;
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _indices]);

    /// <summary>A face of a convex shape around the origin, with its corners running either way.</summary>
    internal MeshBuilder OutwardFace(params Span<Vector3> corners)
    {
        if (Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), corners[0]) < 0)
            corners.Reverse();
        return Face(corners);
    }

    /// <summary>A smooth surface: an outline in x and y, listed from the bottom up, spun about the y axis.</summary>
    internal MeshBuilder Spin(int sides, params ReadOnlySpan<Vertex> outline)
    {
        int first = _vertices.Count;
        foreach (var point in outline)
        {
            for (int side = 0; side <= sides; side++)
            {
                var turn = Rotations.Yaw(-360f * side / sides);
                var uv = point.Uv with { X = (float)side / sides };
                _vertices.Add(new Vertex(turn.Rotate(point.Position), turn.Rotate(point.Normal), uv));
            }
        }

        const float OnAxis = 1e-5f;
        for (int ring = 0; ring + 1 < outline.Length; ring++)
        {
            for (int side = 0; side < sides; side++)
            {
                int low = first + ring * (sides + 1) + side;
                int high = low + sides + 1;
                if (outline[ring + 1].Position.X > OnAxis)
                    _indices.AddRange(low, high, high + 1);
                if (outline[ring].Position.X > OnAxis)
                    _indices.AddRange(low, high + 1, low + 1);
            }
        }
        return this;
    }

    private static Vector2 CubeUv(Vector3 position, Vector3 normal)
    {
        var up = MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(normal, up));
        return new Vector2(Vector3.Dot(position, right) + 0.5f, Vector3.Dot(position, up) + 0.5f);
    }
}
