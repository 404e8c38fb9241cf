/*
 * Paints the whole map into one square texture, colouring each pixel by its distance from the
 * map's centre and from the base. GroundPixelsFor asks At for each pixel, and At blends the ring
 * colours, lays the terrain over them if there is one, and scales the result by vision last. The
 * base's place goes into the pixels, so a base that moves needs a new texture.
 */
namespace Zarvikon.Game;

/// <summary>The colour of the ground at each cell: that of its ring, brighter within the base's vision.</summary>
/// <param name="tintOnly">True when a shader lays the terrain's pictures over it; else it shows the terrain itself.</param>
public sealed class GroundColors(WorldMap map, bool tintOnly)
{
    private const int GroundPixels = 1024;
    private const double FadeCells = 6;
    private const float InVisionGain = 1.25f;
    private const float GridLineGain = 1.3f;

    // csharpier-ignore
    private static readonly Scheme
        Tints = new(Inner: new(0.52f, 0.38f, 0.56f), Middle: new(0.66f, 0.56f, 0.48f),  Outer: new(0.60f, 0.66f, 0.76f),   UnseenGain: 0.8f),
        Flat  = new(Inner: new(0.15f, 0.09f, 0.17f), Middle: new(0.15f, 0.115f, 0.09f), Outer: new(0.085f, 0.12f, 0.165f), UnseenGain: 0.7f);

    private readonly WorldRules _rules = map.Rules;
    private readonly Scheme _scheme = tintOnly ? Tints : Flat;
    /// <summary>
    /// Null exactly when the tints are in use, and At takes that as the sign to leave the terrain
    /// out.
    /// </summary>
    private readonly TerrainKind[,]? _terrain = tintOnly ? null : TerrainTextures.TerrainOfBlocks(map);
    private readonly double _cellsPerPixel = (double)map.Rules.Size / GroundPixels;

    public Texture GroundPixelsFor()
    {
        // The half samples each pixel at its middle: on a map of 512 cells, pixel 0 stands for
        // cell 0.25.
        var texture = Texture.Paint(
            "World Ground",
            GroundPixels,
            GroundPixels,
            (column, row) => At((column + 0.5) * _cellsPerPixel, (row + 0.5) * _cellsPerPixel)
        );
        texture.Sampling = TextureSampling.Clamped;
        return texture;
    }

    public Color At(double x, double y)
    {
        double fromCenter = WorldRules.Distance(x, y, _rules.Center, _rules.Center);
        // With an inner radius of 30 the colour is pure Inner up to 24, half-way at 27 and Middle
        // at 30. The outer branch starts from Middle too, so no seam shows while the radii lie at
        // least FadeCells apart.
        var color =
            fromCenter <= _rules.InnerRadius
                ? Color.Lerp(_scheme.Inner, _scheme.Middle, FadeUpTo(_rules.InnerRadius, fromCenter))
                : Color.Lerp(_scheme.Middle, _scheme.Outer, FadeUpTo(_rules.MiddleRadius, fromCenter));
        if (_terrain is not null)
            color = WithTerrain(color, _terrain, x, y);

        double fromBase = WorldRules.Distance(x, y, map.BaseX, map.BaseY);
        // Half the fade is added to centre it on the vision's edge: a radius of 10 fades from 7 to
        // 13.
        float unseen = FadeUpTo(_rules.VisionRadius + FadeCells / 2, fromBase);
        return color.Scaled(float.Lerp(InVisionGain, _scheme.UnseenGain, unseen));
    }

    /// <summary>Rises from 0 to 1 over the last cells before a radius.</summary>
    private static float FadeUpTo(double radius, double distance) =>
        (float)Math.Clamp((distance - radius) / FadeCells + 1, 0, 1);

    private static Color Tinted(Color color, TerrainKind terrain) =>
        terrain switch
        {
            TerrainKind.Road => Color.Lerp(color, new(0.30f, 0.32f, 0.34f), 0.35f),
            TerrainKind.Scrap => Color.Lerp(color, new(0.28f, 0.16f, 0.08f), 0.40f),
            TerrainKind.Marsh => Color.Lerp(color, new(0.05f, 0.22f, 0.18f), 0.45f),
            _ => color,
        };

    private Color WithTerrain(Color color, TerrainKind[,] terrain, double x, double y)
    {
        var tinted = Tinted(color, terrain[BlockOf(x), BlockOf(y)]);
        // Samples lie one pixel apart, so a remainder below one pixel marks a line one pixel wide
        // along each block's low edges.
        bool onGridLine = x % _rules.BlockSize < _cellsPerPixel || y % _rules.BlockSize < _cellsPerPixel;
        return onGridLine ? tinted.Scaled(GridLineGain) : tinted;

        // Only the upper end is capped, so cells must not be negative.
        int BlockOf(double cell) => Math.Min(map.BlocksPerSide - 1, (int)(cell / _rules.BlockSize));
    }

    private sealed record Scheme(Color Inner, Color Middle, Color Outer, float UnseenGain);
}
