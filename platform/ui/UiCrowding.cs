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

    /// <summary>A sheet that covers the scene on purpose; its texts are being read.</summary>
    Panel,

    /// <summary>A card of a sheet, read as a whole: what stands on the room between its texts is in the way too.</summary>
    Card,
}

/// <summary>A point of the scene that the player may tap, such as a site on the map, in panel units.</summary>
/// <param name="Selected">The one the player has chosen, which must stay in sight.</param>
public readonly record struct UiSpot(string Name, Vector2 Point, bool Selected = false);

/// <summary>
/// Finds what stands in the way of something else: tags that cover each other, lie under a control or leave the
/// screen; notices or flyers that cover a control, a title or a text being read, or leave the screen; notices over a
/// tag or a point of the scene, which can be tapped; points of the scene under a control that stands over the world;
/// and a chosen point that cannot be seen. It needs no graphics.
/// </summary>
public static class UiCrowding
{
    // Borders that touch are not in each other's way.
    private const float Slack = 2;

    // A tag or a notice faded this far has given way.
    private const float LeastOpacity = 0.5f;

    // Controls this near an edge of the window, as a share of its shorter side, frame the world rather than stand on it.
    private const float EdgeShare = 0.2f;

    public static IEnumerable<UiFlaw> Flaws(
        UiRoot root,
        Func<Element, UiRole> roleOf,
        IReadOnlyList<UiSpot>? spots = null
    )
    {
        root.Refresh();
        var screen = root.WorldBounds.Grown(Slack);
        List<Placed> tags = [],
            passing = [],
            controls = [],
            goals = [],
            titles = [],
            read = [];
        var panels = new HashSet<Element>();
        var veils = new List<(int Order, Element Element)>();
        foreach (var (order, element) in UiInspector.Shown(root).Index())
        {
            var role = roleOf(element);
            if (
                !IsBare(element.Resolved)
                && UiInspector.InView(element) is { } seen
                && seen.Union(root.WorldBounds) == seen
            )
                veils.Add((order, element));
            bool inPanel = element.Parent is { } parent && panels.Contains(parent);
            if (role == UiRole.Panel || inPanel)
                panels.Add(element);
            bool isRead = role == UiRole.Card || (role == UiRole.None && element is Label { Text.Length: > 0 });
            if (inPanel && isRead && Painted(element) is { } text)
                read.Add(new Placed(element, text, order, role));
            if (role is UiRole.None or UiRole.Panel or UiRole.Card || Painted(element) is not { } box)
                continue;
            var list = role switch
            {
                UiRole.Tag or UiRole.Notice or UiRole.Flyer when Opacity(element) < LeastOpacity => null,
                UiRole.Tag => tags,
                UiRole.Notice or UiRole.Flyer => passing,
                UiRole.Control => controls,
                UiRole.Goal => goals,
                _ => titles,
            };
            list?.Add(new Placed(element, box, order, role));
        }

        var flaws = new List<UiFlaw>();
        var open = (spots ?? []).Where(spot => IsOpen(root, spot, roleOf)).ToList();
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
            // Beneath a layer over the whole screen, such as a celebration's, nothing is read.
            if (veils.Exists(veil => veil.Order > notice.Order && !veil.Element.Contains(notice.Element)))
                continue;
            if (Drawn(notice.Element).Union(screen) != screen)
                flaws.Add(new UiFlaw(UiFlawKind.OffScreen, notice.Element, Describe(notice.Element)));

            // What passes beneath a control, as a flyer into its goal, covers none of it.
            var below = controls.Concat(titles).Concat(notice.Role == UiRole.Flyer ? [] : goals);
            if (notice.Role == UiRole.Notice)
                below = below.Concat(read).Concat(tags);
            foreach (var under in below.Where(each => each.Order < notice.Order && notice.IsInTheWayOf(each)))
                flaws.Add(Between(UiFlawKind.Covering, notice, under));

            // A message over what the player may tap in the scene hides it, or takes the tap meant for it; in an
            // upright window one along the window's edges is part of the frame, under which the world runs on.
            if (notice.Role == UiRole.Notice && (root.IsLandscape || !IsAlongTheEdge(root, notice.Box)))
            {
                foreach (var spot in open.Where(spot => notice.Box.Contains(spot.Point)))
                    flaws.Add(new UiFlaw(UiFlawKind.Covering, notice.Element, Describe(notice.Element), spot.Name));
            }
        }
        foreach (var spot in spots ?? [])
        {
            if (FlawOf(root, spot, roleOf, panels) is { } flaw)
                flaws.Add(flaw);
        }
        return flaws;
    }

    /// <summary>
    /// Whether a point of the scene would be seen and tapped but for a message: on the screen, with nothing else over it
    /// but tags.
    /// </summary>
    private static bool IsOpen(UiRoot root, UiSpot spot, Func<Element, UiRole> roleOf)
    {
        if (!root.WorldBounds.Contains(spot.Point))
            return false;
        var above = root.Pick(spot.Point);
        return above is null || above.SelfAndAncestors().Any(each => roleOf(each) is UiRole.Tag or UiRole.Notice);
    }

    /// <summary>
    /// A chosen point must be on the screen with nothing of the HUD over it but tags, and, in a window no taller than
    /// wide, where sheets leave the world beside them, no sheet either. Any other point must not lie under a control
    /// that stands over the world, as one in a sheet does not; in an upright window neither does one along the window's
    /// edges, where the world runs on beneath the frame, while a wide window keeps its controls off what can be tapped.
    /// </summary>
    private static UiFlaw? FlawOf(UiRoot root, UiSpot spot, Func<Element, UiRole> roleOf, HashSet<Element> panels)
    {
        bool onScreen = root.WorldBounds.Contains(spot.Point);
        var above = onScreen ? root.Pick(spot.Point) : null;
        if (above is not null && above.SelfAndAncestors().Any(each => roleOf(each) == UiRole.Tag))
            above = null;
        if (spot.Selected)
        {
            bool underSheet = above is not null && above.SelfAndAncestors().Any(panels.Contains);
            return !onScreen ? new UiFlaw(UiFlawKind.OutOfView, root, spot.Name, "the edge of the screen")
                : above is not null && (root.IsLandscape || !underSheet)
                    ? new UiFlaw(UiFlawKind.OutOfView, above, spot.Name, Describe(Outermost(above, panels)))
                : null;
        }
        if (
            above?.SelfAndAncestors().FirstOrDefault(each => roleOf(each) is UiRole.Control or UiRole.Goal)
            is not { } control
        )
            return null;
        bool inSheet = control.SelfAndAncestors().Any(panels.Contains);
        return inSheet || (!root.IsLandscape && IsAlongTheEdge(root, control.WorldBounds))
            ? null
            : new UiFlaw(UiFlawKind.UnderControl, control, spot.Name, Describe(control));
    }

    private static bool IsAlongTheEdge(UiRoot root, Rect box)
    {
        var screen = root.WorldBounds;
        float band = Math.Min(screen.Width, screen.Height) * EdgeShare;
        return box.X - screen.X <= band
            || box.Y - screen.Y <= band
            || screen.Right - box.Right <= band
            || screen.Bottom - box.Bottom <= band;
    }

    // The sheet that an element belongs to, as it is named for what it shows.
    private static Element Outermost(Element element, HashSet<Element> panels) =>
        element.SelfAndAncestors().LastOrDefault(panels.Contains) ?? element;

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

    /// <summary>Where an element paints, whatever clips it: of a text with nothing behind it, only its letters.</summary>
    private static Rect Drawn(Element element) =>
        element is Label label && IsBare(label.Resolved)
            ? label.Placed.Bounds.Transformed(label.ToPanelMatrix())
            : element.WorldBounds;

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
