using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Win32.SafeHandles;
using SQLitePCL;

namespace Zarvikon.Server;

/// <summary>
/// The database. The first write begins a transaction, which lasts until it is committed or rolled back. A commit
/// outlives the process at once, and a power cut once it is <see cref="OnDisk"/>.
/// </summary>
public sealed partial class Storage : IDisposable
{
    public const string FileName = "zarvikon.db";

    /// <summary>The pages of the log at which it starts over, which a busy world writes in a few seconds.</summary>
    internal const int LongLog = 4_096;

    /// <remarks>
    /// The writer's connection forces nothing to disk itself: each commit is forced by <see cref="DiskFlush"/>, beside
    /// the writer, before anybody is told of it, and with it the log's new beginning when the log starts over, which
    /// the database would force at the commit itself; and the writer's copies of the log into the database
    /// (<see cref="CopyRest"/>) are forced beside it too, where the database's own would wait for the disk to take
    /// the log again first and then the copy. So the database copies nothing by itself either: it would copy turns not yet on disk.
    /// </remarks>
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = OFF;
        PRAGMA wal_autocheckpoint = 0;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            device TEXT UNIQUE,
            token TEXT UNIQUE,
            code TEXT UNIQUE,
            code_expires INTEGER
        ) STRICT;
        CREATE TABLE IF NOT EXISTS bans (
            player INTEGER PRIMARY KEY,
            until INTEGER NOT NULL DEFAULT 0,
            reason TEXT NOT NULL DEFAULT ''
        ) STRICT;
        CREATE TABLE IF NOT EXISTS documents (
            kind TEXT NOT NULL,
            id INTEGER NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (kind, id)
        ) STRICT;
        """;

    private readonly string _folder;
    private readonly FileStream _lock;
    private readonly SqliteConnection _database;
    private readonly DiskFlush _flush;
    private readonly PageKeeper _keeper;

    /// <summary>
    /// Each statement is prepared once and kept: a busy world runs the same few of them thousands of times a minute.
    /// </summary>
    private readonly Dictionary<string, SqliteCommand> _prepared = [];
    private bool _isInTransaction;

    /// <summary>
    /// The write of a document from its UTF-8 text, which the library's commands would first take as a string and
    /// then encode again: a game's layout is the largest text, and every command writes one.
    /// </summary>
    private sqlite3_stmt? _writeUtf8;

    /// <summary>
    /// Connections of their own for the reads that are done beside the writer, each taken by one read at a time: as
    /// many are opened as are ever read with at once, so that no reader waits for another.
    /// </summary>
    private readonly ConcurrentBag<SqliteCommand> _readsBeside = [];
    private int _isClosedBeside;

    /// <summary>1 once a close has left something to the disk, when every connection closes leaving the log whole.</summary>
    private int _isLogLeft;

    private readonly ILogger? _log;
    private readonly Action<SqliteCommand> _readHoldingLog;

    /// <param name="longLog">The pages of the log at which it should start over.</param>
    /// <param name="pagesAtOnce">Pages of the database that its copy writes out to the disk at once, about.</param>
    /// <param name="log">Told should the database fail to reach the disk.</param>
    /// <param name="forceDatabase">How the database is forced to disk, as a test would have it.</param>
    /// <param name="copyLog">How the log is copied into the database, as a test would have it.</param>
    /// <param name="readHoldingLog">How the read that holds the log is run on its connection, as a test would have it.</param>
    /// <exception cref="IOException">Another server runs on that folder.</exception>
    internal Storage(
        string folder,
        int longLog = LongLog,
        int pagesAtOnce = LogCheckpoint.PagesAtOnce,
        ILogger? log = null,
        Action<SafeFileHandle>? forceDatabase = null,
        Func<SqliteCommand, (int Pages, int Copied)?>? copyLog = null,
        Action<SqliteCommand>? readHoldingLog = null
    )
    {
        _folder = folder;
        _log = log;
        _readHoldingLog = readHoldingLog ?? (command => command.ExecuteScalar());
        Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        _lock = new FileStream(Path.Combine(folder, "lock"), FileMode.Create, FileAccess.Write, FileShare.None);

        _database = Open(folder);
        using (var schema = new SqliteCommand(Schema, _database))
            schema.ExecuteNonQuery();
        _flush = new DiskFlush(Path.Combine(folder, FileName + "-wal"));
        _keeper = new PageKeeper([Path.Combine(folder, FileName), Path.Combine(folder, FileName + "-wal")]);
        Checkpoint = new LogCheckpoint(
            folder,
            longLog,
            pagesAtOnce,
            forceDatabase,
            error => TellFailed(log, error),
            copyLog,
            error => TellCopiesFail(log, error),
            () => log?.LogInformation("The log is copied into the database again.")
        );
    }

    private static void TellFailed(ILogger? log, Exception error) =>
        log?.LogError(
            error,
            "The database failed to reach the disk. Every turn is still kept, in its log, which is forced to disk by "
                + "itself; but nothing more is copied into the database, and the log grows, until the server is "
                + "stopped. Started again, it copies the whole log into the database."
        );

    private static void TellCopiesFail(ILogger? log, Exception error) =>
        log?.LogWarning(
            error,
            "The log could not be copied into the database, again and again: writing into the database fails, as "
                + "when the disk is full. No turn is lost: the log keeps every turn, forced to disk by itself, and "
                + "starts over only once all of it is copied; but it grows meanwhile. The copy goes on being tried, "
                + "and this log tells when it ends well again."
        );

    internal LogCheckpoint Checkpoint { get; }

    /// <summary>Ends when all that is committed by now is on disk. Nobody may be told of anything before.</summary>
    internal Task OnDisk => _flush.Done;

    /// <summary>
    /// The bytes of the documents written since the start, as the log is given them; a document written as a string
    /// is counted by its characters.
    /// </summary>
    internal long BytesWritten { get; private set; }

    /// <summary>For tests: nothing committed from now on reaches the disk before <paramref name="until"/> ends.</summary>
    internal void HoldDisk(Task until) => _flush.Held = until;

    /// <summary>A connection of the caller's own to the database in that folder.</summary>
    public static SqliteConnection Open(string folder)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false };
        var database = new SqliteConnection(source.ToString());
        database.Open();
        return database;
    }

    public void Dispose() => Close(CancellationToken.None);

    /// <summary>
    /// Closes the database as <see cref="Dispose"/> does, unless <paramref name="giveUp"/> is cancelled first, as at a
    /// stop's deadline: whatever still waits for the disk then is left to end with the process, and told in the
    /// server's log, and every connection closes leaving the log whole, as after a failed force, for the next start to
    /// read the turns from it and copy all of it into the database again. Every turn that anybody was told of is on
    /// disk in it: a turn's flush that is left is never told to have ended. The folder is let go all the same.
    /// </summary>
    /// <returns>Whether it closed as usual, leaving nothing.</returns>
    internal bool Close(CancellationToken giveUp)
    {
        Volatile.Write(ref _isClosedBeside, 1);
        while (_readsBeside.TryTake(out var read))
            CloseBeside(read);
        while (_utf8ReadsBeside.TryTake(out var read))
            CloseBeside(read);
        _keeper.Stop();
        List<string> left = [];
        var (copy, writersCopy) = Checkpoint.Close(giveUp);
        if (copy)
            left.Add("the copy of the log into the database");
        if (writersCopy)
            left.Add("the force of the writer's copy into the database");
        if (left.Count > 0)
            Volatile.Write(ref _isLogLeft, 1);
        CloseHoldingLog();
        // The last connection to close copies the whole log into the database, which it must then force to disk,
        // and deletes the log; unless the database has failed to reach the disk, when the log must stay whole, for
        // the next start to copy it all again.
        try
        {
            EndTransaction();
            if (!KeepLogIfFailed(_database))
                Command("PRAGMA synchronous = NORMAL", []).ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // A database that fails here closes as it can.
        }
        _writeUtf8?.Dispose();
        foreach (var command in _prepared.Values)
            command.Dispose();
        if (!_flush.Close(giveUp))
            left.Add("the flush of the log");
        // Copying the whole log into the database as it closes would wait for the disk once more, past the deadline.
        if (left.Count > 0 || giveUp.IsCancellationRequested)
            Volatile.Write(ref _isLogLeft, 1);
        // One that keeps the log closes at once; one that copies it may be left, as the rest, at the deadline.
        if (KeepLogIfFailed(_database) || !giveUp.CanBeCanceled)
            _database.Dispose();
        else if (!Deadline.Ends(Task.Factory.StartNew(_database.Dispose, TaskCreationOptions.LongRunning), giveUp))
            left.Add("the copy of the whole log into the database as it closed");
        // Only ever a help, it is not waited for past the deadline: a read of a page that the disk holds is left.
        _keeper.Close(giveUp);
        _lock.Dispose();
        _stopping.Dispose();
        if (left.Count > 0)
            _log?.LogWarning(
                "The server stopped without waiting any longer for the disk, which had not taken {Left} by the "
                    + "stop's deadline. Every turn that anybody was told of is on disk in the log, which is left "
                    + "whole: the next start reads the turns from it and copies all of it into the database again.",
                string.Join(", ", left)
            );
        return left.Count == 0;
    }

    /// <param name="arguments">The values of $1, $2 and so on.</param>
    internal void Execute(string sql, params ReadOnlySpan<object> arguments)
    {
        Begin();
        Command(sql, arguments).ExecuteNonQuery();
    }

    internal List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> arguments)
    {
        using var rows = Command(sql, arguments).ExecuteReader();
        List<T> found = [];
        while (rows.Read())
            found.Add(read(rows));
        return found;
    }

    internal List<(long Id, string Json)> ReadDocuments(string kind) =>
        Query("SELECT id, json FROM documents WHERE kind = $1", row => (row.GetInt64(0), row.GetString(1)), kind);

    /// <summary>As <see cref="ReadDocuments"/>, with each text in UTF-8 as it is stored.</summary>
    internal List<(long Id, byte[] Utf8)> ReadDocumentTexts(string kind) =>
        Query(
            "SELECT id, json FROM documents WHERE kind = $1",
            row => (row.GetInt64(0), row.GetFieldValue<byte[]>(1)),
            kind
        );

    /// <summary>Reads every text on all cores, which a big world's start spends most of its time on.</summary>
    /// <exception cref="JsonException">A text is not a record of that type.</exception>
    internal static T[] ReadAll<T>(List<(long Id, byte[] Utf8)> texts)
        where T : class
    {
        var read = new T[texts.Count];
        try
        {
            Parallel.For(0, texts.Count, index => read[index] = RecordJson.Read<T>(texts[index].Utf8));
        }
        catch (AggregateException error) when (error.InnerExceptions is [var first, ..])
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(first);
        }
        return read;
    }

    internal List<long> ReadDocumentIds(string kind) =>
        Query("SELECT id FROM documents WHERE kind = $1", row => row.GetInt64(0), kind);

    /// <summary>
    /// As <see cref="ReadDocumentTexts"/>, on a connection of its own, so that several kinds may be read at once
    /// beside the writer. It sees only what has been committed.
    /// </summary>
    internal List<(long Id, byte[] Utf8)> ReadDocumentTextsApart(string kind) =>
        QueryApart(
            "SELECT id, json FROM documents WHERE kind = $1",
            row => (row.GetInt64(0), row.GetFieldValue<byte[]>(1)),
            kind
        );

    /// <summary>As <see cref="ReadDocumentIds"/>, on a connection of its own; see <see cref="ReadDocumentTextsApart"/>.</summary>
    internal List<long> ReadDocumentIdsApart(string kind) =>
        QueryApart("SELECT id FROM documents WHERE kind = $1", row => row.GetInt64(0), kind);

    private List<T> QueryApart<T>(string sql, Func<SqliteDataReader, T> read, string kind)
    {
        using var database = Open(_folder);
        using var command = new SqliteCommand(sql, database);
        command.Parameters.AddWithValue("$1", kind);
        using var rows = command.ExecuteReader();
        List<T> found = [];
        while (rows.Read())
            found.Add(read(rows));
        return found;
    }

    internal string? ReadDocument(string kind, long id) =>
        Query("SELECT json FROM documents WHERE kind = $1 AND id = $2", row => row.GetString(0), kind, id) is [var json]
            ? json
            : null;

    /// <summary>
    /// As <see cref="ReadDocument"/>, as last committed, from any thread and on a connection of its own, so that the
    /// writer does not wait for it. What is read may be out of date by the time that the writer looks.
    /// </summary>
    internal string? ReadDocumentBeside(string kind, long id)
    {
        if (Volatile.Read(ref _isClosedBeside) == 1)
            return null;
        if (!_readsBeside.TryTake(out var read))
        {
            read = new SqliteCommand("SELECT json FROM documents WHERE kind = $1 AND id = $2", Open(_folder));
            read.Parameters.Add(new SqliteParameter("$1", null));
            read.Parameters.Add(new SqliteParameter("$2", null));
        }
        try
        {
            read.Parameters[0].Value = kind;
            read.Parameters[1].Value = id;
            return read.ExecuteScalar() as string;
        }
        finally
        {
            _readsBeside.Add(read);
            // Given back as the database closed: nobody else would close it.
            if (Volatile.Read(ref _isClosedBeside) == 1 && _readsBeside.TryTake(out var left))
                CloseBeside(left);
        }
    }

    private void CloseBeside(SqliteCommand read)
    {
        var database = read.Connection;
        read.Dispose();
        if (database is null)
            return;
        // One given back as the database closed may be the last to close.
        KeepLogIfFailed(database);
        database.Dispose();
    }

    /// <summary>
    /// Has that connection, should it be the last to close, leave the log as it is once the database has failed, or a
    /// close has left something to the disk.
    /// </summary>
    /// <returns>Whether the log is to be left as it is.</returns>
    private bool KeepLogIfFailed(SqliteConnection database)
    {
        if (!Checkpoint.HasFailed && Volatile.Read(ref _isLogLeft) == 0)
            return false;
        KeepLogAsItIs(database);
        return true;
    }

    /// <summary>Has that connection, should it be the last to close, leave the log as it is.</summary>
    internal static void KeepLogAsItIs(SqliteConnection database)
    {
        var result = raw.sqlite3_db_config(database.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        if (result != raw.SQLITE_OK)
            throw new SqliteException(raw.sqlite3_errmsg(database.Handle).utf8_to_string(), result);
    }

    /// <param name="json">Null deletes the document.</param>
    internal void WriteDocument(string kind, long id, string? json)
    {
        if (json is null)
            Execute("DELETE FROM documents WHERE kind = $1 AND id = $2", kind, id);
        else
        {
            BytesWritten += json.Length;
            Execute("INSERT INTO documents VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET json = $3", kind, id, json);
        }
    }

    /// <param name="utf8Json">The document's text in UTF-8, which must be valid.</param>
    internal void WriteDocument(string kind, long id, ReadOnlySpan<byte> utf8Json)
    {
        Begin();
        var database = _database.Handle;
        if (_writeUtf8 is null)
            Check(
                raw.sqlite3_prepare_v2(
                    database,
                    "INSERT INTO documents VALUES (?1, ?2, ?3) ON CONFLICT DO UPDATE SET json = ?3",
                    out _writeUtf8
                )
            );
        try
        {
            Check(raw.sqlite3_bind_text(_writeUtf8, 1, kind));
            Check(raw.sqlite3_bind_int64(_writeUtf8, 2, id));
            Check(raw.sqlite3_bind_text(_writeUtf8, 3, utf8Json));
            BytesWritten += utf8Json.Length;
            if (raw.sqlite3_step(_writeUtf8) is var done && done != raw.SQLITE_DONE)
                Check(done);
        }
        finally
        {
            raw.sqlite3_reset(_writeUtf8);
            raw.sqlite3_clear_bindings(_writeUtf8);
        }
    }

    internal void Commit()
    {
        if (!_isInTransaction)
            return;

        Command("COMMIT", []).ExecuteNonQuery();
        _isInTransaction = false;
        _flush.Request();
    }

    /// <summary>Whatever is not committed by now is rolled back.</summary>
    internal void EndTransaction()
    {
        if (!_isInTransaction)
            return;

        _isInTransaction = false;
        // A failed statement may have rolled it back already.
        if (raw.sqlite3_get_autocommit(_database.Handle) == 0)
            Command("ROLLBACK", []).ExecuteNonQuery();
    }

    private void Begin()
    {
        if (_isInTransaction)
            return;

        // Between turns, so that the log starts over with this one.
        CopyLogBetweenTurns();
        Command("BEGIN IMMEDIATE", []).ExecuteNonQuery();
        _isInTransaction = true;
    }

    /// <summary>Turns a result code of the database's own into the error that the library's commands throw.</summary>
    private void Check(int result)
    {
        if (result != raw.SQLITE_OK)
            throw new SqliteException(raw.sqlite3_errmsg(_database.Handle).utf8_to_string(), result);
    }

    /// <summary>The statement, prepared before or now, with these values.</summary>
    private SqliteCommand Command(string sql, ReadOnlySpan<object> arguments)
    {
        if (!_prepared.TryGetValue(sql, out var command))
        {
            _prepared[sql] = command = new SqliteCommand(sql, _database);
            for (var index = 0; index < arguments.Length; index++)
                command.Parameters.Add(new SqliteParameter($"${index + 1}", null));
        }
        for (var index = 0; index < arguments.Length; index++)
            command.Parameters[index].Value = arguments[index];
        return command;
    }
}
