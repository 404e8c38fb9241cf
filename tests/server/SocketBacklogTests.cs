/*
 * Checks over real web sockets what becomes of the pooled texts that a connection is given to
 * send. Each test signs up an account, opens a socket with its token, takes the server's own end
 * of it from the realm and sends through that inside `server.Read`. One client reads nothing, so
 * texts pile up until the connection is cut; the other reads all along, so they drain. Both then
 * poll until reading a text throws, which is how they see that it was given back.
 */
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;
using System.Text;

namespace Zarvikon.Server.Tests;

public sealed class SocketBacklogTests
{
    /// <summary>
    /// The texts are all `x`, one byte each in UTF-8, so this count of characters is also the count
    /// of bytes.
    /// </summary>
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
        // Ends by itself after eight times the bound, so a connection that is never cut fails the
        // assertion below instead of looping for ever.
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

    [Fact]
    public void What_a_socket_has_sent_is_kept_by_nothing_of_the_socket()
    {
        using var server = new TestServer();
        var account = server.SignUp();
        using var reader = Opened(server, account.Token);
        using var stop = new CancellationTokenSource();
        // Someone must read at the other end, or the texts could stay queued and never be given
        // back.
        var reading = Task.Run(() => ReadAll(reader, stop.Token));
        var connection = server.Read(realm => realm.Find(account.PlayerId)!.Connection!);

        var sent = SendAndWait(server, connection, count: 200);
        // The second collection takes what was still held by objects waiting for their finalizers
        // in the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(0, sent.Count(text => text.IsAlive));
        stop.Cancel();
        GC.KeepAlive(reading);
    }

    /// <summary>Sends each text, one write at a time as the writer would, and waits until the socket has sent it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> SendAndWait(TestServer server, Connection connection, int count)
    {
        List<PooledText> texts =
        [
            .. Enumerable.Range(0, count).Select(index => PooledText.Of(Encoding.UTF8.GetBytes($"[{index}]"))),
        ];
        foreach (var text in texts)
        {
            server.Read(realm =>
            {
                connection.Send(text);
                return 0;
            });
        }
        // A text still queued is rightly alive, so the weak references are of use only once all
        // are given back.
        Assert.True(SpinWait.SpinUntil(() => texts.TrueForAll(IsGivenBack), Patience));
        return texts.ConvertAll(text => new WeakReference(text));
    }

    private static async Task ReadAll(ClientWebSocket socket, CancellationToken stop)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            while (socket.State == WebSocketState.Open)
                await socket.ReceiveAsync(buffer, stop);
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException) { }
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
                // Set before connecting, as the window that TCP offers is settled then.
                var tcp = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
                {
                    ReceiveBufferSize = 4096,
                };
                await tcp.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(tcp, ownsSocket: true);
            },
        };
        // Turns `http` into `ws`, and so `https` into `wss`.
        var address = new Uri($"{server.Url.Replace("http", "ws")}/ws?token={Uri.EscapeDataString(token)}");
        // Run on the pool, so that blocking here cannot hold up a continuation that wants the
        // test's own context.
        Task.Run(() => socket.ConnectAsync(address, new HttpMessageInvoker(handler), default)).GetAwaiter().GetResult();
        Assert.Equal(WebSocketState.Open, socket.State);
        return socket;
    }
}
