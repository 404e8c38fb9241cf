/*
 * Opens the send panel for the first rust nest by distance, with a late-game plan and no marches
 * out, and expects a victory in 1 round.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class ForecastTests
{
    [Fact]
    public void A_nest_that_falls_to_the_opening_barrage_is_forecast_as_won_in_one_round()
    {
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Late with { Marches = 0, Busy = false } });
        game.EnterMap();
        game.TapSite(game.Session.SitesByDistance(SiteKind.RustNest).First());
        game.Tap("Attack");

        Assert.True(game.Shows("Forecast: victory in 1 round"));
    }
}
