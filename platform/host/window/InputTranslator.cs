/*
 * Maps one SDL event at a time to an input event, or to null when there is nothing to pass on.
 * Translate picks a branch by event type and leaves the state to Mouse and Finger. Positions come
 * out in pixels, whether SDL gave points or fractions of the window. State lasts between calls, so
 * events must come in order: a finger needs its Down before its other phases count.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Zarvikon.Platform;

/// <summary>Turns SDL's events into ours.</summary>
internal sealed class InputTranslator
{
    /// <summary>
    /// The fingers now down, by SDL's id, with the pointer id given to each on touching.
    /// </summary>
    private readonly Dictionary<SDL_FingerID, int> _fingers = [];
    private bool _mouseHeld;
    /// <summary>
    /// A leave event brings no position, so its Cancel is reported at this last one.
    /// </summary>
    private Vector2 _mouse;

    /// <param name="density">Pixels for each of the window's points.</param>
    public InputEvent? Translate(SDL_Event e, Vector2 pixelSize, float density) =>
        e.Type switch
        {
            SDL_EVENT_MOUSE_MOTION => Mouse(PointerPhase.Move, new Vector2(e.motion.x, e.motion.y) * density),
            SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT => Mouse(
                e.button.down ? PointerPhase.Down : PointerPhase.Up,
                new Vector2(e.button.x, e.button.y) * density
            ),
            // A drag goes on outside the window.
            SDL_EVENT_WINDOW_MOUSE_LEAVE when !_mouseHeld => Mouse(PointerPhase.Cancel, _mouse),
            SDL_EVENT_MOUSE_WHEEL => new WheelInput(
                new Vector2(e.wheel.x, e.wheel.y),
                new Vector2(e.wheel.mouse_x, e.wheel.mouse_y) * density
            ),
            SDL_EVENT_FINGER_DOWN => Finger(PointerPhase.Down, e.tfinger, pixelSize),
            SDL_EVENT_FINGER_MOTION => Finger(PointerPhase.Move, e.tfinger, pixelSize),
            SDL_EVENT_FINGER_UP => Finger(PointerPhase.Up, e.tfinger, pixelSize),
            SDL_EVENT_FINGER_CANCELED => Finger(PointerPhase.Cancel, e.tfinger, pixelSize),
            SDL_EVENT_KEY_DOWN => KeyPress(e.key),
            SDL_EVENT_TEXT_INPUT => new TextInput(e.text.GetText() ?? ""),
            _ => null,
        };

    private static KeyInput? KeyPress(SDL_KeyboardEvent press)
    {
        // A held Escape counts once, while the other keys repeat.
        if (KeyOf(press.key) is not { } key || (key == Key.Escape && press.repeat))
            return null;

        var modifiers = KeyModifiers.None;
        if ((press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            modifiers |= KeyModifiers.Shift;
        // Ctrl and the GUI key, which is Command on a Mac, both give Control.
        if ((press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0)
            modifiers |= KeyModifiers.Control;
        return new KeyInput(key, modifiers);
    }

    // On a layout without Latin letters SDL reports those of the English one, so the shortcuts work in Arabic.
    private static Key? KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Return,
            SDLK_TAB => Key.Tab,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_A => Key.A,
            SDLK_C => Key.C,
            SDLK_V => Key.V,
            SDLK_X => Key.X,
            _ => null,
        };

    private PointerInput Mouse(PointerPhase phase, Vector2 position)
    {
        _mouse = position;
        // A move leaves the flag alone, so a drag stays held until Up.
        if (phase != PointerPhase.Move)
            _mouseHeld = phase == PointerPhase.Down;
        return new PointerInput(phase, PointerInput.MouseId, position);
    }

    private PointerInput? Finger(PointerPhase phase, SDL_TouchFingerEvent touch, Vector2 pixelSize)
    {
        // One above the highest id in use, or above MouseId when no finger is down, so it differs
        // from them all. With MouseId + 1 and + 2 down, the next gets + 3; had + 2 lifted first,
        // it would get + 2 again.
        if (phase == PointerPhase.Down)
            _fingers[touch.fingerID] = _fingers.Values.DefaultIfEmpty(PointerInput.MouseId).Max() + 1;
        if (!_fingers.TryGetValue(touch.fingerID, out int id))
            return null;
        // The id was read above, so the finger's last event still carries it.
        if (phase is PointerPhase.Up or PointerPhase.Cancel)
            _fingers.Remove(touch.fingerID);
        // SDL gives touches as fractions of the window: 0.5 across 800 pixels is 400.
        return new PointerInput(phase, id, new Vector2(touch.x, touch.y) * pixelSize);
    }
}
