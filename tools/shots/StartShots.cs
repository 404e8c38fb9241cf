using Zarvikon.Driver;
using Zarvikon.Game;

namespace Zarvikon.Tools;

/// <summary>The splash, and the overlay of a game whose server cannot be reached.</summary>
internal sealed class StartShots : IShotSet
{
    private const string NobodyListens = "http://127.0.0.1:1";

    public void Take(Shoot shoot)
    {
        ServerLink.RequiredOverride = true;
        try
        {
            using var game = shoot.Start(
                new GameSetup { Prepare = device => device.Preferences.Set(ServerLink.UrlKey, NobodyListens) }
            );
            shoot.Save(game, "start-splash", settleSeconds: 3);
            game.PassSplash();
            game.WaitForAnswer(() => ServerLink.Instance?.State == LinkState.Failed);
            shoot.Save(game, "start-no-connection");
        }
        finally
        {
            ServerLink.RequiredOverride = null;
        }
    }
}
