/*
 * Paints the minimap's background texture from the world's rules and regions, and supplies the
 * region colours that the legend shares. Of returns the texture held for the map's seed or has
 * Paint make a new one. Paint first looks up the region under each texel, then colours the texels
 * in layers: ground by ring, region tint, ring lines, heart, and last the round edge.
 */
namespace Zarvikon.Game;

/// <summary>The sector's rings and regions, painted on a disc.</summary>
internal static class MinimapPicture
{
    private const int TexSize = 200;
    private const double HeartCells = 14;
    private const double LineTexels = 1.2;
    private const float TintShare = 0.35f;
    private const float BorderLightening = 0.25f;
    private const float GroundAlpha = 235 / 255f;

    private static readonly Color HeartColor = Color.Hex(0xFF6E46);
    private static readonly Color LineColor = Color.Hex(0x78C8E6);
    private static readonly Color OuterGround = Color.Hex(0x14283A);
    private static readonly Color MiddleGround = Color.Hex(0x2C223A);
    private static readonly Color InnerGround = Color.Hex(0x461E22);

    /// <summary>
    /// Holds one texture at a time, owned by this class. A change of seed disposes of it, so
    /// callers should ask Of again, as RebuildDots does, and not keep the result.
    /// </summary>
    private static (int Seed, Texture Texture)? _painted;

    /// <summary>Painted once for a world's seed.</summary>
    public static Texture Of(WorldMap map)
    {
        if (_painted is { } painted && painted.Seed == map.Seed)
            return painted.Texture;
        _painted?.Texture.Dispose();
        _painted = (map.Seed, Paint(map));
        return _painted.Value.Texture;
    }

    /// <summary>
    /// The resource counts only for rich regions. The legend shows these colours in full, while the
    /// picture mixes them into the ground at 35 per cent.
    /// </summary>
    public static Color Tint(RegionKind kind, ResourceType resource = ResourceType.Energy) =>
        (kind, resource) switch
        {
            (RegionKind.Infested, _) => new(0.9f, 0.38f, 0.16f),
            (RegionKind.Rare, _) => new(0.65f, 0.4f, 0.95f),
            (RegionKind.Rich, ResourceType.Alloy) => new(0.78f, 0.82f, 0.88f),
            (RegionKind.Rich, ResourceType.Data) => new(0.3f, 0.8f, 0.95f),
            (RegionKind.Rich, _) => new(0.95f, 0.78f, 0.25f),
            _ => new(0.2f, 0.26f, 0.32f),
        };

    private static Texture Paint(WorldMap map)
    {
        var rules = map.Rules;
        double cellsPerTexel = (double)rules.Size / TexSize;
        // Looked up before painting because WithRegion also needs the neighbours of a texel.
        var regions = new Region?[TexSize, TexSize];
        for (int x = 0; x < TexSize; x++)
        {
            for (int y = 0; y < TexSize; y++)
                regions[x, y] = map.RegionAt(CellOf(x), CellOf(y));
        }

        var texture = Texture.Paint("Minimap", TexSize, TexSize, ColorAt);
        texture.Sampling = new TextureSampling(Repeat: false, TextureFilter.Bilinear);
        return texture;

        // Samples the middle of a texel: in a sector of 400 cells a texel spans 2, so texel 0
        // reads at cell 1.
        double CellOf(int texel) => cellsPerTexel * (texel + 0.5);

        Color ColorAt(int x, int y)
        {
            double radius = WorldRules.Distance(CellOf(x), CellOf(y), rules.Center, rules.Center);
            var ground =
                radius > rules.MiddleRadius ? OuterGround
                : radius > rules.InnerRadius ? MiddleGround
                : InnerGround;
            // Distance to the nearest of the two ring lines and the rim. Beyond the rim the last
            // term is negative, which counts as full line colour, but the alpha below hides it.
            double toLine = Math.Min(
                Math.Min(Math.Abs(radius - rules.InnerRadius), Math.Abs(radius - rules.MiddleRadius)),
                rules.Center - radius
            );

            var color = WithRegion(ground, regions, x, y).WithAlpha(GroundAlpha);
            color = Color.Lerp(color, LineColor, Covered(toLine, within: LineTexels * cellsPerTexel));
            color = Color.Lerp(color, HeartColor, Covered(radius, within: HeartCells));
            // Covered gives 0.5 right on the rim, 1 from half a texel inside and 0 from half a
            // texel outside, so the disc fades out over one texel.
            return color.WithAlpha(color.A * Covered(radius, within: rules.Center));
        }

        // The picture is shown enlarged, so edges are softened over one texel.
        float Covered(double cells, double within) => (float)Math.Clamp((within - cells) / cellsPerTexel + 0.5, 0, 1);
    }

    private static Color WithRegion(Color ground, Region?[,] regions, int x, int y)
    {
        if (regions[x, y] is not { } region)
            return ground;
        var color = Color.Lerp(ground, Tint(region.Kind, region.Resource), TintShare);
        // Only the next texel in x and in y is compared, which keeps a border between two regions
        // one texel wide. At the last column or row, Min makes the texel its own neighbour, so the
        // index stays in range and no border arises there.
        bool atBorder =
            regions[Math.Min(x + 1, TexSize - 1), y] != region || regions[x, Math.Min(y + 1, TexSize - 1)] != region;
        return atBorder ? Color.Lerp(color, Color.White, BorderLightening) : color;
    }
}
