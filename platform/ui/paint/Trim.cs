/*
 * Draws a box's shadows and border into a small image that TrimPainter caches and stretches to the
 * real box. Of cuts the box down to its corners and a short middle, and the resulting value is
 * itself the cache key. Render then paints the shadows that belong to this trim, followed by the
 * border. Outer and inner trims are separate values, as the first lies around the box and the
 * second within it.
 */
using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>
/// What runs along the edge of a box: either its outer shadows, or its inner shadows and its border. The shape is
/// the box with its plain middle cut out, so that boxes of many sizes share one trim.
/// </summary>
internal readonly record struct Trim(
    RoundedBox Shape,
    bool IsOuter,
    Shadow[] Shadows,
    Edges Border,
    (Color Top, Color Right, Color Bottom, Color Left) Colors,
    float PixelsPerUnit
)
{
    /// <summary>How many whole pixels it reaches outside the box, with one to spare for smooth edges.</summary>
    public float Overhang => MathF.Ceiling((IsOuter ? ReachOf(Shadows) : 0) * PixelsPerUnit) + 1;

    public static Trim Of(ComputedStyle style, RoundedBox shape, Edges border, bool outer, float pixelsPerUnit)
    {
        // A record compares arrays by reference, so trims are equal only when they hold the same
        // shadow array.
        var shadows = style.BoxShadows;
        var thickest = new Vector2(Math.Max(border.Left, border.Right), Math.Max(border.Top, border.Bottom));
        // The space that a corner needs before its sides run plain: its curve or border, the
        // border again, and the shadows' reach.
        var corner = Vector2.Max(shape.LargestRadii, thickest) + thickest + new Vector2(ReachOf(shadows));
        // Two corners and six pixels of middle. With radius 8, border 2, no shadows and 2 pixels
        // per unit, the corner is 10 units, so this is 20 * 2 + 6 = 46 pixels, or 23 units; boxes
        // 200 and 300 wide both become 23, while one of 20 keeps its size.
        var pixels = Vector2.Round(corner * pixelsPerUnit) * 2 + new Vector2(6);
        shape = shape with { Box = new Rect(Vector2.Zero, Vector2.Min(shape.Box.Size, pixels / pixelsPerUnit)) };
        // Leaving out the border lets boxes that differ only in border colours share their outer
        // shadows.
        if (outer)
            return new Trim(shape, outer, shadows, default, default, pixelsPerUnit);
        return new Trim(shape, outer, shadows, border, (ColorOf(0), ColorOf(1), ColorOf(2), ColorOf(3)), pixelsPerUnit);

        // Counts on the four colour properties following each other as top, right, bottom, left.
        Color ColorOf(int side) => style[Property.BorderTopColor + side].Color;
    }

    public SKImage Render()
    {
        var pixels = Vector2.Round(Shape.Box.Size * PixelsPerUnit) + new Vector2(2 * Overhang);
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888));
        // Must come before the scaling, as Overhang is already in pixels.
        surface.Canvas.Translate(Overhang, Overhang);
        surface.Canvas.Scale(PixelsPerUnit);
        using var brush = new Brush { Canvas = surface.Canvas };
        // Painted from last to first, so the first shadow ends on top.
        foreach (var shadow in Shadows.Reverse())
        {
            if (shadow.Inset != IsOuter)
                PaintShadow(brush, shadow);
        }
        if (Border != default)
            PaintBorder(brush);
        return surface.Snapshot();
    }

    private static float ReachOf(Shadow[] shadows)
    {
        float reach = 0;
        // The farthest shadow decides: blur 10, spread 2 and offset (3, 4) reach 15 + 2 + 5 = 22.
        foreach (var shadow in shadows)
            reach = Math.Max(reach, shadow.Blur * 1.5f + Math.Abs(shadow.Spread) + shadow.Offset.Length());
        return reach;
    }

    /// <summary>
    /// Corner 0 is the top left, and 4 wraps round to it, which the left side's wedge needs for its
    /// end.
    /// </summary>
    private static Vector2 Corner(Rect box, int clockwise) =>
        new(clockwise % 4 is 1 or 2 ? box.Right : box.X, clockwise % 4 >= 2 ? box.Bottom : box.Y);

    private void PaintShadow(Brush brush, Shadow shadow)
    {
        using var scope = brush.Save();
        var paint = brush.Paint(shadow.Color, shadow.Blur);
        if (!shadow.Inset)
        {
            // Cuts the box itself out, so the shadow does not show through a translucent
            // background.
            brush.ClipTo(Shape, SKClipOperation.Difference);
            brush.Fill(Shape.Grown(shadow.Spread).Moved(shadow.Offset), paint);
            return;
        }
        var inside = Shape.Inside(Border);
        // An inner shadow is a frame with a hole. Its outer edge lies far enough out that neither
        // its blur nor its offset brings that edge into view.
        var around = new RoundedBox(inside.Box.Grown(2 * ReachOf(Shadows) + 2), default, default);
        brush.ClipTo(inside);
        brush.FillBetween(around, inside.Grown(-shadow.Spread).Moved(shadow.Offset), paint);
    }

    private void PaintBorder(Brush brush)
    {
        Color[] colors = [Colors.Top, Colors.Right, Colors.Bottom, Colors.Left];
        for (int side = 0; side < colors.Length; side++)
        {
            using var scope = brush.Save();
            using var wedge = WedgeOf(side);
            brush.Canvas.ClipPath(wedge);
            // Every side fills the whole ring, and the wedge leaves only its own part.
            brush.FillBetween(Shape, Shape.Inside(Border), brush.Paint(colors[side]));
        }
    }

    /// <summary>A side's share of the box: between the mitres of its corners, drawn on past any rounding.</summary>
    private SKPath WedgeOf(int side)
    {
        var outer = Shape.Box;
        var inner = outer.Inside(Border);
        using var builder = new SKPathBuilder();
        builder.AddPoly([
            Mitre(side, inwards: false),
            Mitre(side + 1, inwards: false),
            Mitre(side + 1, inwards: true),
            Mitre(side, inwards: true),
        ]);
        return builder.Detach();

        SKPoint Mitre(int corner, bool inwards)
        {
            var mitre = Corner(inner, corner) - Corner(outer, corner);
            var shares = Vector2.Abs(mitre) / (outer.Size / 2);
            float share = Math.Max(shares.X, shares.Y);
            // Lengthens the mitre until it meets the nearer middle line. A 40 by 20 box with
            // border 2 has shares 0.1 and 0.2, so the length is 5 and the point lies 10 in from
            // both edges. A zero mitre keeps length 1, which avoids dividing by zero.
            float length = share is > 0 and < 1 ? 1 / share : 1;
            return (Corner(outer, corner) + mitre * (inwards ? length : -1)).ToSkia();
        }
    }
}
