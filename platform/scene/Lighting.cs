namespace Zarvikon.Platform;

/// <summary>The light and air of a whole scene.</summary>
public sealed class Lighting
{
    /// <summary>A weak sun that leaves room for a studio's own point lights.</summary>
    public static Lighting Studio()
    {
        var lighting = new Lighting();
        lighting.Key = lighting.Key with { Intensity = 0.7f };
        lighting.Rim = lighting.Rim with { Intensity = 1.4f };
        return lighting;
    }

    /// <summary>The sun, and the only light that casts shadows.</summary>
    public DirectionalLight Key { get; set; } = new(Pitch: 45, Yaw: -32, new Color(1, 0.94f, 0.85f), Intensity: 1.9f);

    /// <summary>A back light that draws edges out of the dark.</summary>
    public DirectionalLight Rim { get; set; } = new(Pitch: 18, Yaw: 140, new Color(0.45f, 0.7f, 1), Intensity: 0.9f);

    public AmbientLight Ambient { get; set; } = new(Color.Hex(0x445A7C), Color.Hex(0x243145), Color.Hex(0x0E131B));

    public Color FogColor { get; set; } = Color.Hex(0x0B111C);

    /// <summary>At distance d, exp(-(density × d)²) of a surface shows through the fog.</summary>
    public float FogDensity { get; set; }

    /// <summary>From 0 to 1: blends in a richer finish with more bloom, more colour and darker corners.</summary>
    public float PostWeight { get; set; }
}

/// <summary>Light from far away, shining the way that a camera with this pitch and yaw would look.</summary>
public readonly record struct DirectionalLight(float Pitch, float Yaw, Color Color, float Intensity)
{
    public Quaternion Rotation => Rotations.Euler(Pitch, Yaw, 0);
}

/// <summary>The light that falls on faces that look up, sideways and down.</summary>
public readonly record struct AmbientLight(Color Sky, Color Equator, Color Ground)
{
    public static AmbientLight Lerp(AmbientLight from, AmbientLight to, float share) =>
        new(
            Color.Lerp(from.Sky, to.Sky, share),
            Color.Lerp(from.Equator, to.Equator, share),
            Color.Lerp(from.Ground, to.Ground, share)
        );
}
