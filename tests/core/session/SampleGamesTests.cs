/*
 * Pins what SampleGames.Late holds, so that tests which need a full and busy game can rely on it.
 */
using Zarvikon.Samples;

namespace Zarvikon.Core.Tests;

public class SampleGamesTests
{
    [Fact]
    public void The_late_game_has_everything_built_and_everything_under_way()
    {
        var game = SampleGames.Late();

        Assert.Equal(25, game.Economy.CoreLevel);
        // The limit comes from the pack, so a building added there must be built in the sample
        // too.
        Assert.All(game.Pack.economy.buildings, spec => Assert.Equal(spec.MaxCount, game.State.CountOf(spec.TypeId)));
        Assert.Equal(
            (12, 5, 4),
            (game.ToLayout(SampleGames.Now).army.Count, game.Cores.Formation().Count, game.World.Marches.Count)
        );
        Assert.Equal(
            (1, true, true, true),
            (
                game.Economy.BuildersBusy,
                game.Lab.IsResearching,
                game.Workshop.IsRepairing,
                game.Building("foundry").IsTraining
            )
        );
        // Late is made anew here, so equal checksums show that each call gives the same game.
        Assert.Equal(LayoutChecksum.Of(game, SampleGames.Now), LayoutChecksum.Of(SampleGames.Late(), SampleGames.Now));
    }
}
