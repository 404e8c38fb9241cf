namespace Zarvikon.Platform;

public static partial class Shapes
{
    // Round shapes get more sides as they grow on screen.
    // csharpier-ignore
    private static readonly (int Sides, float FromPixels)[] Roundness =
    [
        ( 6,  0),
        ( 8, 10),
        (14, 24),
        (24, 72),
    ];

    public static Mesh Sphere { get; } = Round(Ball);

    /// <summary>Upright, with diameter 1 and height 2.</summary>
    public static Mesh Cylinder { get; } = Round(sides => Drum("Cylinder", sides, halfHeight: 1, top: 1));

    /// <summary>Upright. Above 0, <paramref name="top"/> cuts it off at that share of the foot's width.</summary>
    public static Mesh Cone(float top = 0) =>
        Once("Cone", new(top, 0, 0, 0), name => Round(sides => Drum(name, sides, halfHeight: 0.5f, top)));

    /// <summary>An upright column with flat sides, one facing forward. With a top of 0 it is a pyramid.</summary>
    public static Mesh Prism(int sides, float top = 1) =>
        Once("Prism", new(sides, top, 0, 0), name => Lofted(name, Rim(sides, 1, -0.5f), Rim(sides, top, 0.5f)));

    /// <summary>A ring lying flat, 1 across, whose tube is <paramref name="thickness"/> thick and high.</summary>
    public static Mesh Torus(float thickness) =>
        Once("Torus", new(thickness, 0, 0, 0), name => Round(sides => Ring(name, sides, thickness)));

    private static Mesh Round(Func<int, Mesh> withSides) =>
        Roundness[1..]
            .Aggregate(
                withSides(Roundness[0].Sides),
                (coarser, step) => withSides(step.Sides).WithCoarse(coarser, step.FromPixels)
            );

    private static Mesh Ball(int sides) =>
        new MeshBuilder().Spin(sides, Arc(centerX: 0, radius: 0.5f, degrees: 180, steps: sides / 2)).Build("Sphere");

    private static Mesh Ring(string name, int sides, float thickness)
    {
        var tube = Arc(centerX: (1 - thickness) / 2, thickness / 2, degrees: 360, steps: Math.Max(4, sides / 3));
        return new MeshBuilder().Spin(sides * 4 / 3, tube).Build(name);
    }

    private static Mesh Drum(string name, int sides, float halfHeight, float top)
    {
        var normal = Vector3.Normalize(new Vector3(2 * halfHeight, (1 - top) / 2, 0));
        var builder = new MeshBuilder().Spin(
            sides,
            new Vertex(new(0.5f, -halfHeight, 0), normal, Vector2.Zero),
            new Vertex(new(top / 2, halfHeight, 0), normal, Vector2.UnitY)
        );
        if (top > 0)
            builder.OutwardFace(Rim(sides, top, halfHeight, firstCornerYaw: 90));
        return builder.OutwardFace(Rim(sides, 1, -halfHeight, firstCornerYaw: 90)).Build(name);
    }

    /// <summary>A part of a circle in the xy plane, from its lowest point round the outside.</summary>
    private static Vertex[] Arc(float centerX, float radius, float degrees, int steps)
    {
        var outline = new Vertex[steps + 1];
        for (int step = 0; step <= steps; step++)
        {
            float share = (float)step / steps;
            var normal = Rotations.Euler(0, 0, degrees * share).Rotate(-Vector3.UnitY);
            outline[step] = new Vertex(new Vector3(centerX, 0, 0) + normal * radius, normal, new Vector2(0, share));
        }
        return outline;
    }

    private static Vector3[] Rim(int sides, float diameter, float height, float? firstCornerYaw = null)
    {
        var corners = new Vector3[sides];
        for (int side = 0; side < sides; side++)
        {
            var outward = Rotations.Yaw((firstCornerYaw ?? 180f / sides) + 360f * side / sides).Forward();
            corners[side] = (outward * diameter / 2) with { Y = height };
        }
        return corners;
    }
}
