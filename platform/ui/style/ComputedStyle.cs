/*
 * Holds one StyleValue per Property, in an array indexed by the enum's number. Inherited
 * properties fill its tail, from Properties.FirstInherited on, so Inherited makes a child's style
 * by copying Initial and laying the parent's tail over it. Initial is one shared instance and the
 * indexer hands out writable references, so change a Copy of it instead.
 */
namespace Zarvikon.Platform;

/// <summary>The value of every property for one element, or for all the elements that are styled alike.</summary>
public sealed partial class ComputedStyle
{
    private ComputedStyle() { }

    internal static ComputedStyle Initial { get; } = CreateInitial();

    internal StyleValue[] Values { get; } = new StyleValue[Properties.Count];
    /// <summary>
    /// Copy and Inherited pass on the same dictionary object, and StylePass compares it by
    /// reference, so a change of variables needs a new dictionary.
    /// </summary>
    internal IReadOnlyDictionary<string, string> Variables { get; set; } = new Dictionary<string, string>(0);

    /// <summary>The styles worked out so far for children of an element with this style.</summary>
    internal CascadeNode? ChildStyles { get; set; }

    internal ref StyleValue this[Property property] => ref Values[(int)property];

    internal ComputedStyle Copy()
    {
        var copy = new ComputedStyle { Variables = Variables };
        Values.CopyTo(copy.Values, 0);
        return copy;
    }

    /// <summary>The style of a child that no rule matches.</summary>
    internal ComputedStyle Inherited()
    {
        var child = Initial.Copy();
        child.Variables = Variables;
        Values.AsSpan(Properties.FirstInherited).CopyTo(child.Values.AsSpan(Properties.FirstInherited));
        return child;
    }

    /// <summary>
    /// Properties not set here keep the default StyleValue, which reads as auto, zero, false or an
    /// enum's first member, such as Display.Flex. A zero written out is not the same: it is of the
    /// Number kind, which Blend can mix with another number, while an unset value cannot glide.
    /// </summary>
    private static ComputedStyle CreateInitial()
    {
        var style = new ComputedStyle
        {
            [Property.JustifyContent] = StyleValue.Keyword(Align.Start),
            [Property.AlignItems] = StyleValue.Keyword(Align.Stretch),
            [Property.AlignContent] = StyleValue.Keyword(Align.Start),
            [Property.VerticalAlign] = 0.5f,
            [Property.BackgroundColor] = Color.Clear,
            [Property.PictureX] = 0.5f,
            [Property.PictureY] = 0.5f,
            [Property.PictureTint] = Color.White,
            [Property.Opacity] = 1,
            [Property.TranslateX] = 0,
            [Property.TranslateY] = 0,
            [Property.ScaleX] = 1,
            [Property.ScaleY] = 1,
            [Property.Rotate] = 0,
            [Property.OriginX] = 0.5f,
            [Property.OriginY] = 0.5f,
            [Property.FlexGrow] = 0,
            [Property.Color] = Color.White,
            [Property.CaretColor] = Color.White,
            [Property.ScrollbarColor] = Color.White,
            [Property.Visible] = true,
            [Property.TakesPointer] = true,
            [Property.FontSize] = 30,
            [Property.LineHeight] = Length.Percent(Fonts.LineHeight * 100),
            [Property.WrapsText] = true,
        };
        // Relies on the four sides, and the four corners, being neighbours in Property: MarginTop
        // + 3 is MarginLeft.
        for (int side = 0; side < 4; side++)
        {
            style[Property.MarginTop + side] = 0;
            style[Property.PaddingTop + side] = 0;
            style[Property.BorderTopWidth + side] = 0;
            style[Property.BorderTopColor + side] = Color.Clear;
            style[Property.TopLeftRadius + side] = 0;
        }
        return style;
    }
}
