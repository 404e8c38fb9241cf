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
    private readonly List<Rect> _parts = [];

    /// <summary>A marker that stands on its anchor in this frame. The higher the urgency, the less it gives way.</summary>
    public void Stand(Element marker, float urgency) =>
        _standing.Add(new Standing(marker, urgency, marker.Style.Visible != false, marker.Style.Top?.Value ?? 0));

    /// <summary>Shows the markers asked for since the last call that find room: most urgent first, then those on show, then the nearest.</summary>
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
        // Of two markers as urgent, the one on show stays, so that they do not take turns as the camera moves.
        _standing.Sort(
            static (one, other) =>
                (other.Urgency, other.WasShown, other.Top).CompareTo((one.Urgency, one.WasShown, one.Top))
        );
        foreach (var (marker, _, _, _) in _standing)
        {
            // A marker that has not been laid out yet has no size to go by; the next frame measures it.
            bool measured = MeasureParts(marker);
            bool free = !measured || Fits(edge);
            marker.Style.Visible = free;
            for (int index = 0; free && index < _parts.Count; index++)
                _taken.Add(_parts[index].Grown(Gap / 2));
        }
        _standing.Clear();
    }

    private bool Fits(Rect edge)
    {
        foreach (var part in _parts)
        {
            if (part.Union(edge) != edge)
                return false;
            foreach (var taken in _taken)
            {
                if (part.Overlaps(taken))
                    return false;
            }
        }
        return true;
    }

    /// <summary>Where the shown parts of a marker are about to stand, on the panel; false before its first layout.</summary>
    private bool MeasureParts(Element marker)
    {
        _parts.Clear();
        var laidOut = marker.Bounds.Position;
        var moved = new Vector2(marker.Style.Left?.Value ?? laidOut.X, marker.Style.Top?.Value ?? laidOut.Y) - laidOut;
        var children = marker.Children;
        for (int index = 0; index < children.Count; index++)
        {
            if (HudKit.IsHidden(children[index]))
                continue;
            var box = children[index].WorldBounds;
            if (float.IsNaN(box.X + box.Y + moved.X + moved.Y) || box.IsEmpty)
                return false;
            _parts.Add(box.Moved(moved));
        }
        return true;
    }

    /// <summary>Takes the room of every control and sheet on show, apart from the markers' own layer.</summary>
    private void TakeControls(Element element)
    {
        var children = element.Children;
        for (int index = 0; index < children.Count; index++)
        {
            var child = children[index];
            if (child == markersLayer || !child.IsDisplayed || !child.Resolved.Visible || HudKit.IsHidden(child))
                continue;
            bool solid = child is Button || child.IsClickable || child.HasClass("sheet") || child.HasClass("zv-sheet");
            if (solid && child.Pickable)
                _taken.Add(child.WorldBounds);
            else
                TakeControls(child);
        }
    }

    private readonly record struct Standing(Element Marker, float Urgency, bool WasShown, float Top);
}
