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
        PassSplash();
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

    /// <summary>The middle of the nearest block that the base may move to and that no radar target can stand on.</summary>
    public Site FreeGround()
    {
        var (world, link) = (Session.World, ServerLink.Instance!);
        return NearestGround(
            (x, y) =>
                Relocation.CheckSpot(
                    world.SharedMap,
                    link.Players,
                    world.Map.Beacons,
                    link.PlayerId,
                    world.Map.MyAlliance,
                    x,
                    y,
                    GameClock.Now
                )
                    is null
        );
    }

    /// <summary>The middle of the nearest block whose column and row fit, and that no radar target can stand on.</summary>
    public Site NearestGround(Func<int, int, bool> fits)
    {
        var (map, rules) = (Session.World.Map, Session.World.Rules);
        var grounds =
            from x in Enumerable.Range(0, map.BlocksPerSide)
            from y in Enumerable.Range(0, map.BlocksPerSide)
            let ground = new Site { X = rules.BlockMiddle(x), Y = rules.BlockMiddle(y) }
            where map.DistanceFromBase(ground) > RadarRules.MaxRange + rules.BlockSize
            orderby map.DistanceFromBase(ground)
            where fits(x, y)
            select ground;
        return grounds.First();
    }
}
