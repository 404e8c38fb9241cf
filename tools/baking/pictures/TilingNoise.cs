namespace Zarvikon.Tools;

/// <summary>Noise over the unit square that meets itself at the edges.</summary>
internal static class TilingNoise
{
    /// <summary>Soft clouds around 0, mostly within a half either side, with <paramref name="across"/> lumps a side.</summary>
    public static float Clouds(Vector2 at, int across, int seed, int octaves = 4)
    {
        var sum = 0f;
        for (var octave = 0; octave < octaves; octave++)
            sum += Gradient(at, across << octave, seed + 101 * octave) * MathF.Pow(0.55f, octave);
        return sum;
    }

    /// <summary>The place pushed about by clouds, which makes straight edges wander.</summary>
    public static Vector2 Warp(Vector2 at, int across, float amount, int seed) =>
        at + amount * new Vector2(Clouds(at, across, seed), Clouds(at, across, seed + 1));

    /// <summary>Cracked cells: how far the place is from its cell's edge, in cells, and the cell's own shade (0 to 1).</summary>
    public static (float Edge, float Shade) Cells(Vector2 at, int across, int seed)
    {
        var point = at * across;
        var (nearest, second, shade) = (float.MaxValue, float.MaxValue, 0f);
        for (var neighbour = 0; neighbour < 9; neighbour++)
        {
            var x = (int)MathF.Floor(point.X) + neighbour % 3 - 1;
            var y = (int)MathF.Floor(point.Y) + neighbour / 3 - 1;
            var centre = new Vector2(x + Chance(x, y, across, seed), y + Chance(x, y, across, seed + 1));
            var distance = Vector2.Distance(point, centre);
            if (distance < nearest)
                (nearest, second, shade) = (distance, nearest, Chance(x, y, across, seed + 2));
            else
                second = Math.Min(second, distance);
        }
        return (second - nearest, shade);
    }

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, and an eased slope between.</summary>
    public static float Ease(float from, float to, float value)
    {
        var share = Math.Clamp((value - from) / (to - from), 0, 1);
        return share * share * (3 - 2 * share);
    }

    private static float Gradient(Vector2 at, int across, int seed)
    {
        var point = at * across;
        var (left, top) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var rightward = Ease(left, left + 1, point.X);
        var upper = float.Lerp(Slope(left, top), Slope(left + 1, top), rightward);
        var lower = float.Lerp(Slope(left, top + 1), Slope(left + 1, top + 1), rightward);
        return float.Lerp(upper, lower, Ease(top, top + 1, point.Y));

        float Slope(int x, int y)
        {
            var (sine, cosine) = MathF.SinCos(MathF.Tau * Chance(x, y, across, seed));
            return cosine * (point.X - x) + sine * (point.Y - y);
        }
    }

    private static float Chance(int x, int y, int across, int seed)
    {
        var hash = (uint)((x + across) % across * 73_856_093 ^ (y + across) % across * 19_349_663 ^ seed * 83_492_791);
        hash = (hash ^ (hash >> 16)) * 0x7FEB352D;
        hash = (hash ^ (hash >> 15)) * 0x846CA68B;
        return (hash >> 8) / (float)(1 << 24);
    }
}
