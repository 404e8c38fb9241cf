using Zarvikon.Core;

namespace Zarvikon.Driver;

public sealed partial class GameDriver
{
    private const double SwitchSeconds = 0.7;
    private const double CardSeconds = 0.25;

    public WorldMapView Map => Controller.Map;

    /// <summary>Switches to the world map, and waits until the camera has arrived.</summary>
    public void EnterMap()
    {
        WaitUntil(() => StartScreen.Finished);
        Do(() => Controller.SetWorld(true));
        Pass(SwitchSeconds);
    }

    /// <summary>Puts the map's camera over a cell.</summary>
    public void LookAtCell(double x, double y, float distance = 190)
    {
        Controller.Camera.Distance = distance;
        Controller.Camera.LookAt(Map.ToWorld(x, y));
        Step();
    }

    /// <summary>Closes whatever panel is open, brings a site close under the camera, and taps it.</summary>
    public void TapSite(Site site)
    {
        while (Hud.CurrentSheet != BaseHud.Sheet.None)
            Back();
        LookAtCell(site.X, site.Y, distance: 90);
        Pass(FrameSeconds * 2);
        TapAt(PointOf(Map.ToWorld(site.X, site.Y)));
        Pass(CardSeconds);
    }
}
