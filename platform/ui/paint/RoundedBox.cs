using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>A rectangle with the radii of its corners, clockwise from the top left.</summary>
internal readonly record struct RoundedBox(Rect Box, Vector4 RadiiX, Vector4 RadiiY)
{
    public static RoundedBox Of(ComputedStyle style, Rect box)
    {
        Vector4 x = default;
        Vector4 y = default;
        for (int corner = 0; corner < 4; corner++)
        {
            var radius = style[Property.TopLeftRadius + corner].Length;
            x[corner] = radius.Of(box.Width) ?? 0;
            y[corner] = radius.Of(box.Height) ?? 0;
        }

        // Radii that would overlap shrink together, which is what makes a pill of a very large one.
        float across = Math.Max(x[0] + x[1], x[2] + x[3]) / box.Width;
        float down = Math.Max(y[0] + y[3], y[1] + y[2]) / box.Height;
        float excess = box.IsEmpty ? 1 : Math.Max(Math.Max(across, down), 1);
        return new RoundedBox(box, x / excess, y / excess);
    }

    public bool IsRounded => RadiiX != Vector4.Zero;
    public Vector2 LargestRadii => new(Largest(RadiiX), Largest(RadiiY));

    public RoundedBox Inside(Edges edges) =>
        new(
            Box.Inside(edges),
            Vector4.Max(RadiiX - new Vector4(edges.Left, edges.Right, edges.Right, edges.Left), Vector4.Zero),
            Vector4.Max(RadiiY - new Vector4(edges.Top, edges.Top, edges.Bottom, edges.Bottom), Vector4.Zero)
        );

    public RoundedBox Grown(float by) =>
        IsRounded ? Inside(new Edges(-by, -by, -by, -by)) : this with { Box = Box.Grown(by) };

    public RoundedBox Moved(Vector2 by) => this with { Box = Box.Moved(by) };

    /// <summary>Writes it into a Skia object that is used again and again.</summary>
    public SKRoundRect Into(SKRoundRect target)
    {
        Span<SKPoint> radii = stackalloc SKPoint[4];
        for (int corner = 0; corner < 4; corner++)
            radii[corner] = new SKPoint(RadiiX[corner], RadiiY[corner]);
        target.SetRectRadii(Box.IsEmpty ? SKRect.Empty : Box.ToSkia(), radii);
        return target;
    }

    private static float Largest(Vector4 radii) => Math.Max(Math.Max(radii.X, radii.Y), Math.Max(radii.Z, radii.W));
}
