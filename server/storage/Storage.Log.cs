using Microsoft.Data.Sqlite;

namespace Zarvikon.Server;

// How the writer copies the last of the log into the database between two turns, and what it forces to disk for it.
public sealed partial class Storage
{
    /// <summary>
    /// The turns in a row that may begin while the log's flush is under way before the writer waits a moment for it,
    /// so that the last of the log is copied in a busy world too.
    /// </summary>
    private const int MostTurnsOwingRest = 32;

    /// <summary>
    /// How long the writer waits at most between two turns for the disk, to take the log before it copies the last of
    /// it, or that copy after. A calm disk takes either in a few milliseconds; one busy with others' writing may take
    /// hundreds, and the writer then goes on and tries again later; unless the log has grown long meanwhile
    /// (<see cref="LogCheckpoint.IsLogLong"/>), when it waits as long as it takes, or until a stop begins: a disk that
    /// hangs must not keep the writer from closing the sockets.
    /// </summary>
    private static readonly TimeSpan MostWaitForDisk = TimeSpan.FromMilliseconds(5);

    /// <summary>Cancelled as a stop begins, which ends any wait of the writer's for the disk.</summary>
    private readonly CancellationTokenSource _stopping = new();

    /// <summary>
    /// The turns between two copies of the log by a writer whose <see cref="LogCheckpoint"/> has stopped, so that the
    /// log never grows without end.
    /// </summary>
    private const int TurnsPerCopyBySelf = 256;

    /// <summary>The turns begun since the last of the log was to be copied by the writer; -1 when it is not.</summary>
    private int _turnsOwingRest = -1;

    /// <summary>The turns begun since the writer last copied the log by itself, its checkpoint having stopped.</summary>
    private int _turnsBySelf;

    /// <summary>
    /// The force of the writer's last copy into the database, beside the writer, that had not ended when the turn
    /// after the copy began; null when none is under way. The log is held until it ends.
    /// </summary>
    private Task<bool>? _copyForcing;

    /// <summary>
    /// A read on a connection of its own, begun before the writer copies the log and ended once the copy is on disk in
    /// the database: until then the log must not start over, which the database does at the first write after a copy
    /// that reached the end, and which it never does while anybody reads from the log. Held to the end should that
    /// force fail. Null while none is open.
    /// </summary>
    private SqliteCommand? _holdingLog;
    private SqliteCommand? _lettingLogGo;
    private bool _isLogHeld;

    private void CopyLogBetweenTurns()
    {
        // Nothing more is copied: the log, forced by itself, keeps every turn.
        if (Checkpoint.HasFailed)
            return;
        if (_copyForcing is { } forcing)
        {
            if (!forcing.IsCompleted)
                return;
            _copyForcing = null;
            if (!forcing.Result)
                return;
            LetLogStartOver();
            // The turns since the copy keep the log from starting over until the writer has copied them too.
            _turnsOwingRest = 0;
        }
        if (Checkpoint.HasEnded && ++_turnsBySelf >= TurnsPerCopyBySelf && _turnsOwingRest < 0)
        {
            _turnsBySelf = 0;
            _turnsOwingRest = 0;
        }
        if (Checkpoint.TakeShortRest() && _turnsOwingRest < 0)
            _turnsOwingRest = 0;
        if (_turnsOwingRest >= 0 && IsLogOnDisk())
        {
            _turnsOwingRest = -1;
            CopyRest();
        }
    }

    /// <summary>
    /// Whether every turn so far is on disk in the log, as what the writer copies must be first. The log's own flush
    /// does that beside the writer, so the copy waits a turn or a few for it, and then a moment at most.
    /// </summary>
    private bool IsLogOnDisk()
    {
        if (_flush.IsAllOnDisk)
            return true;
        if (++_turnsOwingRest <= MostTurnsOwingRest)
            return false;
        _turnsOwingRest = 0;
        var (most, stop) = LongestWaitForDisk;
        return _flush.WaitAllOnDisk(most, stop);
    }

    /// <summary>How long the writer may wait for the disk now, and what ends a wait as long as it takes.</summary>
    private (TimeSpan Most, CancellationToken Stop) LongestWaitForDisk =>
        Checkpoint.IsLogLong && !_stopping.IsCancellationRequested
            ? (Timeout.InfiniteTimeSpan, _stopping.Token)
            : (MostWaitForDisk, CancellationToken.None);

    /// <summary>
    /// Has the writer wait for the disk no longer than a moment from now on, as though it were busy, and end the wait
    /// under way: the server is about to stop. The log, kept from starting over until a copy is forced, grows no
    /// further than the turns that are left to come.
    /// </summary>
    internal void BeginStop() => _stopping.Cancel();

    /// <summary>
    /// Copies what it can of the log into the database. What it has copied must be on disk in the database before the
    /// log may start over, writing over it: that force is done beside the writer, with the log held until it ends. One
    /// that ends within a moment has this turn's commit start the log over; a later one lets it start over only once
    /// the turns that came meanwhile have been copied too.
    /// </summary>
    private void CopyRest()
    {
        if (!HoldLog())
            return;
        try
        {
            if (Checkpoint.Copy(Command(LogCheckpoint.Copying, [])) is not (_, > 0))
            {
                LetLogStartOver();
                return;
            }
        }
        catch (IOException error)
        {
            Checkpoint.Fail(error);
            return;
        }
        var forcing = Checkpoint.ForceWritersCopy();
        if (!WaitForDisk(forcing))
            _copyForcing = forcing;
        else if (forcing.Result)
            LetLogStartOver();
    }

    private bool WaitForDisk(Task forcing)
    {
        var (most, stop) = LongestWaitForDisk;
        try
        {
            return forcing.Wait(most, stop);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <returns>
    /// Whether the log is held: false when the read failed, which leaves this copy to the next, as a copy that fails
    /// to write does.
    /// </returns>
    private bool HoldLog()
    {
        if (_isLogHeld)
            return true;
        try
        {
            if (_holdingLog is null)
            {
                var database = Open(_folder);
                _holdingLog = new SqliteCommand("BEGIN; SELECT count(*) FROM sqlite_schema", database);
                _lettingLogGo = new SqliteCommand("COMMIT", database);
            }
            _readHoldingLog(_holdingLog);
        }
        catch (SqliteException error)
        {
            // A read that failed once it had begun would leave its connection in it, where every later one would fail
            // to begin, and the log could never start over again: the connection is closed, and the next opens anew.
            CloseHoldingLog();
            Checkpoint.CountFailure(error);
            return false;
        }
        _isLogHeld = true;
        return true;
    }

    private void LetLogStartOver()
    {
        _lettingLogGo!.ExecuteNonQuery();
        _isLogHeld = false;
    }

    private void CloseHoldingLog()
    {
        if (_holdingLog?.Connection is not { } database)
            return;
        _holdingLog.Dispose();
        _lettingLogGo?.Dispose();
        (_holdingLog, _lettingLogGo) = (null, null);
        KeepLogIfFailed(database);
        database.Dispose();
    }
}
