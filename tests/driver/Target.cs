namespace Zarvikon.Driver;

/// <summary>Says which element on show is meant. A plain string means the one that reads so.</summary>
public sealed class Target
{
    private readonly string _description;
    private readonly Func<Element, IEnumerable<Element>> _findUnder;

    private Target(string description, Func<Element, IEnumerable<Element>> findUnder) =>
        (_description, _findUnder) = (description, findUnder);

    public static implicit operator Target(string text) =>
        Where($"\"{text}\"", element => TextOf(element) == Plain(text));

    public static implicit operator Target(Element element) => Where(element.ToString(), other => other == element);

    public static Target Containing(string part) =>
        Where($"a text with \"{part}\"", element => TextOf(element)?.Contains(Plain(part)) == true);

    public static Target Named(string name) => Where($"#{name}", element => element.Name == name);

    public static Target OfClass(string className) => Where($".{className}", element => element.HasClass(className));

    public static Target OfType<T>()
        where T : Element => Where($"a {typeof(T).Name}", element => element is T);

    /// <summary>Only those inside the other.</summary>
    public Target Within(Target outer) =>
        new($"{this} within {outer}", top => outer.FindUnder(top).SelectMany(FindUnder));

    /// <summary>Those that share the smallest box with the other: the "Claim" of the row that reads "Day 3".</summary>
    public Target Beside(Target neighbour) =>
        new(
            $"{this} beside {neighbour}",
            top =>
                neighbour
                    .FindUnder(top)
                    .SelectMany(found =>
                        found.SelfAndAncestors().Select(FindUnder).FirstOrDefault(inside => inside.Any()) ?? []
                    )
        );

    /// <summary>One of several, counted from 0 in the order of the tree.</summary>
    public Target At(int index) => new($"{this} at {index}", top => FindUnder(top).Skip(index).Take(1));

    public override string ToString() => _description;

    /// <summary>What a label or a field reads. An empty field reads as its placeholder.</summary>
    internal static string? TextOf(Element element) =>
        element switch
        {
            Label label => Plain(label.Text),
            TextField field => Plain(field.Text.Length > 0 ? field.Text : field.Placeholder),
            _ => null,
        };

    internal IEnumerable<Element> FindUnder(Element top) => _findUnder(top).Distinct();

    private static Target Where(string description, Func<Element, bool> matches) =>
        new(description, top => UiInspector.Shown(top).Where(matches));

    // Nobody sees the marks of direction.
    /// <summary>The text without the marks of direction and of isolates, which draw nothing.</summary>
    private static string Plain(string text) =>
        string.Concat(text.Where(mark => mark is not ('\u200E' or '\u200F' or (>= '\u2066' and <= '\u2069'))));
}
