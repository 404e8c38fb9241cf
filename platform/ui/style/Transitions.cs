/*
 * Keeps the running glides of one element, which Advance moves on at each call. It first drops
 * glides whose target is no longer wanted, then starts new ones from the values shown, and last
 * writes the mixed values over the wanted ones. Each glide holds its own rule, so it runs on even
 * when the sheet no longer lists that rule.
 */
namespace Zarvikon.Platform;

/// <summary>The properties of one element that are gliding to a new value.</summary>
internal sealed class Transitions
{
    private readonly List<Glide> _glides = [];

    private readonly record struct Glide(TransitionRule Rule, StyleValue From, StyleValue To, double Start);

    public bool AffectChildren => _glides.Exists(glide => (int)glide.Rule.Property >= Properties.FirstInherited);

    /// <summary>
    /// Starts glides for the wanted values that differ from those shown, and puts this moment's values in their
    /// place. Leaves <paramref name="running"/> null once all have arrived.
    /// </summary>
    public static void Advance(
        ref Transitions? running,
        TransitionRule[] rules,
        ComputedStyle shown,
        StyleValue[] wanted,
        double now
    )
    {
        // With opacity at 0.4 on its way to 1 and 0 now wanted, the old glide goes, and a rule for
        // opacity starts a new one from 0.4.
        running?.DropOvertaken(wanted);
        foreach (var rule in rules)
        {
            var from = shown[rule.Property];
            var to = wanted[(int)rule.Property];
            // A running glide still differs from its target, so without Has it would be added
            // again at each call. Pairs that Blend cannot mix, such as auto and 50, change at
            // once.
            if (from.SameAs(to) || running?.Has(rule.Property) == true || from.Blend(to, 0) is null)
                continue;
            running ??= new Transitions();
            running._glides.Add(new Glide(rule, from, to, now + rule.DelayMilliseconds));
        }

        running?.WriteOver(wanted, now);
        if (running?._glides.Count == 0)
            running = null;
    }

    private bool Has(Property property)
    {
        foreach (var glide in _glides)
        {
            if (glide.Rule.Property == property)
                return true;
        }
        return false;
    }

    private void DropOvertaken(StyleValue[] wanted)
    {
        for (int index = _glides.Count - 1; index >= 0; index--)
        {
            if (!_glides[index].To.SameAs(wanted[(int)_glides[index].Rule.Property]))
                _glides.RemoveAt(index);
        }
    }

    private void WriteOver(StyleValue[] values, double now)
    {
        for (int index = _glides.Count - 1; index >= 0; index--)
        {
            var (rule, from, to, start) = _glides[index];
            // With 200 ms and a delay of 50, the share is 0 until 50, 0.25 at 100, and the glide
            // goes at 250, leaving the wanted value in place. A duration of zero also ends here,
            // before the division.
            if (now >= start + rule.Milliseconds)
            {
                _glides.RemoveAt(index);
                continue;
            }
            float share = now > start ? (float)(now - start) / rule.Milliseconds : 0;
            values[(int)rule.Property] = from.Blend(to, rule.Ease(share)) ?? to;
        }
    }
}
