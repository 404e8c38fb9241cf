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

    public int SupersamplingAt(int width, int height) =>
        Supersamples && width * height <= MostPixelsToSupersample ? 2 : 1;
}
