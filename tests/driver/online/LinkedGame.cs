namespace Zarvikon.Driver;

/// <summary>The real game as a client of a <see cref="TestServer"/>.</summary>
internal sealed class LinkedGame(GameDriver game) : IPeer
{
    public GameDriver Game => game;

    public static GameSetup Setup(GameSetup setup, SteppedClock clock, string url, string? deviceId) =>
        setup with
        {
            Clock = clock,
            Prepare = device =>
            {
                device.Preferences.Set(ServerLink.OnKey, 1);
                device.Preferences.Set(ServerLink.UrlKey, url);
                if (deviceId is not null)
                    device.Preferences.Set(ServerLink.DeviceKey, deviceId);
                setup.Prepare?.Invoke(device);
            },
        };

    public (bool Busy, long PlayerId, (int Sent, int Received)? Traffic) Listen()
    {
        // No time at all: however many frames a wait takes, the game's timers fire at the same points of a run.
        game.Step(seconds: 0);
        return ServerLink.Instance is { } link
            ? (link.State is LinkState.Connecting or LinkState.Syncing, link.PlayerId, link.Traffic)
            : default;
    }

    public void Reconnect() => game.Do(() => ServerLink.Instance?.RetryNow());

    public void Dispose() => game.Dispose();
}
