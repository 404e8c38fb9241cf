namespace Zarvikon.Driver;

public sealed partial class TestServer
{
    /// <summary>
    /// Starts the real game with this server switched on, on the server's clock, and lets it come online. A process
    /// has room for one; further ones come from <see cref="PlayOther"/>.
    /// </summary>
    /// <param name="account">Who to play as, from <see cref="SignUp"/>; otherwise the game signs up by itself.</param>
    public GameDriver Play(TestAccount? account = null, GameSetup? setup = null)
    {
        var game = GameDriver.Start(
            LinkedGame.Setup(setup ?? new GameSetup(), Clock, Url, account?.DeviceSecret, TrafficOf)
        );
        _peers.Add(new LinkedGame(game));
        Settle();
        return game;
    }

    /// <summary>Starts one more real game beside the first, in the same way.</summary>
    /// <param name="setup">Runs in the other game; see <see cref="OtherGame"/>.</param>
    public OtherGame PlayOther(TestAccount? account = null, Func<GameSetup>? setup = null)
    {
        var game = new OtherGame(setup, Clock, Url, account?.DeviceSecret, TrafficOf);
        _peers.Add(game);
        Settle();
        return game;
    }
}
