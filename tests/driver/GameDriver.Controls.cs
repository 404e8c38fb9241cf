namespace Zarvikon.Driver;

public sealed partial class GameDriver
{
    // How long a player gives a control to appear or to be uncovered.
    private const double PatienceSeconds = 1;

    // Long enough for a sheet to slide in or out, and for the screens' timed refresh.
    private const double AfterTapSeconds = 0.25;

    /// <summary>
    /// Scrolls to the target, clicks it with the pointer and plays a moment. It fails where a player could not: when
    /// the target is absent, disabled or covered. Of several, it takes a control before a mere text.
    /// </summary>
    public void Tap(Target target)
    {
        TapAt(PointOf(target));
        Pass(AfterTapSeconds);
    }

    /// <summary>Taps a text field and types over what it holds.</summary>
    public void Type(Target field, string text)
    {
        Tap(field);
        if (App.Ui.Focused is not { ReadOnly: false })
            throw Failure($"{field} takes no typing.");

        Press(Key.A, KeyModifiers.Control);
        Press(Key.Backspace);
        Send([.. text.EnumerateRunes().Select(letter => new TextInput(letter.ToString()))]);
    }

    /// <summary>Drags a slider's thumb to a share of its range, 0 to 1.</summary>
    public void Slide(Target target, float share)
    {
        var slider = Approach(target).Element as Slider ?? throw Failure($"{target} is no slider.");
        Drag(App.Ui.PanelToWindow(slider.PointAt(slider.Share)), App.Ui.PanelToWindow(slider.PointAt(share)));
    }

    /// <summary>Where a press gets through to the target, once that is scrolled into view.</summary>
    public Vector2 PointOf(Target target) => App.Ui.PanelToWindow(Approach(target).Point);

    /// <summary>Whether a press gets through to the target now. It scrolls for that, but does not wait.</summary>
    public bool CanTap(Target target) => TryApproach(target) is not null;

    /// <summary>
    /// Brings it into view in every list around it, as for a picture. A list that would then open in the middle of a
    /// text goes back to that text's start, so long as the target still fits below.
    /// </summary>
    public void ScrollTo(Target target)
    {
        var element = Find(target);
        var views = element.SelfAndAncestors().Skip(1).OfType<ScrollView>().ToList();
        foreach (var view in views)
            view.ScrollTo(element, center: true);
        Step(seconds: 0);
        foreach (var view in views.Where(view => !view.Horizontal))
        {
            var cut = UiInspector
                .Flaws(App.Ui)
                .Where(flaw => flaw.Kind == UiFlawKind.OpensMidway && view.Contains(flaw.Element))
                .Select(flaw => view.WorldBounds.Y - flaw.Element.WorldBounds.Y)
                .FirstOrDefault();
            if (cut > 0 && element.WorldBounds.Bottom + cut <= view.WorldBounds.Bottom)
            {
                view.Offset -= cut;
                Step(seconds: 0);
            }
        }
    }

    private (Element Element, Vector2 Point) Approach(Target target)
    {
        for (double waited = 0; waited < PatienceSeconds; waited += FrameSeconds)
        {
            if (TryApproach(target) is { } found)
                return found;
            Step();
        }
        throw Failure($"{target} {Reach.Obstacle(Find(target))}.");
    }

    private (Element, Vector2)? TryApproach(Target target)
    {
        foreach (var element in FindAll(target).OrderBy(element => Reach.ReceiverOf(element) is not Button))
        {
            if (Reach.PointOn(element) is null && element.Closest<ScrollView>() is not null && Shows(element))
                ScrollTo(element);
            if (Reach.PointOn(element) is { } point)
                return (element, point);
        }
        return null;
    }
}
