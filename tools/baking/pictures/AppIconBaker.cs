using SkiaSharp;
using Svg.Skia;

namespace Zarvikon.Tools;

/// <summary>The window's icon, at the size that its drawing states, and a small one for notifications.</summary>
internal sealed class AppIconBaker : IAssetBaker
{
    private const float SmallScale = 0.25f;

    public void Bake(string assetsFolder)
    {
        var source = Path.Combine(Repository.Root, "tools", "baking", "pictures", "AppIcon.svg");
        using var drawing = new SKSvg();
        if (drawing.Load(source) is null)
            throw new InvalidDataException($"{source} is not a drawing.");
        drawing.Save(Path.Combine(assetsFolder, "AppIcon.png"), SKColors.Transparent);
        drawing.Save(
            Path.Combine(assetsFolder, "zarvik_small.png"),
            SKColors.Transparent,
            scaleX: SmallScale,
            scaleY: SmallScale
        );
    }
}
