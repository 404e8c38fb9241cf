namespace Zarvikon.Game;

/// <summary>What lies around the buildings: the deck, the waste beyond it, and the light and air over both.</summary>
public static class BaseEnvironment
{
    // Wide enough that its edge stays out of sight in the widest window, fully zoomed out.
    private const float GroundSpan = 380;
    private const float GroundLevel = -0.14f;
    private const float KerbWidth = 1;

    /// <summary>The dust that the distance fades into. It is also the camera's background.</summary>
    public static Color Sky { get; } = Color.Hex(0x1B171D);

    /// <summary>Sets the lights' directions and colours, and the fog's. Their strengths follow the hour.</summary>
    public static void Light(Lighting lighting)
    {
        lighting.Key = new DirectionalLight(Pitch: 48, Yaw: -28, new Color(1, 0.94f, 0.85f), Intensity: 1.9f);
        lighting.Rim = new DirectionalLight(Pitch: 20, Yaw: 135, new Color(0.45f, 0.7f, 1), Intensity: 0.9f);
        lighting.FogColor = Sky;
    }

    /// <summary>The surroundings of a square grid centred on the origin, with deck and ground still bare.</summary>
    public static Node Build(Node parent, int gridCells)
    {
        var environment = parent.AddGroup("Environment");
        var deck = new Material("Deck") { Metallic = 0.1f, Smoothness = 0.3f };
        var plate = environment.Shape("Base Plate", Shapes.Quad, default, new(gridCells, gridCells, 1), deck);
        plate.Turned(pitch: 90).CastsShadow = false;

        var waste = Finishes.Matte("Waste", 0xFFFFFF);
        var frame = Frame(holeShare: gridCells / GroundSpan);
        environment.Shape("Ground", frame, new(0, GroundLevel, 0), new(GroundSpan, 1, GroundSpan), waste).CastsShadow =
            false;

        var kerb = new Vector3(gridCells + KerbWidth, -GroundLevel, KerbWidth);
        var kerbAt = new Vector3(KerbWidth / 2, GroundLevel / 2, (gridCells + KerbWidth) / 2);
        var kerbs = environment.AddGroup("Kerbs");
        kerbs.Box("Kerb", kerbAt, kerb, Finishes.Matte("Concrete", 0x3A3E48)).CastsShadow = false;
        kerbs.Children[0].Around(4);

        Wasteland.Scatter(environment.AddGroup("Wasteland", new(0, GroundLevel, 0)), clearWithin: gridCells / 2f + 3);
        return environment;
    }

    /// <summary>A flat unit square with a square hole, so that no ground is drawn under the deck.</summary>
    private static Mesh Frame(float holeShare)
    {
        var builder = new MeshBuilder();
        ReadOnlySpan<Vector3> corners =
        [
            new(-0.5f, 0, -0.5f),
            new(-0.5f, 0, 0.5f),
            new(0.5f, 0, 0.5f),
            new(0.5f, 0, -0.5f),
        ];
        for (int side = 0; side < corners.Length; side++)
        {
            var (from, to) = (corners[side], corners[(side + 1) % corners.Length]);
            builder.Face([from, to, to * holeShare, from * holeShare]);
        }
        return builder.Build("Ground");
    }
}
