namespace Zarvikon.Game;

public sealed partial class HeroStage3D
{
    /// <summary>Degrees for each unit of the panel that the pointer is dragged.</summary>
    private const float DragTurn = 0.45f;
    private const float TapSlop = 12;

    private Element? _viewer;

    /// <summary>Lets a drag on the element turn the hero and a tap make it strike. The hero leaves with the element.</summary>
    public static void Wire(Element element, string id)
    {
        float pressedAt = 0;
        float lastAt = 0;
        bool dragged = false;

        _studio?._viewer = element;
        element.Pickable = true;
        element.PointerDown += pointer =>
            (pressedAt, lastAt, dragged) = (pointer.Position.X, pointer.Position.X, false);
        element.PointerMoved += pointer =>
        {
            if (!pointer.IsPressed)
                return;
            dragged |= MathF.Abs(pointer.Position.X - pressedAt) > TapSlop;
            if (dragged)
            {
                pointer.Capture(element);
                _studio?._hero?.TargetAngle -= (pointer.Position.X - lastAt) * DragTurn;
            }
            lastAt = pointer.Position.X;
        };
        element.PointerUp += _ =>
        {
            if (!dragged)
                Strike();
        };
        element.Detached += () =>
        {
            if (_studio?._viewer == element)
                Hide(id);
        };
    }
}
