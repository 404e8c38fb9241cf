using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;

namespace Zarvikon.Server;

/// <summary>
/// Keeps any one network address from taking up the server. An address holds only so many connections at once on which
/// the server waits for the rest of a request; the rest are reset as soon as they come. Once a request has come whole,
/// its connection counts no more, so that many players may share an address; the players' sockets have a bound of their
/// own.
/// </summary>
internal sealed class Doorway(ServerSettings settings)
{
    private readonly Dictionary<IPAddress, int> _waiting = [];
    private readonly ConcurrentDictionary<string, IPAddress> _waitingBy = [];
    private int _sockets;

    /// <summary>The connection of a socket just accepted; null, with the socket reset, when its address has no room.</summary>
    public ConnectionContext? Admit(Socket accepted, Func<Socket, ConnectionContext> open)
    {
        if (accepted.RemoteEndPoint is not IPEndPoint { Address: var from })
            return open(accepted);

        from = from.IsIPv4MappedToIPv6 ? from.MapToIPv4() : from;
        if (!TryWait(from))
        {
            accepted.LingerState = new LingerOption(enable: true, seconds: 0);
            accepted.Dispose();
            return null;
        }

        ConnectionContext connection;
        try
        {
            connection = open(accepted);
        }
        catch
        {
            Leave(from);
            throw;
        }
        _waitingBy[connection.ConnectionId] = from;
        connection.ConnectionClosed.Register(() => StopWaiting(connection.ConnectionId));
        return connection;
    }

    /// <summary>The whole request has come, and what follows is the server's to do: the address may open another.</summary>
    public void Arrived(string connectionId) => StopWaiting(connectionId);

    /// <summary>A place for a player's socket, which comes free when it is disposed of; null when there is none.</summary>
    public IDisposable? SocketPlace()
    {
        var place = new Place(this);
        if (Interlocked.Increment(ref _sockets) <= settings.Sockets)
            return place;
        place.Dispose();
        return null;
    }

    private bool TryWait(IPAddress from)
    {
        lock (_waiting)
        {
            int waiting = _waiting.GetValueOrDefault(from);
            if (waiting >= settings.RequestsPerAddress)
                return false;
            _waiting[from] = waiting + 1;
            return true;
        }
    }

    private void StopWaiting(string connectionId)
    {
        if (_waitingBy.TryRemove(connectionId, out var from))
            Leave(from);
    }

    private void Leave(IPAddress from)
    {
        lock (_waiting)
        {
            if (--_waiting[from] == 0)
                _waiting.Remove(from);
        }
    }

    private sealed class Place(Doorway doorway) : IDisposable
    {
        private int _free;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _free, 1) == 0)
                Interlocked.Decrement(ref doorway._sockets);
        }
    }
}
