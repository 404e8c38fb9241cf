/*
 * Gives code typed access to one element's inline layout values, all kept in the list behind Get
 * and Set. A getter reads only that list, so it is null where the sheet decides and does not tell
 * the computed value. A setter adds, replaces or removes the entry, and asks for a restyle only
 * when that changes something.
 */
namespace Zarvikon.Platform;

public sealed partial class InlineStyle
{
    /// <summary>
    /// Flex shows the element even where the sheet says None; null lets the sheet's None count
    /// again.
    /// </summary>
    public Display? Display
    {
        get => Get(Property.Display)?.AsKeyword<Display>();
        set => SetKeyword(Property.Display, value);
    }

    public Position? Position
    {
        get => Get(Property.Position)?.AsKeyword<Position>();
        set => SetKeyword(Property.Position, value);
    }

    public FlexDirection? FlexDirection
    {
        get => Get(Property.FlexDirection)?.AsKeyword<FlexDirection>();
        set => SetKeyword(Property.FlexDirection, value);
    }

    public float? FlexGrow
    {
        get => Get(Property.FlexGrow)?.Number;
        set => Set(Property.FlexGrow, value);
    }

    /// <summary>
    /// A change here only places the box again, while one of a width or a margin also measures.
    /// </summary>
    public Length? Left
    {
        get => Get(Property.Left)?.Length;
        set => Set(Property.Left, value);
    }

    public Length? Top
    {
        get => Get(Property.Top)?.Length;
        set => Set(Property.Top, value);
    }

    public Length? Right
    {
        get => Get(Property.Right)?.Length;
        set => Set(Property.Right, value);
    }

    /// <summary>
    /// Length.Auto is stored as a value and overrides the sheet's width, which null does not.
    /// </summary>
    public Length? Width
    {
        get => Get(Property.Width)?.Length;
        set => Set(Property.Width, value);
    }

    public Length? MaxWidth
    {
        get => Get(Property.MaxWidth)?.Length;
        set => Set(Property.MaxWidth, value);
    }

    public Length? Height
    {
        get => Get(Property.Height)?.Length;
        set => Set(Property.Height, value);
    }

    /// <summary>
    /// Takes plain numbers only; NaN or infinity is stored as zero.
    /// </summary>
    public float? MarginLeft
    {
        get => Get(Property.MarginLeft)?.Number;
        set => Set(Property.MarginLeft, value);
    }

    public float? PaddingLeft
    {
        get => Get(Property.PaddingLeft)?.Number;
        set => Set(Property.PaddingLeft, value);
    }

    public float? PaddingTop
    {
        get => Get(Property.PaddingTop)?.Number;
        set => Set(Property.PaddingTop, value);
    }

    public float? PaddingRight
    {
        get => Get(Property.PaddingRight)?.Number;
        set => Set(Property.PaddingRight, value);
    }

    public float? PaddingBottom
    {
        get => Get(Property.PaddingBottom)?.Number;
        set => Set(Property.PaddingBottom, value);
    }
}
