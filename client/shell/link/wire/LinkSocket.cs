using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Zarvikon.Game;

/// <summary>
/// One WebSocket with its two background loops. The main thread only ever touches the queues, and each socket has
/// its own, so nothing of an old connection can reach a new one.
/// </summary>
public sealed class LinkSocket : IDisposable
{
    private const int BufferBytes = 16_384;
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan GoodbyeTime = TimeSpan.FromSeconds(2);

    private readonly ClientWebSocket _socket = new()
    {
        Options =
        {
            CollectHttpResponseDetails = true,
            KeepAliveInterval = PingInterval,
            KeepAliveTimeout = PingInterval,
        },
    };
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<string?> _inbox = [];
    private readonly Channel<string> _outbox = Channel.CreateUnbounded<string>();
    private (int Sent, int Received) _traffic;

    public bool IsOpen { get; private set; }
    public (int Sent, int Received) Traffic => _traffic;

    /// <summary>How many messages have arrived and wait for <see cref="TryReceive"/>.</summary>
    public int Unread => _inbox.Count;

    /// <summary>The connection has ended, and nothing more will arrive.</summary>
    public bool IsLost { get; private set; }

    /// <returns>
    /// The status of the server's answer: <see cref="HttpStatusCode.SwitchingProtocols"/> once it is open.
    /// </returns>
    public async Task<HttpStatusCode> Open(string serverUrl, string token)
    {
        var url = serverUrl.TrimEnd('/').Replace("https://", "wss://").Replace("http://", "ws://");
        if (!Uri.TryCreate($"{url}/ws?token={Uri.EscapeDataString(token)}", UriKind.Absolute, out var address))
            return LinkHttp.NoAnswer;

        try
        {
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
            patience.CancelAfter(LinkHttp.Timeout);
            using var http = new HttpMessageInvoker(LinkHttp.HandlerFor(address));
            await _socket.ConnectAsync(address, http, patience.Token);
        }
        catch (Exception error) when (IsLoss(error) || error is ArgumentException)
        {
            // The error is not logged: it may quote the address, which holds the token.
            return _socket.HttpStatusCode == HttpStatusCode.Unauthorized ? _socket.HttpStatusCode : LinkHttp.NoAnswer;
        }

        IsOpen = true;
        _ = Task.Run(() => UntilLost(SendLoop));
        _ = Task.Run(() => UntilLost(ReceiveLoop));
        return HttpStatusCode.SwitchingProtocols;
    }

    public void Send(string text)
    {
        _traffic.Sent++;
        _outbox.Writer.TryWrite(text);
    }

    /// <param name="text">Null when the connection has dropped.</param>
    public bool TryReceive(out string? text)
    {
        if (!_inbox.TryDequeue(out text))
            return false;

        _traffic.Received++;
        return true;
    }

    public void Dispose() => _ = Task.Run(SayGoodbye);

    private static bool IsLoss(Exception error) =>
        error is WebSocketException or OperationCanceledException or ObjectDisposedException or IOException;

    private async Task SendLoop()
    {
        await foreach (var text in _outbox.Reader.ReadAllAsync(_stop.Token))
            await _socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, _stop.Token);
    }

    private async Task ReceiveLoop()
    {
        var buffer = new byte[BufferBytes];
        using var message = new MemoryStream();
        while (await _socket.ReceiveAsync(buffer, _stop.Token) is { MessageType: not WebSocketMessageType.Close } part)
        {
            message.Write(buffer, 0, part.Count);
            if (!part.EndOfMessage)
                continue;

            _inbox.Enqueue(Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length));
            message.SetLength(0);
        }
        await SendClose();
    }

    private async Task UntilLost(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error) when (IsLoss(error))
        {
            // However the connection ended, the link hears of it in the same way.
        }
        _inbox.Enqueue(null);
        IsLost = true;
    }

    // Cancelling a receive aborts the socket, so the close frame has to go first.
    private async Task SayGoodbye()
    {
        _stop.CancelAfter(GoodbyeTime);
        await UntilLost(SendClose);
        await _stop.CancelAsync();
        _socket.Dispose();
    }

    private async Task SendClose()
    {
        if (_socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", _stop.Token);
    }
}
