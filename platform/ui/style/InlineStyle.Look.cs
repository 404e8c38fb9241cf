/*
 * Gives code typed access to the inline values that decide an element's look, stored as one entry
 * each or, for pairs, as two. Visible, Color, FontSize and TextDirection are inherited, so
 * changing one also restyles the children. Getters return what was set, not what a transition
 * shows at the moment.
 */
namespace Zarvikon.Platform;

public sealed partial class InlineStyle
{
    public bool? Visible
    {
        get => Get(Property.Visible)?.Flag;
        set => Set(Property.Visible, value);
    }

    public float? Opacity
    {
        get => Get(Property.Opacity)?.Number;
        set => Set(Property.Opacity, value);
    }

    /// <summary>
    /// Packed into 32 bits, so a channel may come back slightly rounded.
    /// </summary>
    public Color? Color
    {
        get => Get(Property.Color)?.Color;
        set => Set(Property.Color, value);
    }

    public float? FontSize
    {
        get => Get(Property.FontSize)?.Number;
        set => Set(Property.FontSize, value);
    }

    public Color? BackgroundColor
    {
        get => Get(Property.BackgroundColor)?.Color;
        set => Set(Property.BackgroundColor, value);
    }

    public PictureFit? PictureFit
    {
        get => Get(Property.PictureFit)?.AsKeyword<PictureFit>();
        set => SetKeyword(Property.PictureFit, value);
    }

    public TextDirection? TextDirection
    {
        get => Get(Property.TextDirection)?.AsKeyword<TextDirection>();
        set => SetKeyword(Property.TextDirection, value);
    }

    public Picture? Picture
    {
        get => Get(Property.Picture)?.AsObject<Picture>();
        // Null must not go through StyleValue.Object, which would store an empty value above the
        // sheet's picture instead of removing the entry.
        set => Set(Property.Picture, value is null ? null : StyleValue.Object(value));
    }

    /// <summary>Moves the picture of the element, and not its place in the layout.</summary>
    public Vector2? Translate
    {
        get => GetPair(Property.TranslateX);
        // SetPair also writes the next Property, so TranslateY must directly follow TranslateX.
        set => SetPair(Property.TranslateX, value);
    }

    /// <summary>The same on both axes.</summary>
    public float? Scale
    {
        // With ScaleXY at (2, 3) this reads 2.
        get => ScaleXY?.X;
        set => ScaleXY = value is { } scale ? new Vector2(scale) : null;
    }

    public Vector2? ScaleXY
    {
        get => GetPair(Property.ScaleX);
        set => SetPair(Property.ScaleX, value);
    }

    /// <summary>Degrees, clockwise.</summary>
    public float? Rotate
    {
        get => Get(Property.Rotate)?.Number;
        // Transitions mix the plain numbers: from 350 to 10 the element turns back through 180.
        set => Set(Property.Rotate, value);
    }
}
