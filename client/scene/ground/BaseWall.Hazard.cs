/*
 * Puts a striped band on the ground just inside a building's footprint. AddFrame takes the mesh
 * for that width and depth from Frames, having FrameMesh build it the first time, and adds it to
 * the building without a shadow. Buildings of equal size share a mesh, and all frames share one
 * material and one painted texture, so a change to any of these shows on every frame that uses it.
 */
namespace Zarvikon.Game;

public static partial class BaseWall
{
    private const int StripePixels = 64;
    private const float FrameInset = 0.04f;
    private const float FrameWidth = 0.17f;
    private const float FrameHeight = 0.016f;
    private const float StripeLength = 0.42f;

    private static readonly Dictionary<(int, int), Mesh> Frames = [];

    /// <summary>Worn yellow and dark diagonals.</summary>
    public static Texture Stripes => field ??= Texture.Paint("Hazard Stripes", StripePixels, StripePixels, StripePixel);

    private static Material Frame =>
        field ??= Make("Hazard Frame", new(0.78f, 0.78f, 0.78f), 0.1f, 0.2f) with { Texture = Stripes };

    /// <summary>Paints a striped band on the ground round a building's footprint.</summary>
    public static void AddFrame(Node building, int width, int depth)
    {
        // A side of zero would put the outer corner at -0.04 and turn the band inside out.
        if (width <= 0 || depth <= 0)
            return;
        if (!Frames.TryGetValue((width, depth), out var mesh))
            Frames[(width, depth)] = mesh = FrameMesh(width, depth);
        building.Add(new MeshNode("Hazard Frame", mesh, Frame) { CastsShadow = false });
    }

    private static Mesh FrameMesh(int width, int depth)
    {
        var outer = new Vector2(width, depth) / 2 - new Vector2(FrameInset);
        var inner = outer - new Vector2(FrameWidth);
        // Stripe repeats follow the band's real length, so stripes keep their width on any
        // building: for a width of 3, 2 * 1.46 / 0.42 is about 7. The side bands stop at the inner
        // corners, hence inner.Y below.
        float across = 2 * outer.X / StripeLength;
        float along = 2 * inner.Y / StripeLength;
        Vector2[] endUvs = [new(0, 0), new(0, 1), new(across, 1), new(across, 0)];
        Vector2[] sideUvs = [new(0, 0), new(along, 0), new(along, 1), new(0, 1)];

        return new MeshBuilder()
            .Face(Band(-outer.X, inner.Y, outer.X, outer.Y), endUvs)
            .Face(Band(-outer.X, -outer.Y, outer.X, -inner.Y), endUvs)
            .Face(Band(-outer.X, -inner.Y, -inner.X, inner.Y), sideUvs)
            .Face(Band(inner.X, -inner.Y, outer.X, inner.Y), sideUvs)
            .Build($"Hazard Frame {width}x{depth}");

        // The corner order has to match endUvs and sideUvs, which pair with it by index.
        static Vector3[] Band(float left, float near, float right, float far) =>
            [
                new(left, FrameHeight, near),
                new(left, FrameHeight, far),
                new(right, FrameHeight, far),
                new(right, FrameHeight, near),
            ];
    }

    private static Color StripePixel(int x, int y)
    {
        const float WornFrom = 0.66f;

        // Bit 32 of x + y flips every 32 pixels and repeats every 64, the texture's size, so the
        // diagonals join across tiles: 10 is yellow, 40 dark, 70 yellow again.
        var paint = ((x + y) & 32) == 0 ? new Color(0.6f, 0.45f, 0.09f) : new Color(0.055f, 0.06f, 0.07f);
        var bareSteel = new Color(0.16f, 0.17f, 0.2f);
        float wear = 0.6f * Grain(4) + 0.4f * Grain(16);
        return Color.Lerp(paint.Scaled(0.72f + 0.28f * Grain(8)), bareSteel, Math.Clamp((wear - WornFrom) * 6, 0, 1));

        float Grain(int step) => Noise.Tiling(x, y, step, StripePixels, salt: step);
    }
}
