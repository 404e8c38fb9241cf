using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;
using SQLitePCL;

namespace Zarvikon.Server;

/// <summary>
/// Copies the database's log into the database itself, ten times a second, on a connection and a thread of its own.
/// Left to the writer, that copy and its wait for the disk would fall into some turn every few seconds and hold up
/// everybody who waits behind it.
/// </summary>
/// <remarks>
/// The log starts over only at a turn that begins when all of it has been copied, which never happens by itself in a
/// busy world: every copy takes long enough for more turns to be added. Left so, the log would grow until the writer
/// copied the rest itself, some seconds' worth of turns at once. So once the log is long, this copies again until
/// little is left, and then lets the writer copy that little before its next turn. The database is forced to disk
/// after each copy here that it has not forced itself, for a copy that does not catch up leaves that to the one that
/// does: the writer's would wait for some seconds' worth of pages. Each copy is kept small, a tenth of a second's
/// turns: the disk takes the log's own flush, which every answer waits for, only after whatever it was given before,
/// and a second's worth of the database kept answers waiting for tens of milliseconds. For the same reason the copy is
/// forced a part of the database at a time, leaving the disk to the log between two parts: as a law reaches the crowd,
/// a tenth of a second's turns are a thousand pages or more, which forced at once took the disk 10 to 27 ms, and held
/// every flush of the log meanwhile. A world that writes faster than this can copy has the writer copy all that it can
/// once the log is much longer (<see cref="LongestLog"/>), as the database would by itself.
/// <para>
/// A copy that fails to write into the database, as when the disk is full, records nothing: the log keeps every page
/// that it did not copy, and starts over only once a later copy has copied them all, so the next round tries again.
/// Should the copies go on failing, the server's log is told once, and once more when one ends well again.
/// </para>
/// </remarks>
internal sealed class LogCheckpoint : IDisposable
{
    /// <summary>The command that copies what it can of the log without waiting for anybody.</summary>
    internal const string Copying = "PRAGMA wal_checkpoint(PASSIVE)";

    /// <summary>The command that tells how long the log is and how much of it is copied, and copies nothing.</summary>
    private const string Looking = "PRAGMA wal_checkpoint(NOOP)";

    /// <summary>The failed copies in a row after which the server's log is told.</summary>
    private const int FailuresTold = 2;

    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(100);

    /// <summary>The pages in the log at which the writer copies all that it can, however long that takes.</summary>
    internal const int LongestLog = 10_000;

    /// <summary>The name of the thread that forces the writer's copies.</summary>
    internal const string Forcing = "Database force";

    /// <summary>Pages that the writer may copy in a moment.</summary>
    private const int FewPages = 64;

    /// <summary>Pages of the database that are written out to the disk at once, about.</summary>
    internal const int PagesAtOnce = 128;

    /// <summary>Copies in a row, each of what came during the one before, before the rest waits for the next round.</summary>
    private const int MostCopies = 8;

    private readonly SqliteConnection _database;
    private readonly SqliteCommand _copying;
    private readonly SqliteCommand _looking;

    /// <summary>Held by whoever runs <see cref="_copying"/>, which one connection runs one at a time.</summary>
    private readonly Lock _copyingAlone = new();
    private readonly SafeFileHandle _file;

    /// <summary>
    /// For the forces of the writer's copies (<see cref="ForceWritersCopy"/>): the system tells of a page that failed
    /// to reach the disk once to each handle, and a force of the copying thread's own could be told of it instead.
    /// </summary>
    private readonly SafeFileHandle _writersFile;

    /// <summary>Held while <see cref="_writersCopy"/> and <see cref="_isClosing"/> are looked at or changed.</summary>
    private readonly object _writersCopyAsked = new();

    /// <summary>The force of the writer's copy that is asked for and has not begun; null when none is.</summary>
    private TaskCompletionSource<bool>? _writersCopy;
    private bool _isClosing;

    /// <summary>Ends once the thread that forces the writer's copies has.</summary>
    private readonly TaskCompletionSource _forcingEnded = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>How the database is forced to disk: a test's may fail.</summary>
    private readonly Action<SafeFileHandle> _force;

    /// <summary>Told once, of the first force of the database that failed.</summary>
    private readonly Action<Exception>? _failed;

    /// <summary>How a copy is run on its connection, as a test would have it.</summary>
    private readonly Func<SqliteCommand, (int Pages, int Copied)?> _copy;

    /// <summary>Told once copies have failed <see cref="FailuresTold"/> times in a row, of the last failure.</summary>
    private readonly Action<Exception>? _copiesFail;

    /// <summary>Told of the first copy that ended well after <see cref="_copiesFail"/> was told.</summary>
    private readonly Action? _copiesAgain;

    /// <summary>Held while the failed copies are counted, by the copying thread or the writer.</summary>
    private readonly Lock _countingFailures = new();

    /// <summary>The pages in the log at which it should start over: a few seconds of a busy world's turns.</summary>
    private readonly int _longLog;
    private readonly int _pagesAtOnce;
    private readonly CancellationTokenSource _stopping = new();
    private readonly Task _running;

    /// <summary>How many of the log's pages the last copy here left copied.</summary>
    private int _copiedBefore;

    /// <summary>1 when only a few pages of a long log are left to copy.</summary>
    private int _restIsShort;

    /// <summary>
    /// The pages in the log at which the writer waits for the disk as long as it takes: <see cref="LongestLog"/>, or
    /// less for a log set to start over much earlier.
    /// </summary>
    private readonly int _longestLog;

    /// <summary>1 when the log had <see cref="_longestLog"/> pages or more at the last copy here.</summary>
    private int _isLogLong;

    /// <summary>What the first force of the database that failed threw; null while none has.</summary>
    private Exception? _failure;

    /// <summary>The copies in a row that failed, on any connection.</summary>
    private int _failedCopies;

    /// <summary>Whether <see cref="_copiesFail"/> has been told of the failed copies in a row.</summary>
    private bool _isFailingTold;

    /// <param name="pagesAtOnce">Pages of the database to write out to the disk at once, about.</param>
    /// <param name="force">How the database is forced to disk, as a test would have it.</param>
    /// <param name="failed">Told once, of the first force of the database that failed.</param>
    /// <param name="copy">How a copy is run on its connection, as a test would have it.</param>
    /// <param name="copiesFail">Told once copies have failed a few times in a row, of the last failure.</param>
    /// <param name="copiesAgain">Told of the first copy that ended well after that.</param>
    public LogCheckpoint(
        string folder,
        int longLog,
        int pagesAtOnce = PagesAtOnce,
        Action<SafeFileHandle>? force = null,
        Action<Exception>? failed = null,
        Func<SqliteCommand, (int Pages, int Copied)?>? copy = null,
        Action<Exception>? copiesFail = null,
        Action? copiesAgain = null
    )
    {
        _longLog = longLog;
        _longestLog = (int)Math.Min(LongestLog, 4L * longLog);
        _pagesAtOnce = pagesAtOnce;
        _force = force ?? RandomAccess.FlushToDisk;
        _failed = failed;
        _copy = copy ?? RunCopy;
        _copiesFail = copiesFail;
        _copiesAgain = copiesAgain;
        _database = Storage.Open(folder);
        _copying = new SqliteCommand(Copying, _database);
        _looking = new SqliteCommand(Looking, _database);
        SafeFileHandle Open() =>
            File.OpenHandle(
                Path.Combine(folder, Storage.FileName),
                FileMode.Open,
                FileAccess.ReadWrite,
                FileShare.ReadWrite | FileShare.Delete
            );
        _file = Open();
        _writersFile = Open();
        _running = Task.Run(() => Run(_stopping.Token));
        var forcing = new Thread(() =>
        {
            try
            {
                ForceWritersCopies();
            }
            finally
            {
                _forcingEnded.SetResult();
            }
        })
        {
            IsBackground = true,
            Name = Forcing,
        };
        forcing.Start();
    }

    public void Dispose() => Close(CancellationToken.None);

    /// <summary>
    /// Stops the copying and waits for the copy under way, and then for the force of the writer's last copy, unless
    /// <paramref name="giveUp"/> is cancelled first: whatever the disk still holds then is left to end with the
    /// process, and its connection, once it ends, closes leaving the log as it is.
    /// </summary>
    /// <returns>What was left: the copy, the force of the writer's copy, both or neither.</returns>
    public (bool Copy, bool WritersCopy) Close(CancellationToken giveUp)
    {
        _stopping.Cancel();
        // A copying thread that something it did not look for has stopped has left the writer to copy the log, and
        // the database must still close as usual, the writer's copies forced and the log copied or kept.
        var isCopyLeft = !Deadline.Ends(_running, giveUp);
        lock (_writersCopyAsked)
        {
            _isClosing = true;
            Monitor.Pulse(_writersCopyAsked);
        }
        var isWritersCopyLeft = !Deadline.Ends(_forcingEnded.Task, giveUp);
        if (isCopyLeft || isWritersCopyLeft)
            Task.WhenAll(_running, _forcingEnded.Task)
                .ContinueWith(_ => CloseFiles(keepLog: true), TaskScheduler.Default);
        else
            CloseFiles(keepLog: false);
        return (isCopyLeft, isWritersCopyLeft);
    }

    private void CloseFiles(bool keepLog)
    {
        _copying.Dispose();
        _looking.Dispose();
        if (keepLog)
            Storage.KeepLogAsItIs(_database);
        _database.Dispose();
        _file.Dispose();
        _writersFile.Dispose();
        _stopping.Dispose();
    }

    /// <summary>
    /// Whether a force of the database has failed. Pages that it covered may then never have reached the file, though
    /// the system takes them for written, and the log is the only good copy of them: nothing more is copied, and the
    /// log must never start over again in this run, nor be deleted as the database closes.
    /// </summary>
    public bool HasFailed => Volatile.Read(ref _failure) is not null;

    /// <summary>Whether the writer should copy the rest of the log before its next turn. Each time, only one asker hears yes.</summary>
    public bool TakeShortRest() => Interlocked.Exchange(ref _restIsShort, 0) == 1;

    /// <summary>
    /// Whether the log had grown to <see cref="LongestLog"/> pages or more at the last copy here, or to four times the
    /// length at which it should start over where that is less: the writer then waits for the disk as long as it
    /// takes to copy the rest, rather than let the log grow further.
    /// </summary>
    public bool IsLogLong => Volatile.Read(ref _isLogLong) == 1;

    /// <summary>Whether the copying has ended: at the end, or should anything it did not look for ever stop it.</summary>
    public bool HasEnded => _running.IsCompleted;

    /// <summary>
    /// Asks for what the writer has copied into the database to be forced to disk, on a thread of its own, so that the
    /// writer does not wait for the disk. The writer asks for one at a time, and again only once the last has ended.
    /// </summary>
    /// <returns>Ends with whether it is on disk: false once this or any force before has failed.</returns>
    public Task<bool> ForceWritersCopy()
    {
        var forced = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_writersCopyAsked)
        {
            _writersCopy = forced;
            Monitor.Pulse(_writersCopyAsked);
        }
        return forced.Task;
    }

    /// <summary>
    /// Forces what the writer has copied, each time it asks, until the end; one asked for by then is forced too.
    /// </summary>
    private void ForceWritersCopies()
    {
        while (true)
        {
            TaskCompletionSource<bool>? forced;
            lock (_writersCopyAsked)
            {
                while (_writersCopy is null && !_isClosing)
                    Monitor.Wait(_writersCopyAsked);
                (forced, _writersCopy) = (_writersCopy, null);
            }
            if (forced is null)
                return;
            try
            {
                forced.SetResult(FlushWritersCopy());
            }
            catch (Exception error)
            {
                // Whatever the disk did not tell of is the writer's to hear, as when it forced the database itself.
                forced.SetException(error);
            }
        }
    }

    private bool FlushWritersCopy()
    {
        if (HasFailed)
            return false;
        try
        {
            _force(_writersFile);
        }
        catch (IOException error)
        {
            Fail(error);
        }
        // A force beside it may have failed meanwhile, for pages that this one took for written.
        return !HasFailed;
    }

    /// <summary>What the timer does each round. A copy asked for meanwhile waits for it: they share one connection.</summary>
    internal void CopyLog()
    {
        lock (_copyingAlone)
        {
            try
            {
                CopyLogAlone();
            }
            catch (IOException error)
            {
                Fail(error);
            }
        }
    }

    /// <summary>Has the database taken as failed to reach the disk, as a copy on another connection found.</summary>
    internal void Fail(Exception error)
    {
        if (Interlocked.CompareExchange(ref _failure, error, null) is null)
            _failed?.Invoke(error);
    }

    private void CopyLogAlone()
    {
        for (var copy = 0; copy < MostCopies && !HasFailed; copy++)
        {
            if (Copy(_copying) is not var (pages, copied))
                return;
            if (copied > 0 && !(copied == pages && IsLogAsCopied(pages)))
                ForceCopied(copied >= _copiedBefore ? copied - _copiedBefore : copied);
            _copiedBefore = copied;
            Volatile.Write(ref _isLogLong, pages >= _longestLog ? 1 : 0);
            if (pages >= LongestLog)
                Volatile.Write(ref _restIsShort, 1);
            if (pages < _longLog)
                return;
            if (pages - copied <= FewPages)
            {
                Volatile.Write(ref _restIsShort, 1);
                return;
            }
        }
    }

    /// <summary>
    /// Whether the log is as long now as a copy that reached its end found it. The database forces itself as such a
    /// copy ends, unless a turn has made the log longer meanwhile, and records the copy only after that force; the log
    /// only grows until it starts over, which it does only once a copy of all of it is recorded. So a log as long as
    /// the copy found it has had no turn before that force, or has started over after it: either way the database has
    /// forced the whole file since the copy wrote into it.
    /// </summary>
    private bool IsLogAsCopied(int pages)
    {
        try
        {
            using var result = _looking.ExecuteReader();
            return result.Read() && result.GetInt32(0) == 0 && result.GetInt32(1) == pages;
        }
        catch (SqliteException)
        {
            // Not known: the copy is forced as one that turns outran.
            return false;
        }
    }

    /// <summary>
    /// Forces the database to disk a part of the file at a time, each part holding about as many of the pages copied
    /// as the disk takes without holding up the log's flush, and then the whole, which has little left to write. A copy
    /// that reached the end of the log has been forced whole already, by the database itself as the copy ended, for the
    /// log may start over after it: only a copy that turns outran is left to be forced here.
    /// </summary>
    private void ForceCopied(int pages)
    {
        var parts = (pages + _pagesAtOnce - 1) / _pagesAtOnce;
        if (parts > 1)
            FileData.WriteOut(_file, RandomAccess.GetLength(_file), parts, _stopping.Token);
        _force(_file);
    }

    /// <param name="copying">The command <see cref="Copying"/> on some connection.</param>
    /// <returns>
    /// How many pages the log has, and how many of them are copied; none when another copy was under way, or when this
    /// one failed to write into the database, which then records nothing and leaves its pages to the next.
    /// </returns>
    /// <exception cref="IOException">
    /// The database's own force of what it copied failed. It records the copy only once that force has ended well, and
    /// the next copy would write its pages again; but the pages that failed may be of copies recorded before it, which
    /// nothing writes again, and that next copy's force would end well, as the system tells of them once.
    /// </exception>
    internal (int Pages, int Copied)? Copy(SqliteCommand copying)
    {
        (int Pages, int Copied)? copied;
        try
        {
            copied = _copy(copying);
        }
        catch (SqliteException error) when (error.SqliteExtendedErrorCode == raw.SQLITE_IOERR_FSYNC)
        {
            throw new IOException("The database failed to reach the disk.", error);
        }
        catch (SqliteException error) when (error.SqliteErrorCode != raw.SQLITE_BUSY)
        {
            CountFailure(error);
            return null;
        }
        catch (SqliteException)
        {
            return null;
        }
        if (copied is not null && Volatile.Read(ref _failedCopies) > 0)
            CountSuccess();
        return copied;
    }

    /// <summary>Runs the copy on its connection.</summary>
    internal static (int Pages, int Copied)? RunCopy(SqliteCommand copying)
    {
        using var result = copying.ExecuteReader();
        // A copy under way on another connection has the database answer that it is busy.
        return result.Read() && result.GetInt32(0) == 0 ? (result.GetInt32(1), result.GetInt32(2)) : null;
    }

    /// <summary>Counts a copy that failed on some connection, as one that failed to write into the database is.</summary>
    internal void CountFailure(Exception error)
    {
        lock (_countingFailures)
        {
            if (++_failedCopies < FailuresTold || _isFailingTold)
                return;
            _isFailingTold = true;
        }
        _copiesFail?.Invoke(error);
    }

    private void CountSuccess()
    {
        lock (_countingFailures)
        {
            _failedCopies = 0;
            if (!_isFailingTold)
                return;
            _isFailingTold = false;
        }
        _copiesAgain?.Invoke();
    }

    private async Task Run(CancellationToken stop)
    {
        using var timer = new PeriodicTimer(Every);
        try
        {
            while (await timer.WaitForNextTickAsync(stop))
                CopyLog();
        }
        catch (OperationCanceledException) { }
    }
}
