namespace Zarvikon.Platform;

public partial class Element
{
    internal LayoutState Layout = new();
    internal PaintState Painted;

    /// <summary>
    /// The border box in the parent, before scrolling and transforms; not a number until first laid out.
    /// </summary>
    public Rect Bounds => Layout.Box;

    /// <summary>Not a number until first laid out.</summary>
    public Vector2 Size => Layout.Box.Size;

    /// <summary>The box inside border and padding, in the element's own space.</summary>
    public Rect ContentRect => LocalRect.Inside(Resolved.Frame);

    /// <summary>The upright rectangle around the element on the panel, through scrolling and transforms.</summary>
    public Rect WorldBounds => LocalRect.Transformed(ToPanelMatrix());

    internal Rect LocalRect => new(Vector2.Zero, Size);

    /// <summary>How far scrolling has moved the children.</summary>
    internal virtual Vector2 ChildShift => Vector2.Zero;
    internal virtual bool ClipsChildren => Resolved.Clips;

    /// <summary>A point of the panel in the element's own space, whose origin is its top left corner.</summary>
    public Vector2 ToLocal(Vector2 panelPoint)
    {
        Matrix3x2.Invert(ToPanelMatrix(), out var inverse);
        return Vector2.Transform(panelPoint, inverse);
    }

    public Vector2 ToPanel(Vector2 localPoint) => Vector2.Transform(localPoint, ToPanelMatrix());

    /// <summary>Has the element drawn again. Changes of style, text and layout do so by themselves.</summary>
    public virtual void Repaint()
    {
        Painted.IsStale = true;
        Root?.Damage.NoteChange();
    }

    internal Matrix3x2 ToPanelMatrix() => Parent is null ? ToParentMatrix() : ToParentMatrix() * Parent.ToPanelMatrix();

    internal Matrix3x2 ToParentMatrix()
    {
        var style = Resolved;
        var size = Size;
        var translation = new Vector2(
            style[Property.TranslateX].Length.Of(size.X) ?? 0,
            style[Property.TranslateY].Length.Of(size.Y) ?? 0
        );
        var move = Matrix3x2.CreateTranslation(Bounds.Position + translation + (Parent?.ChildShift ?? Vector2.Zero));
        if (style.Scale == Vector2.One && style.Rotate == 0)
            return move;

        var origin = style.PairAt(Property.OriginX) * size;
        return Matrix3x2.CreateScale(style.Scale, origin)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(style.Rotate), origin)
            * move;
    }

    /// <summary>The narrowest and the widest that the element's own content, such as a text, can make use of.</summary>
    internal virtual WidthRange MeasureOwnWidths() => default;

    internal virtual float MeasureOwnHeight(float contentWidth) => 0;

    /// <summary>Called when the element and its children have their boxes.</summary>
    internal virtual void OnArranged() { }

    /// <summary>Where the element's own content leaves marks, in its own space.</summary>
    internal virtual Rect ContentInk() => default;

    /// <summary>Draws between the background and the children.</summary>
    internal virtual void PaintContent(Brush brush) { }

    /// <summary>Its size may have changed, and with it that of every ancestor that is sized by it.</summary>
    internal void InvalidateLayout()
    {
        Layout.Forget();
        InvalidatePlace();
    }

    private void InvalidatePlace()
    {
        if (Resolved.IsInFlow)
        {
            Parent?.InvalidateLayout();
            return;
        }
        for (var above = Parent; above is not null && Resolved.IsDisplayed; above = above.Parent)
            above.Layout.HasWorkBelow = true;
    }
}
