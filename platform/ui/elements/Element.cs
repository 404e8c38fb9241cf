using System.Collections;
using System.Runtime.InteropServices;

namespace Zarvikon.Platform;

/// <summary>
/// A box in the UI tree, and the base of every control. Children go in braces:
/// <c>new Element("card") { new Label("Alloy", "card__title"), button }</c>.
/// </summary>
public partial class Element : IEnumerable<Element>
{
    private List<Element>? _children;

    public Element(params ReadOnlySpan<string?> classes) => AddClass(classes);

    /// <summary>Raised as soon as the element, or one above it, is taken out of a root's tree.</summary>
    public event Action? Detached;

    public Element? Parent { get; private set; }

    /// <summary>The root whose tree the element is in, or null.</summary>
    public UiRoot? Root { get; private protected set; }

    public bool IsAttached => Root is not null;
    public IReadOnlyList<Element> Children => _children ?? (IReadOnlyList<Element>)[];

    internal ReadOnlySpan<Element> ChildSpan => CollectionsMarshal.AsSpan(_children);

    /// <summary>Appends the elements, taking each from where it was. Nulls are skipped, for optional parts.</summary>
    public void Add(params ReadOnlySpan<Element?> children)
    {
        foreach (var child in children)
        {
            if (child is not null)
                Insert(int.MaxValue, child);
        }
    }

    public void AddRange(IEnumerable<Element?> children) => Add([.. children]);

    /// <summary>An index past the end appends. Within one parent this only reorders: nothing is detached.</summary>
    public void Insert(int index, Element child)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (child.Contains(this) || child is UiRoot)
            throw new ArgumentException("An element cannot hold itself, its ancestor or a root.", nameof(child));

        bool reorders = child.Parent == this;
        if (reorders)
            Unlink(child);
        else
            child.RemoveFromParent();

        _children ??= [];
        _children.Insert(Math.Min(index, _children.Count), child);
        child.Parent = this;
        if (!reorders && Root is not null)
            child.AttachTo(Root);
        child.Restyle(StyleWork.Rules);
        child.Repaint();
        OnChildrenChanged();
    }

    /// <summary>Does nothing for an element that is not a child.</summary>
    public void Remove(Element child)
    {
        if (child.Parent != this)
            return;
        Unlink(child);
        OnChildrenChanged();
        Release([child]);
    }

    public void RemoveFromParent() => Parent?.Remove(this);

    public void Clear()
    {
        if (_children is not [_, ..])
            return;
        Element[] removed = [.. _children];
        _children.Clear();
        OnChildrenChanged();
        Release(removed);
    }

    /// <summary>Makes it the last child, drawn above its siblings.</summary>
    public void BringToFront() => Parent?.Add(this);

    public void SendToBack() => Parent?.Insert(0, this);

    /// <summary>-1 for an element that is not a child.</summary>
    public int IndexOf(Element child) => _children?.IndexOf(child) ?? -1;

    IEnumerator<Element> IEnumerable<Element>.GetEnumerator() => Children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => Children.GetEnumerator();

    private void Unlink(Element child) => _children!.RemoveAt(_children.LastIndexOf(child));

    private void OnChildrenChanged()
    {
        InvalidateLayout();
        Root?.Damage.NoteChange();
        var children = ChildSpan;
        if (children.Length == 0)
            return;

        // One child came or went, so only those at the ends and next to them can have changed their standing.
        foreach (int index in (ReadOnlySpan<int>)[0, 1, children.Length - 2, children.Length - 1])
        {
            if (index < 0 || index >= children.Length)
                continue;
            children[index].SetState(ElementStates.FirstChild, index == 0);
            children[index].SetState(ElementStates.LastChild, index == children.Length - 1);
        }
    }

    // The handlers run last, when the tree is whole again, as they may change it.
    private void Release(ReadOnlySpan<Element> removed)
    {
        List<Action>? handlers = null;
        foreach (var child in removed)
        {
            child.Parent = null;
            child.SetState(ElementStates.FirstChild | ElementStates.LastChild, false);
            Root?.Damage.Add(child.Painted.Ink);
            if (Root is not null)
                child.Detach(ref handlers);
        }
        handlers?.ForEach(Guarded.Raise);
    }

    private void AttachTo(UiRoot root)
    {
        Root = root;
        ScheduleIn(root);
        foreach (var child in ChildSpan)
            child.AttachTo(root);
    }

    private void Detach(ref List<Action>? handlers)
    {
        Root = null;
        Styling.IsShown = false;
        if (Detached is not null)
            (handlers ??= []).Add(Detached);
        foreach (var child in ChildSpan)
            child.Detach(ref handlers);
    }
}
