using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>
/// The full base and the world map in a full-HD desktop window, each beside the same scene drawn with no interface,
/// so that what the interface costs at that size can be read off. The window's shape is still being laid out, so
/// these have no budget.
/// </summary>
internal sealed class WideWindowBenchmark : IBenchmark
{
    private static readonly (int Width, int Height) Window = (1920, 1080);

    private const int WarmUpFrames = 120;
    private const int Frames = 300;
    private const float MapDistance = 190;

    /// <summary>A brisk drag: the share of the camera's distance that the view moves in a frame.</summary>
    private const float PanShare = 0.012f;

    public IEnumerable<Figure> Run()
    {
        using var game = GameDriver.Start(FullBase.Setup with { PixelSize = Window });
        game.Pass(20);
        var camera = game.Controller.Camera;

        var orbit = (int frame) =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * frame / Frames);
            camera.LookAt(new Vector3(sin, 0, cos) * 4);
        };
        foreach (var figure in Beside(game, "the base at 1920 x 1080, 25 buildings", orbit))
            yield return figure;

        game.Do(() => game.Controller.SetWorld(true));
        game.Pass(1);
        var step = Vector3.Normalize(game.Map.Center) * MapDistance * PanShare;
        camera.Distance = MapDistance;
        var pan = (int frame) => camera.LookAt(step * Math.Min(frame, Frames - frame));
        foreach (var figure in Beside(game, $"the map at 1920 x 1080, panning at distance {MapDistance}", pan))
            yield return figure;
    }

    /// <summary>The median frame with the interface, then without it.</summary>
    private static IEnumerable<Figure> Beside(GameDriver game, string scene, Action<int> move)
    {
        var shown = Measure(game, move);
        var ui = game.App.Ui;
        var hidden = ui.Children.Where(child => child.Style.Display is null).ToList();
        foreach (var child in hidden)
            child.Style.Display = Display.None;
        var bare = Measure(game, move);
        foreach (var child in hidden)
            child.Style.Display = null;

        yield return new Figure($"{scene}: median frame", shown.MedianMilliseconds, "ms");
        yield return new Figure("  the same scene bare, with no interface", bare.MedianMilliseconds, "ms");
        yield return new Figure("  99th percentile, with the interface", shown.PercentileMilliseconds(99), "ms");
        yield return new Figure("  99th percentile, bare", bare.PercentileMilliseconds(99), "ms");
    }

    private static Samples Measure(GameDriver game, Action<int> move)
    {
        for (int frame = 0; frame < WarmUpFrames; frame++)
        {
            move(frame % Frames);
            game.MeasureFrame();
        }
        List<double> milliseconds = [];
        for (int frame = 0; frame < Frames; frame++)
        {
            move(frame);
            milliseconds.Add(game.MeasureFrame().Total.TotalMilliseconds);
        }
        return new Samples(milliseconds);
    }
}
