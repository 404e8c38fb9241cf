/*
 * Paints one element's box through a shared brush, handing shadows and border to the trim painter
 * and taking gradient shaders and scaled pictures from its own caches. PixelsPerUnit must be right
 * before painting or clipping, since border widths and picture places are rounded with it. InkOf
 * bounds the marks without drawing them, and the damage pass relies on it too, so anything new
 * that Paint draws must also be counted there.
 */
using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>Draws a box from back to front: shadows, colour, gradient, picture, inner shadows, border.</summary>
internal sealed class BoxPainter(Brush brush, GRContext? gpu) : IDisposable
{
    private readonly TrimPainter _trims = new(brush);
    private readonly GradientShaders _gradients = new();
    private readonly PictureImages _pictures = new(gpu);

    /// <summary>Real pixels to a unit, before any transform.</summary>
    public float PixelsPerUnit { get; set; } = 1;

    /// <summary>Empty for a box that shows nothing.</summary>
    public static Rect InkOf(ComputedStyle style, Rect box)
    {
        if (box.IsEmpty)
            return default;
        bool shows = style.BackgroundColor.A > 0 || style.Gradient is not null || style.Picture is not null;
        var ink = shows || style.Border != default ? box : default;
        // Inset shadows stay within the box, while the others reach beyond it and widen the ink.
        foreach (var shadow in style.BoxShadows)
            ink = ink.Union(shadow.Inset ? box : shadow.Around(box));
        return ink;
    }

    public void Paint(ComputedStyle style, Rect box)
    {
        if (InkOf(style, box).IsEmpty)
            return;
        var shape = RoundedBox.Of(style, box);
        var border = BorderOf(style);
        if (Array.Exists(style.BoxShadows, shadow => !shadow.Inset))
            _trims.Paint(Trim.Of(style, shape, border, outer: true, PixelsPerUnit), box);
        // An opaque gradient would hide the colour, so the fill is left out. Without a gradient
        // the comparison with true still lets it through.
        if (style.BackgroundColor.A > 0 && style.Gradient?.IsOpaque != true)
            brush.Fill(shape, brush.Paint(style.BackgroundColor));
        // The shader supplies the colours; the white paint adds only the element's opacity.
        if (style.Gradient is { } gradient)
            brush.Fill(shape, brush.Paint(Color.White, shader: _gradients.For(gradient, box.Size)));
        if (style.Picture is { } picture && !shape.Inside(border).Box.IsEmpty)
            PaintPicture(picture, style, shape.Inside(border));
        // Comes after the picture, so that inner shadows and border lie over it.
        if (border != default || Array.Exists(style.BoxShadows, shadow => shadow.Inset))
            _trims.Paint(Trim.Of(style, shape, border, outer: false, PixelsPerUnit), box);
    }

    /// <summary>Keeps what is drawn from now on inside the border.</summary>
    public void ClipInside(ComputedStyle style, Rect box) =>
        brush.ClipTo(RoundedBox.Of(style, box).Inside(BorderOf(style)));

    /// <summary>
    /// The brush is passed in and stays with its owner; only the helpers made here are disposed.
    /// </summary>
    public void Dispose()
    {
        _trims.Dispose();
        _gradients.Dispose();
        _pictures.Dispose();
    }

    /// <summary>In whole pixels and at least one, so that a thin line is sharp and never vanishes.</summary>
    private Edges BorderOf(ComputedStyle style)
    {
        var border = style.Border;
        return new Edges(Snap(border.Top), Snap(border.Right), Snap(border.Bottom), Snap(border.Left));

        float Snap(float width) => width > 0 ? Math.Max(MathF.Round(width * PixelsPerUnit), 1) / PixelsPerUnit : 0;
    }

    private void PaintPicture(Picture picture, ComputedStyle style, RoundedBox inside)
    {
        if (_pictures.SizeOf(picture) is not { } natural)
            return;
        var room = inside.Box;
        // The picture is asked for at its final size in whole pixels. One of 200 by 100 contained
        // in a room of 100 by 100 fits at 100 by 50, which at 1.5 pixels to a unit is 150 by 75.
        var pixels = Vector2.Round(Fit(natural, room.Size, style) * PixelsPerUnit);
        if (_pictures.ImageOf(picture, pixels) is not { } image)
            return;

        var size = pixels / PixelsPerUnit;
        // The room left over is shared out by the style's factors: 0.5 centres. When the picture
        // is larger than the room this is negative, so 200 in 100 starts at -50 and overhangs both
        // ends.
        var corner = (room.Size - size) * style.PairAt(Property.PictureX);
        var place = new Rect(room.Position + Vector2.Round(corner * PixelsPerUnit) / PixelsPerUnit, size);
        var sampling = new SKSamplingOptions(brush.FilterFor(scaled: pixels != new Vector2(image.Width, image.Height)));
        var tint = style[Property.PictureTint].Color;
        // The filter carries only the tint's colour, as its alpha already comes in through the
        // paint and would otherwise count twice.
        using var filter = TintFilter(tint.WithAlpha(1));
        using var scope = brush.Save();
        // Clipping is skipped for a square-cornered picture that exceeds the room by no more than
        // a unit, as rounding to pixels can make it do.
        if (inside.IsRounded || size.X > room.Width + 1 || size.Y > room.Height + 1)
            brush.ClipTo(inside);
        brush.Canvas.DrawImage(image, place.ToSkia(), sampling, brush.Paint(tint, filter: filter));
    }

    /// <summary>
    /// Contain takes the smaller ratio so that both sides fit, and Cover the larger so that no gap
    /// is left. Anything else stretches to the room and may alter the proportions.
    /// </summary>
    private static Vector2 Fit(Vector2 natural, Vector2 room, ComputedStyle style)
    {
        var ratios = room / natural;
        return style[Property.PictureFit].AsKeyword<PictureFit>() switch
        {
            PictureFit.Contain => natural * Math.Min(ratios.X, ratios.Y),
            PictureFit.Cover => natural * Math.Max(ratios.X, ratios.Y),
            _ => room,
        };
    }

    /// <summary>
    /// Multiplying by white changes nothing, so no filter is made for it.
    /// </summary>
    private static SKColorFilter? TintFilter(Color tint) =>
        tint == Color.White ? null : SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
}
