/*
 * Plays one continuous session: build a reactor, watch the work, collect, move it, upgrade the
 * core and restart. The steps share one GameDriver and depend on their order, since the reactor
 * returned by BuildReactor is the one later watched, collected from and moved. Input goes through
 * taps and drags, apart from one direct Confirm, and the results are read from the session, the
 * scene and the texts on screen.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>A new player's first minutes, with nothing but the pointer.</summary>
public class PlayThroughTests
{
    private static readonly Vector3 FreeSpot = new(-1.5f, 0, -5.5f);
    /// <summary>
    /// Has to be an exact centre the grid can give, because the position after the restart is
    /// compared without tolerance.
    /// </summary>
    private static readonly Vector3 OtherSpot = new(-5.5f, 0, 0.5f);

    [Fact]
    public void A_new_player_builds_collects_moves_and_upgrades_and_finds_it_all_after_a_restart()
    {
        using var game = GameDriver.Start();
        Assert.True(game.Shows("Loading"));
        game.PassSplash();

        var reactor = BuildReactor(game);
        WatchTheWork(game, reactor);
        Collect(game, reactor);

        game.Tap(Target.Named("moveButton"));
        game.Pass(0.5);
        game.Drag(game.PointOf(reactor), game.PointOf(OtherSpot));
        game.Tap(Target.Named("confirmButton"));
        game.Tap(Target.Named("closeButton"));
        game.Pass(0.5);
        game.TapAt(game.PointOf(game.Session.Economy.Core!));
        game.Tap(Target.Named("upgradeConfirmButton"));
        // Read after the upgrade has been paid for. The ten minutes away must finish the upgrade
        // to level 2 yet leave the wallet alone, as nothing is collected in between.
        var wallet = game.Session.Economy.Wallet;

        game.Restart(away: TimeSpan.FromMinutes(10));

        Assert.Equal((2, wallet), (game.Session.Economy.CoreLevel, game.Session.Economy.Wallet));
        Assert.Equal(OtherSpot, game.Controller.Views.Get(reactor.id)!.Position);
    }

    private static PlacedBuilding BuildReactor(GameDriver game)
    {
        game.Tap(Target.Named("dockBuild"));
        game.Tap(Target.Named("card-reactor"));
        game.Pass(0.5);

        // Tapping the core puts the ghost on occupied ground, so its pieces turn to the invalid
        // material and Confirm must refuse.
        game.TapAt(game.PointOf(game.Session.Economy.Core!));
        var ghost = game.App.Scene.Root.Find("Ghost Fusion Reactor")!.All<MeshNode>();
        Assert.All(ghost, piece => Assert.Same(VisualPalette.Standard.GhostInvalid, piece.Material));
        game.WaitFor("Spot not available");
        game.Do(() => Assert.False(game.Controller.Placement.Confirm()));
        game.WaitFor("This spot is taken, pick another");

        game.TapAt(game.PointOf(FreeSpot));
        game.Tap(Target.Named("confirmButton"));
        Assert.Contains("build_start", game.SoundsPlayed);
        return game.Session.Building(StarterEconomy.Reactor);
    }

    private static void WatchTheWork(GameDriver game, PlacedBuilding reactor)
    {
        game.WaitUntil(() => game.SoundsPlayed.Contains("weld_loop"), withinSeconds: 6);
        var worker = game.App.Scene.Root.Find("Workers")!.Children[0];
        // The worker stands beside the building, not at its centre.
        Assert.InRange(Vector3.Distance(worker.Position, FreeSpot), 1.5f, 2.5f);

        string clock = game.TextsIn(Target.Named("timerLabel"))[0];
        game.Pass(1.5);
        Assert.NotEqual(clock, game.TextsIn(Target.Named("timerLabel"))[0]);

        game.WaitFor("Fusion Reactor built");
        var pieces = game.Controller.Views.Get(reactor.id)!.All<MeshNode>();
        Assert.DoesNotContain(pieces, piece => piece.Material == VisualPalette.Standard.GhostValid);
    }

    private static void Collect(GameDriver game, PlacedBuilding reactor)
    {
        var chips = Target.Named("resourceRow");
        game.Skip(TimeSpan.FromHours(1));
        // The expected total is added up before the tap, since collecting empties what is pending.
        long energy = game.Session.Economy.Wallet.energy + game.Session.Economy.Pending(reactor, GameClock.Now).energy;

        game.Tap(Target.Named("collectButton"));
        // While the icons are in flight the chips must not show the new total yet; it appears only
        // afterwards.
        game.WaitUntil(() => game.App.Ui.Get<Element>("markers").Children.Any(each => each.HasClass("res-icon")));
        Assert.DoesNotContain($"{energy}", game.TextsIn(chips));
        game.WaitUntil(() => game.TextsIn(chips).Contains($"{energy}"));
    }
}
