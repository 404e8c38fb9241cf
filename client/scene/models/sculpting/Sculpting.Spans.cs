namespace Zarvikon.Game;

// Pieces that run from one point to another, which is how limbs, horns and cables are thought of.
public static partial class Sculpting
{
    private const int CurveSteps = 14;
    private const int TubeSides = 8;

    /// <summary>A bar with bevelled edges.</summary>
    public static MeshNode Beam(
        this Node parent,
        string name,
        Vector3 from,
        Vector3 to,
        float width,
        float depth,
        Material material
    ) => parent.Block(name, default, new(width, Vector3.Distance(from, to), depth), material).Spanning(from, to);

    /// <summary>A round horn, cut off where it is <paramref name="tip"/> of its thickness.</summary>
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

    /// <summary>A cable along a <see cref="Curve"/>.</summary>
    public static Node Hose(this Node parent, string name, float thickness, Material material, params Vector3[] path) =>
        Tube(parent.AddGroup(name), thickness, thickness, material, path);

    /// <summary>A horn, a lock of hair or a flame: it follows a <see cref="Curve"/> and narrows to a point.</summary>
    public static Node Tendril(
        this Node parent,
        string name,
        float thickness,
        Material material,
        params Vector3[] path
    ) => Tube(parent.AddGroup(name), thickness, endThickness: 0, material, path);

    /// <summary>A point of the Bézier curve that joins the path's ends and leans towards the rest.</summary>
    public static Vector3 Curve(ReadOnlySpan<Vector3> path, float share) =>
        path.Length == 1 ? path[0] : Vector3.Lerp(Curve(path[..^1], share), Curve(path[1..], share), share);

    /// <summary>Empty groups in a chain along a <see cref="Curve"/>, each with its y axis along it.</summary>
    public static List<Node> Links(this Node parent, string name, int count, params Vector3[] path) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(link =>
                    parent.AddGroup(name).Spanning(Curve(path, (float)link / count), Curve(path, (link + 1f) / count))
                ),
        ];

    /// <summary>Centres a piece between two points, with its y axis along them and its front kept forward.</summary>
    public static T Spanning<T>(this T piece, Vector3 from, Vector3 to)
        where T : Node
    {
        var along = Vector3.Normalize(to - from);
        float pitch = float.RadiansToDegrees(MathF.Asin(Math.Clamp(along.Z, -1, 1)));
        float roll = float.RadiansToDegrees(MathF.Atan2(-along.X, along.Y));
        piece.Position = (from + to) / 2;
        piece.Rotation = Rotations.Euler(0, 0, roll) * Rotations.Euler(pitch, 0, 0);
        return piece;
    }

    private static Node Tube(Node tube, float startThickness, float endThickness, Material material, Vector3[] path)
    {
        for (int step = 0; step < CurveSteps; step++)
        {
            var (near, far) = ((float)step / CurveSteps, (step + 1f) / CurveSteps);
            var (from, to) = (Curve(path, near), Curve(path, far));
            float thickness = ThicknessAt(near);
            // Each length starts a little inside the last, which closes the gap on the outside of a bend.
            from = Vector3.Lerp(from, to, -0.12f);
            var size = new Vector3(thickness, Vector3.Distance(from, to), thickness);
            tube.Prism(tube.Name, TubeSides, default, size, material, ThicknessAt(far) / thickness).Spanning(from, to);
        }
        return tube;

        float ThicknessAt(float share) => float.Lerp(startThickness, endThickness, share * share);
    }
}
