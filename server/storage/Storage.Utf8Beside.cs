using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Zarvikon.Server;

/// <summary>Reads a document's text in UTF-8 as it is stored, which is good only while it reads.</summary>
internal delegate T Utf8Reader<out T>(ReadOnlySpan<byte> utf8);

// A crowd of games read beside the writer at once would each be copied twice on the way, into a string and out of it.
public sealed partial class Storage
{
    /// <summary>
    /// The statements that hand a document's stored UTF-8 to its reader, each on a connection of its own and taken by
    /// one read at a time, as <see cref="_readsBeside"/> are.
    /// </summary>
    private readonly ConcurrentBag<(SqliteConnection Connection, sqlite3_stmt Read)> _utf8ReadsBeside = [];

    /// <summary>
    /// As <see cref="ReadDocumentBeside(string, long)"/>, with the text handed to <paramref name="read"/> in UTF-8, as
    /// it is stored, and made into no string.
    /// </summary>
    /// <returns>What <paramref name="read"/> made of it; null for a document that is not stored.</returns>
    internal T? ReadDocumentBeside<T>(string kind, long id, Utf8Reader<T> read)
        where T : class
    {
        if (Volatile.Read(ref _isClosedBeside) == 1)
            return null;
        if (!_utf8ReadsBeside.TryTake(out var reader))
            reader = Utf8Read();
        try
        {
            Check(reader, raw.sqlite3_bind_text(reader.Read, 1, kind));
            Check(reader, raw.sqlite3_bind_int64(reader.Read, 2, id));
            return raw.sqlite3_step(reader.Read) switch
            {
                raw.SQLITE_ROW => read(raw.sqlite3_column_blob(reader.Read, 0)),
                raw.SQLITE_DONE => null,
                var failed => throw Failure(reader, failed),
            };
        }
        finally
        {
            raw.sqlite3_reset(reader.Read);
            raw.sqlite3_clear_bindings(reader.Read);
            _utf8ReadsBeside.Add(reader);
            // Given back as the database closed: nobody else would close it.
            if (Volatile.Read(ref _isClosedBeside) == 1 && _utf8ReadsBeside.TryTake(out var left))
                CloseBeside(left);
        }
    }

    private (SqliteConnection Connection, sqlite3_stmt Read) Utf8Read()
    {
        var connection = Open(_folder);
        var prepared = raw.sqlite3_prepare_v2(
            connection.Handle,
            "SELECT json FROM documents WHERE kind = ?1 AND id = ?2",
            out var statement
        );
        if (prepared == raw.SQLITE_OK)
            return (connection, statement);

        var failure = Failure((connection, statement), prepared);
        statement.Dispose();
        connection.Dispose();
        throw failure;
    }

    private static void Check((SqliteConnection Connection, sqlite3_stmt Read) reader, int result)
    {
        if (result != raw.SQLITE_OK)
            throw Failure(reader, result);
    }

    private static SqliteException Failure((SqliteConnection Connection, sqlite3_stmt Read) reader, int result) =>
        new(raw.sqlite3_errmsg(reader.Connection.Handle).utf8_to_string(), result);

    private void CloseBeside((SqliteConnection Connection, sqlite3_stmt Read) reader)
    {
        reader.Read.Dispose();
        KeepLogIfFailed(reader.Connection);
        reader.Connection.Dispose();
    }
}
