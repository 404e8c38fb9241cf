using Microsoft.Data.Sqlite;

namespace Zarvikon.Server;

// How the writer copies the last of the log into the database between two turns, and what it forces to disk for it.
public sealed partial class Storage
{
    /// <summary>
    /// The turns in a row that may begin while the log's flush is under way before the writer copies the last of the
    /// log all the same, forcing the log itself first.
    /// </summary>
    private const int MostTurnsOwingRest = 32;

    /// <summary>
    /// The turns between two copies of the log by a writer whose <see cref="LogCheckpoint"/> has stopped, so that the
    /// log never grows without end.
    /// </summary>
    private const int TurnsPerCopyBySelf = 256;

    /// <summary>The turns begun since the last of the log was to be copied by the writer; -1 when it is not.</summary>
    private int _turnsOwingRest = -1;

    /// <summary>The turns begun since the writer last copied the log by itself, its checkpoint having stopped.</summary>
    private int _turnsBySelf;

    /// <summary>Whether the writer has copied pages of the log into the database that are not yet on disk there.</summary>
    private bool _isCopyUnforced;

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
        if (Checkpoint.HasEnded && ++_turnsBySelf >= TurnsPerCopyBySelf && _turnsOwingRest < 0)
        {
            _turnsBySelf = 0;
            _turnsOwingRest = 0;
        }
        if (Checkpoint.TakeShortRest() && _turnsOwingRest < 0)
            _turnsOwingRest = 0;
        if (_turnsOwingRest >= 0 && (_flush.IsAllOnDisk || ++_turnsOwingRest > MostTurnsOwingRest))
        {
            _turnsOwingRest = -1;
            CopyRest();
        }
        // The turn's commit may start the log over, writing over what was copied.
        if (_isCopyUnforced)
        {
            if (!Checkpoint.FlushDatabase())
                return;
            _isCopyUnforced = false;
        }
        if (_isLogHeld)
            LetLogStartOver();
    }

    /// <summary>
    /// Copies what it can of the log into the database, waiting for the disk no more than it must. What it copies must
    /// be on disk in the log first, which the log's own flush does beside the writer: so the copy waits a turn or a few
    /// for that flush to end, rather than for the disk. And what it has copied must be on disk in the database before
    /// the next commit may start the log over, writing over it.
    /// </summary>
    private void CopyRest()
    {
        if (!_flush.IsAllOnDisk)
        {
            try
            {
                _flush.FlushNow();
            }
            catch (IOException)
            {
                // The disk failed to take the log: the rest is copied at a later round.
                return;
            }
        }
        HoldLog();
        try
        {
            _isCopyUnforced = Checkpoint.Copy(Command(LogCheckpoint.Copying, [])) is (_, > 0);
        }
        catch (IOException error)
        {
            Checkpoint.Fail(error);
        }
    }

    private void HoldLog()
    {
        if (_isLogHeld)
            return;
        if (_holdingLog is null)
        {
            var database = Open(_folder);
            _holdingLog = new SqliteCommand("BEGIN; SELECT count(*) FROM sqlite_schema", database);
            _lettingLogGo = new SqliteCommand("COMMIT", database);
        }
        _holdingLog.ExecuteScalar();
        _isLogHeld = true;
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
        KeepLogIfFailed(database);
        database.Dispose();
    }
}
