namespace Zarvikon.Game;

/// <summary>What one kind of robot is made of: the base's two metals, its own paint and its own light.</summary>
internal sealed class Livery(VisualPalette palette, Material paint, Material glow)
{
    private static readonly Material EliteGold = Finishes.Metal("Elite Gold", 0xF0C060);

    public Material Dark => palette.MetalDark;
    public Material Steel => palette.MetalMid;
    public Material Paint => paint;
    public Material Glow => glow;
    public Material Gold => EliteGold;
}
