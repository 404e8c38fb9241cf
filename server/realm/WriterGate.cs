using System.Diagnostics;

namespace Zarvikon.Server;

/// <summary>
/// Lets one writer in at a time, in the order that they came, except that dear requests, while anybody else waits,
/// never go in two in a row, nor take more than a quarter of the writer's time. Twenty players who ask for a whole
/// state at the same moment then hold up a command by one state, and the commands that come meanwhile keep three
/// quarters of the writer for themselves, so that they do not pile up behind the states. The beat's writes of duties
/// take the dear requests' turns, ahead of those that wait: a midnight's hundreds of them go one after another while
/// nobody else waits, take their turns with the crowd while it does, and never wait behind a flood of states.
/// </summary>
public sealed class WriterGate
{
    /// <summary>For each unit of the writer's time that dear requests take while others wait, the others have three.</summary>
    private const long OrdinaryPerDear = 3;

    private readonly Lock _lock = new();
    private readonly Queue<(long Came, TaskCompletionSource Entry)> _ordinary = new();
    private readonly Queue<(long Came, TaskCompletionSource Entry)> _dear = new();

    /// <summary>Dear writers that go ahead of the others in the dear line: the beat's.</summary>
    private readonly Queue<(long Came, TaskCompletionSource Entry)> _dearAhead = new();
    private readonly Func<long> _clock;

    /// <summary>How much of the writer's time dear requests may take at once while others wait.</summary>
    private readonly long _mostCredit;
    private long _credit;
    private long _came;
    private bool _isTaken;

    /// <summary>The writer that last came in, at once or from a line, was a dear one.</summary>
    private bool _wasDear;
    private long _enteredAt;

    /// <summary>Dear requests may take about one whole state's time at once.</summary>
    public WriterGate()
        : this(Stopwatch.GetTimestamp, Stopwatch.Frequency / 250) { }

    /// <param name="clock">The time, in any unit.</param>
    /// <param name="mostCredit">How long, in that unit, dear requests may take at once while others wait.</param>
    public WriterGate(Func<long> clock, long mostCredit)
    {
        _clock = clock;
        _credit = _mostCredit = mostCredit;
    }

    /// <summary>Ends when the caller is the writer: at once if nobody is.</summary>
    /// <param name="ahead">A dear writer that goes ahead of the dear ones that wait, taking their next turn.</param>
    public Task Enter(bool dear, bool ahead = false)
    {
        lock (_lock)
        {
            if (!_isTaken)
            {
                _isTaken = true;
                _wasDear = dear;
                _enteredAt = _clock();
                return Task.CompletedTask;
            }

            // Let in on a thread of its own: the writer that lets it in has the rest of its own work to do.
            var entry = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            (dear ? (ahead ? _dearAhead : _dear) : _ordinary).Enqueue((_came++, entry));
            return entry.Task;
        }
    }

    /// <summary>Lets in the next writer, if any waits.</summary>
    public void Leave()
    {
        TaskCompletionSource next;
        lock (_lock)
        {
            var now = _clock();
            Spent(now - _enteredAt);
            var dearLine = _dearAhead.Count > 0 ? _dearAhead : _dear;
            var dear = (dearLine.TryPeek(out var firstDear), _ordinary.TryPeek(out var first)) switch
            {
                (false, false) => (bool?)null,
                (true, false) => true,
                (false, true) => false,
                (true, true) => !_wasDear && _credit > 0 && firstDear.Came < first.Came,
            };
            if (dear is not { } isDear)
            {
                _isTaken = false;
                return;
            }
            next = (isDear ? dearLine : _ordinary).Dequeue().Entry;
            (_wasDear, _enteredAt) = (isDear, now);
        }
        next.SetResult();
    }

    /// <summary>Only the time taken while the other kind waited counts: a writer alone may take all of it.</summary>
    private void Spent(long time)
    {
        if (_wasDear)
        {
            if (_ordinary.Count > 0)
                _credit -= time;
        }
        else
            _credit =
                _dear.Count + _dearAhead.Count > 0
                    ? Math.Min(_mostCredit, _credit + time / OrdinaryPerDear)
                    : _mostCredit;
    }
}
