namespace Zarvikon.Game;

/// <summary>More pieces for <see cref="Modelling"/>, in any unit: bevels follow the size of the piece.</summary>
public static partial class Sculpting
{
    private const float BevelShare = 0.22f;

    public static MeshNode Block(this Node parent, string name, Vector3 at, Vector3 size, Material material) =>
        parent.BevelledBox(name, at, size, material, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * BevelShare);

    public static MeshNode Ball(this Node parent, string name, Vector3 at, float diameter, Material material) =>
        parent.Sphere(name, at, new Vector3(diameter), material);

    /// <summary>A cylinder whose round face looks forward.</summary>
    public static MeshNode Disc(
        this Node parent,
        string name,
        Vector3 at,
        float diameter,
        float depth,
        Material material
    ) => parent.Cylinder(name, at, new(diameter, depth, diameter), material).Turned(pitch: 90);

    /// <summary>A ring that stands upright and looks forward.</summary>
    public static MeshNode Hoop(
        this Node parent,
        string name,
        Vector3 at,
        float diameter,
        float thickness,
        Material material
    ) => parent.Torus(name, at, diameter, thickness, material).Turned(pitch: 90);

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

    /// <summary>Adds copies, each rolled <paramref name="degrees"/> further about the parent's z axis.</summary>
    public static T Fanned<T>(this T piece, int count, float degrees)
        where T : Node
    {
        var parent = piece.Parent ?? throw new InvalidOperationException($"\"{piece.Name}\" has no parent.");
        for (int index = 1; index < count; index++)
        {
            var turn = Rotations.Euler(0, 0, degrees * index);
            var copy = parent.Add(piece.Clone());
            copy.Position = turn.Rotate(piece.Position);
            copy.Rotation = turn * piece.Rotation;
        }
        return piece;
    }

    public static T Sized<T>(this T piece, float factor)
        where T : Node
    {
        piece.Scale *= factor;
        return piece;
    }
}
