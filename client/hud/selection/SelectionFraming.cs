namespace Zarvikon.Game;

/// <summary>
/// Slides the view just enough to keep the selected building in sight beside its panel, and back afterwards: above the
/// panel in a tall window, at its side in a wide one.
/// </summary>
internal sealed class SelectionFraming(
    Element layout,
    BasePlacement placement,
    BaseCameraController camera,
    BaseBuildingsView views
)
{
    // Panel units between the middle of the footprint and the panel below it, or the top bar above it.
    private const float RoomBelow = 130;
    private const float RoomAbove = 220;

    // Beside a panel at a side, between the building and the panel's edge or the window's.
    private const float RoomBeside = 320;

    private const float SlideRatePerSecond = 14;
    private const float RestingGap = 0.02f;

    private readonly Element _panel = layout.Get<Element>("selectionPanel");
    private readonly Element _topBar = layout.Get<Element>("topBar");
    private (int BuildingId, Vector2 PanelSize) _framed;
    private Vector2 _slide;

    public void Advance(float seconds)
    {
        if (HudKit.IsHidden(_panel))
            (_framed, _slide) = (default, Vector2.Zero);
        else if (_panel.Size.Y > 0 && _framed != (placement.SelectedId, _panel.Size))
            Frame();

        var now = new Vector2(camera.Sway, camera.Lift);
        if (now == _slide)
            return;
        var next = Vector2.Lerp(now, _slide, Smoothing.Share(SlideRatePerSecond, seconds));
        if (Vector2.Distance(next, _slide) < RestingGap)
            next = _slide;
        (camera.Sway, camera.Lift) = (next.X, next.Y);
        camera.Apply();
    }

    // Only when the building or the panel's size has changed: the player stays free to pan away.
    private void Frame()
    {
        _framed = (placement.SelectedId, _panel.Size);
        if (views.Get(placement.SelectedId) is not { } building || _panel.Root is not UiRoot ui)
            return;
        if (ui.IsLandscape)
            FrameBeside(ui, building.WorldPosition);
        else
            FrameAbove(ui, building.WorldPosition);
    }

    private void FrameAbove(UiRoot ui, Vector3 building)
    {
        // From the panel's height, as its box is still on its way in.
        float panelTop = _panel.Parent!.WorldBounds.Bottom - _panel.Size.Y;
        float least = LiftTo(panelTop - RoomBelow);
        float most = LiftTo(_topBar.WorldBounds.Bottom + RoomAbove);
        _slide = new Vector2(0, Math.Max(0, Math.Max(least, Math.Min(camera.Lift, most))));

        float LiftTo(float panelY) =>
            Under(ui, new Vector2(0, panelY)) is { } ground
                ? camera.Lift + Vector3.Dot(ground - building, Forward)
                : camera.Lift;
    }

    // The panel stands at a side from the top bar to the bottom, so the building moves across into the rest, well
    // clear of the panel's edge.
    private void FrameBeside(UiRoot ui, Vector3 building)
    {
        _slide = new Vector2(camera.Sway, camera.Lift);
        if (ui.WorldToPanel(camera.Cam, building) is not { } point)
            return;
        var panel = _panel.WorldBounds;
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
