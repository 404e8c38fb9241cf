/*
 * Turns work on a building into its sheet, and closes sheets when the selection changes or placing
 * starts. The ways in select the building first and set the sheet afterwards, because
 * OnPlacementChanged closes the open sheet when another building becomes selected. _lastSelectedId
 * is how it tells a new selection from other placement events.
 */
namespace Zarvikon.Game;

// Following the placement tool, and the ways from a building to its sheet and back.
public sealed partial class BaseHud
{
    private int _lastSelectedId;
    private int _factoryId;

    public void OpenFactory(PlacedBuilding? factory)
    {
        if (factory is null)
            return;
        _placement.Select(factory.id);
        // If the panel refuses, the building stays selected but no sheet is opened.
        if (!_factoryPanel.Open(factory))
            return;
        _factoryId = factory.id;
        SetSheet(Sheet.Factory);
    }

    /// <summary>
    /// Without a workshop the selection is cleared and the sheet still opens.
    /// </summary>
    public void OpenWorkshop()
    {
        if (_ctx.Workshop.Workshop is { } workshop)
            _placement.Select(workshop.id);
        else
            Deselect();
        Enter(Sheet.Workshop);
    }

    private void OpenWork()
    {
        if (_placement.Selected is not { } building)
            return;
        // Work that matches no case, such as a hero building at level 0, does nothing.
        switch (BuildingFacts.WorkOf(_ctx, building))
        {
            case BuildingWork.Produce when building.level <= 0:
                ShowToast(L.T("المصنع قيد الإنشاء", "The factory is under construction"));
                break;
            case BuildingWork.Produce:
                OpenFactory(building);
                break;
            case BuildingWork.Research:
                Enter(Sheet.Research);
                break;
            case BuildingWork.Repair:
                OpenWorkshop();
                break;
            case BuildingWork.Heroes when building.level > 0:
                OpenSheet(Sheet.Cores);
                break;
        }
    }

    private void OnPlacementChanged()
    {
        int id = _placement.Selected?.id ?? 0;
        // Id 0 means no selection. Going from 4 to 7 closes any sheet, while going from 4 to 0
        // closes only the factory sheet, which depends on its building. An unchanged id closes
        // nothing unless a building is being placed.
        if (IsPlacing || (id != _lastSelectedId && (id != 0 || CurrentSheet == Sheet.Factory)))
            CurrentSheet = Sheet.None;
        _lastSelectedId = id;
        RefreshAll();
    }

    private void Deselect()
    {
        if (_placement.Selected is not null)
            _placement.Deselect(notify: true);
    }

    private void BeginPlace(BuildingDefinition definition)
    {
        // A refused start leaves the sheet open.
        if (_placement.BeginPlace(definition))
            CurrentSheet = Sheet.None;
        RefreshAll();
    }

    /// <summary>Leads to the best building of a type, or to its card when there is none yet.</summary>
    private void GoToRequirement(string typeId)
    {
        if (_ctx.Game.State.Highest(typeId) is { } building)
        {
            _placement.Select(building.id);
            if (_views.Get(building.id) is { } model)
                _camera.LookAt(model.WorldPosition);
            SetSheet(Sheet.None);
            return;
        }
        OpenSheet(Sheet.Build);
        _buildBar.SelectTabOf(typeId);
        string name = BuildingFacts.NameOf(_ctx.Buildings, typeId);
        ShowToast(L.T($"ابنِ {name} أولاً", $"Build {name} first"));
    }
}
