namespace Zarvikon.Platform;

/// <summary>
/// Builds models a line a piece: <c>hull.Box("Track", new(0.5f, 0.2f, 0), new(0.3f, 0.4f, 1.4f), dark).Mirrored()</c>.
/// A piece is placed by its centre, and <c>size</c> is its full extent.
/// </summary>
public static class Modelling
{
    /// <summary>Adds any of the <see cref="Shapes"/>, or a mesh of one's own, at a scale.</summary>
    public static MeshNode Shape(
        this Node parent,
        string name,
        Mesh mesh,
        Vector3 at,
        Vector3 scale,
        Material material
    ) => parent.Add(new MeshNode(name, mesh, material) { Position = at, Scale = scale });

    public static MeshNode Box(this Node parent, string name, Vector3 at, Vector3 size, Material material) =>
        parent.Shape(name, Shapes.Cube, at, size, material);

    public static MeshNode BevelledBox(
        this Node parent,
        string name,
        Vector3 at,
        Vector3 size,
        Material material,
        float bevel = 0.05f
    ) => parent.Shape(name, Shapes.BevelledBox(size, bevel), at, Vector3.One, material);

    public static MeshNode Wedge(this Node parent, string name, Vector3 at, Vector3 size, Material material) =>
        parent.Shape(name, Shapes.Wedge, at, size, material);

    public static MeshNode Sphere(this Node parent, string name, Vector3 at, Vector3 size, Material material) =>
        parent.Shape(name, Shapes.Sphere, at, size, material);

    public static MeshNode Cylinder(this Node parent, string name, Vector3 at, Vector3 size, Material material) =>
        parent.Shape(name, Shapes.Cylinder, at, size with { Y = size.Y / 2 }, material);

    public static MeshNode Cone(
        this Node parent,
        string name,
        Vector3 at,
        Vector3 size,
        Material material,
        float top = 0
    ) => parent.Shape(name, Shapes.Cone(top), at, size, material);

    public static MeshNode Torus(
        this Node parent,
        string name,
        Vector3 at,
        float diameter,
        float thickness,
        Material material
    ) => parent.Shape(name, Shapes.Torus(thickness / diameter), at, new Vector3(diameter), material);

    /// <summary>A round bar between two points: a limb, a pipe, a barrel.</summary>
    public static MeshNode Rod(
        this Node parent,
        string name,
        Vector3 from,
        Vector3 to,
        float thickness,
        Material material
    )
    {
        var size = new Vector3(thickness, Vector3.Distance(from, to), thickness);
        var rod = parent.Cylinder(name, (from + to) / 2, size, material);
        rod.Rotation = Rotations.Facing(to - from) * Rotations.Euler(90, 0, 0);
        return rod;
    }

    /// <summary>Sets the rotation, in degrees.</summary>
    public static T Turned<T>(this T node, float pitch = 0, float yaw = 0, float roll = 0)
        where T : Node
    {
        node.Rotation = Rotations.Euler(pitch, yaw, roll);
        return node;
    }

    /// <summary>Adds a mirror image of the node as it is now, on the other side of its parent's x = 0.</summary>
    public static T Mirrored<T>(this T node)
        where T : Node
    {
        var twin = AddCopy(node);
        twin.Position *= new Vector3(-1, 1, 1);
        twin.Scale *= new Vector3(-1, 1, 1);
        twin.Rotation = node.Rotation with { Y = -node.Rotation.Y, Z = -node.Rotation.Z };
        return node;
    }

    /// <summary>Adds copies, so that <paramref name="count"/> stand evenly round the parent's y axis.</summary>
    public static T Around<T>(this T node, int count)
        where T : Node
    {
        for (int index = 1; index < count; index++)
        {
            var turn = Rotations.Yaw(360f * index / count);
            var copy = AddCopy(node);
            copy.Position = turn.Rotate(node.Position);
            copy.Rotation = turn * node.Rotation;
        }
        return node;
    }

    /// <summary>Adds copies, so that <paramref name="count"/> stand in a row.</summary>
    public static T Repeated<T>(this T node, int count, Vector3 step)
        where T : Node
    {
        for (int index = 1; index < count; index++)
            AddCopy(node).Position += step * index;
        return node;
    }

    private static Node AddCopy(Node node) =>
        node.Parent?.Add(node.Clone()) ?? throw new InvalidOperationException($"\"{node.Name}\" has no parent.");
}
