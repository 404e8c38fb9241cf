/*
 * Checks that a game whose files cannot be written or read keeps running and tells the player so.
 * A write is made to fail by putting a directory at the path where the file belongs. The two
 * sign-in tests play against the rig's Server and read the outcome from Link, while the
 * preferences test starts a game of its own without a server. Nothing reconnects until game time
 * moves, so PassRetry drives each new attempt.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class UnwritableStoreTests : LinkRig
{
    [Fact]
    public void A_key_that_cannot_be_written_leaves_the_game_started_says_so_once_and_the_account_comes_back_later()
    {
        var game = Server.Play();
        long me = Link.PlayerId;
        string key = game.App.Device.Files.PathOf(KeyStore.FileName);

        game.ExpectError(
            "Could not write install.key",
            () =>
                game.Restart(meanwhile: () =>
                {
                    // The file has to go first, because CreateDirectory throws when a file already
                    // holds the path.
                    File.Delete(key);
                    Directory.CreateDirectory(key);
                })
        );
        game.PassSplash();
        game.Pass(0.5);
        Assert.True(
            game.Shows("Your sign-in to the server can't be saved on this device, so the game can't connect to it.")
        );
        Assert.Equal((LinkState.Failed, "Couldn't keep the sign-in on this device"), (Link.State, Link.Problem));
        Assert.True(
            game.Shows(
                "Couldn't keep the sign-in on this device. The game can't write its files here: the storage may be "
                    + "full or read-only. It will retry by itself every few seconds."
            )
        );
        // The retry fails the same way, and says nothing more.
        PassRetry(game);
        Assert.Equal(LinkState.Failed, Link.State);

        // Delete without the recursive flag takes only an empty directory, so it would also throw
        // if the game had written anything inside.
        Directory.Delete(key);
        PassRetry(game);
        // Only install.key was lost and the identity file was left alone, so the same player id
        // must return, not a new account.
        Assert.Equal((true, me), (Link.Online, Link.PlayerId));
    }

    [Fact]
    public void A_damaged_sign_in_key_with_no_token_left_says_so_before_the_server_makes_a_new_account()
    {
        var game = Server.Play();
        long me = Link.PlayerId;
        var files = game.App.Device.Files;

        game.Restart(meanwhile: () =>
        {
            File.WriteAllText(files.PathOf(KeyStore.FileName), "spoilt");
            File.WriteAllText(files.PathOf(KeyStore.IdentityFileName), "spoilt");
        });
        game.PassSplash();
        PassRetry(game);
        PassRetry(game);
        // Two retries pass and the player id is still 0, so the link makes no account until the
        // player asks for it.
        Assert.Equal((LinkState.Failed, 0L), (Link.State, Link.PlayerId));
        Assert.True(
            game.Shows(
                "The sign-in key on this device was damaged. Signing in now makes a new account, and your old one "
                    + "comes back only with a transfer code. Press Try again to make it."
            )
        );

        game.Tap("Try again");
        Server.Settle();
        game.Pass(0.5);
        Assert.True(Link.Online);
        Assert.NotEqual(me, Link.PlayerId);
    }

    [Fact]
    public void Preferences_that_cannot_be_written_leave_the_game_playing_offline_and_say_so_once()
    {
        using var game = GameDriver.Start(
            new GameSetup { Prepare = device => Directory.CreateDirectory(device.Files.PathOf(Preferences.FileName)) }
        );
        game.PassSplash();

        game.ExpectError("Could not write preferences.json", () => game.Do(() => Language.Set(Lang.Arabic)));
        game.Pass(0.5);
        Assert.True(game.Shows("تعذّر حفظ إعداداتك على هذا الجهاز، وستضيع عند إغلاق اللعبة."));
        // Setting the language back is a second change to save, so the missing English notice
        // shows that the failure is not reported again.
        game.Do(() => Language.Set(Lang.English));
        game.Pass(1);
        Assert.False(game.Shows("Your settings can't be saved on this device and will be lost when the game closes."));

        game.Do(() => Assert.True(game.Controller.Actions.Do(GameCommand.LoginClaim()).Ok));
        // Saving again on the way to the background says nothing more either.
        game.Minimise(TimeSpan.FromMinutes(1));
    }

    private void PassRetry(GameDriver game)
    {
        // The extra 0.1 seconds carries the clock past the moment when the retry falls due.
        game.Step(ServerLink.RetrySeconds + 0.1);
        Server.Settle();
    }
}
