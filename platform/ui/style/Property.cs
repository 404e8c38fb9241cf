namespace Zarvikon.Platform;

/// <summary>
/// The longhand style properties, grouped by what a change costs. Sides are always in the order top, right,
/// bottom, left, and corners run clockwise from the top left.
/// </summary>
internal enum Property
{
    // These change how the parent shares out its room.
    Display,
    Position,

    // These change sizes.
    FlexDirection,
    FlexWrap,
    JustifyContent,
    AlignItems,
    AlignSelf,
    AlignContent,
    FlexGrow,
    FlexShrink,
    FlexBasis,
    RowGap,
    ColumnGap,
    Width,
    Height,
    MinWidth,
    MinHeight,
    MaxWidth,
    MaxHeight,
    MarginTop,
    MarginRight,
    MarginBottom,
    MarginLeft,
    PaddingTop,
    PaddingRight,
    PaddingBottom,
    PaddingLeft,
    BorderTopWidth,
    BorderRightWidth,
    BorderBottomWidth,
    BorderLeftWidth,
    Clips,

    // These only move the box.
    Top,
    Right,
    Bottom,
    Left,

    // These only change pixels.
    BackgroundColor,
    Gradient,
    Picture,
    PictureFit,
    PictureX,
    PictureY,
    PictureTint,
    BorderTopColor,
    BorderRightColor,
    BorderBottomColor,
    BorderLeftColor,
    TopLeftRadius,
    TopRightRadius,
    BottomRightRadius,
    BottomLeftRadius,
    BoxShadow,
    Opacity,
    TranslateX,
    TranslateY,
    ScaleX,
    ScaleY,
    Rotate,
    OriginX,
    OriginY,
    VerticalAlign,
    Transition,

    // These are inherited, and only change pixels.
    Color,
    CaretColor,
    ScrollbarColor,
    TextAlign,
    TextShadow,
    Visible,
    TakesPointer,

    // These are inherited, and change sizes.
    RightToLeft,
    TextDirection,
    FontSize,
    Bold,
    LineHeight,
    WrapsText,
    Ellipsis,
    LineClamp,
}

/// <summary>What must be done again after a style has changed.</summary>
[Flags]
internal enum StyleEffects
{
    None = 0,
    Paint = 1,
    Place = 2,
    Measure = 4,
    Reflow = 8,
    Inherit = 16,
}

internal static class Properties
{
    public const int Count = (int)Property.LineClamp + 1;
    public const int FirstInherited = (int)Property.Color;

    public static StyleEffects Effects(this Property property) =>
        property switch
        {
            < Property.FlexDirection => StyleEffects.Paint | StyleEffects.Measure | StyleEffects.Reflow,
            < Property.Top => StyleEffects.Paint | StyleEffects.Measure,
            < Property.BackgroundColor => StyleEffects.Place,
            < Property.Color => StyleEffects.Paint,
            < Property.RightToLeft => StyleEffects.Paint | StyleEffects.Inherit,
            _ => StyleEffects.Paint | StyleEffects.Measure | StyleEffects.Inherit,
        };
}
