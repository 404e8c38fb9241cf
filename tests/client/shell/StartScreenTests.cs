/*
 * Drives the start of the game through three cases: offline, with a banned player, and with a
 * required server that can't be reached. The last two set ServerLink.RequiredOverride before the
 * game starts, wait for the connection overlay, remove the cause and tap its button to get in.
 */
namespace Zarvikon.Game.Tests;

public sealed class StartScreenTests
{
    [Fact]
    public void Offline_the_splash_runs_to_its_end_and_the_title_music_gives_way()
    {
        using var game = GameDriver.Start();
        // At 1.3 s the bar is full and the splash still stands; at 2.1 s in all, both it and the
        // title theme have gone.
        game.Pass(1.3);
        Assert.True(game.Shows("100%"));
        Assert.Equal("music_title", GameAudio.CurrentTheme);

        game.Pass(0.8);
        Assert.False(game.Shows("Loading"));
        Assert.Null(GameAudio.CurrentTheme);
    }

    [Fact]
    public void A_suspended_player_reads_why_behind_the_overlay_and_gets_back_in_by_its_button()
    {
        using var server = new TestServer();
        ServerLink.RequiredOverride = true;
        var game = server.Play();
        game.PassSplash();

        // 90,000 seconds are 25 hours, which the hint below rounds up to 2 days.
        server.Sql($"INSERT INTO bans VALUES ({ServerLink.Instance!.PlayerId}, {server.Now + 90_000}, 'spam')");
        server.Settle();
        game.WaitFor("Your account is suspended");
        Assert.Equal("The suspension ends in 2 days.\nReason: spam", game.TextOf("zv-connect__hint"));

        server.Sql("DELETE FROM bans");
        game.Tap("Try again");
        game.WaitUntil(() => !game.Shows(Target.OfClass("zv-connect")));
    }

    [Fact]
    public void A_game_that_needs_its_server_waits_behind_the_overlay_until_it_answers()
    {
        using var server = new TestServer();
        ServerLink.RequiredOverride = true;
        using var game = GameDriver.Start(
            new GameSetup
            {
                Clock = server.Clock,
                Prepare = device => device.Preferences.Set(ServerLink.UrlKey, "http://127.0.0.1:1"),
            }
        );

        // Refused at once, so that its own next tries fall before the overlay and after this test.
        game.WaitForAnswer(() => ServerLink.Instance!.State == LinkState.Failed);
        game.Pass(6.5);
        Assert.False(StartScreen.Finished);
        game.WaitForAnswer(() => ServerLink.Instance!.State == LinkState.Failed);
        game.PassSplash();
        Assert.True(game.Shows("No connection to the server"));
        // The driver refuses the tap, which shows that the overlay keeps the dock out of reach.
        Assert.Throws<DriverException>(() => game.Tap(Target.Named("dockBuild")));

        // The address is changed once an attempt has failed, so that the tap begins a new one with
        // the working address.
        game.WaitForAnswer(() => ServerLink.Instance!.State == LinkState.Failed);
        game.App.Device.Preferences.Set(ServerLink.UrlKey, server.Url);
        game.Tap("Try again");
        game.WaitForAnswer(() => ServerLink.Instance!.Online);
        game.WaitUntil(() => !game.Shows(Target.OfClass("zv-connect")));
    }
}
