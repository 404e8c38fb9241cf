using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class MapPickTests
{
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
        view.Select(nest);
        view.Filter = MapFilter.None;
        rig.LookAt(nest);
        var middle = rig.ScreenPointOf(view.ToWorld(nest.X, nest.Y) with { Y = 3.8f / 2 });

        view.Tap(middle + new Vector2(0, pixelsAway));

        Assert.Equal(picks ? nest : null, view.Selected);
    }
}
