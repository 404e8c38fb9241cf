namespace Zarvikon.Game;

/// <summary>A level cut through a form: its height, its extent, and how far forward its middle lies.</summary>
public readonly record struct Section(float Y, float Width, float Depth, float Forward = 0);

// Faceted forms that are drawn by their outlines.
public static partial class Sculpting
{
    private const int ShellSides = 16;
    private const float PleatDepth = 0.12f;
    private const float PlateFlatShare = 0.8f;

    // A square with its corners cut off, in x and z.
    // csharpier-ignore
    private static readonly Vector2[] Chamfered =
    [
        new(0.28f, 0.5f), new(0.5f, 0.24f), new(0.5f, -0.24f), new(0.28f, -0.5f),
        new(-0.28f, -0.5f), new(-0.5f, -0.24f), new(-0.5f, 0.24f), new(-0.28f, 0.5f),
    ];

    /// <summary>A closed, eight-sided body through sections listed from the bottom up.</summary>
    public static MeshNode Loft(this Node parent, string name, Vector3 at, Material material, params Section[] sections)
    {
        Vector3[][] rings =
        [
            .. sections.Select(section =>
                Chamfered.Append(Chamfered[0]).Select(corner => On(section, corner)).ToArray()
            ),
        ];
        var builder = Skin(new MeshBuilder(), rings).Face(rings[^1].AsSpan(1)).Face([.. rings[0].Skip(1).Reverse()]);
        return parent.Shape(name, builder.Build(name), at, Vector3.One, material);
    }

    /// <summary>A round sheet through sections, such as a hood, with a gap of some degrees at the front.</summary>
    public static MeshNode Shell(
        this Node parent,
        string name,
        Vector3 at,
        float gap,
        Material material,
        params Section[] sections
    ) => parent.Shape(name, Sheet(name, gap, pleat: 0, sections), at, Vector3.One, material);

    /// <summary>A <see cref="Shell"/> that hangs in folds: a cape or a robe.</summary>
    public static MeshNode Drape(
        this Node parent,
        string name,
        Vector3 at,
        float gap,
        Material material,
        params Section[] sections
    ) => parent.Shape(name, Sheet(name, gap, PleatDepth, sections), at, Vector3.One, material);

    /// <summary>A shape drawn in x and y that is thickest at its middle and sharp all round.</summary>
    public static MeshNode Blade(
        this Node parent,
        string name,
        Vector3 at,
        float thickness,
        Material material,
        params Vector2[] outline
    ) => parent.Shape(name, Slab(name, thickness, flatShare: 0, outline), at, Vector3.One, material);

    /// <summary>A shape drawn in x and y with a flat face and a sloping border.</summary>
    public static MeshNode Plate(
        this Node parent,
        string name,
        Vector3 at,
        float thickness,
        Material material,
        params Vector2[] outline
    ) => parent.Shape(name, Slab(name, thickness, PlateFlatShare, outline), at, Vector3.One, material);

    private static Vector3 On(Section section, Vector2 corner) =>
        new(corner.X * section.Width, section.Y, corner.Y * section.Depth + section.Forward);

    private static Mesh Sheet(string name, float gap, float pleat, Section[] sections)
    {
        Vector3[][] rings =
        [
            .. sections.Select(section =>
                Enumerable.Range(0, ShellSides + 1).Select(side => On(section, Corner(side))).ToArray()
            ),
        ];
        // The inside shows too.
        return Skin(Skin(new MeshBuilder(), rings), [.. rings.Reverse()]).Build(name);

        Vector2 Corner(int side)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(gap / 2 + (360 - gap) * side / ShellSides));
            return new Vector2(sin, cos) / 2 * (1 - pleat * (side % 2));
        }
    }

    // Every corner of the outline must be in sight of the corners' mean.
    private static Mesh Slab(string name, float thickness, float flatShare, Vector2[] outline)
    {
        var middle = outline.Aggregate(Vector2.Add) / outline.Length;
        Vector2[] loop = [.. outline, outline[0]];
        if (Vector3.Cross(new(loop[0] - middle, 0), new(loop[1] - middle, 0)).Z < 0)
            Array.Reverse(loop);
        Vector3[][] rings = [Ring(0, -1), Ring(flatShare, -1), Ring(1, 0), Ring(flatShare, 1), Ring(0, 1)];
        return Skin(new MeshBuilder(), rings).Build(name);

        Vector3[] Ring(float share, int side) =>
            [.. loop.Select(corner => new Vector3(Vector2.Lerp(middle, corner, share), side * thickness / 2))];
    }

    /// <summary>Joins each ring to the next with flat triangles.</summary>
    private static MeshBuilder Skin(MeshBuilder builder, Vector3[][] rings)
    {
        foreach (var (low, high) in rings.Zip(rings.Skip(1)))
        {
            for (int side = 0; side + 1 < low.Length; side++)
            {
                Triangle(low[side], low[side + 1], high[side + 1]);
                Triangle(low[side], high[side + 1], high[side]);
            }
        }
        return builder;

        void Triangle(Vector3 first, Vector3 second, Vector3 third)
        {
            if (first != second && second != third && third != first)
                builder.Face([first, second, third]);
        }
    }
}
