/*
 * Creates the materials that the hero recipes and Anatomy bring in with a static using. The
 * instances are shared, so changing one here changes the look of each hero that uses it; a colour
 * for a single hero belongs in that hero's class.
 */
using static Zarvikon.Game.Finishes;

namespace Zarvikon.Game;

/// <summary>What all heroes share. Each adds a colour or two of its own.</summary>
internal static class HeroMaterials
{
    /// <summary>
    /// Darker than the Soot in BuildingModels, which is a separate material.
    /// </summary>
    public static readonly Material Soot = Matte("Soot", 0x12151C);
    public static readonly Material Iron = Metal("Iron", 0x434B5C);
    public static readonly Material Steel = Metal("Steel", 0xA3AFC2);
    public static readonly Material Silver = Metal("Silver", 0xDCE4F0);
    public static readonly Material Gold = Metal("Gold", 0xF2B640);
    public static readonly Material Ivory = Paint("Ivory", 0xDDD8CC);
    public static readonly Material Leather = Matte("Leather", 0x6B4128);

    public static readonly Material Ember = Glow("Ember", 0xFF7A1A);
    public static readonly Material Flare = Glow("Flare", 0xFFD060);
    public static readonly Material Violet = Glow("Violet", 0xB070FF);
    public static readonly Material Azure = Glow("Azure", 0x48B4FF);
    public static readonly Material Mint = Glow("Mint", 0x3CF0B0, strength: 1.35f);
    public static readonly Material Scarlet = Glow("Scarlet", 0xFF2838, strength: 1.9f);
}
