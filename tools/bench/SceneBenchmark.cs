/*
 * Renders two scenes off screen with one renderer, a near one held to budgets and a far one only
 * for comparison. Measure times advancing, rendering and presenting through Samples.Of, and
 * gathers the renderer's own planning time beside it.
 */
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>Whole frames of lit primitives with shadows and bloom, at 540 x 960.</summary>
internal sealed class SceneBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var surface = GlSurface.OffScreen(540, 960);
        using var renderer = new SceneRenderer(surface);
        using var near = SampleKit.Outposts(columns: 10, rows: 25, spacing: 3, distance: 95);
        using var far = SampleScenes.FarView();

        var (frames, planning) = Measure(near);
        yield return new Figure($"{Load()}: frame", frames.MedianMilliseconds, 20, "ms");
        yield return new Figure("  of which culling and batching", planning.MedianMilliseconds, 1.5, "ms");
        yield return new Figure("  allocated", frames.BytesPerRun, 0, "B");

        (frames, _) = Measure(far);
        yield return new Figure($"{Load()}, from afar: frame", frames.MedianMilliseconds, "ms");

        // Reads the stats of the last frame rendered, so it must be called after measuring its
        // scene and before the next.
        string Load() => $"{renderer.Stats.Meshes} primitives, {renderer.Stats.Triangles} triangles";

        (Samples Frames, Samples Planning) Measure(Scene scene)
        {
            // Room reserved ahead keeps the list's growth out of the allocation figure. Warm-up
            // frames are added too, so the planning median covers more frames than the 200 timed.
            List<double> planning = new(capacity: 10_000);
            var frames = Samples.Of(() =>
            {
                scene.Advance(1 / 60f);
                renderer.Render(scene);
                surface.Present();
                planning.Add(renderer.Stats.Planning.TotalMilliseconds);
            });
            return (frames, new Samples(planning));
        }
    }
}
