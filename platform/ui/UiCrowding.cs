namespace Zarvikon.Platform;

/// <summary>What an element is to <see cref="UiCrowding"/>, which cannot tell a marker from a button by itself.</summary>
public enum UiRole
{
    None,

    /// <summary>Stands on a point of the scene and follows it, such as the name of a place. It may be tapped.</summary>
    Tag,

    /// <summary>A message that comes and goes over the rest, such as a floating gain.</summary>
    Notice,

    /// <summary>An icon on its way into a goal.</summary>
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
        var screen = root.WorldBounds;
        List<(Element Element, Rect Box)> tags = [],
            passing = [],
            controls = [],
            goals = [],
            titles = [];
        foreach (var element in UiInspector.Shown(root))
        {
            var role = roleOf(element);
            if (role == UiRole.None || Seen(element) is not { } box)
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
            list?.Add((element, box));
        }

        var flaws = new List<UiFlaw>();
        foreach (var (index, (tag, box)) in tags.Index())
        {
            if (tag.WorldBounds.Union(screen.Grown(Slack)) != screen.Grown(Slack))
                flaws.Add(new UiFlaw(UiFlawKind.OffScreen, tag, Describe(tag)));
            foreach (var (other, _) in tags.Skip(index + 1).Where(each => InEachOthersWay(tag, box, each)))
                flaws.Add(new UiFlaw(UiFlawKind.Overlapping, tag, Describe(tag), Describe(other)));
            foreach (var (control, _) in controls.Concat(goals).Where(each => InEachOthersWay(tag, box, each)))
                flaws.Add(new UiFlaw(UiFlawKind.UnderControl, tag, Describe(tag), Describe(control)));
        }
        foreach (var (notice, box) in passing)
        {
            bool flies = roleOf(notice) == UiRole.Flyer;
            var covered = controls.Concat(titles).Concat(flies ? [] : goals);
            foreach (var (under, _) in covered.Where(each => InEachOthersWay(notice, box, each)))
                flaws.Add(new UiFlaw(UiFlawKind.Covering, notice, Describe(notice), Describe(under)));
        }
        return flaws;
    }

    /// <summary>The part of an element that its clipping ancestors leave in view, or null when none is.</summary>
    private static Rect? Seen(Element element)
    {
        var box = element.WorldBounds;
        foreach (var clip in element.SelfAndAncestors().Skip(1).Where(each => each.ClipsChildren))
            box = box.Intersect(clip.WorldBounds);
        return box.IsEmpty ? null : box;
    }

    private static float Opacity(Element element) =>
        element.SelfAndAncestors().Aggregate(1f, (opacity, each) => opacity * each.Resolved.Opacity);

    // An element is not in the way of what it holds, nor of what holds it.
    private static bool InEachOthersWay(Element one, Rect box, (Element Element, Rect Box) other) =>
        box.Intersect(other.Box) is { Width: > Slack, Height: > Slack }
        && !one.Contains(other.Element)
        && !other.Element.Contains(one);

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
}
