namespace Zarvikon.Platform;

/// <summary>
/// Code that the frame loop calls. Attached to a node it lives as long as the node and rests while that is hidden;
/// kept by the app it outlives scene reloads. Within a phase, behaviours run in the order they were attached.
/// </summary>
public abstract class Behaviour
{
    private Node? _node;
    private BehaviourList? _list;

    /// <summary>The node it is attached to, from <see cref="OnCreate"/> on.</summary>
    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    /// <summary>While false it gets no frames; its routines run on.</summary>
    public bool Enabled { get; set; } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>It gets frames: it is attached, enabled, and its node is shown.</summary>
    public bool IsRunning => Enabled && IsShown;

    protected static FrameTime Time => App.Current.Time;
    protected static InputState Input => App.Current.Input;

    internal bool IsShown => _list is not null && !IsDestroyed && _node?.IsShown != false;
    internal Node? Carrier => _node;
    internal bool HasHadFirstFrame { get; set; }

    /// <summary>Ends this behaviour at once; its node stays.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        _node?.Destroyed -= Destroy;
        Guarded.Run(this, static behaviour => behaviour.OnDestroy());
    }

    /// <summary>Runs the steps up to their first wait now, and the rest in the frames to come.</summary>
    public Routine Run(IEnumerable<Wait> steps) =>
        _list?.Run(this, steps) ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    /// <summary>Does something later, unless the routine has ended by then.</summary>
    public Routine After(float seconds, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>At once when it is attached, even to a hidden node.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Once, just before its first <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After every behaviour's <see cref="OnFrame"/>, when the scene has moved.</summary>
    protected internal virtual void OnAfterFrame() { }

    /// <summary>The window was minimised. No frame runs until <see cref="OnResume"/>.</summary>
    protected internal virtual void OnPause() { }

    protected internal virtual void OnResume() { }

    /// <summary>The app is ending and nothing has been destroyed yet: the time to save.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>On <see cref="Destroy"/>, or when its node, its scene or the app goes.</summary>
    protected internal virtual void OnDestroy() { }

    internal void Join(BehaviourList list, Node? node)
    {
        if (_list is not null)
            throw new InvalidOperationException($"{GetType().Name} is attached already.");
        ObjectDisposedException.ThrowIf(node?.IsDestroyed == true, typeof(Node));
        (_list, _node) = (list, node);
        _node?.Destroyed += Destroy;
    }
}
