using SkiaSharp;
using static Zarvikon.Tools.TilingNoise;

namespace Zarvikon.Tools;

/// <summary>Four white shapes, held in the alpha channel so that particles can give them any colour.</summary>
internal sealed class ParticleSheetBaker : IAssetBaker
{
    private const int FrameSide = 128;

    /// <summary>Row by row from the top left; each gives the opacity at a place from -1 to 1.</summary>
    private static readonly Func<Vector2, float>[] Frames = [Glow, Spark, Smoke, Ring];

    public void Bake(string assetsFolder)
    {
        using var sheet = new SKBitmap(2 * FrameSide, 2 * FrameSide, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        sheet.Pixels =
        [
            .. Enumerable.Range(0, sheet.Width * sheet.Height).Select(i => Pixel(i % sheet.Width, i / sheet.Width)),
        ];

        var folder = Directory.CreateDirectory(Path.Combine(assetsFolder, "Fx"));
        using var file = File.Create(Path.Combine(folder.FullName, "particles.png"));
        sheet.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    private static SKColor Pixel(int x, int y)
    {
        var at = new Vector2(x % FrameSide + 0.5f, y % FrameSide + 0.5f) * 2 / FrameSide - Vector2.One;
        var opacity = Frames[y / FrameSide * 2 + x / FrameSide](at);

        // A clear margin keeps a frame from bleeding into its neighbours when it is seen small.
        var margin = Ease(0.98f, 0.88f, at.Length());
        return SKColors.White.WithAlpha((byte)(255 * Math.Clamp(opacity * margin, 0, 1)));
    }

    private static float Glow(Vector2 at) => Falloff(at.Length(), 0.48f) * Ease(1, 0.5f, at.Length());

    private static float Spark(Vector2 at) =>
        Falloff(at.Length(), 0.26f)
        + Falloff(at.X, 0.07f) * Falloff(at.Y, 0.58f)
        + Falloff(at.Y, 0.07f) * Falloff(at.X, 0.58f);

    private static float Smoke(Vector2 at)
    {
        var billow = Clouds((at + Vector2.One) / 2, 4, seed: 5);
        return Ease(0.95f, 0.45f, at.Length() - 0.28f * billow) * (0.95f + 0.35f * billow);
    }

    private static float Ring(Vector2 at) =>
        Falloff(at.Length() - 0.8f, 0.03f) + 0.16f * Falloff(at.Length() - 0.73f, 0.12f);

    private static float Falloff(float distance, float width) => MathF.Exp(-distance * distance / (width * width));
}
