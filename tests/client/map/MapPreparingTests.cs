/*
 * Prepares site models while the map is hidden, then shows it and checks that the base uses one of
 * them and that active models stand only at shown sites.
 */
namespace Zarvikon.Game.Tests;

public sealed class MapPreparingTests : IDisposable
{
    private const int MorePiecesThanThereAre = 100;

    private readonly MapSceneRig _rig = new(shown: false);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_models_made_before_the_map_shows_stay_hidden_and_are_the_ones_it_shows_around_the_base()
    {
        // Asks for more pieces than exist, so calls with nothing left to prepare must do no harm.
        for (int piece = 0; piece < MorePiecesThanThereAre; piece++)
            _rig.View.PrepareNextPiece();
        var made = _rig.Models.ToHashSet();
        Assert.NotEmpty(made);
        Assert.DoesNotContain(made, model => model.Active);

        _rig.View.Show(true);
        var home = _rig.Map.Base;
        Assert.Contains(_rig.ModelAt(home.X, home.Y)!, made);
        var shownAt = _rig.View.ShownSites.Select(site => _rig.View.ToWorld(site.X, site.Y)).ToHashSet();
        Assert.All(_rig.Models.Where(model => model.Active), model => Assert.Contains(model.Position, shownAt));
    }
}
