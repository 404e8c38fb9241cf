using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Zarvikon.Server;

/// <summary>
/// Forces the database's log to disk in the background, on threads of its own. The writer goes on meanwhile, and one
/// flush serves all the commits that came while the last was under way.
/// </summary>
/// <remarks>
/// Not on the pool's threads: every answer waits for the flush, and a flush queued there would wait behind whatever
/// the pool was given before it, such as a busy second's sends and the games built beside the writer. A flush that
/// is slow, as when the disk takes what the database was given before it, has the next begin beside it rather than
/// after it: a commit that came meanwhile would otherwise wait for the rest of the slow flush and then for the whole of
/// its own. That is sound, as a flush covers everything written to the file before it began, and what an earlier one
/// is still writing out too.
/// <para>
/// Each thread forces the file by a handle of its own: the system tells of a page that failed to reach the disk once to
/// each handle, so two flushes by one handle could have the one that failed to cover it told, and the other not. And
/// once a flush has failed, every later one fails too, without forcing anything: the pages it failed to write may be
/// taken for written, and a later flush would then end well though the log has lost them, and with them every commit
/// after them.
/// </para>
/// </remarks>
internal sealed class DiskFlush : IDisposable
{
    /// <summary>How long a flush runs alone before the next may begin beside it.</summary>
    private static readonly TimeSpan Alone = TimeSpan.FromMilliseconds(1);

    private const int MostAtOnce = 2;

    private readonly SafeFileHandle[] _handles;

    /// <summary>Held while the fields below are looked at or changed, by the writer or a flushing thread.</summary>
    private readonly object _asked = new();

    /// <summary>The flush that has not begun, and so will cover a commit made now; null when none is asked for.</summary>
    private TaskCompletionSource? _next;
    private int _underWay;

    /// <summary>When the latest flush under way began, by the stopwatch.</summary>
    private long _latestBegan;
    private bool _isClosing;

    /// <summary>What the first flush that failed threw; null while none has.</summary>
    private Exception? _failed;

    /// <summary>Ends once every flushing thread has.</summary>
    private readonly Task _ended;

    public DiskFlush(string logPath)
    {
        SafeFileHandle Open() =>
            File.OpenHandle(logPath, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        _handles = [.. Enumerable.Range(0, MostAtOnce).Select(_ => Open())];
        var ended = _handles.Select(_ => new TaskCompletionSource()).ToArray();
        _ended = Task.WhenAll(ended.Select(thread => thread.Task));
        Thread[] flushing =
        [
            .. _handles.Select(
                (handle, index) =>
                    new Thread(() =>
                    {
                        try
                        {
                            FlushAll(handle);
                        }
                        finally
                        {
                            ended[index].SetResult();
                        }
                    })
                    {
                        IsBackground = true,
                        Name = "Disk flush",
                    }
            ),
        ];
        foreach (var thread in flushing)
            thread.Start();
    }

    /// <summary>Ends when every commit so far is on disk.</summary>
    public Task Done { get; private set; } = Task.CompletedTask;

    /// <summary>Whether every commit so far is on disk. For the writer, which alone commits and asks for flushes.</summary>
    public bool IsAllOnDisk => Done.IsCompletedSuccessfully;

    /// <summary>
    /// Waits for every commit so far to reach the disk, by the flushes beside the writer, for as long as given at
    /// most: the writer never forces the log itself, which would have it wait for whatever the disk was given before.
    /// </summary>
    /// <param name="stop">Ends the wait early, as a stop does.</param>
    /// <returns>Whether every commit so far is on disk: false when it is not yet, or a flush has failed.</returns>
    public bool WaitAllOnDisk(TimeSpan most, CancellationToken stop = default)
    {
        try
        {
            return Done.Wait(most, stop);
        }
        catch (Exception error) when (error is AggregateException or OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Called by the writer after each commit.</summary>
    public void Request()
    {
        lock (_asked)
        {
            if (_next is not null)
                return;
            // Its waiters go on on the pool, and not on a flushing thread, which may have the next flush to begin.
            _next = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            Done = _next.Task;
            Monitor.Pulse(_asked);
        }
    }

    public void Dispose() => Close(CancellationToken.None);

    /// <summary>
    /// Waits for every commit so far to reach the disk, and then for the flushing threads to end, unless
    /// <paramref name="giveUp"/> is cancelled first: a flush that the disk holds is then left to end with the process,
    /// and nothing that it covers is told to be on disk before it has.
    /// </summary>
    /// <returns>Whether it all ended; false when a flush was left.</returns>
    public bool Close(CancellationToken giveUp)
    {
        var isEnded = Deadline.Ends(Done, giveUp);
        lock (_asked)
        {
            _isClosing = true;
            Monitor.PulseAll(_asked);
        }
        if (!isEnded || !Deadline.Ends(_ended, giveUp))
        {
            // A thread that is still forcing holds its handle, which is closed once it lets it go.
            _ended.ContinueWith(_ => DisposeHandles(), TaskScheduler.Default);
            return false;
        }
        DisposeHandles();
        return true;
    }

    private void DisposeHandles()
    {
        foreach (var handle in _handles)
            handle.Dispose();
    }

    /// <summary>What each flush waits for before it begins: the disk as a test holds it.</summary>
    internal Task Held { get; set; } = Task.CompletedTask;

    /// <summary>How each flush forces the file: a test's may take as long as it likes.</summary>
    internal Action<SafeFileHandle> Force { get; init; } = RandomAccess.FlushToDisk;

    private void FlushAll(SafeFileHandle handle)
    {
        while (WaitForNext())
        {
            Held.Wait();
            TaskCompletionSource? flush;
            lock (_asked)
            {
                (flush, _next) = (_next, null);
                if (flush is null)
                    continue;
                _underWay++;
                _latestBegan = Stopwatch.GetTimestamp();
            }
            var failed = Volatile.Read(ref _failed);
            if (failed is null)
            {
                try
                {
                    Force(handle);
                }
                catch (Exception error)
                {
                    Interlocked.CompareExchange(ref _failed, error, null);
                    failed = error;
                }
            }
            lock (_asked)
            {
                _underWay--;
                Monitor.Pulse(_asked);
            }
            if (failed is null)
                flush.SetResult();
            else
                flush.SetException(failed);
        }
    }

    /// <summary>Waits until a flush is asked for and may begin; false once closing with none asked for.</summary>
    private bool WaitForNext()
    {
        lock (_asked)
        {
            while (true)
            {
                if (_next is null)
                {
                    if (_isClosing)
                        return false;
                    Monitor.Wait(_asked);
                    continue;
                }
                if (_underWay == 0)
                    return true;
                if (_underWay >= MostAtOnce)
                {
                    Monitor.Wait(_asked);
                    continue;
                }
                var alone = Stopwatch.GetElapsedTime(_latestBegan);
                if (alone >= Alone)
                    return true;
                Monitor.Wait(_asked, Alone - alone);
            }
        }
    }
}
