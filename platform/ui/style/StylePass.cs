/*
 * Walks the tree from the root, gets sheet styles from Cascade, and lays inline values and
 * transitions over them. Visit decides which elements need work; Resolve builds the final style,
 * applies the effects of the change and tells whether the children must be matched again. An
 * element without values of its own uses the sheet's shared style object, others a private copy
 * that is reused. The buffer _wanted is refilled for each element and is done with before its
 * children are visited.
 */
namespace Zarvikon.Platform;

/// <summary>Brings the styles of the elements on show up to date. Hidden branches keep their work for later.</summary>
internal sealed class StylePass(UiRoot root, StyleSheet sheet)
{
    private readonly Cascade _cascade = new(sheet);
    /// <summary>
    /// A copy, so that child styles kept on it do not end up on the shared Initial.
    /// </summary>
    private readonly ComputedStyle _aboveRoot = ComputedStyle.Initial.Copy();
    private readonly StyleValue[] _wanted = new StyleValue[Properties.Count];

    public void Run() => Visit(root, _aboveRoot, rematch: false, parentAppears: false);

    private void Visit(Element element, ComputedStyle parent, bool rematch, bool parentAppears)
    {
        ref var state = ref element.Styling;
        var work = state.Work;
        rematch |= (work & StyleWork.Rules) != 0;
        // Skips the whole branch, so waiting work is found only if the ancestors are marked with
        // StyleWork.Below.
        if (!rematch && work == StyleWork.None)
            return;

        // Cleared before Resolve, so that work asked for during it is not wiped.
        state.Work = StyleWork.None;
        bool appears = parentAppears || !state.IsShown;
        if (appears)
            state.ShownInFrame = root.Frame;
        if (rematch)
            state.FromRules = _cascade.StyleOf(element, parent);
        if (rematch || (work & StyleWork.Values) != 0)
            rematch |= Resolve(element);

        state.IsShown = element.Resolved.IsDisplayed;
        if (!state.IsShown)
            return;
        // Children of an element that comes on show are matched again even without work of their
        // own, since styles above them may have changed while they were skipped.
        foreach (var child in element.ChildSpan)
            Visit(child, state.ForChildren!, rematch || appears, appears);
    }

    /// <summary>Lays inline values and transitions over the sheet's. Returns true when children inherit anew.</summary>
    private bool Resolve(Element element)
    {
        ref var state = ref element.Styling;
        var fromRules = state.FromRules!;
        var before = element.Resolved;
        if (before == fromRules && element.Inline is not { IsEmpty: false })
            return false;

        fromRules.Values.CopyTo(_wanted, 0);
        bool ownInheritance = element.Inline?.WriteOver(_wanted) ?? false;
        if (state.ShownInFrame == root.Frame)
            state.Transitions = null;
        else if (fromRules.Transitions.Length > 0 || state.Transitions is not null)
            ownInheritance |= Glide(element, fromRules.Transitions);

        // Must come before KeepOwn: the old style may be the element's own copy, whose values
        // KeepOwn overwrites.
        var effects = Compare(before.Values, _wanted);
        if (element.Inline is { IsEmpty: false } || state.Transitions is not null)
            element.Resolved = KeepOwn(ref state, fromRules, effects);
        else
            element.Resolved = fromRules;
        element.Apply(effects);

        var inheritedBefore = state.ForChildren;
        state.ForChildren = ownInheritance ? element.Resolved : fromRules;
        // The own copy is reused, so new inherited values can arrive in the same object; comparing
        // references alone would miss them.
        return state.ForChildren != inheritedBefore || (effects & StyleEffects.Inherit) != 0;
    }

    private bool Glide(Element element, TransitionRule[] rules)
    {
        ref var transitions = ref element.Styling.Transitions;
        Transitions.Advance(ref transitions, rules, element.Resolved, _wanted, root.Milliseconds);
        if (transitions is null)
            return false;
        root.RestyleNextFrame(element);
        return transitions.AffectChildren;
    }

    private ComputedStyle KeepOwn(ref StyleState state, ComputedStyle fromRules, StyleEffects effects)
    {
        var own = state.Own ??= fromRules.Copy();
        // Child styles kept here hold only for the inherited values and variables they were built
        // from. If the children last inherited from another style, those kept here may be older
        // still.
        if ((effects & StyleEffects.Inherit) != 0 || own != state.ForChildren || own.Variables != fromRules.Variables)
            own.ChildStyles = null;
        own.Variables = fromRules.Variables;
        _wanted.CopyTo(own.Values, 0);
        return own;
    }

    private static StyleEffects Compare(StyleValue[] before, StyleValue[] after)
    {
        var effects = StyleEffects.None;
        for (int index = 0; index < before.Length; index++)
        {
            if (!before[index].SameAs(after[index]))
                effects |= ((Property)index).Effects();
        }
        return effects;
    }
}
