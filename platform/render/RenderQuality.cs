namespace Zarvikon.Platform;

/// <summary>What the machine can afford.</summary>
internal sealed record RenderQuality(
    int ShadowMapSize,
    bool SoftShadows,
    bool Supersamples,
    bool BlendsMipmaps,
    bool Anisotropic
)
{
    // A larger picture is on a dense screen, where steps in edges hardly show.
    private const int MostPixelsToSupersample = 1080 * 1920;

    public static RenderQuality Software { get; } =
        new(1024, SoftShadows: false, Supersamples: false, BlendsMipmaps: false, Anisotropic: false);

    public static RenderQuality For(GlSurface surface) =>
        surface.IsSoftware
            ? Software
            : new(
                2048,
                SoftShadows: true,
                Supersamples: true,
                BlendsMipmaps: true,
                surface.Gl.IsExtensionPresent("EXT_texture_filter_anisotropic")
            );

    /// <summary>Pixels beyond those that are shown only smooth the picture, so they go with supersampling.</summary>
    public (int Width, int Height) SizeToDraw(RenderTexture texture)
    {
        if (Supersamples || texture.ShownSize is not { } shown)
            return (texture.Width, texture.Height);
        float share = MathF.Min(1, MathF.Max(shown.X / texture.Width, shown.Y / texture.Height));
        var size = Vector2.Max(Vector2.One, Vector2.Round(texture.Size * share));
        return ((int)size.X, (int)size.Y);
    }

    public int SupersamplingAt(int width, int height) =>
        Supersamples && width * height <= MostPixelsToSupersample ? 2 : 1;
}
