namespace Zarvikon.Platform;

/// <summary>
/// Finds where each element is drawn now, and damages the old and the new place of those that changed.
/// </summary>
internal sealed class DamagePass(UiRoot root)
{
    private const float Tolerance = 1e-4f;

    private long _seenChanges = -1;
    private bool _showsLivePicture;

    public UiRoot Root => root;

    public void Run()
    {
        if (_seenChanges == root.Damage.Changes && !_showsLivePicture)
            return;
        _seenChanges = root.Damage.Changes;
        _showsLivePicture = false;
        Visit(root, Matrix3x2.CreateScale(root.PixelsPerUnit), new Rect(Vector2.Zero, root.PixelSize), covered: false);
    }

    private static Rect WholePixelsAround(Rect area) =>
        area.IsEmpty
            ? default
            : Rect.Between(
                Vector2.Round(area.Position - Vector2.One),
                Vector2.Round(area.Position + area.Size + Vector2.One)
            );

    /// <summary>An element is <paramref name="covered"/> when an ancestor damages all that it shows anyway.</summary>
    private void Visit(Element element, Matrix3x2 parentToPixels, Rect clip, bool covered)
    {
        ref var state = ref element.Painted;
        var before = state;
        bool shown = element.Styling.IsShown && element.Resolved.Opacity > 0 && !clip.IsEmpty;
        if (shown)
            Measure(element, element.ToParentMatrix() * parentToPixels, clip, covered || before.IsStale);
        else
            state = default;
        state.IsStale = false;
        if (covered)
            return;

        bool moved = state.ToPixels != before.ToPixels || state.Size != before.Size || state.OwnInk != before.OwnInk;
        if (before.IsStale || !shown || (moved && element.ClipsChildren))
        {
            root.Damage.Add(before.Ink);
            root.Damage.Add(state.Ink);
        }
        else if (moved || state.PictureVersion != before.PictureVersion)
        {
            root.Damage.Add(before.OwnInk);
            root.Damage.Add(state.OwnInk);
        }
    }

    private void Measure(Element element, Matrix3x2 toPixels, Rect clip, bool covered)
    {
        ref var state = ref element.Painted;
        var style = element.Resolved;
        Place(ref state, toPixels, element.Size);
        var box = new Rect(Vector2.Zero, state.Size);
        var ink = style.Visible ? BoxPainter.InkOf(style, box).Union(element.ContentInk()) : default;
        ink = ink.IsEmpty ? default : WholePixelsAround(ink.Transformed(state.ToPixels)).Intersect(clip);
        state.Ink = state.OwnInk = ink.IsEmpty ? default : ink;

        var live = style.Picture?.Live;
        state.PictureVersion = live?.Version ?? 0;
        _showsLivePicture |= live is not null;

        if (element.ClipsChildren)
            clip = clip.Intersect(WholePixelsAround(box.Transformed(state.ToPixels)));
        foreach (var child in element.ChildSpan)
        {
            Visit(child, toPixels, clip, covered);
            state.Ink = state.Ink.Union(child.Painted.Ink);
        }
    }

    /// <summary>
    /// Puts the edges of a box that is neither turned nor scaled on whole pixels, where they are sharp.
    /// </summary>
    private void Place(ref PaintState state, Matrix3x2 toPixels, Vector2 size)
    {
        float scale = root.PixelsPerUnit;
        float distortion = Math.Abs(toPixels.M11 - scale) + Math.Abs(toPixels.M22 - scale) + Math.Abs(toPixels.M12);
        state.IsSnapped = distortion < Tolerance;
        if (state.IsSnapped)
        {
            // The size is rounded apart from the place, or a moving box would pulse; and rather up, to leave no gaps.
            size = Vector2.Round(size * scale + new Vector2(0.25f), MidpointRounding.AwayFromZero) / scale;
            toPixels.Translation = Vector2.Round(toPixels.Translation, MidpointRounding.AwayFromZero);
        }
        (state.ToPixels, state.Size) = (toPixels, size);
    }
}
