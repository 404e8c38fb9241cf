namespace Zarvikon.Server;

/// <summary>
/// Lets one writer in at a time, in the order that they came, except that no two dear requests go in one after the
/// other while anybody else waits. Twenty players who ask for a whole state at the same moment then hold up a
/// command by one state, not by twenty.
/// </summary>
public sealed class WriterGate
{
    private readonly Lock _lock = new();
    private readonly Queue<(long Came, TaskCompletionSource Entry)> _ordinary = new();
    private readonly Queue<(long Came, TaskCompletionSource Entry)> _dear = new();
    private long _came;
    private bool _isTaken;

    /// <summary>The writer that last came in, at once or from a line, was a dear one.</summary>
    private bool _wasDear;

    /// <summary>Ends when the caller is the writer: at once if nobody is.</summary>
    public Task Enter(bool dear)
    {
        lock (_lock)
        {
            if (!_isTaken)
            {
                _isTaken = true;
                _wasDear = dear;
                return Task.CompletedTask;
            }

            // Let in on a thread of its own: the writer that lets it in has the rest of its own work to do.
            var entry = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            (dear ? _dear : _ordinary).Enqueue((_came++, entry));
            return entry.Task;
        }
    }

    /// <summary>Lets in the next writer, if any waits.</summary>
    public void Leave()
    {
        TaskCompletionSource next;
        lock (_lock)
        {
            var dear = (_dear.TryPeek(out var firstDear), _ordinary.TryPeek(out var first)) switch
            {
                (false, false) => (bool?)null,
                (true, false) => true,
                (false, true) => false,
                (true, true) => !_wasDear && firstDear.Came < first.Came,
            };
            if (dear is not { } isDear)
            {
                _isTaken = false;
                return;
            }
            next = (isDear ? _dear : _ordinary).Dequeue().Entry;
            _wasDear = isDear;
        }
        next.SetResult();
    }
}
