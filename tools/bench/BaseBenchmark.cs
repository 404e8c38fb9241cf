using Zarvikon.Driver;

namespace Zarvikon.Tools;

/// <summary>The whole game on a full base at 540 x 960, with the camera on the move.</summary>
internal sealed class BaseBenchmark : IBenchmark
{
    private const int WarmUpFrames = 240;
    private const int Frames = 600;
    private const double FrameSeconds = 1 / 60.0;

    public IEnumerable<Figure> Run()
    {
        using var game = GameDriver.Start(FullBase.Setup);
        var camera = game.Controller.Camera;
        game.Pass(20);
        Play(WarmUpFrames);

        var processorBefore = Environment.CpuUsage.TotalTime;
        var costs = Play(Frames);
        double processor = (Environment.CpuUsage.TotalTime - processorBefore).TotalMilliseconds / Frames;
        var frames = new Samples(costs.Select(cost => cost.Total.TotalMilliseconds));
        var own = new Samples(costs.Select(cost => cost.OwnCode.TotalMilliseconds));

        yield return new Figure(
            $"25 buildings, {costs[^1].Scene.Triangles} triangles: median frame",
            frames.MedianMilliseconds,
            20,
            "ms"
        );
        yield return new Figure("  99th percentile", frames.PercentileMilliseconds(99), 33, "ms");
        // Unlike the frame's length, this hardly changes when other programs keep the machine busy.
        yield return new Figure("  processor time of all threads", processor, "ms");
        yield return new Figure("  our own code, median", own.MedianMilliseconds, 2, "ms");
        yield return new Figure("  allocated, mean", costs.Average(cost => cost.AllocatedBytes), 2048, "B");

        FrameCost[] Play(int count) =>
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(frame =>
                    {
                        var (sin, cos) = MathF.SinCos(MathF.Tau * frame / count);
                        camera.LookAt(new Vector3(sin, 0, cos) * 4);
                        return game.MeasureFrame(FrameSeconds);
                    }),
            ];
    }
}
