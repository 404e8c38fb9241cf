using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;

namespace Zarvikon.Server;

/// <summary>
/// Keeps any one network address, or a few together, from taking up the server. Every connection that is not yet a
/// player's socket counts against a bound for all addresses together, and until it has shown what it wants, against a
/// bound of its address too: its request, or for a socket a token that is let in. When all places are taken, the one
/// that has waited longest at the address that has the most still half-sent gives way to the newcomer, so that whoever
/// sends a whole request gets an answer. Once a request has come whole, it counts no more against its address, so that
/// many players may share one; its connection carries that one request and is closed after the answer.
/// </summary>
internal sealed class Doorway(ServerSettings settings)
{
    private readonly Lock _lock = new();

    /// <summary>Every connection counted here, by its id once it has one.</summary>
    private readonly Dictionary<string, Entry> _entries = [];
    private readonly Dictionary<IPAddress, Address> _addresses = [];

    /// <summary>Connections that are not players' sockets, those still being opened included.</summary>
    private int _connections;
    private int _sockets;

    /// <summary>How many connections have come so far, which orders them by age.</summary>
    private long _admitted;

    /// <summary>The connection of a socket just accepted; null, with the socket reset, when it may not come in.</summary>
    public ConnectionContext? Admit(Socket accepted, Func<Socket, ConnectionContext> open)
    {
        if (accepted.RemoteEndPoint is not IPEndPoint { Address: var from })
            return open(accepted);

        var entry = new Entry(from.IsIPv4MappedToIPv6 ? from.MapToIPv4() : from, Interlocked.Increment(ref _admitted));
        Entry? gives;
        lock (_lock)
        {
            if (!TryMakeRoom(entry, out gives))
            {
                accepted.LingerState = new LingerOption(enable: true, seconds: 0);
                accepted.Dispose();
                return null;
            }
        }
        gives?.Connection!.Abort(new ConnectionAbortedException("Another came while the request was half-sent."));

        ConnectionContext connection;
        try
        {
            connection = open(accepted);
        }
        catch
        {
            Leave(entry);
            throw;
        }
        lock (_lock)
        {
            entry.Connection = connection;
            if (!entry.IsGone)
            {
                _entries[connection.ConnectionId] = entry;
                entry.Waiting = _addresses[entry.From].Waiting.AddLast(entry);
            }
        }
        connection.ConnectionClosed.Register(() => Leave(entry));
        return connection;
    }

    /// <summary>The whole request has come, and what follows is the server's to do: the address may open another.</summary>
    public void Arrived(string connectionId) => Change(connectionId, entry => SetFree(entry, fromAddress: true));

    /// <summary>
    /// A socket's request has come whole: it gives way to nobody from now on, but counts against its address until its
    /// token lets it in, as a refused one is closed.
    /// </summary>
    public void Asked(string connectionId) => Change(connectionId, entry => SetFree(entry, fromAddress: false));

    /// <summary>
    /// A place for the connection's player's socket, which comes free when it is disposed of, and from then on the
    /// connection counts only as a socket; null when there is none.
    /// </summary>
    public IDisposable? SocketPlace(string connectionId)
    {
        var place = new Place(this);
        if (Interlocked.Increment(ref _sockets) > settings.Sockets)
        {
            place.Dispose();
            return null;
        }

        Entry? entry;
        lock (_lock)
            _entries.TryGetValue(connectionId, out entry);
        if (entry is not null)
            Leave(entry);
        return place;
    }

    /// <summary>Whether a player's socket could have a place now.</summary>
    public bool HasSocketRoom => Volatile.Read(ref _sockets) < settings.Sockets;

    /// <summary>Counts the newcomer in, making way for it if it must; false when there is no room for it.</summary>
    private bool TryMakeRoom(Entry newcomer, out Entry? gives)
    {
        gives = null;
        var address = _addresses.GetValueOrDefault(newcomer.From);
        if (address?.Held >= settings.RequestsPerAddress)
            return false;
        if (_connections >= settings.Requests)
        {
            if (LongestWaiting() is not { } longest)
                return false;
            gives = longest;
            Forget(longest);
        }

        if (address is null)
            _addresses[newcomer.From] = address = new Address();
        address.Held++;
        _connections++;
        return true;
    }

    /// <summary>
    /// The half-sent request that has waited longest at the address that has the most of them; of addresses that have
    /// as many, the one that has waited longest, so that many addresses with one each cannot push out whoever just came.
    /// </summary>
    private Entry? LongestWaiting()
    {
        Entry? longest = null;
        var most = 0;
        foreach (var address in _addresses.Values)
        {
            if (address.Waiting.First?.Value is not { } first)
                continue;
            if (address.Waiting.Count > most || (address.Waiting.Count == most && first.Order < longest!.Order))
                (longest, most) = (first, address.Waiting.Count);
        }
        return longest;
    }

    private void Change(string connectionId, Action<Entry> change)
    {
        lock (_lock)
        {
            if (_entries.TryGetValue(connectionId, out var entry))
                change(entry);
        }
    }

    /// <summary>Gives way to nobody; and, when told, no longer counts against its address.</summary>
    private void SetFree(Entry entry, bool fromAddress)
    {
        if (entry.Waiting is { } waiting)
        {
            _addresses[entry.From].Waiting.Remove(waiting);
            entry.Waiting = null;
        }
        if (fromAddress && entry.IsHeld)
            LetGoOfAddress(entry);
    }

    private void Leave(Entry entry)
    {
        lock (_lock)
        {
            if (!entry.IsGone)
                Forget(entry);
        }
    }

    private void Forget(Entry entry)
    {
        entry.IsGone = true;
        if (entry.Connection is { } connection)
            _entries.Remove(connection.ConnectionId);
        SetFree(entry, fromAddress: true);
        _connections--;
    }

    private void LetGoOfAddress(Entry entry)
    {
        entry.IsHeld = false;
        var address = _addresses[entry.From];
        if (--address.Held == 0)
            _addresses.Remove(entry.From);
    }

    private sealed class Entry(IPAddress from, long order)
    {
        public IPAddress From => from;

        /// <summary>The lower, the earlier it came.</summary>
        public long Order => order;

        public ConnectionContext? Connection { get; set; }

        /// <summary>Where it stands in the line of its address's half-sent requests; null once it is out of it.</summary>
        public LinkedListNode<Entry>? Waiting { get; set; }

        public bool IsHeld { get; set; } = true;
        public bool IsGone { get; set; }
    }

    private sealed class Address
    {
        /// <summary>Connections that count against the address.</summary>
        public int Held { get; set; }

        /// <summary>Its half-sent requests, the oldest first.</summary>
        public LinkedList<Entry> Waiting { get; } = [];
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
