/*
 * Paints five grounds out of noise. Shade computes a colour for each place, from the place and the
 * colour already there, and Scatter lays small shapes on top from a seeded Random. Waste, Plain
 * and Scrap share DryEarth with its fixed seeds, so their sand drifts lie in the same places and
 * only colours, cracks and litter differ. Road and Marsh are a single Shade each.
 */
using SkiaSharp;
using static Zarvikon.Tools.TilingNoise;

namespace Zarvikon.Tools;

/// <summary>
/// The land around the base and the map's four terrains. The map's are dark, because its shader multiplies them by a
/// gain and by the colour of their ring.
/// </summary>
internal static class TerrainPictures
{
    public static void Waste(Tile tile)
    {
        Vector3 clay = new(0.40f, 0.27f, 0.21f);
        // Has to come before the stones, because it ignores the colour already there and would
        // paint over them.
        tile.Shade((at, _) => DryEarth(at, clay, sand: new(0.46f, 0.325f, 0.245f), cracksAcross: 16));
        tile.Scatter(700, seed: 1, chance => Stone(chance, largest: 3, clay));
        tile.Scatter(60, seed: 2, chance => Stone(chance, largest: 9, new(0.36f, 0.28f, 0.25f)));
    }

    public static void Plain(Tile tile)
    {
        Vector3 clay = new(0.25f, 0.205f, 0.17f);
        tile.Shade((at, _) => DryEarth(at, clay, sand: new(0.285f, 0.235f, 0.185f), cracksAcross: 11));
        tile.Scatter(160, seed: 3, chance => Stone(chance, largest: 3.5f, clay));
    }

    /// <summary>Old paving slabs, cracked and half under sand.</summary>
    public static void Road(Tile tile) =>
        tile.Shade(
            (at, _) =>
            {
                const int SlabsAcross = 5;
                // The distance to the nearest joint, in slabs, from 0 to 0.5. SlabsAcross must
                // stay whole, or the last slab would be cut where the tile repeats.
                var fromJoint = Vector2.Abs(at * SlabsAcross - Vector2.Round(at * SlabsAcross));
                var joint = Ease(0.03f, 0.005f, Math.Min(fromJoint.X, fromJoint.Y));
                // Sampling the noise at the slab's centre gives the whole slab one shade: 0.42 and
                // 0.58 across both fall in slab 2 and both read the noise at 0.5.
                var slabShade = Clouds(
                    (Vector2.Truncate(at * SlabsAcross) + new Vector2(0.5f)) / SlabsAcross,
                    7,
                    seed: 20
                );
                var crack = Ease(0.035f, 0, Cells(Warp(at, 12, 0.02f, seed: 21), 6, seed: 23).Edge);
                var light = 1 + 0.14f * slabShade - 0.35f * joint - 0.25f * crack + Grain(at);
                var drift = Ease(0.05f, 0.5f, Clouds(at, 4, seed: 26, octaves: 6));
                return Vector3.Lerp(
                    new Vector3(0.255f, 0.255f, 0.26f) * light,
                    new(0.28f, 0.24f, 0.195f),
                    0.8f * drift
                );
            }
        );

    public static void Scrap(Tile tile)
    {
        Vector3[] metals = [new(0.34f, 0.19f, 0.115f), new(0.25f, 0.155f, 0.11f), new(0.26f, 0.25f, 0.25f)];
        tile.Shade(
            (at, _) => DryEarth(at, new(0.23f, 0.145f, 0.105f), sand: new(0.28f, 0.175f, 0.115f), cracksAcross: 9)
        );
        tile.Scatter(260, seed: 4, chance => Stone(chance, largest: 4, metals[1]));
        tile.Scatter(210, seed: 5, chance => (Offcut(chance), metals[chance.Next(metals.Length)]));
        // This pass uses the painted colour, so its blotches run over earth, stones and scrap
        // alike.
        tile.Shade((at, colour) => colour * (1 + 0.2f * Clouds(at, 24, seed: 30)));
    }

    public static void Marsh(Tile tile) =>
        tile.Shade(
            (at, _) =>
            {
                // Above zero is water and below it is bank; the last line blends the two between 0
                // and 0.035.
                var depth = Clouds(Warp(at, 8, 0.04f, seed: 40), 6, seed: 42);
                var moss = Ease(-0.3f, 0.3f, Clouds(at, 14, seed: 43));
                var bank =
                    Vector3.Lerp(new(0.18f, 0.185f, 0.135f), new(0.165f, 0.235f, 0.14f), moss) * (1 + 2 * Grain(at));
                var water = Vector3.Lerp(new(0.115f, 0.245f, 0.205f), new(0.065f, 0.165f, 0.17f), Ease(0, 0.4f, depth));
                // Darkens the bank most, by 22%, at a depth of -0.02, just outside the water, and
                // fades out 0.09 to either side.
                var wetRim = 1 - 0.22f * Ease(0.09f, 0, Math.Abs(depth + 0.02f));
                return Vector3.Lerp(bank * wetRim, water, Ease(0, 0.035f, depth));
            }
        );

    /// <summary>Cracked clay, with drifts of rippled sand over it.</summary>
    private static Vector3 DryEarth(Vector2 at, Vector3 clay, Vector3 sand, int cracksAcross)
    {
        var (edge, shade) = Cells(Warp(at, 20, 0.012f, seed: 10), cracksAcross, seed: 12);
        // Edge is the distance from a crack: the clay loses 28% of its light on the crack itself
        // and none from 0.06 on.
        var cracked = clay * (0.95f + 0.08f * shade + 0.04f * Ease(0, 0.3f, edge) - 0.28f * Ease(0.06f, 0, edge));
        var blown = Warp(at, 6, 0.035f, seed: 15);
        // Whole numbers of waves fit the tile, so ripples meet at its borders: with 16 cracks
        // across there are 32 waves one way and 48 the other.
        var ripple = MathF.Sin(MathF.Tau * cracksAcross * (2 * blown.X + 3 * blown.Y));
        var drift = Ease(-0.2f, 0.25f, Clouds(at, 4, seed: 17));
        var earth = Vector3.Lerp(cracked, sand * (1 + 0.025f * ripple), drift);
        return earth * (1 + 0.1f * Clouds(at, 9, seed: 18) + Grain(at));
    }

    /// <summary>
    /// A small amount to add to a brightness factor, not a colour.
    /// </summary>
    private static float Grain(Vector2 at) => 0.07f * Clouds(at, 128, seed: 19, octaves: 3);

    private static (SKPoint[], Vector3) Stone(Random chance, float largest, Vector3 colour)
    {
        const int Corners = 6;
        var radius = largest * (0.4f + 0.6f * chance.NextSingle());
        var outline = new SKPoint[Corners];
        for (var corner = 0; corner < Corners; corner++)
        {
            // A corner moves forward by less than 0.6 of a step, so corners keep their order and
            // the outline cannot cross itself: the first lies between 0 and 36 degrees, the second
            // between 60 and 96.
            var (sine, cosine) = MathF.SinCos(MathF.Tau * (corner + 0.6f * chance.NextSingle()) / Corners);
            outline[corner] = new SKPoint(radius * cosine, 0.75f * radius * sine);
        }
        return (outline, colour * (0.85f + 0.35f * chance.NextSingle()));
    }

    /// <summary>A torn plate or a girder.</summary>
    private static SKPoint[] Offcut(Random chance)
    {
        // These are half sizes. One piece in three is a girder, 12 to 23 by 1.5; the others are
        // plates, 5 to 12 by 3 to 7.
        var (length, width) =
            chance.Next(3) == 0 ? (chance.Next(12, 24), 1.5f) : (chance.Next(5, 13), chance.Next(3, 8));
        // Pulls back one corner by 0 to 5, which is never more than the shortest half length, so
        // that corner stays right of the middle.
        var tear = chance.Next(6);
        return [new(-length, -width), new(length - tear, -width), new(length, width), new(-length, width)];
    }
}
