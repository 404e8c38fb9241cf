/*
 * Runs a small state machine over the pressed points, once per frame. OnFrame handles the wheel,
 * then either lets Advance choose the next gesture from the current one and the number of fingers,
 * or lets Release finish it when nothing is pressed. A press begins as Ui, DragGhost, Pinch or
 * Pending; Pending becomes a pan once it moves far enough and otherwise ends as a tap. Camera and
 * placement do the actual work, and each gesture that began something with them is closed in
 * Release.
 */
namespace Zarvikon.Game;

/// <summary>Turns fingers and the mouse into taps, pans, pinches and drags of the ghost.</summary>
/// <param name="isOverUi">Whether the HUD takes a press at a screen point.</param>
public sealed class BaseInputRouter(BaseCameraController camera, BasePlacement placement, Func<Vector2, bool> isOverUi)
    : Behaviour
{
    private const float TapSlopPixels = 10;
    private const float BaselineDpi = 160;
    private const float EdgeZoneShare = 0.08f;
    private const float EdgeUnitsPerSecond = 14;
    private const float ZoomPerNotch = 0.88f;

    private Gesture _gesture;
    /// <summary>
    /// Where the press began; a tap is reported here, and a pan is anchored here.
    /// </summary>
    private Vector2 _start;
    private float _lastPinchDistance;

    private enum Gesture
    {
        None,
        Ui,

        /// <summary>A press that is still a tap, unless it moves.</summary>
        Pending,
        Pan,
        Pinch,
        DragGhost,
    }

    /// <summary>Takes the taps while the world map is shown; null in the base.</summary>
    public Action<Vector2>? WorldTap { get; set; }

    /// <summary>
    /// Scales with the screen's density but does not go below 10 pixels: 320 dpi gives 20, while 96
    /// dpi stays at 10.
    /// </summary>
    private static float Slop => TapSlopPixels * Math.Max(1, App.Current.Screen.Dpi / BaselineDpi);
    private bool InWorld => WorldTap is not null;

    protected override void OnFrame()
    {
        HandleWheel();
        var pressed = Input.Pressed;
        if (pressed.Count == 0)
            Release();
        else
            _gesture = Advance(pressed[0], pressed.Count > 1 ? pressed[1] : null);
    }

    private void HandleWheel()
    {
        float notches = Input.WheelNotches;
        if (notches == 0 || isOverUi(Input.MousePosition))
            return;
        // A fraction below half a notch counts as a whole one, so 0.1 zooms as much as 1. Two
        // notches give 0.88 * 0.88, about 0.77.
        float steps = Math.Abs(notches) >= 0.5f ? notches : Math.Sign(notches);
        camera.Zoom(MathF.Pow(ZoomPerNotch, steps), Input.MousePosition);
    }

    private Gesture Advance(Vector2 first, Vector2? other) =>
        (_gesture, other) switch
        {
            (Gesture.None, _) => Press(first, other),
            (Gesture.Ui, _) => Gesture.Ui,
            (Gesture.DragGhost, _) => DragGhost(first),
            (Gesture.Pinch, { } second) => Pinch(first, second),
            (_, { } second) => StartPinch(first, second),
            (Gesture.Pinch, null) => Pan(grabbed: first, to: null),
            (Gesture.Pan, null) => Pan(grabbed: null, to: first),
            _ => Vector2.Distance(_start, first) > Slop ? Pan(grabbed: _start, to: first) : Gesture.Pending,
        };

    private Gesture Press(Vector2 first, Vector2? other)
    {
        _start = first;
        // Comes before the HUD test, so a press on the HUD stops a gliding view too.
        camera.StopGlide();
        if (isOverUi(first))
            return Gesture.Ui;
        if (other is { } second)
            return StartPinch(first, second);
        // A ghost that is not under the finger is not dragged; the press stays Pending and can
        // still pan, or send the ghost there as a tap.
        return !InWorld && placement.TryBeginDrag(first) ? Gesture.DragGhost : Gesture.Pending;
    }

    /// <summary>
    /// Also runs on every idle frame, when the gesture is None and nothing happens.
    /// </summary>
    private void Release()
    {
        var ended = _gesture;
        // Cleared before the callbacks, so that one press is finished only once.
        _gesture = Gesture.None;
        if (ended is Gesture.Pending)
            (WorldTap ?? placement.Tap)(_start);
        else if (ended is Gesture.Pan or Gesture.Pinch)
            camera.EndPan();
        else if (ended is Gesture.DragGhost)
            placement.EndDrag();
    }

    private Gesture Pan(Vector2? grabbed, Vector2? to)
    {
        if (grabbed is { } anchor)
            camera.BeginPan(anchor);
        if (to is { } finger)
            camera.PanTo(finger);
        return Gesture.Pan;
    }

    private Gesture StartPinch(Vector2 first, Vector2 second)
    {
        _lastPinchDistance = Spread(first, second);
        camera.BeginPan((first + second) / 2);
        return Gesture.Pinch;
    }

    private Gesture Pinch(Vector2 first, Vector2 second)
    {
        var middle = (first + second) / 2;
        float distance = Spread(first, second);
        camera.PanTo(middle);
        // A factor below 1 goes with fingers moving apart: from 100 to 200 pixels gives 0.5. The
        // distance is then stored, so each frame applies only its own change.
        camera.Zoom(_lastPinchDistance / distance, middle);
        _lastPinchDistance = distance;
        return Gesture.Pinch;
    }

    private Gesture DragGhost(Vector2 finger)
    {
        // Runs while the finger rests too, so the view keeps moving; Drag then finds the ground
        // under the finger anew.
        EdgeScroll(finger / App.Current.Screen.Size);
        placement.Drag(finger);
        return Gesture.DragGhost;
    }

    /// <summary>Carries the view along with a finger near the rim, the faster the nearer.</summary>
    private void EdgeScroll(Vector2 shareOfScreen)
    {
        var inside = Vector2.Clamp(shareOfScreen, new Vector2(EdgeZoneShare), new Vector2(1 - EdgeZoneShare));
        // A held mouse can leave the window, and must not race the view away.
        var push = Vector2.Clamp((shareOfScreen - inside) / EdgeZoneShare, -Vector2.One, Vector2.One);
        camera.GroundAxes(out var forward, out var right);
        camera.Nudge((push.X * right + push.Y * forward) * EdgeUnitsPerSecond * Time.Delta);
    }

    /// <summary>
    /// At least 1, because Pinch divides by it and two fingers can report the same point.
    /// </summary>
    private static float Spread(Vector2 first, Vector2 second) => Math.Max(Vector2.Distance(first, second), 1);
}
