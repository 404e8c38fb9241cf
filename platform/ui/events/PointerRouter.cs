namespace Zarvikon.Platform;

/// <summary>Turns what the mouse or the first finger does into events, clicks, hover and scrolling.</summary>
internal sealed class PointerRouter(UiRoot root)
{
    private readonly StateChain _hovered = new(ElementStates.Hover);
    private readonly StateChain _active = new(ElementStates.Active);
    private Press? _press;
    private Vector2? _position;
    private int? _pressedOnScene;
    private long _followedChanges;

    public void Handle(PointerPhase phase, int pointerId, Vector2 position)
    {
        if ((_press?.PointerId ?? _pressedOnScene ?? pointerId) != pointerId)
            return;

        _position = position;
        if (phase == PointerPhase.Down)
            Down(pointerId, position);
        else if (phase == PointerPhase.Move)
            Move(position);
        else
            Release(phase == PointerPhase.Up ? position : null);

        bool hasLeft = phase == PointerPhase.Cancel || (phase == PointerPhase.Up && pointerId != PointerInput.MouseId);
        if (hasLeft)
            _position = null;
        ShowStates();
    }

    /// <summary>Up and down go to a list that can scroll that way, and else to a row.</summary>
    public void Turn(Vector2 notches, Vector2 position)
    {
        var views = root.Pick(position)?.SelfAndAncestors().OfType<ScrollView>().Where(view => view.CanScroll).ToList();
        var row = views?.Find(view => view.Horizontal);
        if (Math.Abs(notches.X) > Math.Abs(notches.Y))
            row?.Turn(row.Resolved.RightToLeft ? -notches.X : notches.X);
        else
            (views?.Find(view => !view.Horizontal) ?? row)?.Turn(-notches.Y);
    }

    /// <summary>What is under a resting pointer changes when the tree does.</summary>
    public void FollowTree()
    {
        if (_followedChanges == root.Damage.Changes)
            return;
        _followedChanges = root.Damage.Changes;
        ShowStates();
    }

    private void Down(int pointerId, Vector2 position)
    {
        Release(null);
        var target = root.Pick(position);

        // A button beside a field, such as Send, leaves the keyboard with the field.
        if (target?.Closest<TextField>() is null && target?.Closest<Button>() is null)
            root.Focus(null);
        if (target is null)
        {
            _pressedOnScene = pointerId;
            return;
        }
        _press = new Press(pointerId, target, position);
        if (_press.Scrolled is null)
            new PointerEvent(target, position, _press).Send(PointerAction.Down);
    }

    private void Move(Vector2 position)
    {
        _press?.MoveTo(position);
        if (_pressedOnScene is null && ReceiverAt(position) is { } receiver)
            new PointerEvent(receiver, position, _press).Send(PointerAction.Move);
    }

    /// <summary>Without a position the press is called off.</summary>
    private void Release(Vector2? position)
    {
        _pressedOnScene = null;
        if (_press is not { } press)
            return;
        press.Scrolled?.EndDrag();
        if (position is { } point && ReceiverAt(point) is { } receiver)
        {
            new PointerEvent(receiver, point, press).Send(PointerAction.Up);
            Click(press, point);
        }
        _press = null;
    }

    private void Click(Press press, Vector2 position)
    {
        var target = root.Pick(position);
        if (target is null || press.ClickOver(target) is not { } clicked)
            return;

        // Listeners further up hear of it first, while the target is still in the tree.
        new PointerEvent(target, position, press).Send(PointerAction.Click);
        if (press.Captor is null || press.Captor == clicked)
            clicked.RaiseClicked();
    }

    private Element? ReceiverAt(Vector2 position)
    {
        if (_press?.Scrolled is not null)
            return null;
        return (_press?.Captor ?? _press?.Target) is { IsAttached: true } pressed ? pressed : root.Pick(position);
    }

    private void ShowStates()
    {
        bool isBusy = _pressedOnScene is not null || _press?.Scrolled is not null;
        var under = _position is { } position && !isBusy ? root.Pick(position) : null;
        _hovered.MoveTo(_press?.Captor ?? under);
        _active.MoveTo(_press?.Captor ?? _press?.ClickOver(under));
    }
}
