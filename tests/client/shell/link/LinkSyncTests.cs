/*
 * Plays the game against a test server and checks that both keep the same state, and what happens
 * when they don't. Commands run in the game first and are then settled with the server, so a test
 * can make the two differ by changing one side alone. The tests tell a quiet repair from a reload
 * or a failure by counting log messages and by looking at the link's state and the scene.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class LinkSyncTests : LinkRig
{
    /// <summary>
    /// Part of a log message. Its count tells how often the game took over the server's whole
    /// state.
    /// </summary>
    private const string Taking = "Taking the server's game";

    [Fact]
    public void A_thousand_commands_over_days_and_restarts_cause_no_resync()
    {
        Server.SignUp(GamePlan.Mid);
        var game = Server.Play(Server.SignUp(GamePlan.Mid));
        // The fixed seed makes the run repeatable, as long as the session is the same at each
        // choice.
        var commands = new RandomCommands(seed: 3) { ServerOrders = false, NonsenseShare = 0 };
        var start = Server.Now;
        LetDailyClaimsRun();

        for (var done = 1; done <= 1000; done++)
        {
            game.App.Invoke(() =>
            {
                // The next command is chosen by what the session holds, which must not depend on a frame's tick.
                Controller.Session.Tick(GameClock.Now);
                // Refused commands are skipped until one is accepted, so the loop counts a
                // thousand accepted commands.
                while (!Controller.Actions.Do(commands.Next(Controller.Session, GameClock.Now)).Ok) { }
            });
            // Whole seconds, so that every run plays the same game however many frames the waiting took.
            Server.PassTo(Server.Now + commands.NextPause());
            if (done == 300)
                Server.Restart();
            if (done == 600)
            {
                game.Restart();
                LetDailyClaimsRun();
            }
        }

        Assert.True(Link.Online);
        // Guards the test itself: the pauses must add up to more than three days, or changes of
        // day would hardly be covered.
        Assert.True(Server.Now - start > 3 * GameDay.Seconds);
        Assert.Equal((1, 0), (Count(game, Taking), Count(game, "resyncing")));

        // Needed after each start of the game. The first settling completes the sign-in, and the
        // second delivers what the game sent during the second in between.
        void LetDailyClaimsRun()
        {
            Server.Settle();
            game.Pass(1);
            Server.Settle();
        }
    }

    [Fact]
    public void A_game_that_has_drifted_is_replaced_by_the_servers()
    {
        var game = Server.Play();
        var credits = Controller.Session.Economy.Wallet.credits;
        // Granted straight to the game's session without a command, so the server knows nothing of
        // it until the next command is compared.
        game.Do(() => Controller.Session.Economy.Grant(new ResourceBundle { credits = 5000 }));

        Do(game, GameCommand.LoginClaim());

        Assert.True(Link.Online);
        Assert.Equal(1, Count(game, "resyncing"));
        // The claim may add some credits, but had the stray 5000 survived, the wallet would hold
        // at least credits + 5000. The refused second claim shows that the first one is part of
        // the state taken over.
        Assert.InRange(Controller.Session.Economy.Wallet.credits, credits, credits + 4999);
        Assert.False(Do(game, GameCommand.LoginClaim()).Ok);
    }

    [Fact]
    public void A_difference_that_outlasts_two_reloads_ends_in_a_failure_that_waits_for_the_player()
    {
        var game = Server.Play(Server.SignUp(GamePlan.Early));
        var lacking = ShippedBalance.CreatePack();
        lacking.economy.footprints.RemoveAll(row => row.typeId == StarterEconomy.Reactor);
        // Saved under the shipped hash, so comparing hashes can't tell this pack from the
        // server's. The difference therefore comes back after each reload.
        ServerRulesCache.Save(RulesSync.Message(ShippedBalance.Hash, RecordJson.Write(lacking)), out _);

        game.ExpectError(
            "still differs from the server after 2 reloads",
            () =>
            {
                game.Do(game.App.ReloadScene);
                Server.Settle();
            }
        );
        // Twice the retry time passes without a new attempt: this failure is left only through
        // RetryNow.
        game.Pass(2 * ServerLink.RetrySeconds);
        Assert.Equal((LinkState.Failed, "The game doesn't match the server"), (Link.State, Link.Problem));

        game.Do(Link.RetryNow);
        Server.Settle();
        Assert.True(Link.Online);
    }

    [Fact]
    public void New_rules_cause_one_reload_and_are_kept_for_the_next_start()
    {
        var game = Server.Play();
        var pack = ShippedBalance.CreatePack();
        pack.economy.secondsPerCredit = 7;

        Server.Restart(adjust: settings => settings with { RulesText = RecordJson.Write(pack) });
        Assert.Equal(7, Controller.Rules.economy.secondsPerCredit);
        game.Restart();
        Server.Settle();

        Assert.True(Link.Online);
        Assert.Equal(7, Controller.Rules.economy.secondsPerCredit);
        // The count stays at one after the restart, because the game then starts on the rules it
        // kept and finds nothing new.
        Assert.Equal(1, Count(game, "Opening the game again with the server's numbers"));
    }

    [Fact]
    public void Rules_that_no_game_can_run_on_leave_the_kept_ones_alone_and_another_versions_are_not_used()
    {
        var game = Server.Play();
        Assert.True(ServerRulesCache.Save(RulesSync.Message("kept", ShippedBalance.Json), out _));

        var coreless = ShippedBalance.CreatePack();
        coreless.economy.footprints.Clear();

        // Two ways to be unusable: a pack with nothing filled in, and a full one without
        // footprints. Both are reported, and neither may overwrite the pack saved as "kept".
        Push(
            new RulesMessage { hash = "empty", pack = new RulesPack() },
            new RulesMessage { hash = "x", pack = coreless }
        );

        Assert.Equal(2, Count(game, "rules that could not be read"));
        Assert.True(ServerRulesCache.TryLoad(out var kept) && kept.hash == "kept");
        // The cache remembers which version of the app saved it, and a different one makes loading
        // fail although the pack itself is intact.
        game.App.Device.Preferences.Set(ServerRulesCache.AppKey, "0.9.0");
        Assert.False(ServerRulesCache.TryLoad(out _));
    }

    [Fact]
    public void An_order_is_applied_and_one_that_crosses_a_command_costs_no_reload()
    {
        var game = Server.Play();
        var (id, scene) = (Link.PlayerId, game.App.Scene);
        var credits = Controller.Session.Economy.Wallet.credits;
        var reward = new GameCommand
        {
            kind = CommandKind.EventReward,
            bundle = new() { credits = 100 },
        };

        Server.Do(realm => realm.Find(id)!.Order(reward));
        Assert.Equal((credits + 100, 0), (Controller.Session.Economy.Wallet.credits, Count(game, "resyncing")));

        // This order is given without the delivery seen in the step above, so the claim is made
        // before the game knows of it. That costs one resync, which replaces the state inside the
        // same scene.
        Server.Read(realm => realm.Transact(() => realm.Find(id)!.Order(reward)));
        Assert.True(Do(game, GameCommand.LoginClaim()).Ok);

        Assert.Equal(1, Count(game, "resyncing"));
        Assert.True(Link.Online);
        Assert.Same(scene, game.App.Scene);
    }

    [Fact]
    public void Two_real_games_play_side_by_side_and_see_each_other()
    {
        Server.Play();
        var other = Server.PlayOther(setup: () => new GameSetup { Language = "ar" });
        var kind = CommandKind.LoginClaim;

        other.Do(game => game.Do(() => Assert.True(Controller.Actions.Do(new GameCommand { kind = kind }).Ok)));
        Server.Pass(TimeSpan.FromDays(1));

        Assert.Equal(other.PlayerId, Assert.Single(Link.Players).playerId);
        // The static members answer for the game they are read in: the expected id is read in the
        // first game, the lambda runs in the other.
        Assert.Equal((Link.PlayerId, false), other.Get(_ => (Link.Players.Single().playerId, L.English)));
        Assert.Equal(Server.Now, other.Get(_ => GameClock.Now));
        // One entry per player in the server's state: only the second player made the claim.
        Assert.Equal(
            [0, 1],
            Server.Read(realm => realm.Players.Select(each => each.Session.ToLayout(0).loginTaken).ToList())
        );
    }
}
