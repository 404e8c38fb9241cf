/*
 * Gives typed access to the values that the style stores by property, so that callers need not
 * know how each is held. Nothing is kept here: each member reads the indexer when asked, and so
 * follows a later change to the style. Some members join several properties into one answer, such
 * as a line limit or the four edges of a border. Those that read pairs or edges step through
 * neighbouring properties, so the order of Property matters to them.
 */
namespace Zarvikon.Platform;

public sealed partial class ComputedStyle
{
    public Display Display => this[Property.Display].AsKeyword<Display>();
    public Position Position => this[Property.Position].AsKeyword<Position>();
    public FlexDirection FlexDirection => this[Property.FlexDirection].AsKeyword<FlexDirection>();
    public bool Visible => this[Property.Visible].Flag;
    /// <summary>
    /// Held within 0 and 1, as UiPainter multiplies it down the tree: a stored 1.5 counts as 1 and
    /// cannot brighten a faded parent's children.
    /// </summary>
    public float Opacity => Math.Clamp(this[Property.Opacity].Number, 0, 1);
    public Color Color => this[Property.Color].Color;
    public Color BackgroundColor => this[Property.BackgroundColor].Color;
    public float FontSize => this[Property.FontSize].Number;
    public Vector2 Scale => PairAt(Property.ScaleX);

    /// <summary>Degrees, clockwise.</summary>
    public float Rotate => this[Property.Rotate].Number;

    /// <summary>True where rows run from the right.</summary>
    public bool RightToLeft => this[Property.RightToLeft].Flag;

    /// <summary>
    /// Picture.None is a stored value that stands for no picture; turning it into null leaves
    /// callers one case to test.
    /// </summary>
    public Picture? Picture =>
        this[Property.Picture].AsObject<Picture>() is { } picture && picture != Picture.None ? picture : null;

    internal bool IsDisplayed => Display != Display.None;
    internal bool IsAbsolute => Position == Position.Absolute;
    /// <summary>
    /// An element that is hidden by Display.None or placed absolutely is out of the flow.
    /// </summary>
    internal bool IsInFlow => IsDisplayed && !IsAbsolute;
    internal bool IsRow => FlexDirection is FlexDirection.Row or FlexDirection.RowReverse;
    /// <summary>
    /// Independent of IsRow: RowReverse is true for both, ColumnReverse only for this one.
    /// </summary>
    internal bool IsReversed => FlexDirection is FlexDirection.ColumnReverse or FlexDirection.RowReverse;
    internal bool Wraps => this[Property.FlexWrap].Flag;
    internal Align JustifyContent => this[Property.JustifyContent].AsKeyword<Align>();
    internal Align AlignItems => this[Property.AlignItems].AsKeyword<Align>();
    internal Align AlignContent => this[Property.AlignContent].AsKeyword<Align>();
    internal float RowGap => this[Property.RowGap].Number;
    internal float ColumnGap => this[Property.ColumnGap].Number;
    /// <summary>
    /// Sizes and offsets stay a Length, as turning one into a number takes a size to measure
    /// against, and Length.Of can give null.
    /// </summary>
    internal Length Width => this[Property.Width].Length;
    internal Length Height => this[Property.Height].Length;
    internal Length Top => this[Property.Top].Length;
    internal Length Right => this[Property.Right].Length;
    internal Length Bottom => this[Property.Bottom].Length;
    internal Length Left => this[Property.Left].Length;
    internal bool Clips => this[Property.Clips].Flag;

    /// <summary>An automatic margin counts as 0.</summary>
    internal Edges Margin => EdgesAt(Property.MarginTop);
    /// <summary>
    /// Widths only; the colours are separate properties, which Trim reads by side.
    /// </summary>
    internal Edges Border => EdgesAt(Property.BorderTopWidth);

    /// <summary>Border and padding together.</summary>
    internal Edges Frame => Border + EdgesAt(Property.PaddingTop);

    internal Gradient? Gradient => this[Property.Gradient].AsObject<Gradient>();
    /// <summary>
    /// A missing value becomes an empty array, so callers such as Trim can loop without a null
    /// check.
    /// </summary>
    internal Shadow[] BoxShadows => this[Property.BoxShadow].AsObject<Shadow[]>() ?? [];
    internal Shadow[] TextShadows => this[Property.TextShadow].AsObject<Shadow[]>() ?? [];
    internal TransitionRule[] Transitions => this[Property.Transition].AsObject<TransitionRule[]>() ?? [];

    internal bool Bold => this[Property.Bold].Flag;
    /// <summary>
    /// Measured against the font size, which also stands in when the length gives no number.
    /// </summary>
    internal float LineHeight => this[Property.LineHeight].Length.Of(FontSize) ?? FontSize;
    /// <summary>
    /// Also picks which limit MaxLines obeys: wrapping text with a LineClamp of 3 gets 3, while
    /// text on one line gets 1 with Ellipsis set and otherwise 0.
    /// </summary>
    internal bool WrapsText => this[Property.WrapsText].Flag;
    internal TextDirection TextDirection => this[Property.TextDirection].AsKeyword<TextDirection>();

    /// <summary>The number of lines at which a text ends in an ellipsis, or 0.</summary>
    internal int MaxLines => WrapsText ? (int)this[Property.LineClamp].Number : (this[Property.Ellipsis].Flag ? 1 : 0);

    /// <summary>How much of a line's spare room lies to its left, from 0 to 1.</summary>
    internal float TextAlignShare =>
        this[Property.TextAlign].AsKeyword<TextAlign>() switch
        {
            TextAlign.Start => RightToLeft ? 1 : 0,
            TextAlign.End => RightToLeft ? 0 : 1,
            TextAlign.Center => 0.5f,
            TextAlign.Right => 1,
            _ => 0,
        };

    /// <summary>
    /// The element's own AlignSelf wins unless it is Auto, which hands the choice to AlignItems of
    /// the style passed in.
    /// </summary>
    internal Align AlignIn(ComputedStyle parent) =>
        this[Property.AlignSelf].AsKeyword<Align>() is var own and not Align.Auto ? own : parent.AlignItems;

    /// <summary>
    /// The second number comes from the property right after x, so the two must stay neighbours in
    /// Property.
    /// </summary>
    internal Vector2 PairAt(Property x) => new(this[x].Number, this[x + 1].Number);

    /// <summary>
    /// Reads four properties in a row from the top one on; inserting another among them would shift
    /// the edges.
    /// </summary>
    private Edges EdgesAt(Property top) =>
        new(this[top].Number, this[top + 1].Number, this[top + 2].Number, this[top + 3].Number);
}
