namespace Zarvikon.Platform;

/// <summary>One selector and its block. Of two rules, the one of higher <see cref="Rank"/> wins.</summary>
internal sealed class StyleRule(Selector selector, StyleBlock block, int order)
{
    public Selector Selector => selector;
    public StyleBlock Block => block;
    public long Rank { get; } = (long)selector.Specificity << 32 | (uint)order;
}

/// <summary>What stands between a pair of braces.</summary>
internal sealed class StyleBlock
{
    public List<Declaration> Declarations { get; } = [];
    public List<(string Name, string Value)> Variables { get; } = [];
}

/// <summary>
/// A value for a longhand; a start or end property has another, <paramref name="Mirrored"/>, from the right.
/// </summary>
internal readonly record struct Setting(Property Property, StyleValue Value, Property? Mirrored = null);
