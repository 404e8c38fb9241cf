/*
 * Brings the screen in line with CurrentSheet and the placement state. Code that changes the sheet
 * sets CurrentSheet first and then calls RefreshAll, which drops a sheet that no longer fits the
 * selection, shows or hides sheets and frame, refreshes their contents and ends with the parts
 * that depend on time.
 */
namespace Zarvikon.Game;

// The one place that decides what is on screen.
public sealed partial class BaseHud
{
    private bool IsPlacing => _placement.Mode != PlacementMode.Idle;

    private void RefreshAll()
    {
        var selected = _placement.Selected;
        // Assigned directly, since SetSheet would call RefreshAll again from inside itself. It has
        // to come first, as everything below reads CurrentSheet.
        if (HasLostItsBuilding(selected))
            CurrentSheet = Sheet.None;

        ShowSheets();
        ShowFrame(viewIsClear: !IsPlacing && selected is null);
        _wallet.RefreshResources();
        _topBar.Refresh();
        _confirmBar.RefreshConfirm(IsPlacing);
        bool framed = !IsPlacing && CurrentSheet == Sheet.None;
        // The selected building goes in as the first argument on a bare view and as covered while
        // a sheet is open; during placement both are null.
        _selection.RefreshSelection(framed ? selected : null, covered: framed || IsPlacing ? null : selected);
        _routes.GetValueOrDefault(CurrentSheet)?.Refresh?.Invoke();
        RefreshDynamic();
    }

    /// <summary>
    /// The factory sheet belongs to one building, so selecting another factory closes it too. The
    /// workshop and hero sheets may stay open with nothing selected, and close only for a building
    /// of another type.
    /// </summary>
    private bool HasLostItsBuilding(PlacedBuilding? selected) =>
        CurrentSheet switch
        {
            Sheet.Factory => selected?.id != _factoryId,
            Sheet.Workshop => selected is not null && selected.typeId != _ctx.Workshop.TypeId,
            Sheet.Cores => selected is not null && selected.typeId != BuildingFacts.HeroHallTypeId,
            _ => false,
        };

    private void ShowSheets()
    {
        foreach (var (sheet, route) in _routes)
        {
            // Placing hides the open sheet without changing CurrentSheet, so it returns when
            // placement ends.
            bool shown = !IsPlacing && sheet == CurrentSheet;
            HudKit.Show(route.Root, shown);
            route.SetOpen?.Invoke(shown);
        }
        _worldHud?.ShowPanels(!IsPlacing && CurrentSheet == Sheet.World);
        _worldHud?.SetCovered(CurrentSheet is not (Sheet.None or Sheet.World));
    }

    private void ShowFrame(bool viewIsClear)
    {
        bool noSheet = CurrentSheet == Sheet.None;
        _topBar.ShowStatus(noSheet);
        // An open world panel hides the rails but leaves the dock.
        _rails.Show(viewIsClear && noSheet && !WorldPanelIsOpen, InWorld);
        _dock.Show(viewIsClear && noSheet, InWorld);
        _buildBar.Show(viewIsClear && CurrentSheet == Sheet.Build);
        HudKit.Show(_markers.Layer, !InWorld);
    }

    /// <summary>Whatever changes with time alone.</summary>
    private void RefreshDynamic()
    {
        long now = GameClock.Now;
        _selection.Tick(now);
        _routes.GetValueOrDefault(CurrentSheet)?.Tick?.Invoke(now);
        _rails.Tick(now);
        _dock.RefreshDock();
        _markers.Refresh(now);
        RefreshChest(now);
        _worldHud?.RefreshDynamic();
    }
}
