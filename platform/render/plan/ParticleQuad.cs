/*
 * Turns one particle into two triangles at the end of the vertex list, or adds nothing if it is
 * transparent, sizeless or out of view. Append settles the size first, since Axes builds the
 * half-edges from it and the view test needs those for its radius. Only then is the quad shifted
 * and written. No state is kept between calls, so quads stay in the caller's order.
 */
namespace Zarvikon.Platform;

internal static class ParticleQuad
{
    // Keeps a level particle clear of the ground that it is played on.
    private const float FlatLift = 0.03f;

    // A particle comes this share of its size closer, so that the ground does not cut it off in a hard line.
    private const float PullTowardsEye = 0.5f;
    private const float SmallestPixels = 1.5f;

    public static void Append(
        List<SpriteVertex> vertices,
        in ParticleView particle,
        ParticleSettings settings,
        in Viewpoint view
    )
    {
        var center = particle.Position;
        float depth = view.DepthOf(center);
        // Behind the eye the depth is negative, and the particle's own size wins.
        float size = MathF.Max(particle.Size, SmallestPixels * view.PixelAtDepthOne * depth);
        var (right, up) = Axes(particle, size, settings, view);
        if (particle.Color.A <= 0 || size <= 0 || !view.Sees(center, (right + up).Length()))
            return;

        if (settings.Flat)
            center.Y += FlatLift;
        else
        {
            // The share of the distance to the eye that remains, at least half. Size 1 at depth 5
            // keeps 0.9. Scaling the axes by the same share leaves the outline on screen
            // unchanged.
            float kept = MathF.Max(0.5f, 1 - size * PullTowardsEye / MathF.Max(depth, view.Near));
            (center, right, up) = (Vector3.Lerp(view.Eye, center, kept), right * kept, up * kept);
        }

        var color = particle.Color.ToLinear();
        // An enlarged particle fades to match: drawn at twice its size, it keeps half its alpha.
        color.W *= particle.Size / size;
        // The texture holds two by two tiles, counted from the top left with V running upwards:
        // tile 0 starts at (0, 0.5), tile 2 at (0, 0).
        var tile = new Vector2(settings.Tile % 2, 1 - settings.Tile / 2) / 2;
        var lowLeft = new SpriteVertex(center - right - up, tile, 0, color);
        var topLeft = new SpriteVertex(center - right + up, tile + new Vector2(0, 0.5f), 0, color);
        var topRight = new SpriteVertex(center + right + up, tile + new Vector2(0.5f, 0.5f), 0, color);
        var lowRight = new SpriteVertex(center + right - up, tile + new Vector2(0.5f, 0), 0, color);
        vertices.AddRange(lowLeft, topLeft, topRight, lowLeft, topRight, lowRight);
    }

    /// <summary>From the quad's centre to its right edge and to its top edge.</summary>
    private static (Vector3 Right, Vector3 Up) Axes(
        in ParticleView particle,
        float size,
        ParticleSettings settings,
        in Viewpoint view
    )
    {
        if (settings.Streak is var (perSpeed, perSize))
        {
            var toEye = Vector3.Normalize(view.Eye - particle.Position);
            // The cross product drops motion along the line of sight, so its length is the speed
            // seen from the eye.
            var across = Vector3.Cross(toEye, particle.Velocity);
            float speedOnScreen = across.Length();
            // Without visible motion there is no direction to stretch along, so the plain quad
            // below is used.
            if (speedOnScreen > 1e-4f)
            {
                across /= speedOnScreen;
                float length = speedOnScreen * perSpeed + size * perSize;
                // The second cross product points along the visible motion, so the streak's length
                // lies on the up axis.
                return (across * size / 2, Vector3.Cross(across, toEye) * length / 2);
            }
        }

        var (x, y) = settings.Flat ? (Vector3.UnitX, Vector3.UnitZ) : (view.Right, view.Up);
        var (sin, cos) = MathF.SinCos(particle.Angle);
        // Both axes turn together by the angle in radians, which keeps them at right angles.
        return ((x * cos + y * sin) * size / 2, (y * cos - x * sin) * size / 2);
    }
}
