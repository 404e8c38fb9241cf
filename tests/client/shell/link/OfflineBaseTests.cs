/*
 * Checks that the offline base and the server's base are kept apart when the player switches
 * between them. The wallet's credits serve as the mark of which base is loaded.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class OfflineBaseTests : LinkRig
{
    [Fact]
    public void The_offline_base_waits_aside_while_the_server_plays_and_comes_back_when_it_is_switched_off()
    {
        // The preference is set before the game starts, so it begins offline.
        var game = Server.Play(
            setup: new GameSetup { Prepare = device => device.Preferences.Set(ServerLink.OnKey, 0) }
        );
        game.Do(() => Controller.DebugGrant(new() { credits = 7 }));
        long offline = Credits();

        SwitchServer(game, on: true);
        Assert.True(Link.Online);
        Assert.True(Do(game, GameCommand.LoginClaim()).Ok);
        long online = Credits();
        // Without different amounts, the comparisons below couldn't tell the bases apart.
        Assert.NotEqual(offline, online);

        // The second round shows that switching back and forth overwrites neither base.
        for (int round = 0; round < 2; round++)
        {
            SwitchServer(game, on: false);
            Assert.Equal(offline, Credits());
            game.Restart();
            Assert.Equal(offline, Credits());

            SwitchServer(game, on: true);
            Assert.Equal(online, Credits());
        }

        static long Credits() => Controller.Session.Economy.Wallet.credits;
    }

    private void SwitchServer(GameDriver game, bool on)
    {
        game.Do(() => Controller.SetServer(on));
        Server.Settle();
    }
}
