namespace Zarvikon.Platform;

/// <summary>
/// A box whose children may be longer than it is. They are its own children, so padding and gap go on the view.
/// The offset outlasts <see cref="Element.Clear"/>: a rebuilt list stays where it was.
/// </summary>
public partial class ScrollView(params ReadOnlySpan<string?> classes) : Element(classes)
{
    private float _offset;

    /// <summary>A row that scrolls sideways, from the side where rows start.</summary>
    public bool Horizontal
    {
        get;
        set
        {
            field = value;
            Style.FlexDirection = value ? FlexDirection.Row : null;
        }
    }

    /// <summary>How far it is scrolled from its start. A value past the end is held back at the next layout.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            StopGlide();
            MoveTo(Math.Max(value, 0));
            InvalidateLayout();
        }
    }

    /// <summary>Whether the list is read from its end, as a chat is: held there, a text cut at its top is an older one.</summary>
    public bool ReadsFromEnd { get; set; }

    /// <summary>The length of the children and the padding, as of the last layout that had any children.</summary>
    public float ContentLength { get; private set; }

    public float ViewLength => float.IsNaN(Size.X) ? 0 : Along(Viewport.Size);
    public float MaxOffset => Math.Max(ContentLength - ViewLength, 0);

    internal override string Tag => "scroll-view";
    internal override bool ClipsChildren => true;
    internal override Vector2 ChildShift => -Forward * _offset;

    /// <summary>The way on the screen in which the content goes on.</summary>
    private Vector2 Forward => Horizontal ? new Vector2(Resolved.RightToLeft ? -1 : 1, 0) : Vector2.UnitY;
    private Rect Viewport => LocalRect.Inside(Resolved.Border);

    /// <summary>After the next layout, so it may be called right after filling the view.</summary>
    public void ScrollToEnd() => AfterLayout(() => Offset = MaxOffset);

    /// <summary>After the next layout, scrolls just far enough to show a descendant, or to centre it.</summary>
    public void ScrollTo(Element descendant, bool center = false) =>
        AfterLayout(() =>
        {
            if (!Contains(descendant) || !descendant.IsDisplayed)
                return;
            var (start, end) = ExtentOf(BoxOf(descendant));
            float padding = Along(Viewport.Size - ContentRect.Size) / 2;
            Offset = center
                ? (start + end - ViewLength) / 2
                : Math.Min(Math.Max(_offset, end + padding - ViewLength), start - padding);
        });

    internal override void OnArranged()
    {
        if (ChildSpan.IsEmpty)
            return;
        float end = 0;
        foreach (var child in ChildSpan)
        {
            if (child.Resolved.IsDisplayed)
                end = Math.Max(end, ExtentOf(child.Bounds.Outside(child.Resolved.Margin)).End);
        }

        float length = end + ViewLength - ExtentOf(ContentRect).End;
        if (length != ContentLength)
            Repaint();
        ContentLength = length;
        MoveTo(Math.Min(_offset, MaxOffset));
    }

    private float Along(Vector2 size) => Horizontal ? size.X : size.Y;

    private Rect BoxOf(Element descendant) =>
        descendant.Parent is { } parent && parent != this
            ? descendant.Bounds.Moved(BoxOf(parent).Position)
            : descendant.Bounds;

    /// <summary>How far from the start of the content a box begins and ends.</summary>
    private (float Start, float End) ExtentOf(Rect box)
    {
        var view = Viewport;
        float start = Forward.X < 0 ? view.Right - box.Right : Along(box.Position - view.Position);
        return (start, start + Along(box.Size));
    }

    private void MoveTo(float offset)
    {
        if (offset == _offset)
            return;
        _offset = offset;
        Repaint();
    }
}
