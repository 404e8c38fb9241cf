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

    /// <summary>A connection from that loopback address, with a request of which the end is yet to be sent.</summary>
    private static Socket HalfSent(TestServer server, string from)
    {
        var socket = Opened(server, from);
        socket.Send("GET / HTTP/1.1\r\nHost: zarvikon\r\n"u8);
        return socket;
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
        socket.Send("\r\n"u8);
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
