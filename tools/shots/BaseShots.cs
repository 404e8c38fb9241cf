/*
 * Photographs the base in three separate games: a late one as the hours pass, one whose own views
 * are hidden to make room for a display of building types, and a new one where a reactor is
 * placed. Look aims the camera for the first two. The splash must be passed before anything is
 * shown, and the interface is hidden where the scene alone matters.
 */
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Platform;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>The base through the day, its wall, and the placement tool.</summary>
internal sealed class BaseShots : IShotSet
{
    public void Take(Shoot shoot)
    {
        TakeHours(shoot);
        TakeBuildings(shoot);
        TakePlacement(shoot);
    }

    private static void TakeHours(Shoot shoot)
    {
        using var game = shoot.Start(new GameSetup { Plan = GamePlan.Late });
        game.PassSplash();
        game.App.Ui.Style.Visible = false;
        shoot.Save(game, "base-day");

        var camera = game.Controller.Camera;
        Look(game, new(-15, 0, -3), camera.MinDistance + 10);
        shoot.Save(game, "base-gate");
        Look(game, default, camera.MaxDistance);
        shoot.Save(game, "base-far");

        Look(game, default, distance: 44);
        // The hours add up, as each skip starts from where the last one ended: dusk is 6.5 hours
        // after the start and night 10.5.
        foreach (var (name, hoursLater) in new[] { ("base-dusk", 6.5), ("base-night", 4) })
        {
            game.Skip(TimeSpan.FromHours(hoursLater));
            shoot.Save(game, name, settleSeconds: 6);
        }
    }

    /// <summary>Every type in rows on an empty deck: finished, and as its bare recipe.</summary>
    private static void TakeBuildings(Shoot shoot)
    {
        const int Columns = 3;
        const float Spacing = 5.8f;

        using var game = shoot.Start();
        game.PassSplash();
        var scene = game.Controller;
        scene.Views.Node.Active = false;
        game.App.Ui.Style.Visible = false;
        foreach (bool finished in new[] { true, false })
        {
            // The rows turn with the camera so that they run square to the screen, and each
            // building is turned back by the same angle, which leaves it facing as it would in the
            // world.
            var rows = scene.Node.AddGroup("Rows").Turned(yaw: scene.Camera.Yaw);
            foreach (var (index, shipped) in scene.Catalog.All.Index())
            {
                // The copy carries over size and shape alone, so whatever else the shipped
                // definition sets stays at its default.
                var definition = finished
                    ? shipped
                    : new BuildingDefinition { size = shipped.size, shape = shipped.shape };
                var building = GreyboxFactory
                    .Build(definition, scene.Palette, rows, level: 1)
                    .Turned(yaw: -scene.Camera.Yaw);
                // Column and row come from the index, with the middle column at zero: index 4 is
                // column 1, row 1, so (0, 0, 0.5) times 5.8 gives z = 2.9.
                building.Position = new Vector3(index % Columns - 1, 0, 1.5f - index / Columns) * Spacing;
            }
            Look(game, default, distance: 50);
            shoot.Save(game, finished ? "base-buildings" : "base-recipes");
            // The second pass builds on the same spots, so the first set has to go before it.
            rows.Destroy();
        }
    }

    private static void TakePlacement(Shoot shoot)
    {
        using var game = shoot.Start();
        game.PassSplash();
        shoot.Save(game, "base-new");

        var placement = game.Controller.Placement;
        game.Do(() => placement.BeginPlace(game.Controller.Catalog.Get(StarterEconomy.Reactor)));
        game.Do(() => placement.SetGhostCenter(new(-2, 0, -2)));
        shoot.Save(game, "base-place-blocked");
        game.Do(() => placement.SetGhostCenter(new(-5, 0, 1)));
        shoot.Save(game, "base-place");
        // Confirms at the centre set last, so the ghost must already stand on the free spot.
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
