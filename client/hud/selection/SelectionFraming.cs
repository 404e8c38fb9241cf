namespace Zarvikon.Game;

/// <summary>
/// Slides the view just enough to keep the selected building in sight beside its panel, and back afterwards: above the
/// panel in a tall window, at its side in a wide one. There every sheet docked at the side keeps in sight beside it the
/// selected building or, with none, what the view is centred on; the map frames its own sites.
/// </summary>
internal sealed class SelectionFraming(
    Element layout,
    BasePlacement placement,
    BaseCameraController camera,
    BaseBuildingsView views,
    Func<Element?> openSheet,
    Func<bool> inWorld
)
{
    // Panel units between the middle of the footprint and the panel below it, or the top bar above it.
    private const float RoomBelow = 130;
    private const float RoomAbove = 220;

    // Beside a panel at a side, between the building and the panel's edge or the window's.
    private const float RoomBeside = 320;

    // In an upright window, between a building brought in from past a side and that side.
    private const float RoomAtSide = 200;

    // A sheet this close to the window's width takes the whole window and stands at no side.
    private const float WholeWindowSlack = 1;

    private const float SlideRatePerSecond = 14;
    private const float RestingGap = 0.02f;

    private readonly Element _panel = layout.Get<Element>("selectionPanel");
    private readonly Element _topBar = layout.Get<Element>("topBar");
    private (int BuildingId, Element? Panel, Vector2 PanelSize) _framed;
    private Vector2 _slide;

    public void Advance(float seconds)
    {
        if (Beside() is not { } panel)
            (_framed, _slide) = (default, Vector2.Zero);
        else if (panel.Size.Y > 0 && _framed != (placement.SelectedId, panel, panel.Size))
            Frame(panel);

        var now = new Vector2(camera.Sway, camera.Lift);
        if (now == _slide)
            return;
        var next = Vector2.Lerp(now, _slide, Smoothing.Share(SlideRatePerSecond, seconds));
        if (Vector2.Distance(next, _slide) < RestingGap)
            next = _slide;
        (camera.Sway, camera.Lift) = (next.X, next.Y);
        camera.Apply();
    }

    // The panel that the building must stay in sight beside, if any.
    private Element? Beside()
    {
        if (!HudKit.IsHidden(_panel))
            return _panel;
        if (_panel.Root is not UiRoot { IsLandscape: true } ui || inWorld())
            return null;
        return openSheet() is { } sheet && ZvSheet.OnScreen(sheet) && sheet.Size.X < ui.PanelSize.X - WholeWindowSlack
            ? sheet
            : null;
    }

    // Only when the building or the panel's size has changed: the player stays free to pan away.
    private void Frame(Element panel)
    {
        _framed = (placement.SelectedId, panel, panel.Size);
        if (panel.Root is not UiRoot ui)
            return;
        if (views.Get(placement.SelectedId) is { } building)
        {
            if (ui.IsLandscape)
                FrameBeside(ui, panel, building.WorldPosition);
            else
                FrameAbove(ui, panel, building.WorldPosition);
        }
        else if (ui.IsLandscape && placement.SelectedId == 0)
        {
            FrameBeside(ui, panel, camera.Focus);
        }
    }

    private void FrameAbove(UiRoot ui, Element panel, Vector3 building)
    {
        // From the panel's height, as its box is still on its way in.
        float panelTop = panel.Parent!.WorldBounds.Bottom - panel.Size.Y;
        float least = LiftTo(panelTop - RoomBelow);
        float most = LiftTo(_topBar.WorldBounds.Bottom + RoomAbove);
        float lift = Math.Max(0, Math.Max(least, Math.Min(camera.Lift, most)));
        _slide = new Vector2(SwayInto(ui, building, lift), lift);

        float LiftTo(float panelY) =>
            Under(ui, new Vector2(0, panelY)) is { } ground
                ? camera.Lift + Vector3.Dot(ground - building, Forward)
                : camera.Lift;
    }

    // A building chosen from a sheet, such as the workshop from the army, or kept while the window turned, may lie
    // past a side of an upright window: the view slides across just enough to bring it in. One on the screen, as a
    // tapped one is, keeps the view unswayed.
    private float SwayInto(UiRoot ui, Vector3 building, float lift)
    {
        camera.GroundAxes(out var forward, out var across);
        // Where the building will stand once the view has no sway and the lift that it slides to.
        var seen = building + across * camera.Sway + forward * (lift - camera.Lift);
        float width = ui.PanelSize.X;
        if (ui.WorldToPanel(camera.Cam, seen) is not { } point || (point.X >= 0 && point.X <= width))
            return 0;
        float room = Math.Min(RoomAtSide, width / 2);
        var wanted = point with { X = Math.Clamp(point.X, room, width - room) };
        return Under(ui, wanted) is { } ground ? Vector3.Dot(seen - ground, across) : 0;
    }

    // The panel stands at a side from the top bar to the bottom, so the building moves across into the rest, well
    // clear of the panel's edge.
    private void FrameBeside(UiRoot ui, Element sheet, Vector3 building)
    {
        _slide = new Vector2(camera.Sway, camera.Lift);
        if (ui.WorldToPanel(camera.Cam, building) is not { } point)
            return;
        var panel = sheet.WorldBounds;
        var window = ui.PanelSize;
        bool atLeft = panel.Center.X < window.X / 2;
        var (left, right) = atLeft ? (panel.Right, window.X) : (0, panel.X);
        float top = (HudKit.IsHidden(_topBar) ? 0 : _topBar.WorldBounds.Bottom) + RoomAbove;
        float bottom = window.Y - RoomBelow;
        float room = Math.Min(RoomBeside, (right - left) / 2);
        var least = new Vector2(left + room, Math.Min(top, bottom));
        var most = new Vector2(Math.Max(right - room, least.X), Math.Max(top, bottom));
        var wanted = Vector2.Clamp(point, least, most);
        if (wanted == point || Under(ui, wanted) is not { } ground)
            return;
        camera.GroundAxes(out _, out var across);
        var away = building - ground;
        _slide = new Vector2(camera.Sway + Vector3.Dot(away, across), camera.Lift - Vector3.Dot(away, Forward));
    }

    private Vector3 Forward
    {
        get
        {
            camera.GroundAxes(out var forward, out _);
            return forward;
        }
    }

    private Vector3? Under(UiRoot ui, Vector2 panelPoint)
    {
        var screenPoint = App.Current.Screen.FlipY(ui.PanelToWindow(panelPoint));
        return BaseGridView.ScreenToGround(camera.Cam, screenPoint, out var ground) ? ground : null;
    }
}
