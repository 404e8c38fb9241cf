using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zarvikon.Server.Tests;

public sealed class DoorwayTests
{
    private const string Flooder = "127.0.0.2";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void One_address_holds_only_so_many_unfinished_requests_while_signed_in_players_do_not_count()
    {
        using var server = new TestServer(settings => settings with { RequestsPerAddress = 3 });
        var players = Enumerable.Range(0, 4).Select(_ => server.Join()).ToList();

        var held = Enumerable.Range(0, 3).Select(_ => HalfSent(server, Flooder)).ToList();
        using (var refused = HalfSent(server, Flooder))
            Assert.Equal("", Answer(refused));
        using (var elsewhere = HalfSent(server, "127.0.0.3"))
            Assert.StartsWith("HTTP/1.1 404", Finish(elsewhere));
        var late = server.Join();

        Assert.All(players.Append(late), player => Assert.True(player.IsOnline));
        Assert.StartsWith("HTTP/1.1 404", Finish(held[0]));
        held.ForEach(socket => socket.Dispose());
        using var again = Eventually(
            () => HalfSent(server, Flooder),
            socket => Finish(socket)?.StartsWith("HTTP/1.1") == true
        );
    }

    [Theory]
    [InlineData("/ws?token=none", "401")]
    [InlineData("/elsewhere", "404")]
    [InlineData("/auth/guest", "405")]
    public void A_refused_socket_request_is_answered_and_closed_so_that_one_address_cannot_hold_the_server_with_them(
        string path,
        string status
    )
    {
        // Longer than the asker waits between two tries on one connection.
        using var server = new TestServer(settings =>
            settings with
            {
                RequestsPerAddress = 2,
                Requests = 4,
                RequestTime = TimeSpan.FromMinutes(1),
            }
        );

        // Each is kept open by the asker, to be sent again.
        List<Socket> refused = [];
        for (int asked = 0; asked < 6; asked++)
        {
            var socket = Eventually(() => Opened(server, Flooder), socket => IsRefused(socket, path, status));
            refused.Add(socket);
            Assert.True(IsClosed(socket), "A refused socket request kept its connection.");
        }
        using (var newcomer = HalfSent(server, "127.0.0.3"))
            Assert.StartsWith("HTTP/1.1 404", Finish(newcomer));
        Assert.True(server.Join().IsOnline);
        refused.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public void When_the_server_is_full_a_half_sent_request_gives_way_so_that_one_sent_whole_gets_its_answer()
    {
        using var server = new TestServer(settings => settings with { RequestsPerAddress = 3, Requests = 5 });
        var held = new[] { "127.0.0.2", "127.0.0.2", "127.0.0.2", "127.0.0.3", "127.0.0.3" }
            .Select(from => HalfSent(server, from))
            .ToList();

        // The newcomer takes the place of the oldest at the address that holds the most.
        using (var newcomer = HalfSent(server, "127.0.0.4"))
            Assert.StartsWith("HTTP/1.1 404", Finish(newcomer));
        Assert.True(IsClosed(held[0]));
        Assert.All(held.Skip(1), socket => Assert.StartsWith("HTTP/1.1 404", Finish(socket)));
        held.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public void Of_many_addresses_with_one_half_sent_request_each_the_one_that_waited_longest_gives_way()
    {
        using var server = new TestServer(settings => settings with { Requests = 4 });
        var held = new[] { "127.0.0.2", "127.0.0.3", "127.0.0.4", "127.0.0.5" }
            .Select(from => HalfSent(server, from))
            .ToList();

        // Each newcomer pushes out the oldest, and never the one that came just before it.
        var newcomers = new[] { "127.0.0.6", "127.0.0.7" }.Select(from => HalfSent(server, from)).ToList();
        Assert.All(held.Take(2), socket => Assert.True(IsClosed(socket)));
        Assert.All(newcomers.Concat(held.Skip(2)), socket => Assert.StartsWith("HTTP/1.1 404", Finish(socket)));
        held.Concat(newcomers).ToList().ForEach(socket => socket.Dispose());
    }

    [Fact]
    public void Players_sockets_have_a_bound_of_their_own_and_a_place_that_comes_free_is_taken_again()
    {
        using var server = new TestServer(settings => settings with { Sockets = 2 });
        var (first, second) = (server.Join(), server.Join());

        var third = server.Join();
        Assert.Equal((true, true, false), (first.IsOnline, second.IsOnline, third.IsOnline));
        first.Disconnect();
        Assert.True(third.Connect());
    }

    [Theory]
    [InlineData("")]
    [InlineData("GET / HTTP/1.1\r\nHost: zarvikon\r\n")]
    [InlineData("POST /auth/guest HTTP/1.1\r\nHost: zarvikon\r\nContent-Length: 100\r\n\r\n{\"deviceId\"")]
    public void A_connection_that_is_idle_or_too_slow_with_its_request_is_dropped(string start)
    {
        using var server = new TestServer(settings => settings with { RequestTime = TimeSpan.FromSeconds(1) });
        using var slow = Opened(server, Flooder);
        slow.Send(Encoding.ASCII.GetBytes(start));

        Assert.NotNull(Answer(slow, TimeSpan.FromSeconds(4)));
    }

    /// <summary>Whether a socket asked for on the connection at that path is refused as the client expects.</summary>
    private static bool IsRefused(Socket socket, string path, string status)
    {
        try
        {
            socket.Send(
                Encoding.ASCII.GetBytes(
                    $"GET {path} HTTP/1.1\r\nHost: zarvikon\r\nConnection: Upgrade\r\nUpgrade: websocket\r\n"
                        + "Sec-WebSocket-Version: 13\r\nSec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\n\r\n"
                )
            );
        }
        catch (SocketException)
        {
            // Reset, as the address had no room yet.
            return false;
        }
        return Answer(socket)?.StartsWith($"HTTP/1.1 {status}") == true;
    }

    /// <summary>Whether the server has closed the connection, or does so soon.</summary>
    private static bool IsClosed(Socket socket)
    {
        socket.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        var buffer = new byte[1024];
        try
        {
            while (socket.Receive(buffer) > 0) { }
            return true;
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset)
        {
            return true;
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.TimedOut)
        {
            return false;
        }
    }

    /// <summary>A connection from that loopback address, with a request of which the end is yet to be sent.</summary>
    private static Socket HalfSent(TestServer server, string from)
    {
        var socket = Opened(server, from);
        Send(socket, "GET / HTTP/1.1\r\nHost: zarvikon\r\n"u8);
        return socket;
    }

    // A connection that the server turns away may be reset before these bytes reach it, however soon they are sent;
    // what it says is then read as nothing.
    private static void Send(Socket socket, ReadOnlySpan<byte> bytes)
    {
        try
        {
            socket.Send(bytes);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset) { }
    }

    private static Socket Opened(TestServer server, string from)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        socket.Connect(new IPEndPoint(IPAddress.Loopback, new Uri(server.Url).Port));
        return socket;
    }

    private static string? Finish(Socket socket)
    {
        Send(socket, "\r\n"u8);
        return Answer(socket);
    }

    /// <summary>What the server says before it closes the connection: empty when it says nothing; null when it waits on.</summary>
    private static string? Answer(Socket socket, TimeSpan? patience = null)
    {
        socket.ReceiveTimeout = (int)(patience ?? Patience).TotalMilliseconds;
        var answer = new StringBuilder();
        var buffer = new byte[1024];
        try
        {
            for (int read; (read = socket.Receive(buffer)) > 0; )
            {
                answer.Append(Encoding.ASCII.GetString(buffer, 0, read));
                if (answer.ToString().Contains("\r\n\r\n"))
                    break;
            }
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.ConnectionReset)
        {
            // Closed without a word.
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.TimedOut)
        {
            return null;
        }
        return answer.ToString();
    }

    /// <summary>The first that passes, tried again while the server is still letting go of what was closed.</summary>
    private static Socket Eventually(Func<Socket> open, Func<Socket, bool> passes)
    {
        for (var start = DateTime.UtcNow; ; Thread.Sleep(50))
        {
            var socket = open();
            if (passes(socket))
                return socket;
            socket.Dispose();
            Assert.True(DateTime.UtcNow - start < Patience, "The address was never let in again.");
        }
    }
}
