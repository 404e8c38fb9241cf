using System.Net.Sockets;
using System.Net.WebSockets;

namespace Zarvikon.Server.Tests;

public sealed class SocketBacklogTests
{
    private const int TextBytes = 64 * 1024;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_socket_that_never_reads_is_cut_once_its_backlog_passes_its_bound_and_gives_back_what_waited()
    {
        using var server = new TestServer();
        var account = server.SignUp();
        using var silent = Opened(server, account.Token);
        var connection = server.Read(realm => realm.Find(account.PlayerId)!.Connection!);

        // Past what the system's buffers take in, the rest waits in the socket's queue.
        List<PooledText> given = [];
        for (int sent = 0; sent < 8L * Connection.LongestBacklogBytes && !connection.IsClosed; sent += TextBytes)
        {
            var text = PooledText.Of(new string('x', TextBytes));
            given.Add(text);
            server.Read(realm =>
            {
                connection.Send(text);
                return 0;
            });
        }

        Assert.True(connection.IsClosed, "A socket that never read was never cut.");
        Assert.True(
            SpinWait.SpinUntil(() => given.TrueForAll(IsGivenBack), Patience),
            $"{given.Count(text => !IsGivenBack(text))} of {given.Count} texts were not given back."
        );
        Assert.True(
            SpinWait.SpinUntil(() => server.Read(realm => realm.Find(account.PlayerId)!.Traffic) is null, Patience)
        );
    }

    private static bool IsGivenBack(PooledText text)
    {
        try
        {
            _ = text.Text;
            return false;
        }
        catch (ObjectDisposedException)
        {
            return true;
        }
    }

    /// <summary>A player's socket, opened with the smallest of buffers, from which nothing is ever read.</summary>
    private static ClientWebSocket Opened(TestServer server, string token)
    {
        var socket = new ClientWebSocket();
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var tcp = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
                {
                    ReceiveBufferSize = 4096,
                };
                await tcp.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(tcp, ownsSocket: true);
            },
        };
        var address = new Uri($"{server.Url.Replace("http", "ws")}/ws?token={Uri.EscapeDataString(token)}");
        Task.Run(() => socket.ConnectAsync(address, new HttpMessageInvoker(handler), default)).GetAwaiter().GetResult();
        Assert.Equal(WebSocketState.Open, socket.State);
        return socket;
    }
}
