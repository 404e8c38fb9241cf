namespace Zarvikon.Driver;

/// <summary>
/// Takes the network's own time out of a game: no time passes while the link connects or a message is on its way, so
/// what one frame asks is answered in the next, on a slow machine as on a quick one.
/// </summary>
/// <param name="serverTraffic">The messages that the server has sent to a player and had from them.</param>
internal sealed class Lockstep(GameDriver game, Func<long, (int Sent, int Received)?> serverTraffic)
{
    /// <summary>The traffic when both sides last agreed: most frames add none, and need not ask the server.</summary>
    private (LinkSocket Socket, int Sent, int Arrived)? _agreed;

    public static bool IsConnecting => ServerLink.Instance?.State is LinkState.Connecting or LinkState.Syncing;

    /// <summary>To be called before the clock moves.</summary>
    public void CatchUp()
    {
        if (IsConnecting)
            game.WaitForAnswer(() => !IsConnecting && ServerLink.Instance?.Socket is not { Unread: > 0 });
        WaitIfAnythingMoved();
    }

    public void WaitIfAnythingMoved()
    {
        if (ServerLink.Instance?.Socket is { } socket && _agreed != TrafficOf(socket))
            WaitForDelivery();
    }

    /// <summary>Waits until the server has handled all that was sent, and all that it sent lies in the inbox.</summary>
    public void WaitForDelivery()
    {
        if (ServerLink.Instance is not { Online: true, Socket: { } socket } link)
            return;

        Wait(() =>
        {
            var (_, sent, arrived) = (_agreed = TrafficOf(socket)).Value;
            return socket.IsLost || serverTraffic(link.PlayerId) == (arrived, sent);
        });
    }

    /// <summary>Quits the game, and waits until the server has seen the player go.</summary>
    public void Leave(Action quit)
    {
        CatchUp();
        long? player = ServerLink.Instance is { Online: true, Socket.IsLost: false } link ? link.PlayerId : null;
        quit();
        Wait(() => player is not { } id || serverTraffic(id) is null);
    }

    private static (LinkSocket, int Sent, int Arrived) TrafficOf(LinkSocket socket) =>
        (socket, socket.Traffic.Sent, socket.Traffic.Received + socket.Unread);

    private static void Wait(Func<bool> condition)
    {
        if (!SpinWait.SpinUntil(condition, TestServer.Patience))
            throw new DriverException("The game and its server did not come to rest.");
    }
}
