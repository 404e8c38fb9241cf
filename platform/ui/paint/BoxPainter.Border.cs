/*
 * Draws a border as the ring between the box's outer shape and the shape inside the border. One
 * colour takes a single ring; differing colours take a ring for each side, clipped to that side's
 * wedge. Sides and corners count clockwise from the top and the top left, so the colour and width
 * properties must follow one another as top, right, bottom, left.
 */
using SkiaSharp;

namespace Zarvikon.Platform;

internal sealed partial class BoxPainter
{
    /// <summary>In whole pixels and at least one, so that a thin line is sharp and never vanishes.</summary>
    private Edges BorderOf(ComputedStyle style)
    {
        var border = style.Border;
        return new Edges(Snap(border.Top), Snap(border.Right), Snap(border.Bottom), Snap(border.Left));

        // At 1.5 pixels to a unit, a width of 1 becomes 2 pixels, or 1.33 units. Zero stays zero,
        // so an absent side does not gain a pixel.
        float Snap(float width) => width > 0 ? Math.Max(MathF.Round(width * PixelsPerUnit), 1) / PixelsPerUnit : 0;
    }

    private void PaintBorder(ComputedStyle style, RoundedBox shape, RoundedBox inside)
    {
        if (SingleBorderColor(style) is { } color)
        {
            PaintRing(shape, inside, color);
            return;
        }
        for (int side = 0; side < 4; side++)
        {
            // Each side needs its own scope: clips intersect, so without the restore the next
            // wedge would be cut down to what it shares with this one.
            using var scope = brush.Save();
            using var wedge = WedgeOf(side, shape.Box, inside.Box);
            Canvas.ClipPath(wedge);
            PaintRing(shape, inside, style[Property.BorderTopColor + side].Color);
        }
    }

    private void PaintRing(RoundedBox shape, RoundedBox inside, Color color)
    {
        if (color.A > 0)
            Canvas.DrawRoundRectDifference(shape.Into(_outer), inside.Into(_inner), brush.Paint(color));
    }

    /// <summary>Null when the sides that have a width differ in colour.</summary>
    private static Color? SingleBorderColor(ComputedStyle style)
    {
        Color? shared = null;
        for (int side = 0; side < 4; side++)
        {
            var color = style[Property.BorderTopColor + side].Color;
            // The first side with a width sets the colour, and later ones must match it. Sides
            // without a width are passed over, and if none has one the result is null too.
            if (style[Property.BorderTopWidth + side].Number > 0 && (shared ??= color) != color)
                return null;
        }
        return shared;
    }

    /// <summary>A side's share of the box: between the mitres of its corners, drawn on past any rounding.</summary>
    private static SKPath WedgeOf(int side, Rect outer, Rect inner)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([
            Corner(outer, side).ToSkia(),
            Corner(outer, side + 1).ToSkia(),
            MitreEnd(side + 1),
            MitreEnd(side),
        ]);
        return builder.Detach();

        SKPoint MitreEnd(int corner)
        {
            // Lengthens the mitre until it meets a centre line of the box. In a box of 100 by 60
            // with a border of 10, the top left mitre (10, 10) has shares 0.2 and 0.33, so it ends
            // at (30, 30). A share of zero is kept out of the division.
            var mitre = Corner(inner, corner) - Corner(outer, corner);
            var shares = Vector2.Abs(mitre) / (outer.Size / 2);
            float share = Math.Max(shares.X, shares.Y);
            return (Corner(outer, corner) + (share is > 0 and < 1 ? mitre / share : mitre)).ToSkia();
        }
    }

    /// <summary>
    /// Corners 0 to 3 are top left, top right, bottom right and bottom left. The remainder lets the
    /// left side ask for corner 4 and get the top left.
    /// </summary>
    private static Vector2 Corner(Rect box, int clockwise) =>
        new(clockwise % 4 is 1 or 2 ? box.Right : box.X, clockwise % 4 >= 2 ? box.Bottom : box.Y);
}
