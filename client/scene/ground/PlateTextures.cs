/*
 * Computes two square, repeating textures pixel by pixel and keeps each after its first use. The
 * plate colour is a base metal multiplied by noise, seam, rivet and vent factors, while the line
 * texture lights only the rim of the tile, so that adjoining tiles complete each other's lines.
 * Both rest on ToEdge, which mirrors every stretch about its middle and so makes one rule serve
 * both ends.
 */
namespace Zarvikon.Game;

/// <summary>Riveted steel plates and the dashed lines that glow between them, each drawn once when first needed.</summary>
public static class PlateTextures
{
    public const int CellsPerTile = 4;

    // In pixels.
    private const int Size = 512;
    private const int Cell = Size / CellsPerTile;
    /// <summary>
    /// Two cells wide, so a tile holds two by two plates. It must divide Size, or plates would be
    /// cut off at the tile's edge.
    /// </summary>
    private const int Plate = 256;
    private const int RivetInset = 16;
    private const int DashGap = 32;

    private static readonly Color Metal = new(0.188f, 0.231f, 0.294f);

    public static Texture Plates => field ??= Texture.Paint("Base Ground Plates", Size, Size, PlatePixel);
    public static Texture Lines => field ??= Texture.Paint("Base Ground Lines", Size, Size, LinePixel);

    private static Color PlatePixel(int x, int y)
    {
        uint plate = Noise.Hash(x / Plate, y / Plate, salt: 11);
        // Hashing the row together with the plate gives each plate its own horizontal streaks,
        // which stop at the seam.
        uint streak = Noise.Hash(y, (int)plate, salt: 3);
        float brushed =
            (0.92f + 0.16f * Noise.Unit(plate))
            * (0.97f + 0.06f * Noise.Unit(streak))
            * (0.96f + 0.08f * Noise.Tiling(x, y, step: 16, Size, salt: 7));

        // The low two bits are both zero for one hash value in four, so vents depend on the plate
        // and not on the pixel.
        bool vented = (plate & 3) == 0 && IsVentSlot(x % Plate, y % Plate);
        return Metal.Scaled(brushed * Seam(x, y) * Rivet(x, y) * (vented ? 0.45f : 1));
    }

    private static float Seam(int x, int y) =>
        Math.Min(ToEdge(x, Plate), ToEdge(y, Plate)) switch
        {
            <= 2 => 0.38f,
            <= 4 => 1.3f,
            _ => ToEdge(x, Cell) == 0 || ToEdge(y, Cell) == 0 ? 0.72f : 1,
        };

    private static float Rivet(int x, int y) =>
        float.Hypot(ToEdge(x, Plate) - RivetInset, ToEdge(y, Plate) - RivetInset) switch
        {
            < 4 => 1.45f,
            < 6 => 0.6f,
            _ => 1,
        };

    private static bool IsVentSlot(int x, int y) =>
        x is >= 162 and <= 221 && y is >= 30 and <= 97 && (y - 30) % 14 <= 5;

    private static Color LinePixel(int x, int y)
    {
        const float CoreWidth = 3.5f;
        const float FadeWidth = 10;

        int along = ToEdge(x, Size) < ToEdge(y, Size) ? y : x;
        // Each cell's length of 128 pixels starts with a gap of 32, followed by a dash of 96.
        if (along % Cell < DashGap)
            return Color.Black;

        float beyondCore = Math.Min(ToEdge(x, Size), ToEdge(y, Size)) + 0.5f - CoreWidth;
        // Pixels 0 to 2 from the rim are fully lit. Pixel 3 drops to 0.3, and from there the glow
        // fades to nothing at pixel 13.
        return Color.White.Scaled(beyondCore < 0 ? 1 : Math.Max(0, 1 - beyondCore / FadeWidth) * 0.3f);
    }

    /// <summary>How far a pixel is from the nearer end of the stretch it lies in.</summary>
    private static int ToEdge(int pixel, int stretch) => Math.Min(pixel % stretch, stretch - 1 - pixel % stretch);
}
