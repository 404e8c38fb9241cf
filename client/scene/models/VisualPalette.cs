/*
 * Holds the shared materials in init-only properties, whose initializers run when a palette is
 * constructed and turn colours into surfaces through Finishes and the private helpers here.
 * Standard starts from a bare palette, lets WithRobots add the robots and then WithSites the map's
 * sites, and both build their models from the materials that the palette has at that moment. A
 * variant made from Standard by with therefore gets its new material in the property, while the
 * models it copies keep the old one.
 */
using static Zarvikon.Game.Finishes;

namespace Zarvikon.Game;

/// <summary>The materials and models that the base and the map share. Models are templates: clone them.</summary>
public sealed partial record VisualPalette
{
    /// <summary>The palette that the game ships with; <c>with</c> makes a variant.</summary>
    public static VisualPalette Standard { get; } = WithSites(WithRobots(new VisualPalette()));

    public Material MetalDark { get; init; } = Metal("Metal Dark", 0x465268);
    public Material MetalMid { get; init; } = Metal("Metal Mid", 0x93A2BA);

    public Material AllyGlow { get; init; } = Glow("Ally Glow", 0x22D3EE);
    /// <summary>
    /// The hue of AllyGlow, but below the strength of about 1 from which a glow blooms.
    /// </summary>
    public Material AllySoft { get; init; } = Glow("Ally Soft", 0x22D3EE, strength: 0.85f);
    public Material TitanGlow { get; init; } = Glow("Titan Glow", 0xFF8A1F, strength: 1.4f);
    public Material EnergyGlow { get; init; } = Glow("Energy Glow", 0xFFC53D, strength: 1.4f);
    public Material AlloyGlow { get; init; } = Glow("Alloy Glow", 0xB7C4D8, strength: 1.35f);
    public Material DataGlow { get; init; } = Glow("Data Glow", 0x34D399);
    public Material QuantumGlow { get; init; } = Glow("Quantum Glow", 0x8B7CFF);
    public Material DroneGlow { get; init; } = Glow("Drone Glow", 0xA78BFA, strength: 1.5f);
    public Material ArtilleryGlow { get; init; } = Glow("Artillery Glow", 0x60A5FA, strength: 1.5f);
    public Material ResearchGlow { get; init; } = Glow("Research Glow", 0xC264F4, strength: 1.2f);
    public Material RustGlow { get; init; } = Glow("Rust Glow", 0xE2572B);
    public Material EnemyGlow { get; init; } = Glow("Enemy Glow", 0xF4374B);
    public Material NeutralGlow { get; init; } = Glow("Neutral Glow", 0xE8EEF7, strength: 1.05f);

    /// <summary>White, as the map lays its own picture over it.</summary>
    public Material WorldGround { get; init; } = Matte("World Ground", 0xFFFFFF);

    public Material CellLine { get; init; } = Overlay("Cell Line", 0x9BE8F5, opacity: 0.3f);
    public Material ValidEdge { get; init; } = Glow("Valid Edge", 0x22D3EE);
    public Material ValidFill { get; init; } = Overlay("Valid Fill", 0x22D3EE, opacity: 0.16f);
    public Material InvalidEdge { get; init; } = Glow("Invalid Edge", 0xF4475B);
    /// <summary>
    /// At 0.3 it covers the ground nearly twice as much as ValidFill does at 0.16.
    /// </summary>
    public Material InvalidFill { get; init; } = Overlay("Invalid Fill", 0xF4475B, opacity: 0.3f);
    public Material GhostValid { get; init; } = Veil("Ghost Valid", 0x22D3EE, opacity: 0.5f, strength: 0.4f);
    public Material GhostInvalid { get; init; } = Veil("Ghost Invalid", 0xF4475B, opacity: 0.55f, strength: 0.45f);

    /// <summary>
    /// White times 1.3 lies above 1 in each colour channel, where FxAlpha stays at plain white.
    /// </summary>
    public Material FxAdditive { get; init; } = Particles("Fx Additive", MaterialKind.Additive, brightness: 1.3f);
    public Material FxAlpha { get; init; } = Particles("Fx Alpha", MaterialKind.Alpha, brightness: 1);

    /// <summary>The lit look of a resource node's model, by <see cref="ResourceType"/>.</summary>
    public IReadOnlyList<Material> NodeMaterials { get; init; } =
    [
        Crystal("Energy Crystal", 0xFFC53D),
        Crystal("Alloy Crystal", 0xB7C4D8),
        Crystal("Data Crystal", 0x34D399),
        Crystal("Quantum Crystal", 0x8B7CFF),
    ];

    /// <summary>
    /// It goes by name, so unlike NodeMaterials it does not depend on the order of ResourceType,
    /// and a value outside these four gets NeutralGlow instead of failing.
    /// </summary>
    public Material GlowOf(ResourceType resource) =>
        resource switch
        {
            ResourceType.Energy => EnergyGlow,
            ResourceType.Alloy => AlloyGlow,
            ResourceType.Data => DataGlow,
            ResourceType.Quantum => QuantumGlow,
            _ => NeutralGlow,
        };

    /// <summary>Glows too little to hide its facets.</summary>
    private static Material Crystal(string name, int rgb) =>
        Paint(name, rgb) with
        {
            Color = Color.Hex(rgb).Scaled(0.7f),
            Emission = Color.Hex(rgb).Scaled(0.6f),
        };

    /// <summary>
    /// Sets only kind and colour; unlike Veil it gives no emission, and the rest stays at the
    /// defaults of Material.
    /// </summary>
    private static Material Overlay(string name, int rgb, float opacity) =>
        new(name) { Kind = MaterialKind.Alpha, Color = Color.Hex(rgb, opacity) };

    /// <summary>
    /// Runs, and asks for the texture, whenever a palette is constructed, as the initializers of
    /// the two Fx properties call it. A with copy runs no initializers and shares the materials.
    /// </summary>
    private static Material Particles(string name, MaterialKind kind, float brightness) =>
        new(name)
        {
            Kind = kind,
            Color = Color.White.Scaled(brightness),
            Texture = Texture.Load("Fx/particles"),
        };
}
