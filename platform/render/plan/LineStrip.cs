namespace Zarvikon.Platform;

/// <summary>Turns a line into a ribbon of triangles that faces the eye.</summary>
internal static class LineStrip
{
    // A thinner line is drawn this wide and fainter, so that it does not break up into dots.
    private const float ThinnestPixels = 1.2f;

    // The cosine of half a bend, below which a mitre would grow into a spike.
    private const float SharpestMitre = 0.4f;

    public static void Append(List<SpriteVertex> vertices, LineNode line, in Viewpoint view)
    {
        int count = line.Points.Length;
        if (count < 2 || line.Width <= 0)
            return;

        int segments = line.Loop ? count : count - 1;
        var first = SectionAt(line, 0, segments, view);
        var previous = first;
        for (int index = 1; index <= segments; index++)
        {
            var section = SectionAt(line, index, segments, view);
            if (view.Sees(section.Center, Vector3.Distance(section.Center, previous.Center) + line.Width))
                Join(vertices, previous, section);
            previous = section;
        }

        if (line.RoundEnds && !line.Loop)
        {
            Cap(vertices, first, Point(line, 0) - Point(line, 1));
            Cap(vertices, previous, Point(line, count - 1) - Point(line, count - 2));
        }
    }

    private static Vector3 Point(LineNode line, int index)
    {
        int count = line.Points.Length;
        var point = line.Points[line.Loop ? (index + count) % count : Math.Clamp(index, 0, count - 1)];
        return line.InWorldSpace ? point : line.ToWorld(point);
    }

    private static Section SectionAt(LineNode line, int index, int segments, in Viewpoint view)
    {
        var point = Point(line, index);
        var toEye = UnitOrZero(view.Eye - point);
        var before = UnitOrZero(Vector3.Cross(point - Point(line, index - 1), toEye));
        var after = UnitOrZero(Vector3.Cross(Point(line, index + 1) - point, toEye));
        var side = UnitOrZero(before + after);
        float mitre = MathF.Max(SharpestMitre, MathF.Max(Vector3.Dot(side, before), Vector3.Dot(side, after)));

        float pixel = MathF.Max(view.DepthOf(point), 0) * view.PixelAtDepthOne;
        float width = MathF.Max(line.Width, ThinnestPixels * pixel);
        float share = (float)index / segments;
        var color = Color.Lerp(line.StartColor, line.EndColor, share).ToLinear();
        color.W *= line.Width / width;

        // One more pixel for the soft edge, and nearer by its width, so that no edge dips into the ground.
        float half = (width + pixel) / 2;
        return new Section(point + toEye * half, side * half / mitre, share, color);
    }

    private static void Cap(List<SpriteVertex> vertices, Section end, Vector3 outward)
    {
        var tip = UnitOrZero(outward) * end.Side.Length();
        var shoulder = end with { Center = end.Center + tip * 0.6f, Side = end.Side * 0.8f };
        Join(vertices, end, shoulder);
        Join(vertices, shoulder, end with { Center = end.Center + tip, Side = end.Side * 0.3f });
    }

    private static void Join(List<SpriteVertex> vertices, in Section from, in Section to) =>
        vertices.AddRange(from.Edge(-1), from.Edge(1), to.Edge(1), from.Edge(-1), to.Edge(1), to.Edge(-1));

    private static Vector3 UnitOrZero(Vector3 vector) =>
        vector.LengthSquared() > 1e-12f ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <summary>A cut across the ribbon, <paramref name="Share"/> of the way along it.</summary>
    private readonly record struct Section(Vector3 Center, Vector3 Side, float Share, Vector4 Color)
    {
        public SpriteVertex Edge(float side) =>
            new(Center + Side * side, new Vector2(Share, (side + 1) / 2), side, Color);
    }
}
