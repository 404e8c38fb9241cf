/*
 * Brings the game into one start-up state after another and saves a picture of each. Take runs the
 * two cases about files first, then forces the server requirement on through the static
 * ServerLink.RequiredOverride for the three cases about the server. Each case starts its own game
 * or test server and disposes it on leaving, so nothing but that static carries over.
 */
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>
/// The splash, the overlay of a game whose server cannot be reached, will not have it or would not know its key, and a
/// game whose files cannot be kept.
/// </summary>
internal sealed class StartShots : IShotSet
{
    private const string NobodyListens = "http://127.0.0.1:1";

    public void Take(Shoot shoot)
    {
        ReadOnly(shoot);
        SaveKeptAside(shoot);
        // Static, so it would outlast this set; the finally clears it even when a picture fails.
        ServerLink.RequiredOverride = true;
        try
        {
            Unreachable(shoot);
            Suspended(shoot);
            KeyDamaged(shoot);
        }
        finally
        {
            ServerLink.RequiredOverride = null;
        }
    }

    private static void ReadOnly(Shoot shoot)
    {
        // Nobody may write there, not even the superuser.
        using var game = shoot.Start(new GameSetup { DataFolder = "/sys" });
        game.PassSplash();
        game.Pass(0.5);
        shoot.Save(game, "start-read-only", settleSeconds: 0.5);
    }

    private static void SaveKeptAside(Shoot shoot)
    {
        // The text breaks off inside an open array, so it cannot be parsed as JSON.
        using var game = shoot.Start(
            new GameSetup { Prepare = device => device.Files.Replace(BaseSaveService.FileName, "{ \"buildings\": [") }
        );
        game.PassSplash();
        game.Pass(0.5);
        shoot.Save(game, "start-save-kept-aside", settleSeconds: 0.5);
    }

    private static void Unreachable(Shoot shoot)
    {
        using var game = shoot.Start(
            new GameSetup { Prepare = device => device.Preferences.Set(ServerLink.UrlKey, NobodyListens) }
        );
        // Saved before PassSplash, which leaves the splash behind.
        shoot.Save(game, "start-splash", settleSeconds: 3);
        game.PassSplash();
        // While Instance is still null the comparison is false, so the wait simply goes on.
        game.WaitForAnswer(() => ServerLink.Instance?.State == LinkState.Failed);
        shoot.Save(game, "start-no-connection");
    }

    private static void KeyDamaged(Shoot shoot)
    {
        using var server = new TestServer();
        var game = server.Play(setup: shoot.Setup());
        var files = game.App.Device.Files;
        // The first run comes from server.Play; both files are overwritten during the restart, so
        // the second run meets them spoilt.
        game.Restart(meanwhile: () =>
        {
            File.WriteAllText(files.PathOf(KeyStore.FileName), "spoilt");
            File.WriteAllText(files.PathOf(KeyStore.IdentityFileName), "spoilt");
        });
        game.PassSplash();
        game.WaitForAnswer(() => ServerLink.Instance?.State == LinkState.Failed);
        shoot.Save(game, "start-key-damaged");
    }

    private static void Suspended(Shoot shoot)
    {
        using var server = new TestServer();
        var game = server.Play(setup: shoot.Setup());
        game.PassSplash();
        // The row needs the player's id, so it is written only once the game is past the splash.
        // Its end counts from the server's own clock.
        server.Sql($"INSERT INTO bans VALUES ({ServerLink.Instance!.PlayerId}, {server.Now + 90_000}, 'Spam in chat')");
        server.Settle();
        shoot.Save(game, "start-suspended");
    }
}
