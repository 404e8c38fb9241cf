/*
 * Converts the platform's geometry into Skia's types.
 */
using SkiaSharp;

namespace Zarvikon.Platform;

internal static class SkiaGeometry
{
    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    /// <summary>
    /// Skia lists a matrix row by row for column vectors, so this transposes: M31 and M32 become
    /// the translation.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 matrix) =>
        new(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);
}
