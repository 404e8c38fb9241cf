/*
 * Draws the game's name from eight stroked paths. Draw measures the row in letter units, moves and
 * scales the canvas so that the row is centred on the given point at the given width, and strokes
 * the letters one after another inside a single layer. That layer carries the glow, and the clip
 * inside it trims the stroke ends.
 */
using SkiaSharp;

namespace Zarvikon.Tools;

/// <summary>The game's name in its own lettering: straight strokes with cut corners, like plate steel.</summary>
internal static class Wordmark
{
    private const float LetterHeight = 100;
    /// <summary>
    /// Level strokes run at 10 and 90, so half of 21 takes their outer edges just past 0 and 100,
    /// where the clip cuts them flush. Letter widths are measured between stroke centres, so a gap
    /// of 31 leaves 10 clear between upright strokes.
    /// </summary>
    private const float StrokeWidth = 21;
    private const float Gap = 31;

    // csharpier-ignore
    private static readonly (string Strokes, float Width)[] Letters =
    [
        ("M-8 10 H54 V18 L2 82 V90 H64",                          56),
        ("M0 110 V30 L18 10 H38 L56 30 V110 M0 64 H56",           56),
        ("M0 110 V10 H40 L54 24 V42 L40 56 H0 M26 56 L60 112",    54),
        ("M-4 -10 L26 90 H34 L64 -10",                            60),
        ("M0 -10 V110",                                            0),
        ("M0 -10 V110 M60 -10 L16 50 L60 110",                    52),
        ("M16 10 H42 L58 26 V74 L42 90 H16 L0 74 V26 Z",          58),
        ("M0 110 V10 H6 L52 90 H58 V-10",                         58),
    ];

    public static void Draw(SKCanvas canvas, SKPoint center, float width)
    {
        // Widths of 394 and seven gaps of 31 make 611. The sum counts a gap after the last letter
        // too, so one is taken off.
        float length = Letters.Sum(letter => letter.Width + Gap) - Gap;
        using var steel = SKShader.CreateLinearGradient(
            default,
            new(0, LetterHeight),
            [SKColors.White, SKColor.Parse("#CFE4F5"), SKColor.Parse("#22D3EE")],
            SKShaderTileMode.Clamp
        );
        using var face = new SKPaint
        {
            Shader = steel,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = StrokeWidth,
        };
        using var blur = SKImageFilter.CreateDropShadow(0, 0, 16, 16, SKColor.Parse("#C022D3EE"));
        using var glow = new SKPaint { ImageFilter = blur };

        canvas.Save();
        // Read from the last call to the first: the row's middle goes to the origin, is scaled,
        // and then moves to the centre. Another order would scale the position too.
        canvas.Translate(center);
        canvas.Scale(width / length);
        canvas.Translate(-length / 2, -LetterHeight / 2);
        // The glow is made from the finished layer when it is restored, so it surrounds the whole
        // name once. The clip is set inside the layer and therefore cuts the letters but not their
        // glow.
        canvas.SaveLayer(glow);
        // The strokes overshoot and are cut level, top and bottom.
        canvas.ClipRect(new SKRect(-Gap, 0, length + Gap, LetterHeight), antialias: true);
        foreach (var (strokes, letterWidth) in Letters)
        {
            using var path = SKPath.ParseSvgPathData(strokes);
            canvas.DrawPath(path, face);
            canvas.Translate(letterWidth + Gap, 0);
        }
        // The first call closes the layer and draws it with its glow; the second gives the caller
        // back its own canvas position and scale.
        canvas.Restore();
        canvas.Restore();
    }
}
