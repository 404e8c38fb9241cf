using SkiaSharp;

namespace Zarvikon.Platform;

internal static class ColorMixing
{
    /// <summary>Weighs each colour by its alpha, so that fading to transparent does not pass through black.</summary>
    public static Color Mix(Color from, Color to, float share)
    {
        float alpha = float.Lerp(from.A, to.A, share);
        return alpha > 0 ? Color.Lerp(from, to, to.A * share / alpha).WithAlpha(alpha) : Color.Clear;
    }

    public static SKColor ToSkia(this Color color, float opacity = 1) =>
        new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A * opacity));

    private static byte Channel(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
