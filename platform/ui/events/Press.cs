/*
 * Decides whether a press becomes a click or a scroll. The constructor notes what could be clicked
 * and which enabled scroll views lie around the target; MoveTo may then hand the press to one of
 * them, and ClickOver tells what a release would click. Once _hasDragged is set it stays, so a
 * press that has scrolled cannot click. PointerRouter ends the drag.
 */
namespace Zarvikon.Platform;

/// <summary>One press of the pointer on the UI, from down to up.</summary>
internal sealed class Press
{
    /// <summary>
    /// Measured straight from the start: a move by (12, 16) has length 20 and is just enough.
    /// </summary>
    private const float DragThreshold = 20;

    private readonly Vector2 _start;
    private readonly ScrollView[] _scrollViews;
    private readonly Element _clickable;
    private readonly string _likeness;
    private Vector2 _last;
    private bool _hasDragged;

    public Press(int pointerId, Element target, Vector2 position)
    {
        PointerId = pointerId;
        Target = target;
        _start = _last = position;
        _clickable = ClickableAround(target);
        // Taken now, while the element is still there, to recognise its successor if it leaves the
        // tree.
        _likeness = LikenessOf(_clickable);
        _scrollViews = [.. target.SelfAndAncestors().OfType<ScrollView>().Where(view => view.EnabledInTree)];
        foreach (var view in _scrollViews)
            _hasDragged |= view.Catch();

        // A press on a bar scrolls from the first move, without the threshold.
        Scrolled = Array.Find(_scrollViews, view => view.IsOnBar(position));
        Scrolled?.BeginDrag(byBar: true);
    }

    public int PointerId { get; }
    public Element Target { get; }
    public Element? Captor { get; set; }

    /// <summary>The scroll view that has taken the press over.</summary>
    public ScrollView? Scrolled { get; private set; }

    public void MoveTo(Vector2 position)
    {
        if (Scrolled is null && Captor is null && _scrollViews.Length > 0)
            StartScrollingIfDragged(position - _start);
        // Only the last step is passed on: from 100 to 115 and then 125, the drag starts with 10,
        // not 25.
        Scrolled?.DragBy(position - _last);
        _last = position;
    }

    /// <summary>What a release over <paramref name="element"/> would click, if anything.</summary>
    public Element? ClickOver(Element? element)
    {
        if (element is null || _hasDragged || Scrolled is not null || !element.EnabledInTree)
            return null;
        if (_clickable.IsAttached)
            return _clickable.Contains(element) ? _clickable : null;

        // The screen was rebuilt under the finger.
        var successor = ClickableAround(element);
        return LikenessOf(successor) == _likeness ? successor : null;
    }

    private static Element ClickableAround(Element target) =>
        target.SelfAndAncestors().FirstOrDefault(element => element.IsClickable) ?? target;

    /// <summary>
    /// An element that is no label adds an empty line for its own text, so likeness rests on
    /// ToString and the texts of its labels.
    /// </summary>
    private static string LikenessOf(Element element) =>
        string.Join(
            '\n',
            element.FindAll<Label>().Prepend(element as Label).Select(label => label?.Text).Prepend(element.ToString())
        );

    private void StartScrollingIfDragged(Vector2 moved)
    {
        if (moved.Length() < DragThreshold)
            return;
        _hasDragged = true;
        bool sideways = Math.Abs(moved.X) > Math.Abs(moved.Y);
        // If no view scrolls that way the press still can't click, and later moves try again with
        // the whole distance from the start.
        Scrolled = Array.Find(_scrollViews, view => view.IsAttached && view.CanScroll && view.Horizontal == sideways);
        Scrolled?.BeginDrag(byBar: false);
    }
}
