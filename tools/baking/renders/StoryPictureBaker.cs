using SkiaSharp;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>The pictures that fill the screen: the opening story's five, and the splash.</summary>
internal sealed class StoryPictureBaker : IAssetBaker
{
    private static readonly (string Name, Action<Darkroom, SKCanvas> Paint)[] Pictures =
    [
        ("Story/story_1", CollapseScene.Paint),
        ("Story/story_2", BlackoutScene.Paint),
        ("Story/story_3", RustScene.Paint),
        ("Story/story_4", FoundryScene.Paint),
        ("Story/story_5", MarchScene.Paint),
        ("Splash/start_bg", SplashScene.Paint),
    ];

    public void Bake(string assetsFolder)
    {
        using var darkroom = new Darkroom();
        foreach (var (name, paint) in Pictures)
        {
            Darkroom.Save(Darkroom.Paint(FilmSet.Width, FilmSet.Height, Compose), assetsFolder, name);

            void Compose(SKCanvas canvas)
            {
                paint(darkroom, canvas);
                // Text and the loading bar lie over the foot of the picture.
                canvas.Gradient(top: 0.72f, bottom: 1, Color.Hex(0x0B111C, 0), Color.Hex(0x0B111C, 0.92f));
            }
        }
    }
}
