/*
 * Looks up the nearest site for each kind and level band, and compares its model's scale with the
 * expected one.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class SiteRecipeTests
{
    [Fact]
    public void Sites_put_together_from_primitives_are_enlarged_by_kind_and_nests_by_level()
    {
        // An empty palette has no models to offer, so sites are put together from primitives.
        using var rig = new MapSceneRig(new VisualPalette());
        (Func<Site, bool> Pick, float Scale)[] cases =
        [
            (site => site.Kind == SiteKind.RustNest && site.Level <= 3, 1.7f),
            (site => site.Kind == SiteKind.RustNest && site.Level is >= 4 and <= 6, 1.22f * 1.7f),
            (site => site.Kind == SiteKind.RustNest && site.Level >= 10, 1.66f * 1.7f),
            (site => site.Kind == SiteKind.ResourceNode, 1.7f),
            (site => site.Kind == SiteKind.RelayTower, 1),
            (site => site.Kind == SiteKind.BossNest, 1),
        ];
        // Nest scales are a level factor times the common 1.7: levels 4 to 6 give 1.22 * 1.7 =
        // 2.074, and level 10 upwards 1.66 * 1.7 = 2.822.
        foreach (var (pick, scale) in cases)
        {
            var site = rig.Map.Sites.Where(pick).MinBy(rig.Map.DistanceFromBase)!;
            rig.LookAt(site);
            var model = rig.ModelAt(site.X, site.Y)!;
            Assert.Equal(new Vector3(scale), model.Scale);
            Assert.NotNull(model.Child("Glow"));
        }
    }
}
