/*
 * Sums up drawing work: Plus returns a new value with one plan's counts added, so a frame of
 * several cameras starts from default and calls it once for each plan.
 */
namespace Zarvikon.Platform;

/// <summary>
/// What a frame took. <paramref name="Planning"/> is the time spent culling, batching and shaping sprites.
/// </summary>
public readonly record struct RenderStats(int Meshes, int Triangles, int DrawCalls, TimeSpan Planning)
{
    internal RenderStats Plus(FramePlan plan, TimeSpan planning)
    {
        var (opaque, blended, casters) = (plan.Opaque, plan.Blended, plan.Shadows.Casters);
        // Shadow casters add triangles and draw calls but no meshes. Sprites take three vertices a
        // triangle, so 12 add 4.
        return new RenderStats(
            Meshes + opaque.Instances.Length + blended.Instances.Length,
            Triangles
                + opaque.TriangleCount
                + blended.TriangleCount
                + casters.TriangleCount
                + plan.Sprites.Vertices.Length / 3,
            DrawCalls
                + opaque.Batches.Length
                + blended.Batches.Length
                + casters.Batches.Length
                + plan.Sprites.Runs.Length,
            Planning + planning
        );
    }
}
