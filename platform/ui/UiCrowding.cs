namespace Zarvikon.Platform;

/// <summary>What an element is to <see cref="UiCrowding"/>, which cannot tell a marker from a button by itself.</summary>
public enum UiRole
{
    None,

    /// <summary>Stands on a point of the scene and follows it, such as the name of a place. It may be tapped.</summary>
    Tag,

    /// <summary>A message that comes and goes over the rest, such as a floating gain.</summary>
    Notice,

    /// <summary>An icon on its way into a goal, or what it brings there.</summary>
    Flyer,

    Control,

    /// <summary>A control that flyers land in; to everything else it is a control.</summary>
    Goal,

    Title,
}

/// <summary>
/// Finds what stands in the way of something else: tags that cover each other, lie under a control or leave the
/// screen, and notices or flyers that cover a control or a title. It needs no graphics.
/// </summary>
public static class UiCrowding
{
    // Borders that touch are not in each other's way.
    private const float Slack = 2;

    // A tag faded this far has given way.
    private const float LeastOpacity = 0.5f;

    public static IEnumerable<UiFlaw> Flaws(UiRoot root, Func<Element, UiRole> roleOf)
    {
        root.Refresh();
        var screen = root.WorldBounds.Grown(Slack);
        List<Placed> tags = [],
            passing = [],
            controls = [],
            goals = [],
            titles = [];
        foreach (var (order, element) in UiInspector.Shown(root).Index())
        {
            var role = roleOf(element);
            if (role == UiRole.None || Painted(element) is not { } box)
                continue;
            var list = role switch
            {
                UiRole.Tag when Opacity(element) < LeastOpacity => null,
                UiRole.Tag => tags,
                UiRole.Notice or UiRole.Flyer => passing,
                UiRole.Control => controls,
                UiRole.Goal => goals,
                _ => titles,
            };
            list?.Add(new Placed(element, box, order, role));
        }

        var flaws = new List<UiFlaw>();
        foreach (var (index, tag) in tags.Index())
        {
            if (tag.Element.WorldBounds.Union(screen) != screen)
                flaws.Add(new UiFlaw(UiFlawKind.OffScreen, tag.Element, Describe(tag.Element)));
            foreach (var other in tags.Skip(index + 1).Where(tag.IsInTheWayOf))
                flaws.Add(Between(UiFlawKind.Overlapping, tag, other));
            foreach (var control in controls.Concat(goals).Where(tag.IsInTheWayOf))
                flaws.Add(Between(UiFlawKind.UnderControl, tag, control));
        }
        foreach (var notice in passing)
        {
            // What passes beneath a control, as a flyer into its goal, covers none of it.
            var below = controls.Concat(titles).Concat(notice.Role == UiRole.Flyer ? [] : goals);
            foreach (var under in below.Where(each => each.Order < notice.Order && notice.IsInTheWayOf(each)))
                flaws.Add(Between(UiFlawKind.Covering, notice, under));
        }
        return flaws;
    }

    private static UiFlaw Between(UiFlawKind kind, Placed one, Placed other) =>
        new(kind, one.Element, Describe(one.Element), Describe(other.Element));

    /// <summary>What an element paints that is in view: of a text with nothing behind it, only its letters.</summary>
    private static Rect? Painted(Element element)
    {
        var box = UiInspector.InView(element);
        if (box is null || element is not Label label || !IsBare(label.Resolved))
            return box;
        var letters = label.Placed.Bounds.Transformed(label.ToPanelMatrix()).Intersect(box.Value);
        return letters.IsEmpty ? null : letters;
    }

    private static bool IsBare(ComputedStyle style) =>
        style.BackgroundColor.A <= 0
        && style is { Gradient: null, Picture: null, BoxShadows: [] }
        && style.Border is { Horizontal: <= 0, Vertical: <= 0 };

    private static float Opacity(Element element) =>
        element.SelfAndAncestors().Aggregate(1f, (opacity, each) => opacity * each.Resolved.Opacity);

    /// <summary>The first text that an element shows, a word before a number such as a badge's, or else what it is.</summary>
    private static string Describe(Element element)
    {
        var texts = UiInspector
            .Shown(element)
            .OfType<IHasText>()
            .Select(each => each.Text)
            .Where(text => text.Length > 0);
        return texts.FirstOrDefault(text => text.Any(char.IsLetter)) ?? texts.FirstOrDefault() ?? element.ToString();
    }

    /// <param name="Order">Its place in the order of painting, from the back.</param>
    private readonly record struct Placed(Element Element, Rect Box, int Order, UiRole Role)
    {
        // An element is not in the way of what it holds, nor of what holds it.
        public bool IsInTheWayOf(Placed other) =>
            Box.Intersect(other.Box) is { Width: > Slack, Height: > Slack }
            && !Element.Contains(other.Element)
            && !other.Element.Contains(Element);
    }
}
