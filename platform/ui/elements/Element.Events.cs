namespace Zarvikon.Platform;

// Pointer events go down from the root to their target as previews, and then bubble back up.
public partial class Element
{
    public event Action<PointerEvent>? PreviewPointerDown;
    public event Action<PointerEvent>? PreviewPointerMoved;
    public event Action<PointerEvent>? PreviewPointerUp;
    public event Action<PointerEvent>? PointerDown;
    public event Action<PointerEvent>? PointerMoved;
    public event Action<PointerEvent>? PointerUp;

    /// <summary>A click is for the innermost button or element with a handler here, and for none around it.</summary>
    public event Action? Clicked;

    /// <summary>Bubbles up for every click on or below the element, whoever it was for.</summary>
    public event Action<PointerEvent>? ClickedWithin;

    /// <summary>When false the pointer passes through to what is behind. The children decide for themselves.</summary>
    public bool Pickable { get; set; } = true;

    /// <summary>Whether a click stops here.</summary>
    public virtual bool IsClickable => Clicked is not null;

    internal Action<PointerEvent>? HandlerOf(PointerAction action, bool preview) =>
        action switch
        {
            PointerAction.Down => preview ? PreviewPointerDown : PointerDown,
            PointerAction.Move => preview ? PreviewPointerMoved : PointerMoved,
            PointerAction.Up => preview ? PreviewPointerUp : PointerUp,
            _ => preview ? null : ClickedWithin,
        };

    internal void RaiseClicked() => Guarded.Raise(Clicked);

    /// <summary>The topmost pickable element at a point of the parent's space.</summary>
    internal Element? PickFromParent(Vector2 point)
    {
        if (!Styling.IsShown || !Matrix3x2.Invert(ToParentMatrix(), out var toLocal))
            return null;
        point = Vector2.Transform(point, toLocal);
        bool inside = LocalRect.Contains(point);
        if (!inside && ClipsChildren)
            return null;

        var children = ChildSpan;
        for (int index = children.Length - 1; index >= 0; index--)
        {
            if (children[index].PickFromParent(point) is { } hit)
                return hit;
        }
        return inside && Pickable && Resolved.Visible && Resolved[Property.TakesPointer].Flag ? this : null;
    }
}
