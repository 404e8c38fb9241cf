namespace Zarvikon.Game;

/// <summary>Whose army it is: its colours, and its half of the battle stage.</summary>
internal sealed class StageSide
{
    private const float ShotGain = 2.2f;

    // A part this bright takes the enemy's paint at full strength.
    private const float FullPaintBrightness = 0.68f;

    private static readonly Color MineColor = new(0.25f, 0.8f, 1);
    private static readonly Color EnemyColor = new(1, 0.35f, 0.3f);
    private static readonly Color RustColor = new(1, 0.6f, 0.15f);

    private readonly (Color Paint, Color Lamps)? _livery;

    private StageSide(Color color, (Color Paint, Color Lamps)? livery) => (Color, _livery) = (color, livery);

    public static StageSide Mine { get; } = new(MineColor, livery: null);
    public static StageSide Enemy { get; } = new(EnemyColor, (new(1, 0.45f, 0.45f), new(1.6f, 0.25f, 0.2f)));
    public static StageSide Rust { get; } = new(RustColor, (new(1, 0.55f, 0.25f), new(1.6f, 0.7f, 0.1f)));

    public Color Color { get; }
    public bool IsMine => this == Mine;
    public string Name => IsMine ? "Mine" : "Enemy";

    /// <summary>The way from the middle to this side's rear along z: the player's army is nearest the camera.</summary>
    public float Rear => IsMine ? -1 : 1;

    public Material? ShotMaterial =>
        field ??= FxKit.Plain is { } plain
            ? plain with
            {
                Name = "Battle Shot (runtime)",
                Color = Color.Scaled(ShotGain),
            }
            : null;

    /// <summary>Puts an enemy's model in its colours. Dark parts stay dark and only lamps glow, or it would lose its shape.</summary>
    public void Dress(Node model)
    {
        if (_livery is not var (paint, lamps))
            return;
        foreach (var part in model.All<MeshNode>())
        {
            var (red, green, blue, _) = part.Material.Color;
            float brightness = MathF.Min(1, (red + green + blue) / 3 / FullPaintBrightness);
            part.Recolor = new Recolor(
                paint.Scaled(brightness * brightness),
                part.Material.Emission == Color.Black ? null : lamps
            );
        }
    }
}
