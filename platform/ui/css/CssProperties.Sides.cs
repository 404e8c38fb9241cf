/*
 * Reads properties that apply to sides or corners. ReadBox cuts the name at its hyphens,
 * SidesNamed or CornersNamed turns the middle part into Side pairs, Spread deals the values out,
 * and On makes the settings. Null means that the name is not one of these, and CssProperties.Read
 * then asks its next table. Properties are reached by adding an index to the first of four, so
 * those four must stand together in Property, in the order top, right, bottom, left, or clockwise
 * from the top left corner.
 */
using static Zarvikon.Platform.CssValues;

namespace Zarvikon.Platform;

// Margins, paddings, insets and borders: the properties that have a value for each side or corner.
internal static partial class CssProperties
{
    /// <summary>
    /// These numbers are added to a first property such as MarginTop, so they must match the order
    /// in Property.
    /// </summary>
    private const int Top = 0;
    private const int Right = 1;
    private const int Bottom = 2;
    private const int Left = 3;

    /// <summary>A side or a corner, and the one that takes its place from the right.</summary>
    private readonly record struct Side(int Index, int Mirrored);

    /// <summary>
    /// The arms for width, color and radius must stay above the general border arm, which would
    /// take "width" for a side and answer null. An empty middle part, as in "border-width", means
    /// all four sides. Lambdas are used where a reader's result still has to be converted to a
    /// StyleValue.
    /// </summary>
    private static Setting[]? ReadBox(string name, string value) =>
        name.Split('-') switch
        {
            ["top" or "right" or "bottom" or "left"] => OnSides([name], Property.Top, value, word => Size(word)),
            ["inset", .. var side] => OnSides(side, Property.Top, value, word => Size(word)),
            ["margin", .. var side] => OnSides(side, Property.MarginTop, value, Margin),
            ["padding", .. var side] => OnSides(side, Property.PaddingTop, value, word => Pixels(word)),
            ["border", .. var side, "width"] => OnSides(side, Property.BorderTopWidth, value, word => Pixels(word)),
            ["border", .. var side, "color"] => OnSides(
                side,
                Property.BorderTopColor,
                value,
                word => CssColors.Read(word)
            ),
            ["border", .. var corner, "radius"] => Spread(
                CornersNamed(corner),
                Property.TopLeftRadius,
                value,
                word => PixelsOrPercent(word)
            ),
            ["border", .. var side] => SidesNamed(side) is { } sides ? Border(sides, value) : null,
            _ => null,
        };

    /// <summary>
    /// Margins take "auto" or px but no per cent, unlike the insets, which go through Size.
    /// </summary>
    private static StyleValue Margin(string word) => word == "auto" ? Length.Auto : Pixels(word);

    private static Setting[] Border(Side[] sides, string value)
    {
        // The three words must come in this order. "none" and "0" also clear the colour, so both
        // properties are set in either case.
        var (width, color) = CssText.Words(value) switch
        {
            ["none" or "0"] => (0, Color.Clear),
            [var size, "solid", var paint] => (Pixels(size), CssColors.Read(paint)),
            _ => throw Expected("a width, solid and a colour", value),
        };
        return
        [
            .. sides.Select(side => On(side, Property.BorderTopWidth, width)),
            .. sides.Select(side => On(side, Property.BorderTopColor, color)),
        ];
    }

    private static Setting[]? OnSides(string[] name, Property top, string value, Func<string, StyleValue> read) =>
        Spread(SidesNamed(name), top, value, read);

    /// <summary>Gives each side its word; a side that has none takes that of the side across from it.</summary>
    private static Setting[]? Spread(Side[]? sides, Property first, string value, Func<string, StyleValue> read)
    {
        // Leaves before the value is read, so an unknown name is not reported as a bad value.
        if (sides is null)
            return null;
        var values = Array.ConvertAll(CssText.Words(value), word => read(word));
        if (values.Length > sides.Length)
            throw Expected($"at most {sides.Length} values", value);

        var settings = new Setting[sides.Length];
        // With one value, index % 2 % 1 is 0 and all sides share it. With two, the sides take 0,
        // 1, 0, 1. With three, only the left is short, and 3 % 2 gives it the right side's value.
        // Words returns at least one word, so the divisor is not zero.
        for (int index = 0; index < sides.Length; index++)
            settings[index] = On(
                sides[index],
                first,
                values[index < values.Length ? index : index % 2 % values.Length]
            );
        return settings;
    }

    /// <summary>
    /// Carries two properties: the one for left-to-right and its mirrored partner. They are the
    /// same for fixed names such as "left", but "margin-inline-start" gives MarginLeft with the
    /// right margin as its partner.
    /// </summary>
    private static Setting On(Side side, Property first, StyleValue value) =>
        new(first + side.Index, value, first + side.Mirrored);

    // csharpier-ignore
    private static Side[]? SidesNamed(string[] name) => name switch
    {
        []                  => [new(Top, Top), new(Right, Right), new(Bottom, Bottom), new(Left, Left)],
        ["top"]             => [new(Top, Top)],
        ["right"]           => [new(Right, Right)],
        ["bottom"]          => [new(Bottom, Bottom)],
        ["left"]            => [new(Left, Left)],
        ["block"]           => [new(Top, Top), new(Bottom, Bottom)],
        ["inline"]          => [new(Left, Right), new(Right, Left)],
        ["inline", "start"] => [new(Left, Right)],
        ["inline", "end"]   => [new(Right, Left)],
        _                   => null,
    };

    // csharpier-ignore
    private static Side[]? CornersNamed(string[] name) => name switch
    {
        []                  => [new(0, 0), new(1, 1), new(2, 2), new(3, 3)],
        ["top", "left"]     => [new(0, 0)],
        ["top", "right"]    => [new(1, 1)],
        ["bottom", "right"] => [new(2, 2)],
        ["bottom", "left"]  => [new(3, 3)],
        ["start", "start"]  => [new(0, 1)],
        ["start", "end"]    => [new(1, 0)],
        ["end", "end"]      => [new(2, 3)],
        ["end", "start"]    => [new(3, 2)],
        _                   => null,
    };
}
