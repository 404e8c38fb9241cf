namespace Zarvikon.Platform;

/// <summary>Repeatable randomness for generated textures.</summary>
public static class Noise
{
    public static uint Hash(int a, int b, int salt)
    {
        uint hash = (uint)a * 0x9E3779B1 ^ (uint)salt * 0xC2B2AE3D ^ (uint)(b + salt) * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        return hash ^ hash >> 15;
    }

    /// <summary>A hash as a value from 0 to 1.</summary>
    public static float Unit(uint hash) => (hash & 0xFFFF) / 65535f;

    /// <summary>
    /// Smooth noise from 0 to 1 at a pixel of a square that tiles, with a new value every <paramref name="step"/>.
    /// </summary>
    public static float Tiling(int x, int y, int step, int size, int salt)
    {
        int cells = size / step;
        float across = Smoothing.EaseInOut((float)(x % step) / step);
        float up = Smoothing.EaseInOut((float)(y % step) / step);
        return float.Lerp(Row(y / step), Row(y / step + 1), up);

        float Row(int row) => float.Lerp(Corner(x / step, row), Corner(x / step + 1, row), across);
        float Corner(int column, int row) => Unit(Hash(column % cells, row % cells, salt));
    }
}
