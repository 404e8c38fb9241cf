namespace Zarvikon.Platform;

/// <summary>
/// The player's input as the frame in hand sees it. Positions here are pixels from the BOTTOM left, as the 3D
/// scene counts them. Events are handed out so that every press and every release is seen by a frame of its own:
/// a click quicker than a frame is still a click to code that only polls.
/// </summary>
public sealed class InputState(Screen screen)
{
    private readonly Queue<InputEvent> _waiting = [];
    private readonly List<InputEvent> _events = [];
    private readonly List<int> _pressedIds = [];
    private readonly List<Vector2> _pressed = [];

    /// <summary>Where the fingers are, oldest first, or the mouse while its button is held.</summary>
    public IReadOnlyList<Vector2> Pressed => _pressed;

    public Vector2 MousePosition { get; private set; }

    /// <summary>How far the wheel turned in this frame, in notches; away from the player is positive.</summary>
    public float WheelNotches { get; private set; }

    /// <summary>The back key, Escape, went down in this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Something was pressed, moved, turned or typed in this frame.</summary>
    public bool IsActive => _events.Count > 0 || _pressed.Count > 0;

    /// <summary>Some posted events have not reached a frame yet.</summary>
    public bool HasWaitingEvents => _waiting.Count > 0;

    internal List<InputEvent> Events => _events;

    /// <summary>Queues an event for the coming frames.</summary>
    public void Post(InputEvent input) => _waiting.Enqueue(input);

    internal void BeginFrame()
    {
        _events.Clear();
        WheelNotches = 0;
        BackPressed = false;

        bool dragged = false;
        while (_waiting.TryPeek(out var input))
        {
            // The frame must see where a drag got to, or the drag would pass for a tap.
            if (dragged && input is PointerInput { Phase: PointerPhase.Up or PointerPhase.Cancel })
                return;

            _events.Add(_waiting.Dequeue());
            Apply(input);
            if (input is PointerInput { Phase: not PointerPhase.Move } or KeyInput { Key: Key.Escape })
                return;
            dragged |= input is PointerInput && _pressed.Count > 0;
        }
    }

    private void Apply(InputEvent input)
    {
        switch (input)
        {
            case PointerInput pointer:
                Track(pointer);
                break;
            case WheelInput wheel:
                WheelNotches += wheel.Notches.Y;
                MousePosition = screen.FlipY(wheel.Position);
                break;
            case KeyInput { Key: Key.Escape }:
                BackPressed = true;
                break;
        }
    }

    private void Track(PointerInput pointer)
    {
        var position = screen.FlipY(pointer.Position);
        if (pointer.PointerId == PointerInput.MouseId)
            MousePosition = position;

        int index = _pressedIds.IndexOf(pointer.PointerId);
        if (index < 0 && pointer.Phase == PointerPhase.Down)
        {
            _pressedIds.Add(pointer.PointerId);
            _pressed.Add(position);
        }
        else if (index >= 0 && pointer.Phase is PointerPhase.Up or PointerPhase.Cancel)
        {
            _pressedIds.RemoveAt(index);
            _pressed.RemoveAt(index);
        }
        else if (index >= 0)
        {
            _pressed[index] = position;
        }
    }
}
