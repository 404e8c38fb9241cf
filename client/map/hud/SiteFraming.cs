namespace Zarvikon.Game;

/// <summary>
/// Slides the map so that the selected site stays in sight beside the sheet that tells of it: above it in a tall
/// window, at its side or below it in a wide one.
/// </summary>
internal sealed class SiteFraming(WorldMapView view, BaseCameraController camera)
{
    // Panel units kept between the site and the sheet, the top bar or the screen's edge.
    private const float Room = 150;

    // A free part of the screen smaller than this on either side cannot hold a site.
    private const float LeastFree = 2 * Room;

    private const float SlideRatePerSecond = 12;
    private const float RestingGap = 0.05f;

    private (int SiteId, Vector2 SheetSize) _framed;
    private Vector3? _goal;
    private Vector3 _placed;

    /// <summary>Frames the selected site beside a sheet, once for each site and each size of the sheet.</summary>
    /// <param name="sheet">The open sheet, or null.</param>
    /// <param name="topBar">What the site must stay below.</param>
    public void Advance(Element? sheet, Element? topBar, float seconds)
    {
        if (view.Selected is not { } site || sheet is null || HudKit.IsHidden(sheet) || sheet.Size.Y <= 0)
            (_framed, _goal) = (default, null);
        else if (_framed != (site.Id, sheet.Size))
            Frame(site, sheet, topBar);
        Glide(seconds);
    }

    /// <summary>Where on the panel the site should stand, or null when it is in sight already.</summary>
    public static Vector2? Wanted(Vector2 point, Rect screen, Rect sheet, float top)
    {
        var open = Rect.Between(new Vector2(screen.X, top), new Vector2(screen.Right, screen.Bottom));
        if (!sheet.Grown(Room).Contains(point) && open.Grown(-Room).Contains(point))
            return null;

        Rect[] free =
        [
            Rect.Between(open.Position, new Vector2(open.Right, sheet.Y)),
            Rect.Between(open.Position, new Vector2(sheet.X, open.Bottom)),
            Rect.Between(new Vector2(sheet.Right, open.Y), new Vector2(open.Right, open.Bottom)),
            Rect.Between(new Vector2(open.X, sheet.Bottom), new Vector2(open.Right, open.Bottom)),
        ];
        Vector2? best = null;
        foreach (var part in free)
        {
            if (part.Width < LeastFree || part.Height < LeastFree)
                continue;
            var inside = part.Grown(-Room);
            var nearest = Vector2.Clamp(point, inside.Position, inside.Position + inside.Size);
            if (
                best is not { } known
                || Vector2.DistanceSquared(nearest, point) < Vector2.DistanceSquared(known, point)
            )
                best = nearest;
        }
        return best;
    }

    // Only when the site or the sheet has changed: the player stays free to pan away.
    private void Frame(Site site, Element sheet, Element? topBar)
    {
        _framed = (site.Id, sheet.Size);
        var ui = App.Current.Ui;
        var ground = view.ToWorld(site.X, site.Y);
        // From where the sheet is laid out, as its box may still be on its way in; a short card in a wide window
        // hangs from the top rather than standing on the bottom.
        var bounds = sheet.WorldBounds;
        var box = new Rect(bounds.X, sheet.Parent!.WorldBounds.Y + sheet.Bounds.Y, sheet.Size.X, sheet.Size.Y);
        float top = topBar is null || HudKit.IsHidden(topBar) ? 0 : topBar.WorldBounds.Bottom;
        if (ui.WorldToPanel(camera.Cam, ground) is not { } point)
            return;
        if (Wanted(point, new Rect(Vector2.Zero, ui.PanelSize), box, top) is not { } wanted)
            return;
        var screenPoint = App.Current.Screen.FlipY(ui.PanelToWindow(wanted));
        if (!BaseGridView.ScreenToGround(camera.Cam, screenPoint, out var under))
            return;
        _goal = camera.Focus + (ground - under) with { Y = 0 };
        _placed = camera.Focus;
    }

    private void Glide(float seconds)
    {
        if (_goal is not { } goal)
            return;
        // The player has taken the map in hand.
        if (Vector3.DistanceSquared(camera.Focus, _placed) > RestingGap * RestingGap)
        {
            _goal = null;
            return;
        }
        var next = Vector3.Lerp(camera.Focus, goal, Smoothing.Share(SlideRatePerSecond, seconds));
        if (Vector3.Distance(next, goal) < RestingGap)
            next = goal;
        camera.Nudge(next - camera.Focus);
        _placed = camera.Focus;
        // Arrived, or held back by the edge of the map.
        if (next == goal || Vector3.Distance(camera.Focus, next) > RestingGap)
            _goal = null;
    }
}
