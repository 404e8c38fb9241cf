using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;
using Zarvikon.Driver;

namespace Zarvikon.Server.Tests;

public sealed class PageKeeperTests : IDisposable
{
    private const int Pages = 64;

    private readonly TemporaryFolder _home = new();

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// The pages that the system lets go of are read back into its memory, all of them and only once, and those it
    /// never held when the keeper looked are left alone, as after the machine starts, where reading the whole database
    /// would slow the start; a file that is not there and one that grows are no trouble. The system is made to let go
    /// of the file's pages as it may of its own accord.
    /// </summary>
    [Fact]
    public void The_pages_that_the_system_lets_go_of_are_read_back_and_none_that_it_never_held()
    {
        if (!PageKeeper.CanLook)
            return;
        var path = _home.PathOf("database");
        Write(path, Pages);
        using var keeper = new PageKeeper([path, _home.PathOf("no log")], isRunning: false);
        LetGo(path);
        // A file system that keeps every page in memory, as one that lives there does, never lets any go.
        if (PagesAway(path) == 0)
            return;
        Assert.Equal(0, keeper.KeepAll());
        Assert.Equal(0, keeper.KeepAll());
        Assert.Equal(Pages, PagesAway(path));

        File.ReadAllBytes(path);
        Assert.Equal(0, keeper.KeepAll());
        LetGo(path);
        Assert.Equal(Pages, PagesAway(path));
        Assert.Equal(Pages, keeper.KeepAll());
        Assert.Equal(0, PagesAway(path));
        Assert.Equal(0, keeper.KeepAll());

        // The pages added since the last look were never looked at: only those looked at before come back.
        Write(path, 2 * Pages);
        LetGo(path);
        Assert.Equal(Pages, keeper.KeepAll());
        Assert.Equal(Pages, PagesAway(path));
    }

    /// <summary>
    /// A handle of the database that this process closes lets go of every lock that the database's connections in it
    /// hold on the file, and another process would then take it for a database that nobody has open, which it may copy
    /// the log into and delete: the keeper keeps its handles open while it looks, and the locks stay.
    /// </summary>
    [Fact]
    public void Keeping_leaves_the_locks_of_the_database_s_connections_as_they_were()
    {
        if (!PageKeeper.CanLook)
            return;
        var path = _home.PathOf("database");
        using var probe = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        using var database = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        database.Open();
        using (
            var command = new SqliteCommand(
                "PRAGMA journal_mode = WAL; CREATE TABLE a (b); INSERT INTO a VALUES (1)",
                database
            )
        )
            command.ExecuteNonQuery();
        // A connection to a database in that mode holds a shared lock on the file for as long as it is open.
        Assert.True(IsLockedBySomeoneElse(probe));

        using var keeper = new PageKeeper([path, path + "-wal"], isRunning: false);
        keeper.KeepAll();
        keeper.KeepAll();

        Assert.True(IsLockedBySomeoneElse(probe));
    }

    /// <summary>
    /// Whether a lock of the database's shared bytes is held by anybody but that handle, the connections of this
    /// process among them: a lock owned by an open file conflicts with those owned by the process.
    /// </summary>
    private static bool IsLockedBySomeoneElse(SafeFileHandle probe)
    {
        var wanted = new FileLock
        {
            Type = WriteLock,
            Start = SharedBytes,
            Length = SharedLength,
        };
        Assert.Equal(0, fcntl((int)probe.DangerousGetHandle(), GetOpenFileLock, ref wanted));
        return wanted.Type != Unlocked;
    }

    private const int GetOpenFileLock = 36;
    private const short WriteLock = 1;
    private const short Unlocked = 2;

    /// <summary>Where the database locks the bytes that its readers share, and how many.</summary>
    private const long SharedBytes = 0x40000000 + 2;
    private const long SharedLength = 510;

    [StructLayout(LayoutKind.Sequential)]
    private struct FileLock
    {
        public short Type;
        public short Whence;
        public long Start;
        public long Length;
        public int Process;
    }

    [DllImport("libc")]
    private static extern int fcntl(int descriptor, int command, ref FileLock wanted);

    private static void Write(string path, int pages)
    {
        using var file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        RandomAccess.Write(file, new byte[pages * Environment.SystemPageSize], 0);
        RandomAccess.FlushToDisk(file);
    }

    /// <summary>Has the system let go of every page of the file, which it may once they are on disk.</summary>
    private static void LetGo(string path)
    {
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite);
        RandomAccess.FlushToDisk(file);
        Assert.Equal(0, posix_fadvise((int)file.DangerousGetHandle(), 0, 0, DontNeed));
    }

    private static int PagesAway(string path)
    {
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read);
        var length = RandomAccess.GetLength(file);
        var held = new byte[(length + Environment.SystemPageSize - 1) / Environment.SystemPageSize];
        var mapped = mmap(0, (nuint)length, 1, 1, (int)file.DangerousGetHandle(), 0);
        Assert.NotEqual(-1, mapped);
        try
        {
            Assert.Equal(0, mincore(mapped, (nuint)length, held));
        }
        finally
        {
            munmap(mapped, (nuint)length);
        }
        return held.Count(page => (page & 1) == 0);
    }

    private const int DontNeed = 4;

    [DllImport("libc")]
    private static extern int posix_fadvise(int descriptor, long offset, long length, int advice);

    [DllImport("libc")]
    private static extern nint mmap(nint address, nuint length, int protection, int flags, int descriptor, long offset);

    [DllImport("libc")]
    private static extern int munmap(nint address, nuint length);

    [DllImport("libc")]
    private static extern int mincore(nint address, nuint length, byte[] held);
}
