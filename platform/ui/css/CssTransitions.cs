/*
 * Reads a transition list into rules, one for each single property that is to glide. Read cuts the
 * list at commas, and ReadOne sorts an entry's words by their form: the first names the property,
 * numeric ones are times, and the first other word after the property is the ease. A name that
 * covers several properties yields a rule for each, with the same times and ease.
 */
namespace Zarvikon.Platform;

internal static class CssTransitions
{
    public static TransitionRule[] Read(string value) =>
        value == "none" ? [] : [.. CssText.CommaList(value).SelectMany(ReadOne)];

    private static IEnumerable<TransitionRule> ReadOne(string text)
    {
        string[] words = CssText.Words(text);
        // Order tells the times apart: the first is the duration, and a second is 0 when left out.
        // "scale 0.2s ease-out" gives 200 and 0.
        float[] times = [.. words.Where(CssValues.IsNumeric).Select(CssValues.Milliseconds)];
        if (times.Length is not (1 or 2))
            throw CssValues.Expected("a property and a duration", text);

        // The property word is skipped, or it would be taken for the ease.
        var ease = EaseNamed(words.Skip(1).FirstOrDefault(word => !CssValues.IsNumeric(word)) ?? "ease");
        // The count covers neighbours in Property, 2 for scale and 4 for margin, so those must
        // stay together.
        var (first, count) = PropertiesNamed(words[0]);
        return Enumerable
            .Range(0, count)
            .Select(index => new TransitionRule(first + index, times[0], times.ElementAtOrDefault(1), ease));
    }

    /// <summary>
    /// Note that "ease" and "ease-out" are different curves, OutQuad and OutCubic. A word outside
    /// this list throws.
    /// </summary>
    private static Ease EaseNamed(string word) =>
        CssValues.OneOf<Ease>(
            word,
            ("linear", Easing.Linear),
            ("ease", Easing.OutQuad),
            ("ease-in", Easing.InQuad),
            ("ease-out", Easing.OutCubic),
            ("ease-in-out", Easing.SmoothStep),
            ("ease-out-back", Easing.OutBack)
        );

    // csharpier-ignore
    private static (Property First, int Count) PropertiesNamed(string name) => name switch
    {
        "opacity"            => (Property.Opacity, 1),
        "translate"          => (Property.TranslateX, 2),
        "scale"              => (Property.ScaleX, 2),
        "rotate"             => (Property.Rotate, 1),
        "color"              => (Property.Color, 1),
        "background-color"   => (Property.BackgroundColor, 1),
        "background-tint"    => (Property.PictureTint, 1),
        "border-color"       => (Property.BorderTopColor, 4),
        "width"              => (Property.Width, 1),
        "height"             => (Property.Height, 1),
        "flex-grow"          => (Property.FlexGrow, 1),
        "top"                => (Property.Top, 1),
        "right"              => (Property.Right, 1),
        "bottom"             => (Property.Bottom, 1),
        "left"               => (Property.Left, 1),
        "inset"              => (Property.Top, 4),
        "margin"             => (Property.MarginTop, 4),
        _                    => throw CssValues.Expected("a property that can glide", name),
    };
}
