namespace Zarvikon.Game;

/// <summary>
/// The one short message on screen. A new one takes the place of the old and starts its time again. Two kinds wait
/// for their turn instead, so that they are read at all: a message that comes while the start screen, the story or a
/// celebration covers the HUD, and one that comes in the same frame as a warning, which news that the server sends
/// with it must not hide.
/// Good news that answers no press waits, too, while it could only stand on the text of a sheet that is being read; a
/// refusal or a warning is shown at once. A press is long past once a cover over the HUD has gone, so what waited
/// behind the cover answers none.
/// </summary>
/// <param name="covered">Whether the player cannot see the HUD, as something stands over all of it.</param>
/// <param name="docked">The sheet or panel that stands at the side, beside which a landscape window's message keeps.</param>
/// <param name="addTappable">Adds the boxes of what can be tapped in the scene beneath the HUD, in panel units.</param>
internal sealed partial class Toast(
    Label label,
    Func<bool> covered,
    Func<Element?> docked,
    Action<List<Rect>> addTappable
)
{
    private const int StayMilliseconds = 2400;

    // More than this would keep the messages behind them waiting for too long.
    private const int MostWaiting = 4;

    // How often held news looks for room again; the screen changes at a tap, not in every frame.
    private const int HeldRetryFrames = 15;

    // What waits keeps the press that it answers, as such a message is shown even where it covers a sheet's text. Not
    // what waits behind a cover over the whole HUD: once that has gone, the screen and the finger have moved on, and the
    // message finds its place as news does.
    private readonly Queue<(string Message, bool Positive, bool Warning, Vector2? Pressed)> _waiting = new();
    private UiTimer? _hide;

    // Frames are counted by Tick; the message on screen was put there in frame _shownIn, none while there is none.
    private long _frame;
    private long? _shownIn;
    private bool _warning;

    // News held back until it finds room clear of what is read.
    private (string Message, bool Positive)? _held;

    /// <param name="pressed">Where the player pressed just before, in panel coordinates, as the message may answer it.</param>
    /// <param name="warning">Whether what comes in the same frame must wait until this has been read.</param>
    public void Show(string message, bool positive, Vector2? pressed = null, bool warning = false)
    {
        if (covered())
        {
            Wait(message, positive, warning, pressed: null);
            return;
        }
        if (_warning && _shownIn == _frame)
        {
            Wait(message, positive, warning, pressed);
            return;
        }
        // News still waiting for room has not been read yet: it waits on behind this one rather than being lost.
        if (_held is { } held && held.Message != message)
            Wait(held.Message, held.Positive, warning: false, pressed: null);
        _held = null;
        Put(message, positive, warning, pressed);
    }

    private void Wait(string message, bool positive, bool warning, Vector2? pressed)
    {
        if (_waiting.Count == MostWaiting)
            _waiting.Dequeue();
        _waiting.Enqueue((message, positive, warning, pressed));
    }

    /// <summary>Runs once a frame.</summary>
    public void Tick()
    {
        _frame++;
        if (_shownIn is not null && covered())
            Withdraw();
        ShowNext();
        // A sheet may dock, or leave, while the message stands.
        if (_shownIn is not null)
            StandBeside();
        KeepClear();
    }

    // Once the HUD can be seen and the screen has no message, puts up the next that waits. What is shown wherever it
    // must stand, such as the answer to a press, does not wait behind news that is still looking for room.
    private void ShowNext()
    {
        if (_shownIn is not null || covered())
            return;
        if (_held is null ? _waiting.TryDequeue(out var next) : TakeFirstShownAnywhere(out next))
            Put(next.Message, next.Positive, next.Warning, next.Pressed);
        else if (_held is { } held && _frame % HeldRetryFrames == 0)
        {
            _held = null;
            Put(held.Message, held.Positive, warning: false, pressed: null);
        }
    }

    // News behind news that looks for room waits on in its place; what comes after it need not wait behind them both.
    private bool TakeFirstShownAnywhere(out (string Message, bool Positive, bool Warning, Vector2? Pressed) next)
    {
        next = default;
        bool found = false;
        for (int count = _waiting.Count; count > 0; count--)
        {
            var waiting = _waiting.Dequeue();
            if (!found && !MayWaitForRoom(waiting.Positive, waiting.Pressed, waiting.Warning))
                (next, found) = (waiting, true);
            else
                _waiting.Enqueue(waiting);
        }
        return found;
    }

    private static bool MayWaitForRoom(bool positive, Vector2? pressed, bool warning) =>
        positive && pressed is null && !warning;

    private void Put(string message, bool positive, bool warning, Vector2? pressed)
    {
        label.Text = message;
        label.SetClass("is-positive", positive);
        HudKit.Show(label, true);
        label.Root?.Refresh();
        StandBeside();
        _pressed = pressed;
        FindRoom();
        if (MustWait(positive, warning))
        {
            _held = (message, positive);
            HudKit.Show(label, false);
            return;
        }
        if (positive)
            Motion.Bounce(label, peak: 1.08f, milliseconds: 320);
        else
            GameAudio.Play("ui_error");
        label.BringToFront();

        (_shownIn, _warning) = (_frame, warning);
        _hide?.Pause();
        _hide = label.After(StayMilliseconds, Hide);
    }

    private bool MustWait(bool positive, bool warning) =>
        _covers >= Cover.Text && MayWaitForRoom(positive, _pressed, warning);

    // News that a sheet's text came up under while it stood goes back to wait for room, as it would have had it come
    // a moment later.
    private void HoldBack()
    {
        _held = (label.Text, true);
        _hide?.Pause();
        _hide = null;
        HudKit.Show(label, false);
        _shownIn = null;
    }

    // What comes up over the whole HUD, as a celebration does, would hide the message that stands: it goes back to be
    // read first once the HUD can be seen again.
    private void Withdraw()
    {
        var behind = _waiting.ToArray();
        _waiting.Clear();
        _waiting.Enqueue((label.Text, label.HasClass("is-positive"), _warning, Pressed: null));
        foreach (var waiting in behind)
            _waiting.Enqueue(waiting);
        _hide?.Pause();
        _hide = null;
        HudKit.Show(label, false);
        _shownIn = null;
    }

    private void Hide()
    {
        HudKit.Show(label, false);
        _shownIn = null;
        ShowNext();
    }
}
