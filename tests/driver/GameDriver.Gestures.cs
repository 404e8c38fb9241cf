namespace Zarvikon.Driver;

// Points are pixels from the top left of the window, as in a picture.
public sealed partial class GameDriver
{
    private const int DragFrames = 8;

    // Long enough at rest for the release to leave no glide.
    private const double RestSeconds = 0.3;

    public Vector2 ScreenCenter => App.Screen.Size / 2;

    /// <summary>Where a point of the scene is seen.</summary>
    public Vector2 PointOf(Vector3 worldPoint)
    {
        var camera = App.Scene.MainCamera ?? throw Failure("The scene has no main camera.");
        var seen = camera.WorldToScreen(worldPoint);
        return seen.Z > 0
            ? App.Screen.FlipY(new Vector2(seen.X, seen.Y))
            : throw Failure($"{worldPoint} is behind the camera.");
    }

    /// <summary>Clicks whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        App.Input.Post(Mouse(PointerPhase.Move, point));
        Send(Mouse(PointerPhase.Down, point), Mouse(PointerPhase.Up, point));
    }

    /// <summary>Drags with the mouse and lets go at rest, or with <paramref name="fling"/> in full swing.</summary>
    public void Drag(Vector2 from, Vector2 to, bool fling = false)
    {
        Send(Mouse(PointerPhase.Move, from), Mouse(PointerPhase.Down, from));
        for (float frame = 1; frame <= DragFrames; frame++)
            Send(Mouse(PointerPhase.Move, Vector2.Lerp(from, to, frame / DragFrames)));
        if (!fling)
            Pass(RestSeconds);
        Send(Mouse(PointerPhase.Up, to));
    }

    /// <summary>Moves two fingers from one distance to another, side by side around a point.</summary>
    public void Pinch(Vector2 center, float fromDistance, float toDistance)
    {
        Fingers(PointerPhase.Down, fromDistance);
        for (float frame = 1; frame <= DragFrames; frame++)
            Fingers(PointerPhase.Move, float.Lerp(fromDistance, toDistance, frame / DragFrames));
        Fingers(PointerPhase.Up, toDistance);

        void Fingers(PointerPhase phase, float distance)
        {
            var half = new Vector2(distance / 2, 0);
            Send(new PointerInput(phase, 1, center - half), new PointerInput(phase, 2, center + half));
        }
    }

    /// <summary>Turns the wheel over a point; positive notches are away from the player.</summary>
    public void Wheel(Vector2 point, float notches) =>
        Send(Mouse(PointerPhase.Move, point), new WheelInput(new Vector2(0, notches), point));

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => Send(new KeyInput(key, modifiers));

    public void Back() => Press(Key.Escape);

    /// <summary>Gives the window another size.</summary>
    public void Resize(int width, int height)
    {
        CloseGraphics();
        App.Screen.Resize(width, height);
        Step();
    }

    /// <summary>Posts the events and runs frames until the game has had them all.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        _lockstep?.CatchUp();
        foreach (var input in events)
            App.Input.Post(input);
        while (App.Input.HasWaitingEvents)
            Step();
    }

    private static PointerInput Mouse(PointerPhase phase, Vector2 point) => new(phase, PointerInput.MouseId, point);
}
