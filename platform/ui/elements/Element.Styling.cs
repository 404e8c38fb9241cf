using System.Runtime.InteropServices;

namespace Zarvikon.Platform;

public partial class Element
{
    internal StyleState Styling = new() { Work = StyleWork.Rules };

    private readonly List<string> _classes = [];
    private ElementStates _states;

    public string? Name
    {
        get;
        set
        {
            field = value;
            Restyle(StyleWork.Rules);
        }
    }

    public IReadOnlyList<string> Classes => _classes;

    /// <summary>Values that override the style sheet's.</summary>
    public InlineStyle Style => Inline ??= new InlineStyle(this);

    /// <summary>The style as of the last frame in which the element was on show.</summary>
    public ComputedStyle Resolved { get; internal set; } = ComputedStyle.Initial;

    /// <summary>
    /// A disabled element and all below it match <c>:disabled</c> and get no events, yet block the pointer.
    /// </summary>
    public bool Enabled
    {
        get => (_states & ElementStates.Disabled) == 0;
        set => SetState(ElementStates.Disabled, !value);
    }

    public bool EnabledInTree => Enabled && Parent?.EnabledInTree != false;

    /// <summary>Attached, with no <c>display: none</c> on it or above it as of the last frame.</summary>
    public bool IsDisplayed => Styling.IsShown && Parent?.IsDisplayed != false;

    /// <summary>What a type selector calls it.</summary>
    internal virtual string Tag => "box";
    internal InlineStyle? Inline { get; private set; }
    internal ReadOnlySpan<string> ClassSpan => CollectionsMarshal.AsSpan(_classes);

    public bool HasClass(string name) => ClassSpan.Contains(name);

    /// <summary>One class to a string. Null and empty ones are skipped, for classes that depend on something.</summary>
    public void AddClass(params ReadOnlySpan<string?> names)
    {
        foreach (string? name in names)
        {
            if (string.IsNullOrEmpty(name) || HasClass(name))
                continue;
            _classes.Add(name);
            Restyle(StyleWork.Rules);
        }
    }

    public void RemoveClass(params ReadOnlySpan<string?> names)
    {
        foreach (string? name in names)
        {
            if (name is not null && _classes.Remove(name))
                Restyle(StyleWork.Rules);
        }
    }

    public void SetClass(string name, bool on)
    {
        if (on)
            AddClass(name);
        else
            RemoveClass(name);
    }

    public void ClearClasses()
    {
        _classes.Clear();
        Restyle(StyleWork.Rules);
    }

    internal bool IsIn(ElementStates states)
    {
        var current = _states;
        if ((states & ~ElementStates.FirstChild & ~ElementStates.LastChild) != 0 && !EnabledInTree)
            current = current & ~ElementStates.Hover & ~ElementStates.Active | ElementStates.Disabled;
        return (current & states) == states;
    }

    internal void SetState(ElementStates state, bool on)
    {
        var states = on ? _states | state : _states & ~state;
        if (states == _states)
            return;
        _states = states;
        if ((Styling.Work & StyleWork.Rules) != 0)
            return;
        if (state == ElementStates.Disabled || Root?.Sheet.MayDependOn(this, state) == true)
            Restyle(StyleWork.Rules);
    }

    internal void Restyle(StyleWork work)
    {
        Styling.Work |= work;
        for (var above = Parent; above is not null && (above.Styling.Work & StyleWork.Below) == 0; above = above.Parent)
            above.Styling.Work |= StyleWork.Below;
    }

    internal void Apply(StyleEffects effects)
    {
        if ((effects & StyleEffects.Measure) != 0)
            InvalidateLayout();
        if ((effects & StyleEffects.Reflow) != 0)
            Parent?.InvalidateLayout();
        if ((effects & StyleEffects.Place) != 0)
            InvalidatePlace();
        if ((effects & StyleEffects.Paint) != 0)
            Repaint();
    }
}
