namespace Zarvikon.Platform;

[Flags]
internal enum StyleWork
{
    None = 0,

    /// <summary>Inline values or transitions have changed.</summary>
    Values = 1,

    /// <summary>Other rules may match the element and its descendants.</summary>
    Rules = 2,

    /// <summary>Some descendant has work waiting.</summary>
    Below = 4,
}

/// <summary>The pseudo-classes.</summary>
[Flags]
internal enum ElementStates
{
    None = 0,
    Hover = 1,
    Active = 2,
    Focus = 4,
    Disabled = 8,
    FirstChild = 16,
    LastChild = 32,
}

/// <summary>What the style pass keeps for each element.</summary>
internal struct StyleState
{
    public StyleWork Work;

    /// <summary>What the sheet alone gives; shared with other elements.</summary>
    public ComputedStyle? FromRules;

    /// <summary>The element's own copy, while inline values or transitions differ from the sheet.</summary>
    public ComputedStyle? Own;

    /// <summary>The style that the children inherit from.</summary>
    public ComputedStyle? ForChildren;

    public Transitions? Transitions;

    /// <summary>Nothing glides in the frame in which an element comes on show.</summary>
    public long ShownInFrame;

    /// <summary>False until it is styled, and again after it was hidden or detached.</summary>
    public bool IsShown;
}
