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
    /// How the writer's connection went on before, forcing what it copies and copying by itself once the log is very
    /// long: for a writer whose <see cref="LogCheckpoint"/> has stopped, so that the log never grows without end.
    /// </summary>
    private const string CopyingBySelf = """
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_autocheckpoint = 10000;
        """;

    /// <summary>The turns begun since the last of the log was to be copied by the writer; -1 when it is not.</summary>
    private int _turnsOwingRest = -1;

    /// <summary>Whether the writer has copied pages of the log into the database that are not yet on disk there.</summary>
    private bool _isCopyUnforced;

    /// <summary>Whether the writer's connection copies the log by itself, as its <see cref="Checkpoint"/> has stopped.</summary>
    private bool _isCopyingBySelf;

    private void CopyLogBetweenTurns()
    {
        if (!_isCopyingBySelf && Checkpoint.HasEnded)
        {
            Command(CopyingBySelf, []).ExecuteNonQuery();
            _isCopyingBySelf = true;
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
            Checkpoint.FlushDatabase();
            _isCopyUnforced = false;
        }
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
        _isCopyUnforced = LogCheckpoint.Copy(Command(LogCheckpoint.Copying, [])) is (_, > 0);
    }
}
