namespace Zarvikon.Platform;

public abstract class UiEvent(Element target)
{
    /// <summary>The element that it happened to; a handler may belong to one further up.</summary>
    public Element Target => target;

    internal bool IsStopped { get; private set; }

    /// <summary>No further element hears of it. Stopping a press does not stop its click.</summary>
    public void StopPropagation() => IsStopped = true;
}

internal enum PointerAction
{
    Down,
    Move,
    Up,
    Click,
}

/// <summary>After a press, moves and the release go to the pressed element wherever the pointer is.</summary>
public sealed class PointerEvent : UiEvent
{
    private readonly Press? _press;

    internal PointerEvent(Element target, Vector2 position, Press? press)
        : base(target)
    {
        Position = position;
        _press = press;
    }

    /// <summary>On the panel; <see cref="Element.ToLocal"/> brings it into an element.</summary>
    public Vector2 Position { get; }

    /// <summary>False for a mouse that only hovers.</summary>
    public bool IsPressed => _press is not null;

    /// <summary>Keeps the rest of this press for one element: no scroll view takes it over.</summary>
    public void Capture(Element element) => _press?.Captor = element;

    public bool IsCapturedBy(Element element) => _press?.Captor == element;

    internal void Send(PointerAction action)
    {
        // The path is fixed first, as a handler may take any of it out of the tree.
        Element[] path = [.. Target.SelfAndAncestors().Where(element => element.EnabledInTree)];
        for (int index = path.Length - 1; index >= 0 && !IsStopped; index--)
            Guarded.Raise(path[index].HandlerOf(action, preview: true), this);
        for (int index = 0; index < path.Length && !IsStopped; index++)
            Guarded.Raise(path[index].HandlerOf(action, preview: false), this);
    }
}
