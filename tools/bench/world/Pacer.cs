using System.Diagnostics;

namespace Zarvikon.Tools;

/// <summary>
/// Wakes each waiting player at their own moment, to within microseconds. On the process's timers a thousand players
/// would wake in batches, once a millisecond, and reach the server all together, which a crowd of phones does not.
/// </summary>
internal static class Pacer
{
    /// <summary>Nearer than this to the next moment, the pacer stops sleeping and watches the clock.</summary>
    private static readonly TimeSpan Watching = TimeSpan.FromMilliseconds(2);

    private static readonly Lock Gate = new();
    private static readonly PriorityQueue<TaskCompletionSource, long> Due = new();
    private static readonly AutoResetEvent Added = new(false);
    private static readonly long StartStamp = Stopwatch.GetTimestamp();

    /// <summary>To the tick, not the millisecond: a millisecond cut off here would make every player late by it.</summary>
    private static readonly double StartSeconds = (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    static Pacer() => new Thread(Run) { IsBackground = true, Name = "Pacer" }.Start();

    /// <param name="at">Unix seconds of the <see cref="WorldClock"/>, with their fractions.</param>
    public static Task Until(double at)
    {
        var stamp = StartStamp + (long)((at - WorldClock.AheadSeconds - StartSeconds) * Stopwatch.Frequency);
        if (stamp <= Stopwatch.GetTimestamp())
            return Task.CompletedTask;

        var waiting = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (Gate)
            Due.Enqueue(waiting, stamp);
        Added.Set();
        return waiting.Task;
    }

    private static void Run()
    {
        List<TaskCompletionSource> ready = [];
        while (true)
        {
            long next;
            lock (Gate)
            {
                var now = Stopwatch.GetTimestamp();
                while (Due.TryPeek(out var waiting, out next) && next <= now)
                    ready.Add(Due.Dequeue());
                if (Due.Count == 0)
                    next = long.MaxValue;
            }
            ready.ForEach(waiting => waiting.SetResult());
            ready.Clear();

            if (next == long.MaxValue)
                Added.WaitOne();
            else if (Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), next) is var left && left > Watching)
            {
                // A wait is counted in whole milliseconds. Rounded down, it would leave up to one more of watching the
                // clock, and none of sleeping when less than one is to be slept.
                Added.WaitOne(TimeSpan.FromMilliseconds(Math.Ceiling((left - Watching).TotalMilliseconds)));
            }
            else
                Thread.SpinWait(50);
        }
    }
}
