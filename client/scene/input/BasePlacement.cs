/*
 * Drives selecting, placing and moving as one tool whose mode follows from the ghost and the
 * moving id, so it cannot disagree with them. BeginPlace and BeginMove raise a ghost, Tap and the
 * drag methods shift it, and Confirm or Cancel takes it away. Confirm sends a command through the
 * game actions and turns a refusal into a Message. Changes of selection or ghost end in Refresh,
 * which redraws the footprint and then raises Changed.
 */
namespace Zarvikon.Game;

public enum PlacementMode
{
    Idle,
    Placing,
    Moving,
}

/// <summary>The tool with which the player selects a building, moves it, or puts down a new one.</summary>
public sealed partial class BasePlacement(
    BaseEconomy economy,
    GameActions actions,
    BuildingCatalog catalog,
    VisualPalette palette,
    BaseGridView grid,
    BaseBuildingsView views,
    BaseCameraController camera
) : Behaviour
{
    private readonly BaseState _state = economy.Base;

    /// <summary>The mode, the selection or the ghost's cell has changed.</summary>
    public event Action? Changed;

    /// <summary>A refusal, in the player's words.</summary>
    public event Action<string>? Message;
    public event Action? Committed;

    public PlacementMode Mode =>
        _ghost is null ? PlacementMode.Idle
        : _movingId == 0 ? PlacementMode.Placing
        : PlacementMode.Moving;

    /// <summary>0 when nothing is selected.</summary>
    public int SelectedId { get; private set; }
    public PlacedBuilding? Selected => _state.Get(SelectedId);

    /// <summary>
    /// Accept calls this only for a refusal; the last arm catches every result without a text of
    /// its own.
    /// </summary>
    public static string Explain(PlaceResult result) =>
        result switch
        {
            PlaceResult.LimitReached => L.T(
                "وصلت للحد الأقصى من هذا المبنى",
                "You reached the limit for this building"
            ),
            PlaceResult.OutOfBounds => L.T("خارج حدود القاعدة", "Outside the base"),
            PlaceResult.Blocked => L.T("المكان مشغول، اختر موقعاً آخر", "This spot is taken, pick another"),
            _ => L.T("تعذّر البناء هنا", "Can't build here"),
        };

    /// <summary>Shows a ghost on the free spot nearest to the middle of the screen.</summary>
    public bool BeginPlace(BuildingDefinition? definition)
    {
        if (definition is null)
            return false;
        // The old ghost goes even if the new building is then refused.
        Cancel();
        if (!Accept(economy.CheckBuild(definition.id), definition))
            return false;

        // No Refresh is needed here, because BeginGhost ends with one.
        SelectedId = 0;
        BaseGridView.ScreenToGround(camera.Cam, camera.Cam.PixelSize / 2, out var middle);
        var near = grid.OriginForCenter(middle, definition.GridSize);
        // With no free spot the ghost still appears, at the cell nearest the middle, and the
        // method returns true: the player gets the message and can go on looking.
        if (!_state.TryFindFreeOrigin(definition.id, near, out var origin))
        {
            origin = near;
            Message?.Invoke(L.T("لا توجد مساحة فارغة كافية", "Not enough free space"));
        }
        BeginGhost(definition, origin, movingId: 0);
        return true;
    }

    /// <summary>Lifts the selected building.</summary>
    public bool BeginMove()
    {
        if (
            Mode != PlacementMode.Idle
            || Selected is not { } building
            || catalog.Get(building.typeId) is not { } definition
        )
            return false;
        // The selection is kept during the move, so after Cancel the building is framed again at
        // its old place.
        BeginGhost(definition, building.Origin, building.id);
        return true;
    }

    /// <summary>Builds or moves to where the ghost stands. After a refusal the ghost stays.</summary>
    public bool Confirm()
    {
        if (GhostDefinition is not { } definition)
            return false;
        // Both branches give the building's id, or null after a refusal that was already reported.
        if ((Mode == PlacementMode.Moving ? Move(definition) : Build(definition)) is not { } id)
            return false;

        // The ghost has to go first: listeners of Committed then find the mode Idle, and the
        // Refresh in Select frames the building instead of judging a ghost. While Committed runs,
        // SelectedId is still the old one, 0 for a new building.
        EndGhost();
        Committed?.Invoke();
        Select(id);
        return true;
    }

    public void Cancel()
    {
        if (Mode == PlacementMode.Idle)
            return;
        EndGhost();
        Refresh();
    }

    public void Select(int id)
    {
        // An id that the state does not know becomes 0, so the selection does not point to a
        // missing building.
        SelectedId = _state.Get(id) is null ? 0 : id;
        Refresh();
    }

    /// <summary>
    /// Without notify, the footprint stays as drawn and Changed is not raised; the caller has to
    /// see to both.
    /// </summary>
    public void Deselect(bool notify = true)
    {
        SelectedId = 0;
        if (notify)
            Refresh();
    }

    /// <summary>Sends the ghost to a screen point, or selects what stands there.</summary>
    public void Tap(Vector2 screen)
    {
        if (!BaseGridView.ScreenToGround(camera.Cam, screen, out var ground))
            return;
        // With a ghost present a tap only moves it; building takes a Confirm.
        if (Mode != PlacementMode.Idle)
            SetGhostCenter(ground);
        else if (_state.GetAt(grid.WorldToCell(ground)) is { } building && building.id != SelectedId)
            Select(building.id);
        else
            Deselect();
    }

    private int? Build(BuildingDefinition definition)
    {
        // Checked before the command is sent, so that a bad spot is explained as such and no
        // command goes out.
        if (!Accept(_state.Check(definition.id, GhostOrigin)))
            return null;
        var outcome = actions.Do(GameCommand.Build(definition.id, GhostOrigin));
        return Accept(outcome.Result, definition) ? outcome.Placed?.id : null;
    }

    private int? Move(BuildingDefinition definition)
    {
        int id = _movingId;
        var outcome = actions.Do(GameCommand.Move(id, GhostOrigin));
        // Placement is judged first, and && stops there, so a refused move gives one message and
        // not two.
        return Accept(outcome.Placement) && Accept(outcome.Result, definition) ? id : null;
    }

    private bool Accept(PlaceResult result)
    {
        if (result != PlaceResult.Ok)
            Message?.Invoke(Explain(result));
        return result == PlaceResult.Ok;
    }

    private bool Accept(EconomyResult result, BuildingDefinition definition)
    {
        if (result == EconomyResult.Ok)
            return true;
        // The first level's rules go into the text; they are null when the rules do not know the
        // building.
        var firstLevel = economy.Rules.Get(definition.id)?.Level(1);
        Message?.Invoke(EconomyText.Explain(result, economy, catalog, definition.id, firstLevel));
        return false;
    }

    private void Refresh()
    {
        // A ghost takes precedence over the selection, since both share the grid's one footprint.
        if (_ghost is not null)
            JudgeGhost(_ghost);
        else if (Selected is { } building)
            grid.SetFootprint(building.Origin, _state.SizeOf(building), FootprintState.Valid, height: 0);
        else
            grid.HideFootprint();
        // Raised last, so listeners read a GhostValid that already fits the new cell.
        Changed?.Invoke();
    }
}
