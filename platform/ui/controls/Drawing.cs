namespace Zarvikon.Platform;

/// <summary>
/// An element drawn by code. <see cref="Draw"/> is called before the first picture, when the size changes, and
/// after <see cref="Element.Repaint"/>. Strokes may reach outside the box.
/// </summary>
public class Drawing(params ReadOnlySpan<string?> classes) : Element(classes)
{
    private Pen? _pen;

    /// <summary>For a drawing that has no class of its own to override <see cref="Draw"/> in.</summary>
    public Action<Pen>? OnDraw { get; init; }

    public override void Repaint()
    {
        _pen = null;
        base.Repaint();
    }

    internal override void OnArranged() => Repaint();

    internal override Rect ContentInk() => Record().Ink;

    internal override void PaintContent(Brush brush) => Record().Strokes.ForEach(brush.DrawStroke);

    /// <summary>Points are in the element's own space.</summary>
    protected virtual void Draw(Pen pen) => OnDraw?.Invoke(pen);

    private Pen Record()
    {
        if (_pen is { } recorded)
            return recorded;
        var pen = _pen = new Pen();
        Guarded.Run(pen, Draw);
        return pen;
    }
}
