using Microsoft.Win32.SafeHandles;

namespace Zarvikon.Server;

/// <summary>
/// Forces the database's log to disk in the background. The writer goes on meanwhile, and one flush serves all the
/// commits that came while the last was under way.
/// </summary>
internal sealed class DiskFlush(string logPath) : IDisposable
{
    private readonly SafeFileHandle _log = File.OpenHandle(
        logPath,
        FileMode.Open,
        FileAccess.ReadWrite,
        FileShare.ReadWrite | FileShare.Delete
    );

    /// <summary>1 while the latest flush has not begun, and so will cover a commit made now.</summary>
    private int _isWaiting;

    /// <summary>Ends when every commit so far is on disk.</summary>
    public Task Done { get; private set; } = Task.CompletedTask;

    /// <summary>Whether every commit so far is on disk. For the writer, which alone commits and asks for flushes.</summary>
    public bool IsAllOnDisk => Done.IsCompletedSuccessfully;

    /// <summary>Forces every commit so far to disk on the caller's own thread.</summary>
    public void FlushNow()
    {
        Held.Wait();
        RandomAccess.FlushToDisk(_log);
    }

    /// <summary>Called by the writer after each commit.</summary>
    public void Request()
    {
        if (Interlocked.Exchange(ref _isWaiting, 1) == 0)
            Done = Done.ContinueWith(_ => Flush(), TaskScheduler.Default);
    }

    public void Dispose()
    {
        Task.WaitAny(Done);
        _log.Dispose();
    }

    /// <summary>What each flush waits for before it begins: the disk as a test holds it.</summary>
    internal Task Held { get; set; } = Task.CompletedTask;

    private void Flush()
    {
        Held.Wait();
        Interlocked.Exchange(ref _isWaiting, 0);
        RandomAccess.FlushToDisk(_log);
    }
}
