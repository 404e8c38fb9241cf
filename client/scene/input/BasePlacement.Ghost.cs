/*
 * Holds the ghost, the preview of a building about to be placed or moved. BeginGhost creates it,
 * SetGhostCenter and the drag methods change its cell, and EndGhost removes it. GhostOrigin is the
 * cell that counts, and the node only glides after it in OnFrame, so rules and frame react at once
 * while the picture lags. Each change of cell goes through Refresh, which calls JudgeGhost to
 * check the spot again.
 */
namespace Zarvikon.Game;

public sealed partial class BasePlacement
{
    private const float GhostLift = 0.6f;
    private const float FrameLift = 0.56f;
    private const float GrabTolerance = 0.75f;
    private const float FollowPerSecond = 22;
    private const float BobHeight = 0.06f;
    private const float BobRadiansPerSecond = 3;

    private Ghost? _ghost;
    /// <summary>
    /// The id of the lifted building, or 0 for a new one; Mode tells Moving from Placing by it.
    /// </summary>
    private int _movingId;

    /// <summary>From the finger to the ghost's centre, while it is dragged.</summary>
    private Vector3? _grabOffset;

    public BuildingDefinition? GhostDefinition => _ghost?.Definition;
    public GridCoord GhostOrigin { get; private set; }

    /// <summary>There is a ghost, and it may stand where it is.</summary>
    public bool GhostValid { get; private set; }

    /// <summary>Puts the ghost's centre as near to a point as the grid allows.</summary>
    public void SetGhostCenter(Vector3 world)
    {
        if (_ghost is null)
            return;
        var origin = grid.OriginForCenter(world, _ghost.Size);
        // Drags arrive every frame, so leaving the cell unchanged saves the check, the repaint and
        // the Changed event.
        if (origin == GhostOrigin)
            return;
        GhostOrigin = origin;
        Refresh();
    }

    /// <summary>Takes hold of the ghost when the point is on it or close by.</summary>
    public bool TryBeginDrag(Vector2 screen)
    {
        if (_ghost is not { Size: var size } || !BaseGridView.ScreenToGround(camera.Cam, screen, out var ground))
            return false;
        var offset = grid.FootprintCenter(GhostOrigin, size) - ground;
        // Half the footprint plus the tolerance on each axis: a ghost 2 wide can be grabbed up to
        // 1.75 from its centre.
        if (Math.Abs(offset.X) > size.w / 2f + GrabTolerance || Math.Abs(offset.Z) > size.h / 2f + GrabTolerance)
            return false;
        // Kept so that the ghost does not jump to put its centre under the finger.
        _grabOffset = offset;
        return true;
    }

    public void Drag(Vector2 screen)
    {
        // Without a grab, or when the finger points past the ground, the ghost stays where it is.
        if (_grabOffset is { } offset && BaseGridView.ScreenToGround(camera.Cam, screen, out var ground))
            SetGhostCenter(ground + offset);
    }

    public void EndDrag() => _grabOffset = null;

    protected override void OnFrame()
    {
        if (_ghost is not { Node: var node })
            return;
        var target = grid.FootprintCenter(GhostOrigin, _ghost.Size);
        // Only x and z are smoothed. The height is set outright and swings between 0.54 and 0.66,
        // about once in 2.1 seconds.
        node.Position = Vector3.Lerp(node.Position, target, Smoothing.Share(FollowPerSecond, Time.Delta)) with
        {
            Y = GhostLift + BobHeight * MathF.Sin(BobRadiansPerSecond * Time.Now),
        };
    }

    /// <summary>
    /// Expects that there is no ghost yet, since it would overwrite the reference and leave the old
    /// node in the scene. BeginPlace cancels first, and BeginMove demands Idle.
    /// </summary>
    private void BeginGhost(BuildingDefinition definition, GridCoord origin, int movingId)
    {
        var node = GreyboxFactory.Build(definition, palette, Node, level: 1);
        node.Name = $"Ghost {definition.nameEn}";
        node.Position = grid.FootprintCenter(origin, definition.GridSize) with { Y = GhostLift };
        _ghost = new Ghost(node, definition);
        _movingId = movingId;
        GhostOrigin = origin;
        views.SetVisible(movingId, false);
        grid.ShowOverlay(true);
        // Comes last, because the judgement reads the ghost, the moving id and the origin set
        // above.
        Refresh();
    }

    private void JudgeGhost(Ghost ghost)
    {
        // A lifted building is only hidden and still holds its cells in the state, so Check is
        // told which building is in hand.
        GhostValid = _state.Check(ghost.Definition.id, GhostOrigin, _movingId) == PlaceResult.Ok;
        grid.SetFootprint(
            GhostOrigin,
            ghost.Size,
            GhostValid ? FootprintState.Valid : FootprintState.Invalid,
            FrameLift
        );
        GreyboxFactory.Paint(ghost.Node, GhostValid ? palette.GhostValid : palette.GhostInvalid);
    }

    private void EndGhost()
    {
        // Needs the moving id, so it has to run before that is reset. Nothing here raises Changed;
        // Cancel and Confirm do so afterwards through Refresh and Select.
        views.SetVisible(_movingId, true);
        _ghost?.Node.Destroy();
        _ghost = null;
        _movingId = 0;
        GhostValid = false;
        EndDrag();
        grid.ShowOverlay(false);
        grid.HideFootprint();
    }

    private sealed record Ghost(Node Node, BuildingDefinition Definition)
    {
        public GridSize Size => Definition.GridSize;
    }
}
