/*
 * Wraps the canvas with one paint, two rounded rectangles and a store of blurs that the drawing
 * calls reuse. Canvas must be set before anything is drawn, and Opacity before Paint, which works
 * it into the colour at that moment. A paint must be used before the next call to Paint, and the
 * methods that take a Color make that call themselves. Save and Clip return a scope that the
 * caller must dispose, innermost first.
 */
using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>Draws on a canvas in the space, and with the opacity, of the element in hand.</summary>
internal sealed class Brush : IDisposable
{
    private readonly SKPaint _paint = new() { IsAntialias = true };
    /// <summary>
    /// Two are needed because a ring is drawn from both at once. Their contents last only for the
    /// call that fills them.
    /// </summary>
    private readonly SKRoundRect _outer = new();
    private readonly SKRoundRect _inner = new();
    private readonly Dictionary<float, SKMaskFilter> _blurs = [];

    public SKCanvas Canvas { get; set; } = null!;
    public float Opacity { get; set; } = 1;

    /// <summary>The element is neither turned nor scaled, and its edges lie on whole pixels.</summary>
    public bool IsSnapped { get; set; }

    /// <summary>Undoes a clip when disposed.</summary>
    public readonly ref struct Scope(SKCanvas canvas)
    {
        /// <summary>
        /// Save returns the depth before it, so restoring to that count also drops any saves left
        /// open since, along with changes to the matrix.
        /// </summary>
        private readonly int _saved = canvas.Save();

        public void Dispose() => canvas.RestoreToCount(_saved);
    }

    /// <summary>
    /// Smoothing an image costs several times as much in software, and gains nothing pixel for pixel.
    /// </summary>
    public SKFilterMode FilterFor(bool scaled) => IsSnapped && !scaled ? SKFilterMode.Nearest : SKFilterMode.Linear;

    public Scope Save() => new(Canvas);

    public Scope Clip(Rect area)
    {
        var scope = Save();
        Canvas.ClipRect(area.ToSkia());
        return scope;
    }

    /// <summary>
    /// Opens no scope: the clip lasts until one that the caller opened earlier is disposed.
    /// Straight edges are not smoothed, which keeps them sharp on whole pixels.
    /// </summary>
    public void ClipTo(RoundedBox shape, SKClipOperation operation = SKClipOperation.Intersect) =>
        Canvas.ClipRoundRect(shape.Into(_outer), operation, antialias: shape.IsRounded);

    /// <summary>The one paint, set up anew; it serves until the next call.</summary>
    public SKPaint Paint(Color color, float blur = 0, SKShader? shader = null, SKColorFilter? filter = null)
    {
        _paint.Color = color.ToSkia(Opacity);
        // DrawStroke leaves the paint set to stroke, so each call must put back the fill. Blur,
        // shader and filter are likewise cleared when not given, or they would leak into the next
        // drawing.
        _paint.Style = SKPaintStyle.Fill;
        _paint.MaskFilter = blur > 0 ? BlurOf(blur) : null;
        _paint.Shader = shader;
        _paint.ColorFilter = filter;
        return _paint;
    }

    public void Fill(RoundedBox shape, SKPaint paint) => Canvas.DrawRoundRect(shape.Into(_outer), paint);

    public void FillBetween(RoundedBox outer, RoundedBox inner, SKPaint paint)
    {
        // With nothing to cut out, the whole outer shape is filled.
        if (inner.Box.IsEmpty)
            Fill(outer, paint);
        else
            Canvas.DrawRoundRectDifference(outer.Into(_outer), inner.Into(_inner), paint);
    }

    public void FillRect(Rect area, Color color, float radius) =>
        Canvas.DrawRoundRect(area.ToSkia(), radius, radius, Paint(color));

    public void DrawText(PlacedText text, Color color, Color? spanColor = null)
    {
        var shadows = text.Style.TextShadows;
        // Backwards, so that the first shadow ends up on top of the others, and all of them
        // beneath the text. A span's shadow takes the shadow's colour, not its own.
        for (int index = shadows.Length - 1; index >= 0; index--)
            DrawGlyphs(text, shadows[index].Offset, shadows[index].Color, shadows[index].Color, shadows[index].Blur);
        DrawGlyphs(text, Vector2.Zero, color, spanColor ?? color, blur: 0);
    }

    public void DrawStroke(Stroke stroke)
    {
        var paint = Paint(stroke.Color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = stroke.Width;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = stroke.RoundCaps ? SKStrokeCap.Round : SKStrokeCap.Butt;
        if (stroke is ArcStroke arc)
        {
            // Skia wants the square around the circle: a radius of 20 about (32, 32) spans 12 to
            // 52.
            var circle = new Rect(arc.Center, Vector2.Zero).Grown(arc.Radius).ToSkia();
            // Skia takes a start and a sweep, so -90 to 40 degrees is a sweep of 130, clockwise
            // from the top.
            Canvas.DrawArc(circle, arc.FromDegrees, arc.ToDegrees - arc.FromDegrees, useCenter: false, paint);
        }
        else if (stroke is LineStroke line)
        {
            using var builder = new SKPathBuilder();
            // Left open, or a stroke would also join the last point to the first.
            builder.AddPoly(Array.ConvertAll(line.Points, point => point.ToSkia()), close: false);
            using var path = builder.Detach();
            Canvas.DrawPath(path, paint);
        }
    }

    public void Dispose()
    {
        _paint.Dispose();
        _outer.Dispose();
        _inner.Dispose();
        foreach (var blur in _blurs.Values)
            blur.Dispose();
    }

    /// <summary>
    /// Either run of a line may be null. The paint is set up again for each, since both share the
    /// one object and may differ in colour.
    /// </summary>
    private void DrawGlyphs(PlacedText text, Vector2 offset, Color color, Color spanColor, float blur)
    {
        for (int index = 0; index < text.Shaped.Lines.Length; index++)
        {
            var line = text.Shaped.Lines[index];
            var origin = text.Origin(index) + offset;
            if (line.Glyphs is not null)
                Canvas.DrawText(line.Glyphs, origin.X, origin.Y, Paint(color, blur));
            if (line.SpanGlyphs is not null)
                Canvas.DrawText(line.SpanGlyphs, origin.X, origin.Y, Paint(spanColor, blur));
        }
    }

    /// <summary>
    /// Skia takes a standard deviation, for which half the radius serves: a blur of 8 gives 4.
    /// Masks are kept by radius until the brush is disposed.
    /// </summary>
    private SKMaskFilter BlurOf(float radius) =>
        _blurs.TryGetValue(radius, out var blur)
            ? blur
            : _blurs[radius] = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius / 2);
}
