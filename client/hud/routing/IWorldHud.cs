namespace Zarvikon.Game;

/// <summary>The world map's own HUD, as the HUD of the base drives it.</summary>
public interface IWorldHud
{
    bool HasPanel { get; }

    void Attach(Element root, Element panelHost);
    void SetWorldMode(bool on);

    /// <summary>Closes its open panel, if there is one.</summary>
    void Dismiss();
    void ShowPanels(bool visible);

    /// <summary>Told whether a sheet of the base lies over the map.</summary>
    void SetCovered(bool covered);

    void OpenMarches();
    void OpenRadar();
    void ShowBase(long playerId);
    void JoinRally(int rallyId, long leaderId);

    /// <summary>Five times a second.</summary>
    void RefreshDynamic();

    /// <summary>Every frame, after the scene has moved.</summary>
    void PlaceLabels();
}
