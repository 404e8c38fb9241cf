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
        // The retry fails the same way, and says nothing more.
        PassRetry(game);
        Assert.Equal(LinkState.Failed, Link.State);

        Directory.Delete(key);
        PassRetry(game);
        Assert.Equal((true, me), (Link.Online, Link.PlayerId));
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
        game.Do(() => Language.Set(Lang.English));
        game.Pass(1);
        Assert.False(game.Shows("Your settings can't be saved on this device and will be lost when the game closes."));

        game.Do(() => Assert.True(game.Controller.Actions.Do(GameCommand.LoginClaim()).Ok));
        // Saving again on the way to the background says nothing more either.
        game.Minimise(TimeSpan.FromMinutes(1));
    }

    private void PassRetry(GameDriver game)
    {
        game.Step(ServerLink.RetrySeconds + 0.1);
        Server.Settle();
    }
}
