namespace Zarvikon.Platform;

/// <summary>
/// A step in a tree whose paths are lists of matched rules; a path's end remembers the style they give.
/// </summary>
internal sealed class CascadeNode
{
    private Dictionary<StyleRule, CascadeNode>? _next;

    public ComputedStyle? Style { get; set; }

    public CascadeNode Then(StyleRule rule)
    {
        _next ??= [];
        return _next.TryGetValue(rule, out var node) ? node : _next[rule] = new CascadeNode();
    }
}

/// <summary>Works out what the sheet gives an element. Rebuilt screens find their styles already made.</summary>
internal sealed class Cascade(StyleSheet sheet)
{
    private readonly List<StyleRule> _matched = [];

    public ComputedStyle StyleOf(Element element, ComputedStyle parent)
    {
        sheet.Match(element, _matched);
        var node = parent.ChildStyles ??= new CascadeNode();
        foreach (var rule in _matched)
            node = node.Then(rule);
        return node.Style ??= Compute(parent);
    }

    private ComputedStyle Compute(ComputedStyle parent)
    {
        var style = parent.Inherited();
        style.Variables = VariablesOver(parent.Variables);
        var settings = new List<Setting>();
        foreach (var rule in _matched)
        {
            foreach (var declaration in rule.Block.Declarations)
                settings.AddRange(declaration.SettingsWith(style.Variables));
        }

        // The direction comes first, as it decides which side is the start.
        foreach (var setting in settings)
        {
            if (setting.Property == Property.RightToLeft)
                style[Property.RightToLeft] = setting.Value;
        }
        foreach (var setting in settings)
            style[style.RightToLeft ? setting.Mirrored ?? setting.Property : setting.Property] = setting.Value;
        return style;
    }

    private IReadOnlyDictionary<string, string> VariablesOver(IReadOnlyDictionary<string, string> inherited)
    {
        Dictionary<string, string>? variables = null;
        foreach (var rule in _matched)
        {
            foreach (var (name, value) in rule.Block.Variables)
                (variables ??= new(inherited))[name] = value;
        }
        return variables ?? inherited;
    }
}
