namespace Zarvikon.Game;

// Where the message stands.
internal sealed partial class Toast
{
    // Between the message and the point that was pressed: about half a tall button, and a gap.
    private const float Clearance = 72;

    // How far apart the places are that it tries, and what it keeps from the edge of the screen.
    private const float Step = 12;
    private const float Margin = 8;

    // The point that the message on screen answers, and the worst of what it covers where it stands.
    private Vector2? _pressed;
    private Cover _covers;

    // What it found when it last looked around; kept, as it looks every frame while it stands.
    private readonly List<(Element Element, Rect Box)> _shown = [];
    private readonly List<Rect> _controls = [],
        _texts = [],
        _loose = [],
        _heads = [];

    // What a box hides, from the least to the worst: a text over the scene, such as a site's name, is not being read
    // as a sheet's is.
    private enum Cover
    {
        Nothing,
        SceneText,
        Text,
        Control,
    }

    // In a landscape window it stands in the middle of the room that a docked sheet leaves, whatever the sheet's width,
    // and no further out than the window's edge. A sheet that spans the window, as a replay does, leaves no side room:
    // the message keeps to the middle then.
    private void StandBeside()
    {
        if (
            docked() is not { } sheet
            || !ZvSheet.OnScreen(sheet)
            || label.Root is not UiRoot { IsLandscape: true } root
            || label.Parent is not { } parent
            || sheet.WorldBounds.Width >= root.PanelSize.X - 1
        )
        {
            label.Style.Left = null;
            return;
        }
        var bounds = sheet.WorldBounds;
        float window = root.PanelSize.X;
        var (from, to) = bounds.Center.X < window / 2 ? (bounds.Right, window) : (0, bounds.X);
        float width = label.Size.X;
        if (float.IsNaN(width + from + to))
            return;
        float left = Math.Clamp((from + to - width) / 2, 0, Math.Max(0, window - width));
        label.Style.Left = parent.ToLocal(new Vector2(left, 0)).X;
    }

    // Where it usually stands it may hide what the player has just used or reads, so it takes the nearest place that
    // covers no control and no text, else no sheet's text, or at least no control and no title. When it answers a press
    // it would rather stand above that point, as the finger is below it and so is the rest of a list, and it never
    // stands on it. In an upright window it keeps off a sheet's header wherever it can, and even where the rest of the
    // sheet leaves no place that hides no control, the header's title and close button stay in sight: the message
    // stands over the sheet's body instead.
    private void FindRoom()
    {
        label.Style.Top = null;
        _covers = Cover.Nothing;
        if (label.Root is not { } root || label.Parent is not { } parent)
            return;
        root.Refresh();
        var usual = new Rect(parent.ToPanel(label.Bounds.Position), label.Size);
        if (float.IsNaN(usual.X + usual.Y + usual.Width + usual.Height))
            return;

        float lowest = root.WorldBounds.Bottom - Margin - usual.Height;
        float above = lowest;
        LookAround(root);
        List<Rect> pressedAt = [];
        if (_pressed is { } point && usual.Grown(Clearance).Contains(point))
        {
            above = Math.Min(lowest, point.Y - Clearance - usual.Height);
            pressedAt.Add(new Rect(point, Vector2.Zero).Grown(Clearance));
        }
        List<Rect> shunned = [.. _controls, .. pressedAt];
        List<Rect> read = [.. shunned, .. _texts];
        List<Rect> all = [.. read, .. _loose];
        float? top =
            Free(usual, above, lowest, all)
            ?? Free(usual, above, lowest, read)
            ?? Free(usual, above, lowest, shunned)
            ?? Free(usual, above, lowest, [.. pressedAt, .. _heads])
            ?? (above < lowest ? Math.Max(0, above) : null);
        var placed = top is { } y ? usual with { Y = y } : usual;
        if (placed.Y != usual.Y)
            label.Style.Top = parent.ToLocal(placed.Position).Y;
        _covers = CoverOf(placed);
    }

    // The screen may change under the message while it stands, as when a list is built anew or a button comes up: when
    // it then hides more than it did where it was put, it looks for a place again.
    private void KeepClear()
    {
        if (_shownIn is null || label.Root is not { } root || label.Parent is not { } parent)
            return;
        root.Refresh();
        var box = new Rect(parent.ToPanel(label.Bounds.Position), label.Size);
        LookAround(root);
        if (CoverOf(box) <= _covers)
            return;
        FindRoom();
        if (MustWait(label.HasClass("is-positive"), _warning))
            HoldBack();
    }

    private Cover CoverOf(Rect box) =>
        _controls.Exists(box.Overlaps) ? Cover.Control
        : _texts.Exists(box.Overlaps) ? Cover.Text
        : _loose.Exists(box.Overlaps) ? Cover.SceneText
        : Cover.Nothing;

    // Above the point pressed rather than below it, and off an upright sheet's header where the rest of the screen
    // leaves room: there its title, its icon and its close button are read as one, the gaps between them too.
    private float? Free(Rect usual, float above, float lowest, List<Rect> taken)
    {
        List<Rect> headed = [.. taken, .. _heads];
        return NearestFree(usual, above, headed)
            ?? NearestFree(usual, lowest, headed)
            ?? NearestFree(usual, above, taken)
            ?? NearestFree(usual, lowest, taken);
    }

    /// <summary>The top nearest to the usual one, and no lower than the lowest, at which the box covers nothing.</summary>
    private static float? NearestFree(Rect usual, float lowest, List<Rect> taken)
    {
        float start = Math.Min(usual.Y, lowest);
        float reach = Math.Max(start - Margin, lowest - start);
        for (float away = 0; away <= reach; away += Step)
        {
            foreach (float top in (ReadOnlySpan<float>)[start + away, start - away])
            {
                if (top >= Margin && top <= lowest && !taken.Exists((usual with { Y = top }).Overlaps))
                    return top;
            }
        }
        return null;
    }

    /// <summary>Finds what is on show to tap (titles and the wallet's chips with it), and what is there to read.</summary>
    private void LookAround(UiRoot root)
    {
        _controls.Clear();
        _texts.Clear();
        _loose.Clear();
        _heads.Clear();
        UiInspector.ShownInView(root, _shown);
        foreach (var (element, box) in _shown)
        {
            // A label that follows the map gives way to the message instead, as it can stand elsewhere and the
            // message, which reads the same in either language, should stand in the same place.
            if (label.Contains(element) || element.HasClass("world-label"))
                continue;
            // An upright sheet's header, from the sheet's top edge down.
            if (!root.IsLandscape && element.HasClass("zv-sheet__header") && SheetOf(element) is { } sheet)
                _heads.Add(Rect.Between(new(box.X, Math.Min(box.Y, sheet.WorldBounds.Y)), new(box.Right, box.Bottom)));
            bool title = element is Label && IsTitle(element);
            bool chip = element.HasClass("res-chip");
            if (title || chip || (element.Pickable && (element is Button || element.IsClickable)))
                _controls.Add(box);
            else if (element is Label { Text.Length: > 0 })
                (InSheet(element) ? _texts : _loose).Add(box);
            // A building's timer is read as a whole, its pill round the text too.
            else if (element.HasClass("marker__timer"))
                _loose.Add(box);
            // A card of a sheet is read as a whole, the room between its texts too.
            else if (element.HasClass("zv-card") && InSheet(element))
                _texts.Add(box);
        }
        addTappable(_loose);
    }

    private static bool InSheet(Element element) => SheetOf(element) is not null;

    private static Element? SheetOf(Element element)
    {
        for (var above = element.Parent; above is not null; above = above.Parent)
        {
            if (above.HasClass("zv-sheet") || above.HasClass("sheet"))
                return above;
        }
        return null;
    }

    // As a look through its classes that makes no garbage.
    private static bool IsTitle(Element element)
    {
        var classes = element.Classes;
        for (int i = 0; i < classes.Count; i++)
        {
            if (classes[i].EndsWith("__title", StringComparison.Ordinal))
                return true;
        }
        return false;
    }
}
