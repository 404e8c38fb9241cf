using System.Runtime.InteropServices;

namespace Zarvikon.Platform;

/// <summary>The rules of any number of CSS files. Of two equally specific rules the later wins.</summary>
public sealed class StyleSheet
{
    private const string Folder = "Styles";
    private static readonly string[] LoadOrder = ["tokens", "controls", "kit/", "hud/", "screens/"];
    private static readonly Lazy<StyleSheet> Shipped = new(() => Load(AssetTable.BuiltIn));

    private readonly Dictionary<string, List<StyleRule>> _rulesByKey = [];
    private readonly Dictionary<string, ElementStates> _statesByKey = [];
    private readonly List<string> _problems = [];

    private StyleSheet(IEnumerable<(string File, string Text)> files, AssetTable assets)
    {
        var rules = new List<StyleRule>();
        foreach (var (file, text) in files)
            new CssParser(file, text, assets, _problems).ReadInto(rules);
        DropBadDeclarations([.. rules.Select(rule => rule.Block).Distinct()]);
        rules.ForEach(Index);
    }

    /// <summary>The sheets shipped beside the program, read once.</summary>
    public static StyleSheet BuiltIn => Shipped.Value;

    /// <summary>Unknown properties, bad values and missing pictures, each with its file and line.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>Every file under "Styles": tokens, controls, then the folders kit, hud and screens.</summary>
    public static StyleSheet Load(AssetTable assets, string extraCss = "") =>
        new(
            assets
                .InFolder(Folder)
                .OrderBy(asset => Array.FindIndex(LoadOrder, start => IsUnder(start, asset)) & int.MaxValue)
                .Select(asset => (asset.Name + asset.Extension, asset.ReadText()))
                .Append(("css", extraCss)),
            assets
        );

    public static StyleSheet Parse(string css) => new([("css", css)], AssetTable.BuiltIn);

    /// <summary>Fills <paramref name="matched"/> with the element's rules, weakest first.</summary>
    internal void Match(Element element, List<StyleRule> matched)
    {
        matched.Clear();
        MatchKey("*", element, matched);
        MatchKey(element.Tag, element, matched);
        if (element.Name is { } name)
            MatchKey(name, element, matched);
        foreach (string key in element.ClassSpan)
            MatchKey(key, element, matched);
        CollectionsMarshal.AsSpan(matched).Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
    }

    /// <summary>False when no selector can tell whether this element is in one of the states.</summary>
    internal bool MayDependOn(Element element, ElementStates states)
    {
        var asked = _statesByKey.GetValueOrDefault("*") | _statesByKey.GetValueOrDefault(element.Tag);
        if (element.Name is { } name)
            asked |= _statesByKey.GetValueOrDefault(name);
        foreach (string key in element.ClassSpan)
            asked |= _statesByKey.GetValueOrDefault(key);
        return (asked & states) != 0;
    }

    private static bool IsUnder(string start, Asset asset) =>
        asset.Name.AsSpan(Folder.Length + 1).StartsWith(start, StringComparison.Ordinal);

    private void MatchKey(string key, Element element, List<StyleRule> matched)
    {
        if (!_rulesByKey.TryGetValue(key, out var rules))
            return;
        foreach (var rule in rules)
        {
            if (rule.Selector.Matches(element))
                matched.Add(rule);
        }
    }

    private void Index(StyleRule rule)
    {
        (CollectionsMarshal.GetValueRefOrAddDefault(_rulesByKey, rule.Selector.Key, out _) ??= []).Add(rule);
        for (var part = rule.Selector; part is not null; part = part.Above)
            _statesByKey[part.Key] = _statesByKey.GetValueOrDefault(part.Key) | part.States;
    }

    // Which variables reach a rule is known only in a tree, so each is tried with the first value it is given.
    private void DropBadDeclarations(List<StyleBlock> blocks)
    {
        var variables = new Dictionary<string, string>();
        foreach (var (name, value) in blocks.SelectMany(block => block.Variables))
            variables.TryAdd(name, value);

        foreach (var block in blocks)
            block.Declarations.RemoveAll(IsBad);

        bool IsBad(Declaration declaration)
        {
            string? problem = declaration.Check(variables);
            if (problem is not null)
                _problems.Add(problem);
            return problem is not null;
        }
    }
}
