/*
 * Plays a running game to check how the markers over the base share the screen. The first test
 * zooms out to the camera's limit, then in, then back to the start; the second lets time pass
 * until the away chest and the store fill. Both start their own game through HudGame.Start and
 * measure only after Pass has let the view settle.
 */
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public class HudMarkerTests
{
    private static readonly Target Markers = Target.OfClass("marker");

    [Fact]
    public void From_afar_the_markers_of_a_full_base_give_way_until_each_on_show_is_whole_clear_and_can_be_tapped()
    {
        using var game = HudGame.Start(GamePlan.Late);
        var camera = game.Controller.Camera;
        float start = camera.Distance;
        int before = game.FindAll(Markers).Count;

        ZoomTo(game, camera.MaxDistance);
        var bubbles = game.FindAll(Target.OfClass("marker__bubble"));
        Assert.Empty(game.Crowding);
        Assert.NotEmpty(bubbles);
        // The bubble's own text is passed as the failure message, so a failing run names the
        // marker that could not be tapped.
        Assert.All(bubbles, bubble => Assert.True(game.CanTap(bubble), bubble.ToString()));

        ZoomTo(game, camera.MinDistance);
        Assert.Empty(game.Crowding);
        ZoomTo(game, start);
        // Giving way must be reversible: back at the starting distance the same number of markers
        // is found as before the zoom.
        Assert.Equal(before, game.FindAll(Markers).Count);
    }

    [Fact]
    public void A_full_away_chest_keeps_its_bubble_beside_a_full_store()
    {
        using var game = HudGame.Start(GamePlan.Early, session => session.Economy.Pay(session.Economy.Wallet));
        game.Skip(TimeSpan.FromHours(8));
        game.Pass(0.3);

        Assert.Empty(game.Crowding);
        Assert.Contains(game.FindAll(Target.OfClass("marker__bubble")), bubble => bubble.HasClass("is-full"));
        game.Tap("Full");
        game.WaitFor("Return Chest");
    }

    private static void ZoomTo(GameDriver game, float distance)
    {
        // Setting Distance is followed by Apply inside one Do, and the pass after it gives the
        // markers time to rearrange before the caller reads them.
        game.Do(() =>
        {
            game.Controller.Camera.Distance = distance;
            game.Controller.Camera.Apply();
        });
        game.Pass(0.3);
    }
}
