using Zarvikon.Driver;
using Zarvikon.Game;

namespace Zarvikon.Tools;

/// <summary>The splash, and the overlay of a game whose server cannot be reached or will not have it.</summary>
internal sealed class StartShots : IShotSet
{
    private const string NobodyListens = "http://127.0.0.1:1";

    public void Take(Shoot shoot)
    {
        ServerLink.RequiredOverride = true;
        try
        {
            Unreachable(shoot);
            Suspended(shoot);
        }
        finally
        {
            ServerLink.RequiredOverride = null;
        }
    }

    private static void Unreachable(Shoot shoot)
    {
        using var game = shoot.Start(
            new GameSetup { Prepare = device => device.Preferences.Set(ServerLink.UrlKey, NobodyListens) }
        );
        shoot.Save(game, "start-splash", settleSeconds: 3);
        game.PassSplash();
        game.WaitForAnswer(() => ServerLink.Instance?.State == LinkState.Failed);
        shoot.Save(game, "start-no-connection");
    }

    private static void Suspended(Shoot shoot)
    {
        using var server = new TestServer();
        var game = server.Play(setup: shoot.Setup());
        game.PassSplash();
        server.Sql($"INSERT INTO bans VALUES ({ServerLink.Instance!.PlayerId}, {server.Now + 90_000}, 'Spam in chat')");
        server.Settle();
        shoot.Save(game, "start-suspended");
    }
}
