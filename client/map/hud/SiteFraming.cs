namespace Zarvikon.Game;

/// <summary>
/// Slides the map so that the selected site stays in sight beside the sheet that tells of it: above it in a tall
/// window, at its side or below it in a wide one. With no site selected, a sheet docked at the side of a wide window
/// does not hide the player's own base when it was in sight. What is kept in sight is the site with its label and,
/// beside the radar, as much of the base's reach as the room holds.
/// </summary>
internal sealed class SiteFraming(WorldMapView view, BaseCameraController camera, WorldLabels labels)
{
    // What is framed when no site is.
    private const int OwnBase = int.MinValue;

    // Panel units kept between the site and the sheet, the top bar or the screen's edge.
    private const float Room = 150;

    // A free part of the screen smaller than this on either side cannot hold a site.
    private const float LeastFree = 2 * Room;

    private const float SlideRatePerSecond = 12;
    private const float RestingGap = 0.05f;

    // A window turned between portrait and landscape may leave the sheet's size as it was while the site moves away.
    private (int SiteId, Vector2 SheetSize, Vector2 Window) _framed;
    private Vector3? _goal;
    private Vector3 _placed;

    /// <summary>Frames the selected site beside a sheet, once for each site and each size of the sheet.</summary>
    /// <param name="sheet">The open sheet that tells of the selected site, or null.</param>
    /// <param name="docked">Whatever sheet stands open at the side, or null.</param>
    /// <param name="topBar">What the site must stay below.</param>
    /// <param name="showsReach">Whether the open sheet is about the ground the base reaches, which is kept too.</param>
    public void Advance(Element? sheet, Element? docked, Element? topBar, bool showsReach, float seconds)
    {
        var window = App.Current.Ui.PanelSize;
        if (view.Selected is { } site)
        {
            if (sheet is null || HudKit.IsHidden(sheet) || sheet.Size.Y <= 0)
                (_framed, _goal) = (default, null);
            else if (_framed != (site.Id, sheet.Size, window))
                Frame(site.Id, site, view.ToWorld(site.X, site.Y), sheet, topBar, reach: false, onlyInSight: false);
        }
        else if (
            docked is { Root: UiRoot { IsLandscape: true } ui }
            && ZvSheet.OnScreen(docked)
            && docked.Size.Y > 0
            && docked.Size.X < ui.PanelSize.X
        )
        {
            if (_framed != (OwnBase, docked.Size, window))
            {
                var home = view.ToWorld(view.World.Map.BaseX, view.World.Map.BaseY);
                var own = view.ShownSites.FirstOrDefault(shown => shown.Id == WorldMap.OwnBaseId);
                Frame(OwnBase, own, home, docked, topBar, showsReach, onlyInSight: true);
            }
        }
        else
        {
            (_framed, _goal) = (default, null);
        }
        Glide(seconds);
    }

    /// <summary>Where on the panel the site should stand, or null when it is in sight already.</summary>
    /// <param name="point">Where the site stands on the panel.</param>
    /// <param name="keep">What must stay in sight with it, its label or its reach; it holds the point.</param>
    public static Vector2? Wanted(Vector2 point, Rect keep, Rect screen, Rect sheet, float top)
    {
        var open = Rect.Between(new Vector2(screen.X, top), new Vector2(screen.Right, screen.Bottom));
        if (!Meets(sheet.Grown(Room), keep) && Holds(open.Grown(-Room), keep))
            return null;

        Rect[] free =
        [
            Rect.Between(open.Position, new Vector2(open.Right, sheet.Y)),
            Rect.Between(open.Position, new Vector2(sheet.X, open.Bottom)),
            Rect.Between(new Vector2(sheet.Right, open.Y), new Vector2(open.Right, open.Bottom)),
            Rect.Between(new Vector2(open.X, sheet.Bottom), new Vector2(open.Right, open.Bottom)),
        ];
        // How far the kept box reaches from the point on each side.
        var before = point - keep.Position;
        var after = keep.Position + keep.Size - point;
        Vector2? best = null;
        foreach (var part in free)
        {
            if (part.Width < LeastFree || part.Height < LeastFree)
                continue;
            var inside = part.Grown(-Room);
            var nearest = new Vector2(
                Along(point.X, inside.X + before.X, inside.Right - after.X),
                Along(point.Y, inside.Y + before.Y, inside.Bottom - after.Y)
            );
            if (
                best is not { } known
                || Vector2.DistanceSquared(nearest, point) < Vector2.DistanceSquared(known, point)
            )
                best = nearest;
        }
        return best;
    }

    // Boxes that touch, where the kept one may be a bare point.
    private static bool Meets(Rect one, Rect other) =>
        other.X <= one.Right && other.Right >= one.X && other.Y <= one.Bottom && other.Bottom >= one.Y;

    private static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Bottom <= outer.Bottom;

    // The nearest place between two bounds; where what is kept is wider than the room, it is cut evenly on both sides.
    private static float Along(float value, float least, float most) =>
        least <= most ? Math.Clamp(value, least, most) : (least + most) / 2;

    // Only when the site, the sheet or the window has changed: the player stays free to pan away.
    private void Frame(int id, Site? site, Vector3 ground, Element sheet, Element? topBar, bool reach, bool onlyInSight)
    {
        var ui = App.Current.Ui;
        // A window that has just changed its size has not laid the sheet out afresh yet.
        ui.Refresh();
        _framed = (id, sheet.Size, ui.PanelSize);
        // From where the sheet is laid out, as its box may still be on its way in; a short card in a wide window
        // hangs from the top rather than standing on the bottom.
        var bounds = sheet.WorldBounds;
        var box = new Rect(bounds.X, sheet.Parent!.WorldBounds.Y + sheet.Bounds.Y, sheet.Size.X, sheet.Size.Y);
        float top = topBar is null || HudKit.IsHidden(topBar) ? 0 : topBar.WorldBounds.Bottom;
        if (ui.WorldToPanel(camera.Cam, ground) is not { } point)
            return;
        var screen = new Rect(Vector2.Zero, ui.PanelSize);
        var keep = Kept(site, ground, point, reach);
        // Only what the sheet came over: what lay out of sight or clear of the sheet stays where it is.
        bool covered = Meets(box.Grown(Room), keep) && Rect.Between(new Vector2(0, top), screen.Size).Contains(point);
        if (onlyInSight && !covered)
            return;
        if (Wanted(point, keep, screen, box, top) is not { } wanted)
            return;
        var screenPoint = App.Current.Screen.FlipY(ui.PanelToWindow(wanted));
        if (!BaseGridView.ScreenToGround(camera.Cam, screenPoint, out var under))
            return;
        _goal = camera.Focus + (ground - under) with { Y = 0 };
        _placed = camera.Focus;
    }

    /// <summary>The panel box of the site with its label over it, and with the ground its base reaches.</summary>
    private Rect Kept(Site? site, Vector3 ground, Vector2 point, bool reach)
    {
        var ui = App.Current.Ui;
        var (least, most) = (point, point);
        // An upright window's sheet rises from the bottom, under the site and its label: the site alone is framed.
        if (!ui.IsLandscape)
            return Rect.Between(least, most);
        if (site is not null && ui.WorldToPanel(camera.Cam, view.LabelAnchor(site)) is { } anchor)
        {
            // A label stands centred over its anchor, so it reaches as far on either side in both languages.
            var size = labels.SizeOf(site.Id);
            least = Vector2.Min(least, anchor - new Vector2(size.X / 2, size.Y));
            most = Vector2.Max(most, anchor + new Vector2(size.X / 2, 0));
        }
        if (reach)
        {
            float radius = (float)view.World.Rules.VisionRadius * WorldMapView.Cell;
            foreach (var side in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
            {
                if (ui.WorldToPanel(camera.Cam, ground + side * radius) is { } rim)
                    (least, most) = (Vector2.Min(least, rim), Vector2.Max(most, rim));
            }
        }
        return Rect.Between(least, most);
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
