namespace Zarvikon.Game;

/// <summary>Slides the view just enough to keep the selected building in sight above its panel, and back afterwards.</summary>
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

    private const float SlideRatePerSecond = 14;
    private const float RestingGap = 0.02f;

    private readonly Element _panel = layout.Get<Element>("selectionPanel");
    private readonly Element _topBar = layout.Get<Element>("topBar");
    private (int BuildingId, float PanelHeight) _framed;
    private float _lift;

    public void Advance(float seconds)
    {
        if (HudKit.IsHidden(_panel))
            (_framed, _lift) = (default, 0);
        else if (_panel.Size.Y > 0 && _framed != (placement.SelectedId, _panel.Size.Y))
            Frame();

        if (camera.Lift == _lift)
            return;
        float next = float.Lerp(camera.Lift, _lift, Smoothing.Share(SlideRatePerSecond, seconds));
        camera.Lift = Math.Abs(_lift - next) < RestingGap ? _lift : next;
        camera.Apply();
    }

    // Only when the building or the panel's height has changed: the player stays free to pan away.
    private void Frame()
    {
        _framed = (placement.SelectedId, _panel.Size.Y);
        if (views.Get(placement.SelectedId) is not { } building || _panel.Root is not { } ui)
            return;

        // From the panel's height, as its box is still on its way in.
        float panelTop = _panel.Parent!.WorldBounds.Bottom - _panel.Size.Y;
        float least = LiftTo(panelTop - RoomBelow);
        float most = LiftTo(_topBar.WorldBounds.Bottom + RoomAbove);
        _lift = Math.Max(0, Math.Max(least, Math.Min(camera.Lift, most)));

        float LiftTo(float panelY)
        {
            var screenPoint = App.Current.Screen.FlipY(ui.PanelToWindow(new Vector2(0, panelY)));
            camera.GroundAxes(out var upTheScreen, out _);
            return BaseGridView.ScreenToGround(camera.Cam, screenPoint, out var ground)
                ? camera.Lift + Vector3.Dot(ground - building.WorldPosition, upTheScreen)
                : camera.Lift;
        }
    }
}
