namespace Zarvikon.Game;

/// <summary>The battle stage's floor: a grid that takes on each side's colour towards its rear.</summary>
internal static class StageGround
{
    private const int Pixels = 64;
    private const int GridPixels = 8;
    private const float Span = 26;
    private const float SeamShare = 0.012f;

    // The deck's plates give the soft colours a sharp surface; their seams are moved onto the grid's lines. The rim
    // fades out, as the swaying camera can just see it.
    private const string Plating = """
        vec3 surfaceColor(vec2 uv) {
            float steel = _Deck((uv - 0.5 / 64.0) * 4.0).g;
            vec2 fromMiddle = abs(uv - 0.5);
            return _Colors(uv).rgb * steel * 24.0 * (1.0 - smoothstep(0.3, 0.5, max(fromMiddle.x, fromMiddle.y)));
        }
        """;

    private static readonly Color Middle = new(0.05f, 0.07f, 0.12f);
    private static readonly Color Seam = new(0.2f, 0.26f, 0.34f);
    private static readonly Color GridLine = new(0.03f, 0.04f, 0.05f, 0);

    public static void Lay(Node stage, VisualPalette? palette, StageSide enemy)
    {
        if (palette is null)
            return;
        var colors = Texture.Paint("Battle Ground", Pixels, Pixels, (column, row) => ColorAt(column, row, enemy));
        colors.Sampling = new TextureSampling(Repeat: false, TextureFilter.Bilinear);
        var plating = Texture.Load(BaseGround.DeckPicture) is { } deck
            ? new SurfaceShader("Battle Plating", Plating) { Textures = [("_Colors", colors), ("_Deck", deck)] }
            : null;
        var material = palette.WorldGround with
        {
            Name = "Battle Ground (runtime)",
            Texture = colors,
            Shader = plating,
        };
        var ground = stage.Shape("Ground", Shapes.Quad, Vector3.Zero, new(Span, Span, 1), material).Turned(pitch: 90);
        ground.CastsShadow = false;
        ground.Destroyed += () =>
        {
            colors.Dispose();
            plating?.Dispose();
        };
    }

    private static Color ColorAt(int column, int row, StageSide enemy)
    {
        float fromMiddle = (row + 0.5f) / Pixels - 0.5f;
        var side = fromMiddle < 0 ? StageSide.Mine : enemy;
        float away = MathF.Abs(fromMiddle);
        var color = away < SeamShare ? Seam : Color.Lerp(Middle, side.Color.Scaled(0.22f), away * 2.2f);
        return row % GridPixels == 0 || column % GridPixels == 0 ? color + GridLine : color;
    }
}
