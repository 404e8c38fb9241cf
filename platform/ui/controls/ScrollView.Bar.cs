/*
 * Works out where the scroll bar stands, as one rectangle that painting, ink bounds and hit
 * testing share. It is derived on each reading from the offset and the lengths, so there is no
 * stored position to keep in step, and null means there is no bar.
 */
namespace Zarvikon.Platform;

// The bar lies over the content, along the edge where lines end, and takes no room.
public partial class ScrollView
{
    private const float BarThickness = 8;
    private const float BarInset = 6;
    private const float BarGrip = 8;
    private const float ShortestBar = 80;

    public bool ShowsBar
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    } = true;

    /// <summary>
    /// A view of 412 over a content of 4120 gives 400 * 0.1 = 40, raised to 80, which leaves 320 to
    /// travel.
    /// </summary>
    private float BarLength => Math.Max((ViewLength - 2 * BarInset) * ViewLength / ContentLength, ShortestBar);
    private float BarTravel => ViewLength - 2 * BarInset - BarLength;

    private Rect? Bar
    {
        get
        {
            if (!ShowsBar || !CanScroll || ChildSpan.IsEmpty)
                return null;
            var view = Viewport;
            // The offset may lie past the end until the next layout, so the share is capped at 1.
            float along = BarInset + BarTravel * Math.Min(_offset / MaxOffset, 1);
            var bar = Horizontal
                ? new Rect(along, view.Height - BarInset - BarThickness, BarLength, BarThickness)
                : new Rect(view.Width - BarInset - BarThickness, along, BarThickness, BarLength);
            // Mirrored within the viewport, then moved from there into the element's own space.
            return (Resolved.RightToLeft ? bar with { X = view.Width - bar.Right } : bar).Moved(view.Position);
        }
    }

    internal bool IsOnBar(Vector2 panelPoint) => Bar?.Grown(BarGrip).Contains(ToLocal(panelPoint)) == true;

    internal override Rect ContentInk() => Bar ?? default;

    internal void PaintBar(Brush brush)
    {
        if (Bar is { } bar)
            brush.FillRect(bar, Resolved[Property.ScrollbarColor].Color, BarThickness / 2);
    }
}
