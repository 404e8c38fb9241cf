/*
 * Enters the map and leaves it again, comparing the camera's background with the fog's colour as a
 * pair in both places.
 */
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class MapHazeTests
{
    [Fact]
    public void Past_the_edge_the_map_sinks_into_haze_and_the_base_gets_its_own_dust_back()
    {
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Early });
        var camera = game.Controller.Camera.Cam;
        var lighting = game.App.Scene.Lighting;

        game.EnterMap();
        var ground = game.Map.Node.Child("Ground");
        Assert.NotNull(ground?.Child("Ground Beyond"));
        Assert.NotNull(ground?.Child("Haze"));
        // The two colours must agree, or ground that fades into the fog would stand out against
        // the background behind it.
        Assert.Equal((MapHaze.Color, MapHaze.Color), (camera.Background, lighting.FogColor));

        game.Do(() => game.Controller.SetWorld(false));
        game.Pass(1);
        Assert.Equal((BaseEnvironment.Sky, BaseEnvironment.Sky), (camera.Background, lighting.FogColor));
    }
}
