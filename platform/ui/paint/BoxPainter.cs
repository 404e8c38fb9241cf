using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>Draws a box from back to front: shadows, colour, gradient, picture, inner shadows, border.</summary>
internal sealed partial class BoxPainter(Brush brush, GRContext? gpu) : IDisposable
{
    private readonly SKRoundRect _outer = new();
    private readonly SKRoundRect _inner = new();
    private readonly GradientShaders _gradients = new();
    private readonly PictureImages _pictures = new(gpu);

    /// <summary>Real pixels to a unit, before any transform.</summary>
    public float PixelsPerUnit { get; set; } = 1;

    private SKCanvas Canvas => brush.Canvas;

    /// <summary>Empty for a box that shows nothing.</summary>
    public static Rect InkOf(ComputedStyle style, Rect box)
    {
        if (box.IsEmpty)
            return default;
        bool shows = style.BackgroundColor.A > 0 || style.Gradient is not null || style.Picture is not null;
        var ink = shows || style.Border != default ? box : default;
        foreach (var shadow in style.BoxShadows)
            ink = ink.Union(shadow.Inset ? box : shadow.Around(box));
        return ink;
    }

    public void Paint(ComputedStyle style, Rect box)
    {
        if (InkOf(style, box).IsEmpty)
            return;
        var shape = RoundedBox.Of(style, box);
        var inside = shape.Inside(BorderOf(style));
        PaintShadows(style, shape);
        if (style.BackgroundColor.A > 0)
            Fill(shape, brush.Paint(style.BackgroundColor));
        if (style.Gradient is { } gradient)
            Fill(shape, brush.Paint(Color.White, shader: _gradients.For(gradient, box.Size)));
        if (style.Picture is { } picture && !inside.Box.IsEmpty)
            PaintPicture(picture, style, inside);
        PaintInnerShadows(style, inside);
        if (style.Border != default)
            PaintBorder(style, shape, inside);
    }

    /// <summary>Keeps what is drawn from now on inside the border.</summary>
    public void ClipInside(ComputedStyle style, Rect box) => Clip(RoundedBox.Of(style, box).Inside(BorderOf(style)));

    public void Dispose()
    {
        _outer.Dispose();
        _inner.Dispose();
        _gradients.Dispose();
        _pictures.Dispose();
    }

    private void Fill(RoundedBox shape, SKPaint paint) => Canvas.DrawRoundRect(shape.Into(_outer), paint);

    private void Clip(RoundedBox shape, SKClipOperation operation = SKClipOperation.Intersect) =>
        Canvas.ClipRoundRect(shape.Into(_outer), operation, antialias: shape.IsRounded);

    private void PaintShadows(ComputedStyle style, RoundedBox shape)
    {
        var shadows = style.BoxShadows;
        if (shadows.Length == 0)
            return;
        using var scope = brush.Save();
        if (brush.Opacity < 1 || (style.BackgroundColor.A < 1 && style.Gradient?.IsOpaque != true))
            Clip(shape, SKClipOperation.Difference);
        for (int index = shadows.Length - 1; index >= 0; index--)
        {
            if (shadows[index] is { Inset: false } shadow)
                Fill(shape.Grown(shadow.Spread).Moved(shadow.Offset), brush.Paint(shadow.Color, shadow.Blur));
        }
    }

    private void PaintInnerShadows(ComputedStyle style, RoundedBox inside)
    {
        foreach (var shadow in style.BoxShadows)
        {
            if (!shadow.Inset)
                continue;
            using var scope = brush.Save();
            Clip(inside);
            var hole = inside.Grown(-shadow.Spread).Moved(shadow.Offset);
            _outer.SetRect(inside.Box.Union(hole.Box).Grown(shadow.Blur * 2 + 2).ToSkia());
            Canvas.DrawRoundRectDifference(_outer, hole.Into(_inner), brush.Paint(shadow.Color, shadow.Blur));
        }
    }

    private void PaintPicture(Picture picture, ComputedStyle style, RoundedBox inside)
    {
        if (_pictures.SizeOf(picture) is not { } natural)
            return;
        var room = inside.Box;
        var ratios = room.Size / natural;
        var size = style[Property.PictureFit].AsKeyword<PictureFit>() switch
        {
            PictureFit.Contain => natural * Math.Min(ratios.X, ratios.Y),
            PictureFit.Cover => natural * Math.Max(ratios.X, ratios.Y),
            _ => room.Size,
        };
        if (_pictures.ImageOf(picture, size * PixelsPerUnit) is not { } image)
            return;

        var corner = (room.Size - size) * style.PairAt(Property.PictureX);
        var place = new Rect(room.Position + Vector2.Round(corner * PixelsPerUnit) / PixelsPerUnit, size);
        var tint = style[Property.PictureTint].Color;
        using var filter =
            tint.WithAlpha(1) == Color.White
                ? null
                : SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
        using var scope = brush.Save();
        if (inside.IsRounded || size.X > room.Width + 1 || size.Y > room.Height + 1)
            Clip(inside);
        var paint = brush.Paint(Color.White.WithAlpha(tint.A), filter: filter);
        Canvas.DrawImage(image, place.ToSkia(), new SKSamplingOptions(SKFilterMode.Linear), paint);
    }
}
