using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>The base through the day, its wall, and the placement tool.</summary>
internal sealed class BaseShots : IShotSet
{
    private const double PastSplashSeconds = 4;

    public void Take(Shoot shoot)
    {
        TakeHours(shoot);
        TakePlacement(shoot);
    }

    private static void TakeHours(Shoot shoot)
    {
        using var game = shoot.Start(new GameSetup { Plan = GamePlan.Late });
        game.Pass(PastSplashSeconds);
        shoot.Save(game, "base-day");

        var camera = game.Controller.Camera;
        Look(game, new(-15, 0, -3), camera.MinDistance + 10);
        shoot.Save(game, "base-gate");
        Look(game, default, camera.MaxDistance);
        shoot.Save(game, "base-far");

        Look(game, default, distance: 44);
        foreach (var (name, hoursLater) in new[] { ("base-dusk", 6.5), ("base-night", 4) })
        {
            game.Skip(TimeSpan.FromHours(hoursLater));
            shoot.Save(game, name, settleSeconds: 6);
        }
    }

    private static void TakePlacement(Shoot shoot)
    {
        using var game = shoot.Start();
        game.Pass(PastSplashSeconds);
        shoot.Save(game, "base-new");

        var placement = game.Controller.Placement;
        game.Do(() => placement.BeginPlace(game.Controller.Catalog.Get(StarterEconomy.Reactor)));
        game.Do(() => placement.SetGhostCenter(new(-2, 0, -2)));
        shoot.Save(game, "base-place-blocked");
        game.Do(() => placement.SetGhostCenter(new(-3, 0, -7)));
        shoot.Save(game, "base-place");
        game.Do(() => placement.Confirm());
        shoot.Save(game, "base-building", settleSeconds: 3);
    }

    private static void Look(GameDriver game, Vector3 at, float distance) =>
        game.Do(() =>
        {
            game.Controller.Camera.Distance = distance;
            game.Controller.Camera.LookAt(at);
        });
}
