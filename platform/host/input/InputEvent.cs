namespace Zarvikon.Platform;

/// <summary>Something the player did. Positions are real pixels from the top left of the window.</summary>
public abstract record InputEvent;

public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>The press ends without a click, or the mouse has left the window.</summary>
    Cancel,
}

/// <summary>The mouse with its main button, or a finger. The mouse also moves while it is not pressed.</summary>
public sealed record PointerInput(PointerPhase Phase, int PointerId, Vector2 Position) : InputEvent
{
    /// <summary>Fingers count up from 1.</summary>
    public const int MouseId = 0;
}

/// <summary>Notches of the wheel, or a trackpad's fractions of one: +Y is away from the player, +X to the right.</summary>
public sealed record WheelInput(Vector2 Notches, Vector2 Position) : InputEvent;

/// <summary>A key went down, or repeats while held. <see cref="Key.Escape"/> never repeats.</summary>
public sealed record KeyInput(Key Key, KeyModifiers Modifiers = KeyModifiers.None) : InputEvent;

/// <summary>Typed characters, as the keyboard layout or the input method made them.</summary>
public sealed record TextInput(string Text) : InputEvent;
