namespace Zarvikon.Game;

/// <summary>Pieces that run from one point to another, which is how limbs, blades and barrels are thought of.</summary>
public static class Sculpting
{
    /// <summary>A bevelled bar, <paramref name="width"/> across and <paramref name="depth"/> thick.</summary>
    public static MeshNode Beam(
        this Node parent,
        string name,
        Vector3 from,
        Vector3 to,
        float width,
        float depth,
        Material material
    )
    {
        var size = new Vector3(width, Vector3.Distance(from, to), depth);
        return parent.BevelledBox(name, default, size, material, MathF.Min(width, depth) * 0.22f).Spanning(from, to);
    }

    /// <summary>A round horn, or with <paramref name="tip"/> above 0 a limb that narrows to that share.</summary>
    public static MeshNode Spike(
        this Node parent,
        string name,
        Vector3 from,
        Vector3 to,
        float thickness,
        Material material,
        float tip = 0
    ) =>
        parent
            .Cone(name, default, new(thickness, Vector3.Distance(from, to), thickness), material, tip)
            .Spanning(from, to);

    /// <summary>A flat shape drawn in x and y, clockwise or not, with a ridge at its middle on both sides.</summary>
    public static MeshNode Blade(
        this Node parent,
        string name,
        Vector3 at,
        float thickness,
        Material material,
        params Vector2[] outline
    )
    {
        var middle = outline.Aggregate(Vector2.Add) / outline.Length;
        var builder = new MeshBuilder();
        foreach (var (index, corner) in outline.Index())
        {
            var (from, to) = (new Vector3(corner, 0), new Vector3(outline[(index + 1) % outline.Length], 0));
            if (Vector3.Cross(to - from, new Vector3(middle, 0) - from).Z < 0)
                (from, to) = (to, from);
            builder.Face([from, to, new Vector3(middle, thickness / 2)]);
            builder.Face([to, from, new Vector3(middle, -thickness / 2)]);
        }
        return parent.Shape(name, builder.Build(name), at, Vector3.One, material);
    }

    /// <summary>A box whose top is a share of its foot.</summary>
    public static MeshNode Taper(
        this Node parent,
        string name,
        Vector3 at,
        Vector3 size,
        float top,
        Material material
    ) => parent.Shape(name, Shapes.TaperedBox(top, top), at, size, material);

    /// <summary>An upright column with flat sides.</summary>
    public static MeshNode Prism(
        this Node parent,
        string name,
        int sides,
        Vector3 at,
        Vector3 size,
        Material material,
        float top = 1
    ) => parent.Shape(name, Shapes.Prism(sides, top), at, size, material);

    /// <summary>Lays a piece's y axis between two points, by the least turn.</summary>
    public static T Spanning<T>(this T piece, Vector3 from, Vector3 to)
        where T : Node
    {
        var along = Vector3.Normalize(to - from);
        if (along.Y < 0)
            along = -along;
        var turn = Rotations.About(
            Vector3.Cross(Vector3.UnitY, along),
            float.RadiansToDegrees(MathF.Acos(MathF.Min(along.Y, 1)))
        );
        piece.Position = (from + to) / 2;
        piece.Rotation = to.Y < from.Y ? turn * Rotations.Euler(180, 0, 0) : turn;
        return piece;
    }
}
