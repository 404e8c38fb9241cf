namespace Zarvikon.Server;

/// <summary>
/// Wakes the senders of the sockets that the writer gives messages to. Those of the first few in a write are woken at
/// once, as an answer's is; the rest together once the write is done, beside the writer, which would otherwise spend
/// on a line for the whole sector as much time waking a thousand senders as on all else. Their messages wait for the
/// disk meanwhile all the same.
/// </summary>
internal sealed class Wakeups
{
    private const int AtOnce = 16;

    private List<Connection> _later = [];
    private bool _isWriting;
    private int _woken;

    /// <summary>The writer has begun a write.</summary>
    public void Begin() => (_isWriting, _woken) = (true, 0);

    /// <summary>Called by the writer only, once it has given the socket a message.</summary>
    public void Given(Connection connection)
    {
        if (_isWriting && _woken >= AtOnce)
        {
            _later.Add(connection);
            return;
        }
        _woken++;
        connection.WakeSender();
    }

    /// <summary>The writer is done with its write, and wakes the rest.</summary>
    public void End()
    {
        _isWriting = false;
        if (_later.Count == 0)
            return;

        var later = _later;
        _later = [];
        ThreadPool.UnsafeQueueUserWorkItem(
            static later => later.ForEach(connection => connection.WakeSender()),
            later,
            preferLocal: false
        );
    }
}
