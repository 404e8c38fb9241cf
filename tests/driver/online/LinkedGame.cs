namespace Zarvikon.Driver;

/// <summary>The real game as a client of a <see cref="TestServer"/>.</summary>
internal sealed class LinkedGame(GameDriver game) : IPeer
{
    public GameDriver Game => game;

    public static GameSetup Setup(
        GameSetup setup,
        SteppedClock clock,
        string url,
        string? deviceSecret,
        Func<long, (int, int)?> serverTraffic
    ) =>
        setup with
        {
            Clock = clock,
            ServerTraffic = serverTraffic,
            Prepare = device =>
            {
                device.Preferences.Set(ServerLink.OnKey, 1);
                device.Preferences.Set(ServerLink.UrlKey, url);
                if (deviceSecret is not null)
                    device.Files.Replace(KeyStore.IdentityFileName, deviceSecret);
                setup.Prepare?.Invoke(device);
            },
        };

    public (bool Busy, long PlayerId, (int Sent, int Received)? Traffic) Listen()
    {
        game.WaitForDelivery();
        // No time at all: however many frames a wait takes, the game's timers fire at the same points of a run.
        game.Step(seconds: 0);
        return ServerLink.Instance is { } link ? (Lockstep.IsConnecting, link.PlayerId, link.Socket?.Traffic) : default;
    }

    public void Reconnect() => game.Do(() => ServerLink.Instance?.RetryNow());

    public void Dispose() => game.Dispose();
}
