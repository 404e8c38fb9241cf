using System.Diagnostics;

namespace Zarvikon.Server;

// The paced duties, such as a law's reach: while the server runs on time they run write after write beside the beat,
// resting after each, so that they take a share of the writer and of the log and the beat's own work goes on.
public sealed partial class Realm
{
    /// <summary>
    /// What a paced duty may give the log in a second, by the documents that it writes: less than the crowd's own turns
    /// give it, as every acknowledgement waits for the disk to take what came before it.
    /// </summary>
    private const double PacedBytesPerSecond = 6_000_000;

    /// <summary>
    /// The paced duties that run on time, write after write with their pauses, beside the beat: the beat's own work of
    /// each second goes on meanwhile.
    /// </summary>
    private Task _pacing = Task.CompletedTask;

    /// <summary>
    /// Whether a paced duty runs beside the beat rather than in its turn among the rest: while the server runs on time.
    /// While it catches up on time it was down, such a duty reaches every game at its own time before anything later
    /// is done, and does not pause.
    /// </summary>
    private bool IsPacedOnTime(Duty duty) => duty.IsPaced && duty.At >= Present - CatchingUpSeconds;

    private bool IsInTurn(Duty duty) => !IsPacedOnTime(duty);

    private bool IsPacedDue() => NextDuty(IsPacedOnTime) is var (_, duty) && duty.At <= Present;

    /// <summary>Has the paced duties that are due run beside the beat, unless they are already.</summary>
    private void StartPacing(CancellationToken stop)
    {
        if (_pacing.IsCompleted)
            _pacing = Pace(stop);
    }

    /// <summary>
    /// Runs the paced duties that are due on time, a write at a time, and pauses after each for three times as long as
    /// the write, as the overdue duties rest, and longer if need be, until the write and its pause have lasted as long
    /// as the documents that it wrote take at their share of the log: so that each takes a quarter of the writer at
    /// most, and gives the log less than the crowd does.
    /// </summary>
    /// <param name="stop">Heeded between two writes: what is left stays due in the stored world.</param>
    private async Task Pace(CancellationToken stop)
    {
        // The beat goes on at once.
        await Task.Yield();
        while (!stop.IsCancellationRequested && await Write(RunPacedDuty) is { } pause)
            await PacedRest(pause, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    /// <summary>How a paced duty rests between two writes: a test's may wait for whatever it watches for.</summary>
    internal Func<TimeSpan, CancellationToken, Task> PacedRest { get; set; } = Task.Delay;

    /// <returns>How long to pause before the next write, or null if no paced duty is due on time.</returns>
    private TimeSpan? RunPacedDuty()
    {
        var started = Stopwatch.GetTimestamp();
        var written = Storage.BytesWritten;
        if (NextDuty(IsPacedOnTime) is not var (family, duty) || duty.At > Present || IsJudgedBefore(family, duty))
            return null;
        RunDuty(family, duty, isCatchingUp: false, started: null, crowdIsUp: false, IsPacedOnTime);
        return Pause(Stopwatch.GetElapsedTime(started), Storage.BytesWritten - written);
    }

    /// <summary>
    /// Whether a duty that judges the crowd is due before that paced one, which then leaves the writer to the beat until
    /// it has run: the games that a paced duty reaches are brought up to its time, past the time at which the other
    /// judges them. Of two due at once, the family listed first goes first, as it does in the beat.
    /// </summary>
    private bool IsJudgedBefore(Family paced, Duty duty)
    {
        var isListedBefore = true;
        foreach (var family in _families)
        {
            if (family == paced)
                isListedBefore = false;
            else if (_pausedUntil.GetValueOrDefault(family) <= Present)
            {
                var judges = false;
                var isBefore = isListedBefore;
                Guarded(
                    "Listing duties",
                    () =>
                        judges = family
                            .Duties()
                            .Any(other =>
                                other.At <= Present
                                && JudgesCrowd(family, other, isCatchingUp: false)
                                && other.Order.CompareTo(duty.Order) is var order
                                && (order < 0 || (order == 0 && isBefore))
                            )
                );
                if (judges)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// How long the beat leaves the writer to the crowd after a write that ran a paced duty: three times as long as the
    /// write, and longer still if what it wrote would give the log more than its share of a second.
    /// </summary>
    private static TimeSpan Pause(TimeSpan write, long bytes) =>
        TimeSpan.FromTicks(Math.Max(RestPerWrite * write.Ticks, LogsShare(write, bytes).Ticks));

    /// <summary>
    /// How long to leave the log to the crowd after a write of work that nobody waits for, so that the write and its
    /// pause last as long as the documents that it wrote take at a paced duty's share of the log: none if they are few.
    /// </summary>
    private static TimeSpan LogsShare(TimeSpan write, long bytes) =>
        TimeSpan.FromTicks(Math.Max(0, TimeSpan.FromSeconds(bytes / PacedBytesPerSecond).Ticks - write.Ticks));
}
