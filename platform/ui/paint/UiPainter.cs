using SkiaSharp;

namespace Zarvikon.Platform;

/// <summary>
/// Keeps a canvas of the window's size showing a tree, by drawing again only where something changed. A tree has
/// one painter at a time.
/// </summary>
internal sealed class UiPainter : IDisposable
{
    private readonly Brush _brush = new();
    private readonly BoxPainter _boxes;
    private DamagePass? _damagePass;

    // Nothing is painted until the walk reaches this element, which hides it all.
    private Element? _awaited;

    public UiPainter(GRContext? gpu = null) => _boxes = new BoxPainter(_brush, gpu);

    /// <summary>Returns true when there is anything to draw again.</summary>
    public bool FindDamage(UiRoot root, bool canvasIsNew)
    {
        if (canvasIsNew || _damagePass?.Root != root)
        {
            _damagePass = new DamagePass(root);
            root.Damage.Add(new Rect(Vector2.Zero, root.PixelSize));
        }
        root.Refresh();
        _damagePass.Run();
        return root.Damage.Areas.Count > 0;
    }

    public void Repair(UiRoot root, SKCanvas canvas)
    {
        _brush.Canvas = canvas;
        _boxes.PixelsPerUnit = root.PixelsPerUnit;
        foreach (var area in root.Damage.Areas)
        {
            if (Cover.Find(root, area) is not { } cover)
            {
                PaintArea(root, area, first: root);
                continue;
            }
            PaintArea(root, cover.Area, first: cover.Element);
            foreach (var rest in cover.Around(area))
                PaintArea(root, rest, first: root);
        }
        root.Damage.Areas.Clear();
    }

    public void Dispose()
    {
        _boxes.Dispose();
        _brush.Dispose();
    }

    private void PaintArea(UiRoot root, Rect area, Element first)
    {
        if (area.IsEmpty)
            return;
        using var clip = _brush.Clip(area);
        _brush.Canvas.Clear();
        _awaited = first;
        Paint(root, area, opacity: 1);
    }

    private bool Shows(Element element, Rect area) => _awaited is null && element.Painted.OwnInk.Overlaps(area);

    // Opacity is handed down and applied to each mark: a layer for every fading element would cost far more.
    private void Paint(Element element, Rect area, float opacity)
    {
        if (!element.Painted.Ink.Overlaps(area))
            return;
        if (element == _awaited)
            _awaited = null;
        var style = element.Resolved;
        var box = new Rect(Vector2.Zero, element.Painted.Size);
        bool showsItself = Shows(element, area);
        opacity *= style.Opacity;

        if (showsItself || element.ClipsChildren)
            Enter(element, opacity);
        if (showsItself)
            _boxes.Paint(style, box);
        if (!element.ClipsChildren)
        {
            PaintInside(element, area, opacity, showsItself);
            return;
        }
        using var clip = _brush.Save();
        _boxes.ClipInside(style, box);
        PaintInside(element, area, opacity, showsItself);
    }

    private void PaintInside(Element element, Rect area, float opacity, bool showsItself)
    {
        if (showsItself)
            element.PaintContent(_brush);
        foreach (var child in element.ChildSpan)
            Paint(child, area, opacity);
        if (element is ScrollView view && Shows(view, area))
        {
            Enter(view, opacity);
            view.PaintBar(_brush);
        }
    }

    private void Enter(Element element, float opacity)
    {
        _brush.Canvas.SetMatrix(element.Painted.ToPixels.ToSkia());
        _brush.Opacity = opacity;
        _brush.IsSnapped = element.Painted.IsSnapped;
    }
}
