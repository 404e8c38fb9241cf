/*
 * Gives the HUD tests a running game with the greeting out of the way, and shortcuts for reading
 * text and selecting buildings. The arrange action goes into the setup, so it shapes the session
 * as part of the start.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>Starts the game on a sample base and waits until the view is clear.</summary>
internal static class HudGame
{
    public static GameDriver Start(GamePlan plan, Action<GameSession>? arrange = null)
    {
        var game = GameDriver.Start(new GameSetup { Plan = plan, Arrange = arrange });
        game.PassGreeting();
        // Sounds made while starting are dropped, so tests count only their own.
        game.SoundsPlayed.Clear();
        return game;
    }

    extension(GameDriver game)
    {
        // Throws when nothing of that class has text, so it also asserts presence.
        public string TextOf(string className) => game.TextsIn(Target.OfClass(className))[0];

        public PlacedBuilding Select(string typeId)
        {
            var building = game.Session.Building(typeId);
            game.Do(() => game.Controller.Placement.Select(building.id));
            game.Pass(0.3);
            return building;
        }
    }
}
