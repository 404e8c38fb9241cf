using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;

namespace Zarvikon.Server;

/// <summary>One player's socket. Whatever it does wrong, too much or too slowly, only this socket is closed.</summary>
internal sealed class Connection(Player player, Storage storage, Wakeups wakeups)
{
    private const int LongestMessageBytes = 16 * 1024;

    /// <summary>What a socket's buffer holds at first: a player's messages are a few hundred bytes.</summary>
    private const int FirstBufferBytes = 1024;

    /// <summary>
    /// The most that may wait to be sent. A hello's state with the rules and all records is a fraction of it; a
    /// client that falls this far behind does not read, and is cut off.
    /// </summary>
    internal const int LongestBacklogBytes = 2 * 1024 * 1024;

    /// <summary>What a record waits as before the socket writes it out: about what a world takes.</summary>
    private const int RecordBytes = 4 * 1024;

    /// <summary>What a message costs in the queue besides its text.</summary>
    private const int MessageBytes = 64;
    private static readonly TimeSpan GoodbyeTime = TimeSpan.FromSeconds(2);

    /// <summary>
    /// What the writer has given the socket to send, with when each may go. The writer adds to it, and the sender
    /// takes from it, without a lock that either would wait at.
    /// </summary>
    private readonly ConcurrentQueue<(object Message, Task Stored)> _outbox = new();

    /// <summary>
    /// Answers made beside the writer from turns that are on disk already: they tell of nothing that waits in
    /// <see cref="_outbox"/> for the disk, so they go ahead of it rather than wait with it.
    /// </summary>
    private readonly ConcurrentQueue<object> _ready = new();
    private readonly CancellationTokenSource _abort = new();

    /// <summary>How many bytes wait in both queues, as <see cref="WeightOf"/> counts them.</summary>
    private long _backlog;

    /// <summary>What the sender waits for once it has sent all it was given; null while it sends.</summary>
    private TaskCompletionSource? _idle;

    /// <summary>What the sender waits for, beside the disk, while the next message waits for the disk.</summary>
    private TaskCompletionSource? _readyCame;
    private int _isClosing;
    private int _sent;

    /// <summary>The sender has ended: whatever is given from now on is given back at once.</summary>
    private int _isOver;

    public Player Player => player;

    /// <summary>It has had its "state", and so is told of everything that follows.</summary>
    public bool IsGreeted { get; set; }
    public bool IsClosed { get; private set; }

    /// <summary>Counted as each message is given, by the writer or by an answer made beside it.</summary>
    public int Sent => Volatile.Read(ref _sent);
    public int Received { get; set; }

    /// <param name="message">
    /// A text, or one written out in UTF-8 already (in an array of its own, or in a pooled one, given back once sent),
    /// or a record that will never change, to be written out in the background.
    /// </param>
    public void Send(object message) => Give(message, storage.OnDisk, byWriter: true);

    /// <summary>
    /// As <see cref="Send"/>, but from beside the writer, which is not told: the sender is woken at once. Once what it
    /// tells of is on disk, it goes ahead of what the writer has given that still waits for the disk.
    /// </summary>
    /// <param name="stored">What it waits for before it goes: the storing of all that it tells of.</param>
    public void SendBeside(object message, Task stored) => Give(message, stored, byWriter: false);

    private void Give(object message, Task stored, bool byWriter)
    {
        var isReady = !byWriter && stored.IsCompleted;
        var weight = WeightOf(message);
        if (Volatile.Read(ref _isClosing) == 1)
            Release(message);
        else if (Interlocked.Add(ref _backlog, weight) > LongestBacklogBytes)
        {
            Release(message);
            Cut();
        }
        else
        {
            if (isReady)
                _ready.Enqueue(message);
            else
                _outbox.Enqueue((message, stored));
            if (byWriter)
                wakeups.Given(this);
            else
                WakeSender();
            Interlocked.Increment(ref _sent);
            // Given as the sender ended: nobody else would give it back.
            if (Volatile.Read(ref _isOver) == 1)
                Drain();
        }
    }

    /// <summary>
    /// Takes no more messages; those already given still go out, if the other side will have them soon.
    /// </summary>
    public void Close()
    {
        IsClosed = true;
        if (Interlocked.Exchange(ref _isClosing, 1) == 0)
        {
            _abort.CancelAfter(GoodbyeTime);
            WakeSender();
        }
    }

    /// <summary>Moves messages both ways until either side is done.</summary>
    /// <param name="receive">Each message in UTF-8, in the socket's buffer, read before it awaits anything.</param>
    public async Task Run(WebSocket socket, Func<ReadOnlyMemory<byte>, Task> receive)
    {
        try
        {
            await Task.WhenAll(UntilLost(SendAll(socket)), UntilLost(ReceiveAll(socket, receive)));
        }
        finally
        {
            Volatile.Write(ref _isOver, 1);
            Drain();
        }
    }

    /// <summary>
    /// Closes at once, with what waits given back: the other side has stopped reading, and would not have it.
    /// </summary>
    private void Cut()
    {
        IsClosed = true;
        Interlocked.Exchange(ref _isClosing, 1);
        // Not here: the writer would run the socket's own closing.
        _ = _abort.CancelAsync();
        WakeSender();
        Drain();
    }

    /// <summary>Gives back what waits to be sent; from any thread, as each message is taken from the queue once.</summary>
    private void Drain()
    {
        while (_ready.TryDequeue(out var ready))
        {
            Interlocked.Add(ref _backlog, -WeightOf(ready));
            Release(ready);
        }
        while (_outbox.TryDequeue(out var next))
        {
            Interlocked.Add(ref _backlog, -WeightOf(next.Message));
            Release(next.Message);
        }
    }

    private static void Release(object message) => (message as PooledText)?.Return();

    private static long WeightOf(object message) =>
        MessageBytes
        + message switch
        {
            PooledText text => text.Length,
            byte[] written => written.Length,
            string text => Encoding.UTF8.GetByteCount(text),
            _ => RecordBytes,
        };

    private async Task SendAll(WebSocket socket)
    {
        // The next message of the writer's, taken from the queue while it waits for the disk: looked at in the queue,
        // it would keep every message that the queue's block has held, sent long since, from being collected.
        (object Message, Task Stored)? head = null;
        try
        {
            while (true)
            {
                // Read first: whatever was given before the close is in the queue by then.
                var isClosing = Volatile.Read(ref _isClosing) == 1;
                if (head is { } cut && _abort.IsCancellationRequested)
                {
                    head = null;
                    Interlocked.Add(ref _backlog, -WeightOf(cut.Message));
                    Release(cut.Message);
                }
                if (head is null && _outbox.TryDequeue(out var taken))
                    head = taken;
                object message;
                Task stored;
                if (head is { } first && (first.Stored.IsCompleted || _ready.IsEmpty))
                {
                    if (!first.Stored.IsCompleted)
                    {
                        await ReadyOrStored(first.Stored);
                        continue;
                    }
                    head = null;
                    (message, stored) = first;
                }
                else if (_ready.TryDequeue(out var ready))
                    (message, stored) = (ready, Task.CompletedTask);
                else
                {
                    if (isClosing)
                        break;
                    await Idle();
                    continue;
                }

                Interlocked.Add(ref _backlog, -WeightOf(message));
                // A record is written here, into an array borrowed for as long as it takes to send it.
                var pooled = message switch
                {
                    PooledText text => text,
                    byte[] or string => null,
                    WorldMessage world => PooledText.Of(world, GeneratedJson.Default.WorldMessage),
                    _ => PooledText.Of(message),
                };
                try
                {
                    ReadOnlyMemory<byte> bytes = message switch
                    {
                        byte[] written => written,
                        string text => Encoding.UTF8.GetBytes(text),
                        _ => pooled!.Text,
                    };
                    await stored;
                    await socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, _abort.Token);
                }
                finally
                {
                    pooled?.Return();
                }
            }
        }
        finally
        {
            // Nobody else gives back what the sender has taken.
            if (head is { } left)
            {
                Interlocked.Add(ref _backlog, -WeightOf(left.Message));
                Release(left.Message);
            }
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", _abort.Token);
    }

    /// <summary>Ends when the writer gives the sender more, or closes.</summary>
    private Task Idle()
    {
        var idle = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Interlocked.Exchange(ref _idle, idle);
        // Whatever came after the sender last looked has woken nobody.
        if (!_outbox.IsEmpty || !_ready.IsEmpty || Volatile.Read(ref _isClosing) == 1)
            WakeSender();
        return idle.Task;
    }

    /// <summary>Ends when the disk has the next message's turn, or when an answer comes that may go ahead of it.</summary>
    private Task ReadyOrStored(Task stored)
    {
        var came = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Interlocked.Exchange(ref _readyCame, came);
        // Whatever came after the sender last looked has woken nobody.
        if (!_ready.IsEmpty)
            WakeSender();
        return Task.WhenAny(stored, came.Task);
    }

    /// <summary>Ends the sender's wait for more, if it waits; from any thread.</summary>
    internal void WakeSender()
    {
        Interlocked.Exchange(ref _idle, null)?.TrySetResult();
        Interlocked.Exchange(ref _readyCame, null)?.TrySetResult();
    }

    /// <summary>
    /// Hands on each message whole. The buffer doubles as a longer one comes, up to the longest that is taken; one
    /// longer than that closes the socket.
    /// </summary>
    private async Task ReceiveAll(WebSocket socket, Func<ReadOnlyMemory<byte>, Task> receive)
    {
        var buffer = new byte[FirstBufferBytes];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (buffer.Length == LongestMessageBytes)
                    return;
                Array.Resize(ref buffer, Math.Min(2 * buffer.Length, LongestMessageBytes));
            }

            var part = await socket.ReceiveAsync(buffer.AsMemory(length), _abort.Token);
            if (part.MessageType != WebSocketMessageType.Text)
                return;

            length += part.Count;
            if (!part.EndOfMessage)
                continue;

            await receive(buffer.AsMemory(0, length));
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
