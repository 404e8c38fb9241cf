/*
 * Taps the map at measured distances from a nest and checks what gets selected, and how a control
 * lying over a site changes that. Both tests use the nest farthest from home, which keeps the
 * always shown base away from the tap.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class MapPickTests
{
    /// <summary>
    /// The cases straddle a reach of one 24th of the screen's height: 1920 / 24 = 80 pixels and
    /// 2400 / 24 = 100.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 79, true)]
    [InlineData(1080, 1920, 81, false)]
    [InlineData(1080, 2400, 99, true)]
    [InlineData(1080, 2400, 101, false)]
    public void A_tap_reaches_further_on_a_taller_screen(int width, int height, float pixelsAway, bool picks)
    {
        using var rig = new MapSceneRig(screen: (width, height));
        var view = rig.View;
        var nest = rig.Map.Sites.Where(site => site.Kind == SiteKind.RustNest).MaxBy(rig.Map.DistanceFromBase)!;
        // Selected sites survive the empty filter, so the nest stays pickable while its neighbours
        // are gone. A miss then clears the selection, which is the null expected below.
        view.Select(nest);
        view.Filter = MapFilter.None;
        rig.LookAt(nest);
        var middle = rig.ScreenPointOf(view.ToWorld(nest.X, nest.Y) with { Y = 3.8f / 2 });

        view.Tap(middle + new Vector2(0, pixelsAway));

        Assert.Equal(picks ? nest : null, view.Selected);
    }

    [Fact]
    public void A_site_under_a_control_is_hidden_there_and_takes_no_tap_unless_it_is_the_selected_one()
    {
        using var rig = new MapSceneRig(screen: (1920, 1080));
        var view = rig.View;
        var nest = rig.Map.Sites.Where(site => site.Kind == SiteKind.RustNest).MaxBy(rig.Map.DistanceFromBase)!;
        rig.LookAt(nest);
        rig.Settle();
        var ui = rig.Game.App.Ui;
        var under = ui.WorldToPanel(rig.Camera.Cam, view.ToWorld(nest.X, nest.Y))!.Value;
        var control = new Rect(under - new Vector2(60), new Vector2(120));
        var middle = rig.ScreenPointOf(view.ToWorld(nest.X, nest.Y) with { Y = 3.8f / 2 });

        view.GiveWay(control.Contains);
        view.Tap(middle);
        Assert.Equal((true, null, null), (view.HasGivenWay(nest), rig.ModelAt(nest.X, nest.Y), view.Selected));

        view.GiveWay(null);
        Assert.NotNull(rig.ModelAt(nest.X, nest.Y));
        view.Tap(middle);
        // Covered again, but selected by now, so the nest keeps its model.
        view.GiveWay(control.Contains);
        Assert.Equal((false, nest), (view.HasGivenWay(nest), view.Selected));
        Assert.NotNull(rig.ModelAt(nest.X, nest.Y));
    }
}
