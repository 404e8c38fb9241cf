using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Zarvikon.Server;

/// <summary>One player's socket. Whatever it does wrong, too much or too slowly, only this socket is closed.</summary>
internal sealed class Connection(Player player, Storage storage)
{
    private const int LongestMessageBytes = 16 * 1024;
    private const int LongestBacklog = 8192;
    private static readonly TimeSpan GoodbyeTime = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Unbounded, for its reader then takes without a lock, out of the writer's way; <see cref="_backlog"/> bounds it.
    /// </summary>
    private readonly Channel<(object Message, Task Stored)> _outbox = Channel.CreateUnbounded<(object, Task)>(
        new UnboundedChannelOptions { SingleReader = true }
    );
    private readonly CancellationTokenSource _abort = new();

    /// <summary>How many messages wait in <see cref="_outbox"/>.</summary>
    private int _backlog;

    public Player Player => player;

    /// <summary>It has had its "state", and so is told of everything that follows.</summary>
    public bool IsGreeted { get; set; }
    public bool IsClosed { get; private set; }
    public int Sent { get; private set; }
    public int Received { get; set; }

    /// <param name="message">
    /// A text, or one written out in UTF-8 already, or a record that will never change, to be written out in the
    /// background.
    /// </param>
    public void Send(object message)
    {
        if (Volatile.Read(ref _backlog) < LongestBacklog && _outbox.Writer.TryWrite((message, storage.OnDisk)))
        {
            Interlocked.Increment(ref _backlog);
            Sent++;
        }
        else
            Close();
    }

    /// <summary>
    /// Takes no more messages; those already given still go out, if the other side will have them soon.
    /// </summary>
    public void Close()
    {
        IsClosed = true;
        if (_outbox.Writer.TryComplete())
            _abort.CancelAfter(GoodbyeTime);
    }

    /// <summary>Moves messages both ways until either side is done.</summary>
    public Task Run(WebSocket socket, Func<string, Task> receive) =>
        Task.WhenAll(UntilLost(SendAll(socket)), UntilLost(ReceiveAll(socket, receive)));

    private async Task SendAll(WebSocket socket)
    {
        await foreach (var (message, stored) in _outbox.Reader.ReadAllAsync(_abort.Token))
        {
            Interlocked.Decrement(ref _backlog);
            var bytes = message switch
            {
                byte[] written => written,
                string text => Encoding.UTF8.GetBytes(text),
                _ => RecordJson.WriteUtf8(message),
            };
            await stored;
            await socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, _abort.Token);
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", _abort.Token);
    }

    private async Task ReceiveAll(WebSocket socket, Func<string, Task> receive)
    {
        var buffer = new byte[LongestMessageBytes];
        for (var length = 0; length < buffer.Length; )
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), _abort.Token);
            if (part.MessageType != WebSocketMessageType.Text)
                return;

            length += part.Count;
            if (!part.EndOfMessage)
                continue;

            await receive(Encoding.UTF8.GetString(buffer, 0, length));
            length = 0;
        }
    }

    private async Task UntilLost(Task loop)
    {
        try
        {
            await loop;
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // A player who is gone is no fault of the server's.
        }
        finally
        {
            Close();
        }
    }
}
