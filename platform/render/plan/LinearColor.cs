namespace Zarvikon.Platform;

internal static class LinearColor
{
    /// <summary>As an amount of light, by the gamma of 2 that the shaders use.</summary>
    public static Vector4 ToLinear(this Color color) =>
        new(color.R * color.R, color.G * color.G, color.B * color.B, color.A);
}
