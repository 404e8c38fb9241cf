/*
 * Checks that warnings and results of attacks reach the player on screen, in the right order and
 * at a time when they can be seen. One test follows an invasion in a running game, the other opens
 * a game while a raid is already under way.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>What the server tells a player at the base about attacks on it.</summary>
public sealed class ToldInTimeTests
{
    /// <summary>
    /// How long to wait for one toast to make room for the next.
    /// </summary>
    private const double ToastSeconds = 2.4;

    [Fact]
    public void The_start_of_the_invasion_is_told_before_the_result_of_the_wave_that_comes_with_it()
    {
        using var sector = new RivalSector(invasions: true);
        var game = sector.Game;
        sector.FoundAlliances();

        sector.PassTo(RivalSector.Link.Invasion.nextStart);
        // The start and the first wave fall on the same moment. An exact match on one text shows
        // that the result waits its turn and isn't shown beside it.
        Assert.Equal(["Rust Invasion began: 10 waves on your base and your allies' bases"], Toast(game));
        Assert.Contains("alarm_attack", game.SoundsPlayed);

        game.Pass(ToastSeconds);
        Assert.Equal(["Your base held off wave 1"], Toast(game));
        Assert.Equal("Rust Invasion: wave 1", BattleHistory.Current.Battles.Single().title);
    }

    [Fact]
    public void A_player_who_opens_the_game_while_an_attack_is_on_its_way_is_warned_once_the_splash_has_gone()
    {
        using var server = new TestServer();
        // No marches and nothing busy, so that the raider has a squad free to send.
        var plan = GamePlan.Mid with { Marches = 0, Busy = false };
        var raider = server.Play(server.SignUp(plan));
        var victim = server.SignUp(plan with { RobotsPerStack = 5, Heroes = 0 });
        raider.PassSplash();
        var world = raider.Session.World;
        var squad = world.Pick(0.1, include: null);
        raider.Do(() =>
            raider.Controller.Actions.Do(
                GameCommand.Send(WorldMap.RivalSiteId(victim.PlayerId), MarchKind.Attack, squad)
            )
        );
        server.Settle();

        // The victim's game is opened only after the raid has been sent, so the warning must come
        // from the state received at sign-in.
        var game = server.PlayOther(victim);
        game.Do(player => player.PassSplash());
        // Other news of the sign-in may come first, each for its own time.
        game.Do(player =>
            player.WaitFor(
                Target.Containing(" sent an attack on your base · arrives in "),
                withinSeconds: 2 * ToastSeconds
            )
        );
    }

    private static IReadOnlyList<string> Toast(GameDriver game) => game.TextsIn(Target.OfClass("toast"));
}
