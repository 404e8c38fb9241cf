namespace Zarvikon.Game;

/// <summary>
/// What lies past the sector's edge: the same ground running on, sinking into a haze that the camera's background
/// carries on to the horizon. A wide window looks well past the edge, and would otherwise see the dark.
/// </summary>
public static class MapHaze
{
    /// <summary>Dust over the waste. It is also the map's fog and its background.</summary>
    public static Color Color { get; } = Color.Hex(0x39404C);

    // In widths of the sector from its middle: where the haze begins inside the edge, and where it has become whole, as
    // far as the ground runs on. Past that the background is the same haze, and no dear ground is drawn under it.
    private const float HazeFrom = 0.485f;
    private const float GroundReach = 0.64f;

    private const int HazePixels = 256;

    // Over the ground, under the rings and borders drawn on it.
    private const float HazeLift = 0.04f;

    /// <summary>The haze laid over the ground near the edge, thickening outwards. It is made once.</summary>
    public static Material Material =>
        field ??= new Material("Map Haze")
        {
            Kind = MaterialKind.Alpha,
            Color = Color,
            Texture = PaintThickness(),
            // The texture spans the haze's whole square, whose corners its mesh reaches.
            Tiling = new(0.5f / GroundReach),
            Offset = new(0.5f - 0.25f / GroundReach),
        };

    /// <param name="ground">The sector's ground, whose place, size, turn and material the ground beyond shares.</param>
    public static void Lay(Node parent, MeshNode ground)
    {
        Place(parent.Shape("Ground Beyond", Frame(GroundReach), default, default, ground.Material), ground);

        var layer = Place(parent.Shape("Haze", Frame(GroundReach, hole: HazeFrom), default, default, Material), ground);
        layer.Position = layer.Position.Raised(HazeLift);
    }

    private static MeshNode Place(MeshNode node, MeshNode ground)
    {
        node.Position = ground.Position;
        node.Rotation = ground.Rotation;
        node.Scale = ground.Scale;
        node.CastsShadow = false;
        return node;
    }

    /// <summary>
    /// A square frame in the plane of <see cref="Shapes.Quad"/>, facing the same way, from the hole out to the reach.
    /// The quad's own texture points run on across it, so that a picture laid on the quad continues past its edge.
    /// </summary>
    private static Mesh Frame(float reach, float hole = 0.5f)
    {
        var builder = new MeshBuilder();
        ReadOnlySpan<Vector3> corners = [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)];
        for (int side = 0; side < corners.Length; side++)
        {
            var (from, to) = (corners[side], corners[(side + 1) % corners.Length]);
            builder.Face([from * reach, to * reach, to * hole, from * hole]);
        }
        return builder.Build("Frame");
    }

    /// <summary>How thick the haze is over the square: nothing inside its start, whole from a little past the edge.</summary>
    private static Texture PaintThickness()
    {
        var texture = Texture.Paint(
            "Map Haze",
            HazePixels,
            HazePixels,
            (x, y) =>
            {
                var at = (new Vector2(x, y) + new Vector2(0.5f)) / HazePixels - new Vector2(0.5f);
                float fromMiddle = MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Y)) * 2 * GroundReach;
                float share = Math.Clamp((fromMiddle - HazeFrom) / (GroundReach - HazeFrom), 0, 1);
                return Color.White.WithAlpha(share * share * (3 - 2 * share));
            }
        );
        texture.Sampling = new TextureSampling(false, TextureFilter.Bilinear);
        return texture;
    }
}
