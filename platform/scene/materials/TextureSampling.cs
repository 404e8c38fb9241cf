namespace Zarvikon.Platform;

public enum TextureFilter
{
    Nearest,
    Bilinear,

    /// <summary>Smooth at any distance, through mipmaps.</summary>
    Trilinear,
}

/// <summary>How a texture is read: whether it repeats or holds its edge, and how it is smoothed.</summary>
public readonly record struct TextureSampling(bool Repeat, TextureFilter Filter, int Anisotropy = 1)
{
    public static TextureSampling Tiled => new(Repeat: true, TextureFilter.Trilinear, Anisotropy: 4);
    public static TextureSampling Clamped => Tiled with { Repeat = false };
}
