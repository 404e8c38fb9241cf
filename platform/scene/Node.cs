using System.Runtime.InteropServices;

namespace Zarvikon.Platform;

/// <summary>A named place in a tree. A tree outside any scene is a template, to be cloned into one.</summary>
public partial class Node(string name)
{
    private List<Node>? _children;
    private Scene? _rootOf;

    internal Node(Scene scene)
        : this("Root") => _rootOf = scene;

    /// <summary>Raised when <see cref="IsShown"/> has changed.</summary>
    public event Action? ShownChanged;

    /// <summary>Raised once, after the node's children have been destroyed.</summary>
    public event Action? Destroyed;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children ?? (IReadOnlyList<Node>)[];
    public bool IsDestroyed { get; private set; }

    /// <summary>Null in a template and after destruction.</summary>
    public Scene? Scene => Parent is null ? _rootOf : Parent.Scene;

    /// <summary>The node's own switch. Off, it hides everything below it too.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshShown();
        }
    } = true;

    /// <summary>True while this node and all above it are active.</summary>
    public bool IsShown { get; private set; } = true;

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(_children);

    /// <summary>Takes <paramref name="child"/> in with its local pose, and returns it.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || child.IsDestroyed, this);
        for (var above = this; above is not null; above = above.Parent)
        {
            if (above == child)
                throw new ArgumentException($"\"{child.Name}\" cannot be put under itself.", nameof(child));
        }

        child.Parent?._children?.Remove(child);
        child.Parent = this;
        (_children ??= []).Add(child);
        child.MarkMoved();
        child.RefreshShown();
        return child;
    }

    /// <summary>Adds an empty child, to group others under.</summary>
    public Node AddGroup(string name, Vector3 position = default) => Add(new Node(name) { Position = position });

    /// <summary>The direct child of that name, active or not.</summary>
    public Node? Child(string name)
    {
        foreach (var child in ChildSpan)
        {
            if (child.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>The first node of that name in this tree, active or not.</summary>
    public Node? Find(string name) => All<Node>().FirstOrDefault(node => node.Name == name);

    /// <summary>This node and all below it that are of a kind, active or not, parents first.</summary>
    public List<T> All<T>()
        where T : Node
    {
        List<T> found = [];
        Collect(this);
        return found;

        void Collect(Node node)
        {
            if (node is T match)
                found.Add(match);
            foreach (var child in node.ChildSpan)
                Collect(child);
        }
    }

    /// <summary>A copy of this tree without a parent or listeners. Meshes and materials are shared.</summary>
    public Node Clone()
    {
        var copy = (Node)MemberwiseClone();
        copy.Parent = null;
        copy._children = null;
        copy._rootOf = null;
        copy.ShownChanged = null;
        copy.Destroyed = null;
        copy.IsShown = Active;
        copy.MarkMoved();
        copy.OnCloned();
        foreach (var child in ChildSpan)
            copy.Add(child.Clone());
        return copy;
    }

    /// <summary>Takes the node and all below it out of the scene for good, at once. Twice is harmless.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        IsShown = false;
        Parent?._children?.Remove(this);
        Parent = null;
        _rootOf = null;
        DestroyChildren();
        Destroyed?.Invoke();
        Destroyed = null;
        ShownChanged = null;
    }

    public void DestroyChildren()
    {
        var children = _children;
        _children = null;
        children?.ForEach(child => child.Destroy());
    }

    public override string ToString() => Name;

    /// <summary>Lets a fresh copy part with the state that it must not share with its model.</summary>
    private protected virtual void OnCloned() { }

    private protected virtual void OnHidden() { }

    private void RefreshShown()
    {
        bool shown = Active && !IsDestroyed && (Parent?.IsShown ?? true);
        if (shown == IsShown)
            return;
        IsShown = shown;
        if (!shown)
            OnHidden();
        // A listener further down may destroy nodes, so the count is read again at every step.
        for (int index = Children.Count - 1; index >= 0; index = Math.Min(index, Children.Count) - 1)
            Children[index].RefreshShown();
        ShownChanged?.Invoke();
    }
}
