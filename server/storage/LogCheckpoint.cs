using Microsoft.Data.Sqlite;

namespace Zarvikon.Server;

/// <summary>
/// Copies the database's log into the database itself, every second, on a connection and a thread of its own. Left to
/// the writer, that copy would fall into some turn every few seconds and hold up everybody who waits behind it. The
/// writer still copies what is left when the log grows long, for the log starts over only when a copy has caught up.
/// </summary>
internal sealed class LogCheckpoint : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    private readonly SqliteConnection _database;
    private readonly CancellationTokenSource _stopping = new();
    private readonly Task _running;

    public LogCheckpoint(string folder)
    {
        _database = Storage.Open(folder);
        _running = Task.Run(() => Run(_stopping.Token));
    }

    public void Dispose()
    {
        _stopping.Cancel();
        _running.Wait();
        _database.Dispose();
        _stopping.Dispose();
    }

    private async Task Run(CancellationToken stop)
    {
        using var timer = new PeriodicTimer(Every);
        using var checkpoint = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", _database);
        try
        {
            while (await timer.WaitForNextTickAsync(stop))
            {
                try
                {
                    checkpoint.ExecuteNonQuery();
                }
                catch (SqliteException)
                {
                    // The database was busy: what is left is copied with the next.
                }
            }
        }
        catch (OperationCanceledException) { }
    }
}
