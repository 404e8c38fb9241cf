namespace Zarvikon.Game;

// The HUD's side of going to the world map and back.
public sealed partial class BaseHud
{
    private WorldHud? _worldHud;
    private Action? _toggleWorld;
    private Action? _onWorld;

    public bool InWorld { get; private set; }

    private bool WorldPanelIsOpen => _worldHud is { HasPanel: true };

    /// <param name="toggle">Starts the switch between base and map, which calls <see cref="SetWorldMode"/> on its way.</param>
    public void BindWorld(WorldMapView view, Action toggle)
    {
        _toggleWorld = toggle;
        _worldHud = new WorldHud(
            _ctx,
            view,
            _camera,
            OnWorldPanelChanged,
            ShowReport,
            toggle,
            () => OpenSheet(Sheet.History)
        );
        _worldHud.Attach(_root, _panelHost);
        RefreshAll();
    }

    public void SetWorldMode(bool on)
    {
        InWorld = on;
        if (!on)
            _onWorld = null;
        Deselect();
        CurrentSheet = Sheet.None;
        _worldHud?.SetWorldMode(on);
        RefreshAll();
    }

    private void OnWorldPanelChanged()
    {
        if (WorldPanelIsOpen)
            CurrentSheet = Sheet.World;
        else if (CurrentSheet == Sheet.World)
            CurrentSheet = Sheet.None;
        RefreshAll();
    }

    private void OpenRadar() => OnTheMap(() => _worldHud?.OpenRadar());

    private void ShowBase(long playerId) => OnTheMap(() => _worldHud?.ShowBase(playerId));

    private void JoinRally(int rallyId, long leaderId) => OnTheMap(() => _worldHud?.JoinRally(rallyId, leaderId));

    private void OnTheMap(Action action)
    {
        CloseSheet();
        if (InWorld)
        {
            action();
            return;
        }
        _onWorld = action;
        _toggleWorld?.Invoke();
    }

    // Not in SetWorldMode: the switch sets the camera after calling it, and would turn it away from the target.
    private void RunWhatWaitedForTheMap()
    {
        if (!InWorld || _onWorld is not { } action)
            return;
        _onWorld = null;
        action();
    }
}
