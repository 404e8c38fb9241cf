namespace Zarvikon.Platform;

public partial class Element
{
    /// <summary>Everything below, parents before their children.</summary>
    public IEnumerable<Element> Descendants()
    {
        var waiting = new Stack<Element>();
        for (var element = this; ; )
        {
            for (int index = element.Children.Count - 1; index >= 0; index--)
                waiting.Push(element.Children[index]);
            if (!waiting.TryPop(out element))
                yield break;
            yield return element;
        }
    }

    /// <summary>The element itself, its parent, and so on up.</summary>
    public IEnumerable<Element> SelfAndAncestors()
    {
        for (var element = this; element is not null; element = element.Parent)
            yield return element;
    }

    /// <summary>True for the element itself and for anything below it.</summary>
    public bool Contains(Element? element)
    {
        while (element is not null && element != this)
            element = element.Parent;
        return element is not null;
    }

    public Element? Find(string name) => Find<Element>(name);

    /// <summary>The first descendant of the type, with the name when one is given.</summary>
    public T? Find<T>(string? name = null)
        where T : Element
    {
        foreach (var child in ChildSpan)
        {
            if (child is T match && (name is null || match.Name == name))
                return match;
            if (child.Find<T>(name) is { } below)
                return below;
        }
        return null;
    }

    public Element Get(string name) => Get<Element>(name);

    /// <summary>A descendant that must be there.</summary>
    public T Get<T>(string name)
        where T : Element =>
        Find<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} named \"{name}\".");

    public Element? FindByClass(string className) => FindByClass<Element>(className);

    public T? FindByClass<T>(string className)
        where T : Element => FindAll<T>(className).FirstOrDefault();

    /// <summary>The descendants of the type, with the class when one is given.</summary>
    public IEnumerable<T> FindAll<T>(string? className = null)
        where T : Element =>
        Descendants().OfType<T>().Where(element => className is null || element.HasClass(className));

    /// <summary>The element itself or its nearest ancestor that is of the type.</summary>
    public T? Closest<T>()
        where T : Element => this as T ?? Parent?.Closest<T>();

    /// <summary>The element itself or its nearest ancestor that has the class.</summary>
    public Element? Closest(string className) => HasClass(className) ? this : Parent?.Closest(className);

    /// <summary>As a selector would name it: <c>button#send.btn.is-on</c>.</summary>
    public override string ToString() =>
        Tag + (Name is null ? "" : $"#{Name}") + string.Concat(Classes.Select(name => $".{name}"));
}
