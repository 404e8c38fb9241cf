/*
 * Turns gradients into Skia shaders and caches them by gradient and size, because the geometry
 * depends on both. On a miss, Create mends the transparent stops and then builds a radial or a
 * linear shader. Shaders are laid out from the origin to the size, not from a box's position. The
 * cache hands the same shader out again, so callers must not dispose it.
 */
using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>The shader of each gradient at each size that it is drawn at.</summary>
internal sealed class GradientShaders : IDisposable
{
    private readonly BoundedCache<(Gradient Gradient, Vector2 Size), SKShader> _shaders = new(
        generationSize: 256,
        key => Create(key.Gradient, key.Size)
    );

    public SKShader For(Gradient gradient, Vector2 size) => _shaders[(gradient, size)];

    public void Dispose() => _shaders.Dispose();

    private static SKShader Create(Gradient gradient, Vector2 size)
    {
        var stops = WithoutDarkFades(gradient.Stops);
        SKColor[] colors = [.. stops.Select(stop => stop.Color.ToSkia())];
        float[] positions = [.. stops.Select(stop => stop.Position)];
        if (gradient is RadialGradient radial)
        {
            var center = radial.Center * size;
            // Skia's radial gradient has a single radius, so a unit circle is stretched to both
            // radii and only then moved to the centre; the other order would scale the centre too.
            var oval = Matrix3x2.CreateScale(RadiiOf(radial, size)) * Matrix3x2.CreateTranslation(center);
            return SKShader.CreateRadialGradient(default, 1, colors, positions, SKShaderTileMode.Clamp, oval.ToSkia());
        }

        // The line is just long enough for two corners to get the end colours.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(((LinearGradient)gradient).Degrees));
        // Zero degrees points up and 90 to the right, with y growing downwards. For 100 by 50 at
        // 90 degrees, half is (50, 0), so the line runs from (0, 25) to (100, 25).
        var half = new Vector2(sin, -cos) * (Math.Abs(size.X * sin) + Math.Abs(size.Y * cos)) / 2;
        var (from, to) = (size / 2 - half, size / 2 + half);
        return SKShader.CreateLinearGradient(from.ToSkia(), to.ToSkia(), colors, positions, SKShaderTileMode.Clamp);
    }

    private static Vector2 RadiiOf(RadialGradient gradient, Vector2 size)
    {
        var near = Vector2.Abs(gradient.Center * size);
        var far = Vector2.Abs(size - gradient.Center * size);
        // Held to at least one, since a centre on an edge has a nearest side at distance zero, and
        // the oval would collapse.
        var sides = Vector2.Max(gradient.ClosestSide ? Vector2.Min(near, far) : Vector2.Max(near, far), Vector2.One);
        if (gradient.Circle)
            return new Vector2(gradient.ClosestSide ? Math.Min(sides.X, sides.Y) : sides.Length());
        // The root of two takes the oval through the farthest corner: for 200 by 100 about its
        // middle, sides of (100, 50) become (141, 71).
        return gradient.ClosestSide ? sides : sides * MathF.Sqrt(2);
    }

    /// <summary>Skia blends colour and alpha apart, so a transparent stop takes the colour of each neighbour.</summary>
    private static List<GradientStop> WithoutDarkFades(GradientStop[] stops)
    {
        var result = new List<GradientStop>();
        for (int index = 0; index < stops.Length; index++)
        {
            var stop = stops[index];
            if (stop.Color.A > 0)
                result.Add(stop);
            // A transparent stop between two others becomes two at the same position, the earlier
            // neighbour's colour first. Red, clear, blue turns into red, clear red, clear blue,
            // blue. At either end there is one neighbour, and so one stop.
            if (stop.Color.A == 0 && index > 0)
                result.Add(stop with { Color = stops[index - 1].Color.WithAlpha(0) });
            if (stop.Color.A == 0 && index < stops.Length - 1)
                result.Add(stop with { Color = stops[index + 1].Color.WithAlpha(0) });
        }
        return result;
    }
}
