/*
 * Drives a mid-plan game to the world map and turns frame times into figures with budgets. Frames
 * does the timing for Run and PanAwayAndBack alike, and the latter moves the camera through its
 * callback. Run is an iterator, so the game stays alive between figures and is disposed when the
 * enumeration ends.
 */
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>Entering the world map and panning over it, in whole frames at 540 x 960.</summary>
internal sealed class MapBenchmark : IBenchmark
{
    private const int EntryFrames = 30;
    private const int PanFrames = 150;

    /// <summary>A brisk drag: the share of the camera's distance that the view moves in a frame.</summary>
    private const float PanShare = 0.012f;

    public IEnumerable<Figure> Run()
    {
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Mid });
        do
        {
            // The start screen is checked only between batches of 30 frames, and their times are
            // dropped.
            Frames(game, EntryFrames, beforeEach: _ => { });
        } while (!StartScreen.Finished);

        game.Controller.SetWorld(true);
        var entry = Frames(game, EntryFrames, beforeEach: _ => { });
        yield return new Figure("entering the map: longest frame", entry.PercentileMilliseconds(100), 100, "ms");

        foreach (var (distance, budget) in new[] { (190, 20), (420, 33) })
        {
            // This untimed pass builds what the route needs, so the timed one repeats it and any
            // net gain in models exceeds the budget of 0.
            PanAwayAndBack(game, distance);
            int models = ModelsBuilt(game);
            var frames = PanAwayAndBack(game, distance);
            yield return new Figure($"panning at distance {distance}: frame", frames.MedianMilliseconds, budget, "ms");
            yield return new Figure("  models built on the way back and forth", ModelsBuilt(game) - models, 0, "");
        }
    }

    private static int ModelsBuilt(GameDriver game) => game.Map.Node.Child("Sites")?.Children.Count ?? 0;

    private static Samples PanAwayAndBack(GameDriver game, float distance)
    {
        var camera = game.Controller.Camera;
        var step = Vector3.Normalize(game.Map.Center) * distance * PanShare;
        camera.Distance = distance;
        // The offset rises to frame 75 and falls again: at distance 190 a step is 2.28, so the
        // view turns back 171 from the origin.
        return Frames(game, PanFrames, frame => camera.LookAt(step * Math.Min(frame, PanFrames - frame)));
    }

    private static Samples Frames(GameDriver game, int count, Action<int> beforeEach)
    {
        List<double> milliseconds = [];
        for (int frame = 0; frame < count; frame++)
        {
            beforeEach(frame);
            milliseconds.Add(game.MeasureFrame().Total.TotalMilliseconds);
        }
        return new Samples(milliseconds);
    }
}
