namespace Zarvikon.Game;

/// <summary>
/// Shares the screen out among the markers that stand on it: one that would cover a more urgent marker, lie under a
/// control or a sheet, or be cut by the edge of the screen gives way until the camera leaves it room. Every marker
/// on show can therefore be read whole and tapped.
/// </summary>
internal sealed class MarkerRoom(Element screen, Element markersLayer)
{
    // Between two markers, so that their borders do not touch.
    private const float Gap = 4;

    private readonly List<Standing> _standing = [];
    private readonly List<Rect> _taken = [];

    /// <summary>A marker that stands on its anchor in this frame. The higher the urgency, the less it gives way.</summary>
    public void Stand(Element marker, float urgency) =>
        _standing.Add(new Standing(marker, urgency, marker.Style.Top?.Value ?? 0));

    /// <summary>Hides the markers asked for since the last call that find no room, most urgent and nearest first.</summary>
    public void Share()
    {
        if (HudKit.IsHidden(markersLayer))
        {
            _standing.Clear();
            return;
        }
        _taken.Clear();
        TakeControls(screen);
        var edge = screen.WorldBounds;
        _standing.Sort((one, other) => (other.Urgency, other.Top).CompareTo((one.Urgency, one.Top)));
        foreach (var (marker, _, _) in _standing)
        {
            // A marker that has not been laid out yet has no size to go by; the next frame measures it.
            if (PartsOf(marker) is not { } parts)
                continue;
            bool free = parts.TrueForAll(part => part.Union(edge) == edge && !_taken.Exists(part.Overlaps));
            marker.Style.Visible = free;
            if (free)
                _taken.AddRange(parts.Select(part => part.Grown(Gap / 2)));
        }
        _standing.Clear();
    }

    /// <summary>Where the shown parts of a marker are about to stand, on the panel.</summary>
    private static List<Rect>? PartsOf(Element marker)
    {
        var laidOut = marker.Bounds.Position;
        var moved = new Vector2(marker.Style.Left?.Value ?? laidOut.X, marker.Style.Top?.Value ?? laidOut.Y) - laidOut;
        List<Rect> parts = [];
        foreach (var part in marker.Children)
        {
            if (HudKit.IsHidden(part))
                continue;
            var box = part.WorldBounds;
            if (float.IsNaN(box.X + box.Y + moved.X + moved.Y) || box.IsEmpty)
                return null;
            parts.Add(box.Moved(moved));
        }
        return parts;
    }

    /// <summary>Takes the room of every control and sheet on show, apart from the markers' own layer.</summary>
    private void TakeControls(Element element)
    {
        foreach (var child in element.Children)
        {
            if (child == markersLayer || !child.IsDisplayed || !child.Resolved.Visible || HudKit.IsHidden(child))
                continue;
            bool solid = child is Button || child.IsClickable || child.HasClass("sheet") || child.HasClass("zv-sheet");
            if (solid && child.Pickable)
                _taken.Add(child.WorldBounds);
            else
                TakeControls(child);
        }
    }

    private readonly record struct Standing(Element Marker, float Urgency, float Top);
}
