namespace Zarvikon.Game;

/// <summary>
/// Tilts the stage's camera, without moving it, and opens its lens just enough that every body, from the topmost on
/// the far side to the foot of the nearest, stands in the picture between the bands that the hero cards cover.
/// </summary>
internal static class StageFraming
{
    // A little floor in sight between the armies and the cards.
    private const float Margin = 0.025f;

    // Ranks so near that they are under the camera are given up, rather than look straight down at the ground.
    private const float SteepestDegrees = 70;

    // The lens opens no wider than this for a huge army, so that nothing is drawn as from a fish's eye, unless a narrow
    // picture needs it wider for its flanks.
    private static readonly float WidestHalfTangent = MathF.Tan(float.DegreesToRadians(34));

    // Short of looking straight along a ray, where a tangent has no end.
    private const float NearlyRightAngle = MathF.PI / 2 - 0.1f;

    private const int Halvings = 40;

    /// <param name="camera">Where the camera stands, in the stage's space, looking along +z.</param>
    /// <param name="points">The feet and heads of the bodies to keep in sight.</param>
    /// <param name="leastHalfTangent">The lens is opened at least this far, for a flank's sake.</param>
    /// <returns>How far the camera looks down, in radians, and the tangent of half its upright field of view.</returns>
    public static (float Pitch, float HalfTangent) Fit(
        Vector3 camera,
        IEnumerable<Vector3> points,
        StageBands bands,
        float leastHalfTangent
    )
    {
        var depressions = points.Select(point => Depression(camera, point)).ToList();
        float steepest = float.DegreesToRadians(SteepestDegrees);
        float far = depressions.Count > 0 ? depressions.Min() : 0;
        float near = depressions.Count > 0 ? MathF.Min(steepest, depressions.Max()) : steepest;

        // Where in the picture, from +1 at its top to -1 at its foot, the farthest and the nearest are to stand.
        float top = 1 - 2 * (bands.Top + Margin);
        float bottom = -1 + 2 * (bands.Bottom + Margin);

        float widest = MathF.Max(leastHalfTangent, WidestHalfTangent);
        float pitch = Solve(far, near, pitch => MathF.Tan(pitch - far) * -bottom - MathF.Tan(near - pitch) * top);
        float halfTangent = MathF.Tan(pitch - far) / top;
        if (halfTangent >= leastHalfTangent && halfTangent <= widest)
            return (pitch, halfTangent);

        // A lens held to its bounds keeps the armies in the middle of the room between the bands.
        halfTangent = Math.Clamp(halfTangent, leastHalfTangent, widest);
        float middle = (top + bottom) / 2 * halfTangent;
        pitch = Solve(
            near - NearlyRightAngle,
            far + NearlyRightAngle,
            pitch => (MathF.Tan(pitch - far) + MathF.Tan(pitch - near)) / 2 - middle
        );
        return (pitch, halfTangent);
    }

    /// <summary>How far below the level a point is seen from the camera, in radians.</summary>
    private static float Depression(Vector3 camera, Vector3 point) =>
        MathF.Atan2(camera.Y - point.Y, point.Z - camera.Z);

    /// <summary>The root of a function that rises from below zero at the low end to above it at the high end.</summary>
    private static float Solve(float low, float high, Func<float, float> rising)
    {
        for (int halving = 0; halving < Halvings; halving++)
        {
            float middle = (low + high) / 2;
            if (rising(middle) < 0)
                low = middle;
            else
                high = middle;
        }
        return (low + high) / 2;
    }
}
