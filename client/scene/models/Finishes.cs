namespace Zarvikon.Game;

/// <summary>The kinds of surface that every model is made of, so that all of them belong to one world.</summary>
public static class Finishes
{
    public static Material Metal(string name, int rgb) => Opaque(name, rgb, metallic: 0.55f, smoothness: 0.5f);

    public static Material Polished(string name, int rgb) => Opaque(name, rgb, metallic: 0.9f, smoothness: 0.68f);

    public static Material Paint(string name, int rgb) => Opaque(name, rgb, metallic: 0.2f, smoothness: 0.5f);

    /// <summary>Cloth, rubber, rock and old rust.</summary>
    public static Material Matte(string name, int rgb) => Opaque(name, rgb, metallic: 0, smoothness: 0.1f);

    /// <summary>A lamp. From a strength of about 1 it blooms.</summary>
    public static Material Glow(string name, int rgb, float strength = 1.6f) =>
        new(name) { Color = Color.Hex(rgb).Scaled(0.35f), Emission = Color.Hex(rgb).Scaled(strength) };

    /// <summary>Glass, a force field or a hologram: see-through, with a little light of its own.</summary>
    public static Material Veil(string name, int rgb, float opacity, float strength = 0.6f) =>
        new(name)
        {
            Kind = MaterialKind.Translucent,
            Color = Color.Hex(rgb, opacity),
            Emission = Color.Hex(rgb).Scaled(strength),
            Smoothness = 0.75f,
        };

    private static Material Opaque(string name, int rgb, float metallic, float smoothness) =>
        new(name)
        {
            Color = Color.Hex(rgb),
            Metallic = metallic,
            Smoothness = smoothness,
        };
}
