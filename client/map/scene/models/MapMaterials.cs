/*
 * Maps sides, resources and rarities to materials. Some are the palette's own, passed through; the
 * others are made once for each instance and handed out again on every request.
 */
namespace Zarvikon.Game;

/// <summary>What the map's colours mean: whose a thing is, what it yields, how rare it is.</summary>
internal sealed class MapMaterials(VisualPalette palette)
{
    // By radar rarity.
    private static readonly Color[] RarityColors =
    [
        new(0.78f, 0.84f, 0.90f),
        new(0.30f, 0.62f, 1.00f),
        new(0.74f, 0.42f, 1.00f),
        new(1.00f, 0.74f, 0.22f),
    ];

    /// <summary>
    /// The index in RarityColors serves as the rarity's number, here for the name and in RarityMat
    /// for the lookup, so the colours must keep the order of the enum.
    /// </summary>
    private readonly Material[] _rarities =
    [
        .. RarityColors.Select((color, rarity) => Glow(palette, "Radar " + (RadarRarity)rarity, color, strength: 1.8f)),
    ];

    public VisualPalette Palette => palette;
    public Material Enemy => palette.EnemyGlow;
    public Material PactMat { get; } = Glow(palette, "Pact Glow", new Color(1, 0.72f, 0.18f), strength: 1.6f);

    /// <summary>The look of the lamps of a cleared nest or an emptied node.</summary>
    public Material Dim { get; } = Finishes.Matte("Spent", 0x3C3F48);

    /// <summary>
    /// None and Ally both fall through to the caller's friendly material, so own and allied sites
    /// look alike.
    /// </summary>
    public Material BySide(Relation relation, Material friendly) =>
        relation switch
        {
            Relation.Pact => PactMat,
            Relation.Stranger => Enemy,
            _ => friendly,
        };

    public Material RarityMat(RadarRarity rarity) => _rarities[(int)rarity];

    public Material ResourceMat(ResourceType resource) =>
        resource switch
        {
            ResourceType.Energy => palette.EnergyGlow,
            ResourceType.Alloy => palette.AlloyGlow,
            ResourceType.Data => palette.DataGlow,
            _ => palette.QuantumGlow,
        };

    /// <summary>
    /// Copies the palette's neutral glow, so settings not named here carry over and the palette's
    /// material stays unchanged.
    /// </summary>
    private static Material Glow(VisualPalette palette, string name, Color color, float strength) =>
        palette.NeutralGlow with
        {
            Name = name,
            Color = color,
            Emission = color.Scaled(strength),
        };
}
