/*
 * Reads the values that need more than a lookup: alignment words, flex, translate, backgrounds and
 * shadows. The property tables call these methods with the raw text, which is cut by CssText and
 * read word by word by CssValues, CssColors and CssGradients. Shorthands return several settings,
 * while shadows return a single value that holds an array. Bad input throws a FormatException.
 */
using static Zarvikon.Platform.CssValues;

namespace Zarvikon.Platform;

internal static partial class CssProperties
{
    private static Align Alignment(string word) =>
        word switch
        {
            "flex-start" or "start" => Align.Start,
            "flex-end" or "end" => Align.End,
            "center" => Align.Center,
            "stretch" => Align.Stretch,
            _ => throw Expected("flex-start, center, flex-end or stretch", word),
        };

    /// <summary>
    /// Tries the spacing words first and leaves the rest to Alignment, so align-items, which calls
    /// Alignment directly, refuses "space-between".
    /// </summary>
    private static Align Distribution(string word) =>
        word switch
        {
            "space-between" => Align.SpaceBetween,
            "space-around" => Align.SpaceAround,
            "space-evenly" => Align.SpaceEvenly,
            _ => Alignment(word),
        };

    /// <summary>
    /// "none" and "auto" must be matched before the lone number, or Number would throw on them.
    /// With two words the last character decides: "1 0" ends in a digit and sets shrink to 0, while
    /// "1 50%" sets the basis to 50% and leaves shrink at 1. CssText.Words gives no empty words, so
    /// there is a last character.
    /// </summary>
    private static Setting[] Flex(string[] words)
    {
        (float Grow, float Shrink, Length Basis) flex = words switch
        {
            ["none"] => (0, 0, Length.Auto),
            ["auto"] => (1, 1, Length.Auto),
            [var grow] => (Number(grow), 1, 0),
            [var grow, var shrink] when char.IsAsciiDigit(shrink[^1]) => (Number(grow), Number(shrink), 0),
            [var grow, var basis] => (Number(grow), 1, Size(basis)),
            [var grow, var shrink, var basis] => (Number(grow), Number(shrink), Size(basis)),
            _ => throw Expected("grow, shrink and basis", string.Join(' ', words)),
        };
        return
        [
            new(Property.FlexGrow, flex.Grow),
            new(Property.FlexShrink, flex.Shrink),
            new(Property.FlexBasis, flex.Basis),
        ];
    }

    /// <summary>
    /// Pair would use a lone word for both axes, so a zero is added: "10px" moves by 10 across and
    /// 0 down.
    /// </summary>
    private static Setting[] Translate(string value) =>
        Pair(
            Property.TranslateX,
            CssText.Words(value).Length == 1 ? value + " 0" : value,
            word => word == "none" ? 0 : PixelsOrPercent(word)
        );

    /// <summary>Replaces the colour and the gradient, and the picture only when it names one.</summary>
    private static Setting[] Background(string value, AssetTable assets) =>
        [
            new(Property.BackgroundColor, Color.Clear),
            new(Property.Gradient, default),
            .. CssText
                .CommaList(value)
                .Where(layer => layer != "none")
                .Select(layer => Image(layer, assets) ?? new Setting(Property.BackgroundColor, CssColors.Read(layer))),
        ];

    /// <summary>
    /// "none" clears picture and gradient alike; otherwise only what the layers name is set. A
    /// colour is refused here, whereas Background accepts one.
    /// </summary>
    private static Setting[] BackgroundImages(string value, AssetTable assets) =>
        value == "none"
            ? [new(Property.Picture, default), new(Property.Gradient, default)]
            : Array.ConvertAll(
                CssText.CommaList(value),
                layer => Image(layer, assets) ?? throw Expected("a url or a gradient", layer)
            );

    /// <summary>
    /// Null means neither a gradient nor a url, which lets Background try a colour and
    /// BackgroundImages throw. A url whose picture is missing throws at once.
    /// </summary>
    private static Setting? Image(string layer, AssetTable assets)
    {
        if (CssGradients.Read(layer) is { } gradient)
            return new Setting(Property.Gradient, StyleValue.Object(gradient));
        if (CssText.ArgumentsOf("url", layer) is not { } name)
            return null;

        var picture = Picture.Named(name.Trim(' ', '"', '\''), assets);
        return picture.IsMissing
            ? throw new FormatException("no such picture")
            : new Setting(Property.Picture, StyleValue.Object(picture));
    }

    private static StyleValue Shadows(string value) =>
        value == "none" ? default : StyleValue.Object(Array.ConvertAll(CssText.CommaList(value), ReadShadow));

    private static Shadow ReadShadow(string text)
    {
        string[] words = CssText.Words(text);
        // Lengths count by their order, while the colour and "inset" may stand anywhere among
        // them. "0 2px 4px #000" gives an offset of 0 and 2, a blur of 4 and a spread of 0.
        // Exactly one word must remain as the colour; rgb() passes as one because its brackets are
        // kept whole.
        float[] lengths = [.. words.Where(IsNumeric).Select(Pixels)];
        if (
            lengths.Length is < 2 or > 4
            || words.Where(word => !IsNumeric(word) && word != "inset").ToArray() is not [var color]
        )
            throw Expected("x, y, blur, spread and a colour", text);

        return new Shadow(
            new Vector2(lengths[0], lengths[1]),
            Blur: lengths.ElementAtOrDefault(2),
            Spread: lengths.ElementAtOrDefault(3),
            CssColors.Read(color),
            words.Contains("inset")
        );
    }
}
