using System.Collections.Concurrent;

namespace Zarvikon.Platform;

/// <summary>The shared low-poly meshes. All are centred, and fill a unit cube unless they say otherwise.</summary>
public static partial class Shapes
{
    private const float BevelShowsFromPixels = 24;

    private static readonly ConcurrentDictionary<(string, Vector4), Mesh> Generated = new();

    public static Mesh Cube { get; } = Tapered("Cube", top: Vector2.One);

    /// <summary>In the xy plane, facing -z. Pitched by 90 degrees it faces up, with the texture's top at +z.</summary>
    public static Mesh Quad { get; } =
        new MeshBuilder()
            .Face([new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)])
            .Build("Quad");

    /// <summary>A ramp: full height at the back (-z), down to an edge at the front.</summary>
    public static Mesh Wedge { get; } = MakeWedge();

    /// <summary>A box whose top is narrower than its foot, by shares in x and z above 0.</summary>
    public static Mesh TaperedBox(float topWidth, float topDepth) =>
        Once("Tapered Box", new(topWidth, topDepth, 0, 0), name => Tapered(name, new(topWidth, topDepth)));

    /// <summary>A box of its true size, with every edge cut back so that it catches the light.</summary>
    public static Mesh BevelledBox(Vector3 size, float bevel) =>
        Once("Bevelled Box", new(size, bevel), name => Bevelled(name, size, bevel));

    private static Mesh Once(string name, Vector4 measures, Func<string, Mesh> make) =>
        Generated.GetOrAdd((name, measures), key => make(key.Item1));

    private static Mesh Tapered(string name, Vector2 top)
    {
        Vector2[] corners = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)];
        return Lofted(
            name,
            [.. corners.Select(corner => new Vector3(corner.X, -0.5f, corner.Y))],
            [.. corners.Select(corner => new Vector3(corner.X * top.X, 0.5f, corner.Y * top.Y))]
        );
    }

    /// <summary>Flat sides between two outlines, and a lid on each.</summary>
    private static Mesh Lofted(string name, Vector3[] foot, Vector3[] top)
    {
        var builder = new MeshBuilder();
        for (int side = 0; side < foot.Length; side++)
        {
            int next = (side + 1) % foot.Length;
            if (top[side] == top[next])
                builder.OutwardFace(foot[side], foot[next], top[next]);
            else
                builder.OutwardFace(foot[side], foot[next], top[next], top[side]);
        }
        if (top[0] != top[1])
            builder.OutwardFace(top);
        return builder.OutwardFace(foot).Build(name);
    }

    private static Mesh MakeWedge()
    {
        Vector3[] left = [new(-0.5f, -0.5f, -0.5f), new(-0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, -0.5f)];
        Vector3[] right = [.. left.Select(corner => corner with { X = 0.5f })];
        return new MeshBuilder()
            .Face([left[0], left[1], left[2]])
            .Face([right[0], right[2], right[1]])
            .Face([left[1], right[1], right[2], left[2]])
            .Face([left[0], left[2], right[2], right[0]])
            .Face([left[0], right[0], right[1], left[1]])
            .Build("Wedge");
    }

    private static Mesh Bevelled(string name, Vector3 size, float bevel)
    {
        var half = size / 2;
        float thinnest = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        var inner = half - new Vector3(Math.Clamp(bevel, thinnest * 0.01f, thinnest * 0.45f));
        ReadOnlySpan<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        ReadOnlySpan<(float, float)> signPairs = [(-1, -1), (-1, 1), (1, 1), (1, -1)];
        var builder = new MeshBuilder();
        for (int axis = 0; axis < 3; axis++)
        {
            var (a, b, c) = (axes[axis], axes[(axis + 1) % 3], axes[(axis + 2) % 3]);
            foreach (var side in (ReadOnlySpan<Vector3>)[a, -a])
                builder.OutwardFace(On(a, side - b - c), On(a, side - b + c), On(a, side + b + c), On(a, side + b - c));
            foreach (var (alongB, alongC) in signPairs)
            {
                var edge = b * alongB + c * alongC;
                builder.OutwardFace(On(b, edge - a), On(b, edge + a), On(c, edge + a), On(c, edge - a));
                if (axis > 0)
                    continue;
                builder.OutwardFace(On(a, edge + a), On(b, edge + a), On(c, edge + a));
                builder.OutwardFace(On(a, edge - a), On(b, edge - a), On(c, edge - a));
            }
        }
        var plain = new MeshBuilder().Append(Cube, Matrix4x4.CreateScale(size)).Build(name);
        return builder.Build(name).WithCoarse(plain, BevelShowsFromPixels);

        // Where the face across an axis ends, at the corner with these signs.
        Vector3 On(Vector3 face, Vector3 signs) => signs * (inner + (half - inner) * face);
    }
}
