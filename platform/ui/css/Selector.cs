/*
 * Parses a selector into a chain of compounds and tests elements against it from right to left.
 * Parse returns the rightmost compound, whose Above leads to the one on its left. Matches tests
 * that compound on the element itself, then climbs the ancestors for the rest. StyleSheet files
 * each rule under Key, so an element is tried only against rules filed under "*" or its own tag,
 * name and classes.
 */
namespace Zarvikon.Platform;

/// <summary>What one element must be, such as <c>button.tab:hover</c>, and what must be above it.</summary>
internal sealed class Selector
{
    private static readonly string[] Tags = ["root", "box", "label", "button", "scroll-view", "slider", "text-field"];

    private readonly List<string> _classes = [];
    private string? _tag;
    private string? _name;
    private bool _aboveIsParent;

    public Selector? Above { get; private set; }
    public ElementStates States { get; private set; }
    /// <summary>
    /// Sums the whole chain, since each compound starts from the sum of the one above: "box &gt;
    /// button.tab:hover" gives 1 + 1 + 100 + 100 = 202.
    /// </summary>
    public int Specificity { get; private set; }

    /// <summary>The rarest thing that an element must have to match: a class, else its name, else its tag.</summary>
    public string Key => _classes.Count > 0 ? _classes[0] : _name ?? _tag ?? "*";

    /// <exception cref="FormatException">It is not a selector that we know.</exception>
    public static Selector Parse(string text)
    {
        Selector? selector = null;
        bool child = false;
        // The added spaces make "a>b" split like "a > b".
        foreach (string word in text.Replace(">", " > ").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (word != ">")
                selector = ParseCompound(word, selector, child);
            child = word == ">";
        }
        return selector is null || child ? throw new FormatException($"bad selector \"{text}\"") : selector;
    }

    public bool Matches(Element element)
    {
        if (!MatchesAlone(element))
            return false;
        if (Above is null)
            return true;
        // With ">" the loop ends after the parent. Otherwise it goes on past an ancestor that fits
        // alone but whose own Above fails, as one further up may still match.
        for (var ancestor = element.Parent; ancestor is not null; ancestor = _aboveIsParent ? null : ancestor.Parent)
        {
            if (Above.Matches(ancestor))
                return true;
        }
        return false;
    }

    private bool MatchesAlone(Element element)
    {
        foreach (string name in _classes)
        {
            if (!element.HasClass(name))
                return false;
        }
        return (_tag is null || _tag == element.Tag)
            && (_name is null || _name == element.Name)
            && (States == ElementStates.None || element.IsIn(States));
    }

    private static Selector ParseCompound(string word, Selector? above, bool aboveIsParent)
    {
        var selector = new Selector
        {
            Above = above,
            _aboveIsParent = aboveIsParent,
            Specificity = above?.Specificity ?? 0,
        };
        // Cuts "button.tab:hover" into "button", ".tab" and ":hover". The first character is taken
        // whatever it is, so each pass moves on.
        for (int start = 0; start < word.Length; )
        {
            int end = start + 1;
            while (end < word.Length && (char.IsAsciiLetterOrDigit(word[end]) || word[end] is '-' or '_'))
                end++;
            selector.Require(word[start..end]);
            start = end;
        }
        return selector;
    }

    private void Require(string part)
    {
        // The pattern wants a character after the dot; a lone "." falls through to StateNamed,
        // which throws.
        if (part is ['.', _, ..])
            _classes.Add(part[1..]);
        else if (part is ['#', _, ..])
            _name = part[1..];
        else if (part == ":root" || Tags.Contains(part))
            _tag = part.TrimStart(':');
        else if (part != "*")
            States |= StateNamed(part);

        // Unknown parts have thrown by now. By its first character ":root" counts 100, but "root"
        // counts 1.
        Specificity += part[0] switch
        {
            '#' => 10_000,
            '.' or ':' => 100,
            '*' => 0,
            _ => 1,
        };
    }

    private static ElementStates StateNamed(string part) =>
        part switch
        {
            ":hover" => ElementStates.Hover,
            ":active" => ElementStates.Active,
            ":focus" => ElementStates.Focus,
            ":disabled" => ElementStates.Disabled,
            ":first-child" => ElementStates.FirstChild,
            ":last-child" => ElementStates.LastChild,
            _ => throw new FormatException($"unknown selector \"{part}\""),
        };
}
