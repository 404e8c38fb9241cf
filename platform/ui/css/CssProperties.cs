/*
 * Maps a property name and its text to the settings that it stands for. Read asks ReadFlex,
 * ReadBox, ReadLook and ReadText in turn; null from a table means that it does not know the name,
 * and Read throws once all four have passed. A bad value throws from the arm that matched, so no
 * later table is tried. The arms end in small builders such as One, Flag and Pair, or in the
 * readers for shorthands and sides. Pair and Point also set the property after the one they are
 * given, so the order of members in Property matters.
 */
using static Zarvikon.Platform.CssValues;

namespace Zarvikon.Platform;

/// <summary>Every property that a sheet may use, and the longhands that it sets.</summary>
internal static partial class CssProperties
{
    /// <exception cref="FormatException">The property is unknown or its value is bad.</exception>
    public static Setting[] Read(string name, string value, AssetTable assets) =>
        ReadFlex(name, value)
        ?? ReadBox(name, value)
        ?? ReadLook(name, value, assets)
        ?? ReadText(name, value)
        ?? throw new FormatException("unknown property");

    // csharpier-ignore
    private static Setting[]? ReadFlex(string name, string value) => name switch
    {
        "display"         => Choice(Property.Display, value, ("flex", Display.Flex), ("none", Display.None)),
        "position"        => Choice(Property.Position, value, ("relative", Position.Relative), ("absolute", Position.Absolute)),
        "direction"       => Flag(Property.RightToLeft, value, on: "rtl", off: "ltr"),
        "overflow"        => Flag(Property.Clips, value, on: "hidden", off: "visible"),
        "flex-wrap"       => Flag(Property.FlexWrap, value, on: "wrap", off: "nowrap"),
        "flex-direction"  => Choice(Property.FlexDirection, value,
                                 ("column", FlexDirection.Column), ("column-reverse", FlexDirection.ColumnReverse),
                                 ("row", FlexDirection.Row), ("row-reverse", FlexDirection.RowReverse)),
        "justify-content" => One(Property.JustifyContent, StyleValue.Keyword(Distribution(value))),
        "align-content"   => One(Property.AlignContent, StyleValue.Keyword(Distribution(value))),
        "align-items"     => One(Property.AlignItems, StyleValue.Keyword(Alignment(value))),
        "align-self"      => One(Property.AlignSelf, StyleValue.Keyword(value == "auto" ? Align.Auto : Alignment(value))),
        "flex"            => Flex(CssText.Words(value)),
        "flex-grow"       => One(Property.FlexGrow, Number(value)),
        "flex-shrink"     => One(Property.FlexShrink, Number(value)),
        "flex-basis"      => One(Property.FlexBasis, Size(value)),
        "gap"             => Pair(Property.RowGap, value, word => Pixels(word)),
        "row-gap"         => One(Property.RowGap, Pixels(value)),
        "column-gap"      => One(Property.ColumnGap, Pixels(value)),
        "width"           => One(Property.Width, Size(value)),
        "height"          => One(Property.Height, Size(value)),
        "min-width"       => One(Property.MinWidth, Size(value)),
        "min-height"      => One(Property.MinHeight, Size(value)),
        "max-width"       => One(Property.MaxWidth, Size(value)),
        "max-height"      => One(Property.MaxHeight, Size(value)),
        _                 => null,
    };

    // csharpier-ignore
    private static Setting[]? ReadLook(string name, string value, AssetTable assets) => name switch
    {
        "background"          => Background(value, assets),
        "background-color"    => One(Property.BackgroundColor, CssColors.Read(value)),
        "background-image"    => BackgroundImages(value, assets),
        "background-size"     => Choice(Property.PictureFit, value, ("contain", PictureFit.Contain),
                                     ("cover", PictureFit.Cover), ("stretch", PictureFit.Stretch), ("100% 100%", PictureFit.Stretch)),
        "background-position" => Point(Property.PictureX, value),
        "background-tint"     => One(Property.PictureTint, CssColors.Read(value)),
        "box-shadow"          => One(Property.BoxShadow, Shadows(value)),
        "opacity"             => One(Property.Opacity, Share(value)),
        "visibility"          => Flag(Property.Visible, value, on: "visible", off: "hidden"),
        "pointer-events"      => Flag(Property.TakesPointer, value, on: "auto", off: "none"),
        "translate"           => Translate(value),
        "scale"               => Pair(Property.ScaleX, value, word => word == "none" ? 1 : Share(word)),
        "rotate"              => One(Property.Rotate, Degrees(value)),
        "transform-origin"    => Point(Property.OriginX, value),
        "transition"          => One(Property.Transition, StyleValue.Object(CssTransitions.Read(value))),
        "caret-color"         => One(Property.CaretColor, CssColors.Read(value)),
        "scrollbar-color"     => One(Property.ScrollbarColor, CssColors.Read(value)),
        _                     => null,
    };

    // csharpier-ignore
    private static Setting[]? ReadText(string name, string value) => name switch
    {
        "color"          => One(Property.Color, CssColors.Read(value)),
        "font-size"      => One(Property.FontSize, Pixels(value)),
        "font-weight"    => One(Property.Bold, IsNumeric(value) ? Number(value) >= 600 : OneOf(value, ("normal", false), ("bold", true))),
        "line-height"    => One(Property.LineHeight, value.EndsWith('x') ? Pixels(value) : Length.Percent(Share(value) * 100)),
        "white-space"    => Flag(Property.WrapsText, value, on: "normal", off: "nowrap"),
        "text-overflow"  => Flag(Property.Ellipsis, value, on: "ellipsis", off: "clip"),
        "line-clamp"     => One(Property.LineClamp, value == "none" ? 0 : Number(value)),
        "text-shadow"    => One(Property.TextShadow, Shadows(value)),
        "vertical-align" => One(Property.VerticalAlign, OneOf(value, ("top", 0), ("middle", 0.5f), ("bottom", 1))),
        "text-align"     => Choice(Property.TextAlign, value, ("start", TextAlign.Start), ("center", TextAlign.Center),
                                ("end", TextAlign.End), ("left", TextAlign.Left), ("right", TextAlign.Right)),
        "text-direction" => Choice(Property.TextDirection, value, ("layout", TextDirection.Layout), ("auto", TextDirection.FirstLetter),
                                ("ltr", TextDirection.LeftToRight), ("rtl", TextDirection.RightToLeft)),
        _                => null,
    };

    /// <summary>
    /// The arm reads the value before One is called, so a bad word throws and no setting is made.
    /// Some arms change the value on the way. A numeric font-weight becomes a bool that is true
    /// from 600 up. A line-height that does not end in "x" becomes a per cent, so 1.5 and 150% both
    /// give 150.
    /// </summary>
    private static Setting[] One(Property property, StyleValue value) => [new(property, value)];

    /// <summary>
    /// Which word means true depends on the property, not on how the word sounds: "hidden" is true
    /// for overflow, which sets Clips, but false for visibility, which sets Visible. Any other word
    /// throws in OneOf.
    /// </summary>
    private static Setting[] Flag(Property property, string value, string on, string off) =>
        One(property, OneOf(value, (on, true), (off, false)));

    /// <summary>
    /// OneOf compares the value as a whole and not word by word, so "100% 100%" is a single choice
    /// and must be written with one space. Several words may lead to the same member, as "stretch"
    /// and "100% 100%" do for background-size. To add a keyword, add a pair in the table; the
    /// message for unknown words is built from the same pairs.
    /// </summary>
    private static Setting[] Choice<T>(Property property, string value, params ReadOnlySpan<(string, T)> choices)
        where T : struct, Enum => One(property, StyleValue.Keyword(OneOf(value, choices)));

    /// <summary>Two neighbouring properties; one word serves for both.</summary>
    private static Setting[] Pair(Property first, string value, Func<string, StyleValue> read) =>
        CssText.Words(value) is { Length: <= 2 } words
            ? [new(first, read(words[0])), new(first + 1, read(words[^1]))]
            : throw Expected("one or two values", value);

    /// <summary>
    /// Differs from Pair in what a lone word does. Pair uses it for both properties, so "scale:
    /// 1.5" gives 1.5 twice, while here the other axis stays in the middle: "left" gives 0 and 0.5.
    /// The property for the vertical axis must directly follow x in Property.
    /// </summary>
    private static Setting[] Point(Property x, string value)
    {
        // The value is cut first because Anchor assigns numbers by their place: "30% 0%" gives 0.3
        // across and 0 down.
        var anchor = Anchor(CssText.Words(value));
        return [new(x, anchor.X), new(x + 1, anchor.Y)];
    }
}
