/*
 * Opens a battle in a late game, simulates it and times the frames of its replay. The taps must
 * come in this order, since the replay follows the simulation, and all frames are measured before
 * the first figure is returned.
 */
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>Whole frames at 540 x 960 while the battle of a late army with five heroes is replayed.</summary>
internal sealed class ReplayBenchmark : IBenchmark
{
    private const int WarmUpFrames = 75;
    private const int Frames = 240;

    public IEnumerable<Figure> Run()
    {
        using var game = GameDriver.Start(
            new GameSetup { Plan = GamePlan.Late with { RobotsPerStack = 200, CampaignStages = 19 } }
        );
        game.PassSplash();
        game.OpenSheet(BaseHud.Sheet.Battle);
        game.Tap(Target.OfClass("zv-battle__level").At(9));
        game.Tap("Simulate");
        game.Tap("Replay");

        // ToList runs all 315 frames in order before the range drops the first 75, which leaves
        // 240.
        var frames = Enumerable.Range(0, WarmUpFrames + Frames).Select(_ => game.MeasureFrame()).ToList()[
            WarmUpFrames..
        ];
        yield return new Figure("replay: frame", Median(frame => frame.Total), 25, "ms");
        yield return new Figure("  own code", Median(frame => frame.OwnCode), "ms");

        // Each part is sorted by itself, so the two medians may come from different frames.
        double Median(Func<FrameCost, TimeSpan> part) =>
            new Samples(frames.Select(frame => part(frame).TotalMilliseconds)).MedianMilliseconds;
    }
}
