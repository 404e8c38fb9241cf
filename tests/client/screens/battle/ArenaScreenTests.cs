/*
 * Runs the arena against a test server, with one player using the screens and, in the first test,
 * a rival who sends operations directly. Server.Settle is called after actions that need an
 * answer, before the screen is checked. The first test compares points on both sides after two
 * fights; the second makes sure a replaced scene no longer receives messages.
 */
using Zarvikon.Core;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

public sealed class ArenaScreenTests
{
    [Fact]
    public void Two_players_fight_each_other_and_stay_in_step_with_the_server()
    {
        using var server = new TestServer();
        var rival = server.Join(GamePlan.Early);
        var game = server.Play(server.SignUp(GamePlan.Mid));
        var session = game.Session;
        OpenArena(server, game);

        game.Tap("Challenge");
        server.Settle();
        game.WaitFor("You beat");
        Assert.Equal("+25", game.TextOf("st-arena__delta"));
        Assert.Equal(
            ["1025", "Your points", "1", "Your rank", "4", "Fights today"],
            game.FindAll(Target.OfClass("st-arena__stat")).SelectMany(stat => game.TextsIn(stat))
        );
        var leader = game.Find(Target.OfClass("st-arena__top"));
        Assert.True(leader.HasClass("is-me"));
        Assert.Equal(["1", "1025"], [game.TextOf("st-arena__top-place"), game.TextOf("st-arena__top-points")]);

        // The rival attacks back without a screen of its own. The operation succeeds although the
        // rival loses the battle.
        Assert.True(rival.Op(new ClientMessage { op = ArenaOps.Fight, target = ServerLink.Instance!.PlayerId }).ok);
        game.WaitUntil(() => !game.Shows("Tap to continue"));
        game.Tap("Watch the battle");
        Assert.True(game.Shows("Victory") && game.Shows("Simulation Result") && game.Shows("Replay"));
        // The fight cost neither side a robot, and its report says so.
        Assert.Equal(["0", "No losses"], game.TextsIn(Target.OfClass("st-report__sum")).Skip(1).Take(2));
        // Defending leaves the player's 1025 points unchanged.
        Assert.Equal((988, 1025), (rival.Session.Arena.Points, game.Session.Arena.Points));
        // The same session object after both fights shows that the game did not have to replace it
        // with a new one.
        Assert.Same(session, game.Session);
    }

    [Fact]
    public void After_a_scene_reload_only_the_new_sheet_hears_a_refusal()
    {
        using var server = new TestServer();
        var game = server.Play(server.SignUp(GamePlan.Mid));
        OpenArena(server, game);
        game.WaitFor("No opponents right now. Come back shortly.");
        List<string> oldToasts = [];
        // Replaces the message callback of the old scene's context, to record anything that
        // reaches it after the reload.
        game.Hud.Context.Toast = (text, _) => oldToasts.Add(text);

        game.Do(game.App.ReloadScene);
        server.Settle();
        OpenArena(server, game);
        // No player 999 has signed up, so the server refuses the fight. The new sheet must report
        // that while the old callback stays silent.
        game.Do(() => ServerLink.Instance!.SendOp(new ClientMessage { op = ArenaOps.Fight, target = 999 }));
        server.Settle();

        game.WaitFor("The fight failed, try again");
        Assert.Empty(oldToasts);
    }

    /// <summary>
    /// Also used after a reload, where the splash has to be passed again before the sheet can open.
    /// </summary>
    private static void OpenArena(TestServer server, GameDriver game)
    {
        game.PassSplash();
        game.OpenSheet(Sheet.Arena);
        server.Settle();
    }
}
