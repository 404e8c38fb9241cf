using System.Buffers.Binary;
using System.Text;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;
using Zarvikon.Driver;

namespace Zarvikon.Server.Tests;

public sealed partial class StorageTests : IDisposable
{
    private const int PageBytes = 4_096;
    private const int LongLog = 64;

    private readonly TemporaryFolder _home = new();

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Turns come one after another while the log is copied, as in a busy world, where no copy ever catches up by
    /// itself. The log must still start over near the length set, and not grow to the length at which the writer
    /// would copy it all itself, and every turn must be kept. A reader that holds the log where it stood when each
    /// copy began stands for the turns that come during it, so that no copy catches up however the threads run.
    /// </summary>
    [Fact]
    public void The_log_starts_over_though_turns_never_stop_while_it_is_copied()
    {
        const int Turns = 3_000;
        const int TurnsPerCopy = 4;
        var folder = _home.PathOf("world");
        var text = Encoding.UTF8.GetBytes($"\"{new string('x', 3 * PageBytes)}\"");
        using (var storage = new Storage(folder, LongLog))
        {
            var written = 0;
            void Write(int turns)
            {
                for (var end = written + turns; written < end; written++)
                {
                    storage.WriteDocument("page", written % 50, text);
                    storage.WriteDocument("turn", 0, Encoding.UTF8.GetBytes($"{written + 1}"));
                    storage.Commit();
                }
            }
            while (written < Turns)
            {
                Write(TurnsPerCopy);
                using (var copyBegins = Storage.Open(folder))
                {
                    using var holding = new SqliteCommand("BEGIN; SELECT count(*) FROM documents;", copyBegins);
                    holding.ExecuteScalar();
                    Write(TurnsPerCopy);
                    storage.Checkpoint.CopyLog();
                }
            }
            // The file keeps the length of the longest log.
            var pages = new FileInfo(Path.Combine(folder, Storage.FileName + "-wal")).Length / PageBytes;
            Assert.InRange(pages, 1, 20 * LongLog);
        }

        using var again = new Storage(folder);
        Assert.Equal($"{Turns}", again.ReadDocument("turn", 0));
        Assert.Equal(50, again.ReadDocumentIds("page").Count);
    }

    /// <summary>
    /// A crash between two turns keeps every turn, whether the log is being copied at the time, has just been copied
    /// by the writer or has just started over, and whether the copy is written out to the disk whole or a part of the
    /// database at a time. The files are taken as a crash leaves them: the log first, which only a turn changes, then
    /// the database, which the copy under way may still be writing into.
    /// </summary>
    [Theory]
    [InlineData(LogCheckpoint.PagesAtOnce)]
    [InlineData(4)]
    public async Task A_crash_while_the_log_is_copied_keeps_every_turn(int pagesAtOnce)
    {
        const int Turns = 400;
        const int Pages = 30;
        var folder = _home.PathOf("world");
        var text = Encoding.UTF8.GetBytes($"\"{new string('x', 3 * PageBytes)}\"");
        using var storage = new Storage(folder, LongLog, pagesAtOnce);
        for (var turn = 1; turn <= Turns; turn++)
        {
            storage.WriteDocument("page", turn % Pages, text);
            storage.WriteDocument("turn", 0, Encoding.UTF8.GetBytes($"{turn}"));
            storage.Commit();
            if (turn % 20 != 0)
                continue;

            await storage.OnDisk;
            var copying = Task.Run(storage.Checkpoint.CopyLog);
            var crashed = _home.PathOf($"crash-{turn}");
            Directory.CreateDirectory(crashed);
            foreach (var file in new[] { Storage.FileName + "-wal", Storage.FileName })
                File.Copy(Path.Combine(folder, file), Path.Combine(crashed, file));
            await copying;

            using var again = new Storage(crashed);
            Assert.Equal($"{turn}", again.ReadDocument("turn", 0));
            Assert.Equal(Math.Min(turn, Pages), again.ReadDocumentIds("page").Count);
            Assert.Equal(["ok"], again.Query("PRAGMA integrity_check", row => row.GetString(0)));
        }
    }

    /// <summary>
    /// Once a force of the database has failed, the pages that it covered may never reach the file, though the system
    /// takes them for written and tells of them no more: the log is then their only good copy. Turns go on being
    /// committed and acknowledged, the log never starts over (its header counts the times that it did) and it is left
    /// whole as the database closes, so that the database opened again has every turn though the file has lost all
    /// that was copied into it. The force fails once, as the system's does: the copying thread's, after a copy that
    /// turns outran, or the one beside the writer, after its copy of the rest of the log that reached its end, before
    /// the turn that would start the log over. Until then a read from before the first turn keeps anything from being
    /// copied, and then one from after it keeps the log from starting over, so that the log holds every turn however
    /// the copying thread runs; and while the writer copies the rest, the copying thread waits in a force of its own.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Once_the_database_fails_to_reach_the_disk_the_log_keeps_every_turn(bool byWriter)
    {
        const int Turns = 300;
        const int Pages = 25;
        var (folder, onDiskBefore) = await EmptyWorld();

        using var failing = new ThreadLocal<bool>();
        var writersFail = false;
        var failed = 0;
        var waiting = 0;
        using var waits = new ManualResetEventSlim();
        using var goesOn = new ManualResetEventSlim();
        void Force(SafeFileHandle file)
        {
            if (failing.Value || (Thread.CurrentThread.Name == LogCheckpoint.Forcing && Volatile.Read(ref writersFail)))
            {
                if (Interlocked.Exchange(ref failed, 1) == 0)
                    throw new IOException("The disk failed.");
            }
            else if (Interlocked.CompareExchange(ref waiting, 2, 1) == 1)
            {
                waits.Set();
                goesOn.Wait();
            }
            RandomAccess.FlushToDisk(file);
        }
        var log = new ServerLog { Expected = "failed to reach the disk" };
        using (var storage = new Storage(folder, LongLog, log: log, forceDatabase: Force))
        {
            void Turn(int turn, int pages = 1) => PagesTurn(storage, turn, pages, of: Pages);
            var nothingCopied = Hold(folder);
            Turn(1, Pages);
            await storage.OnDisk;
            var held = Hold(folder);
            nothingCopied.Dispose();
            try
            {
                for (var turn = 2; turn <= 4; turn++)
                {
                    Turn(turn);
                    await storage.OnDisk;
                }
                if (byWriter)
                {
                    // The rest is short now: the writer copies it before its next turn, all of it once the read ends.
                    storage.Checkpoint.CopyLog();
                    Volatile.Write(ref waiting, 1);
                    Assert.True(waits.Wait(TimeSpan.FromSeconds(30)));
                    held.Dispose();
                }
                if (byWriter)
                    Volatile.Write(ref writersFail, true);
                else
                {
                    failing.Value = true;
                    storage.Checkpoint.CopyLog();
                }
                Turn(5);
                // The writer's copy is forced beside it, and that may end after the turn.
                Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref failed) == 1, TimeSpan.FromSeconds(30)));
                failing.Value = false;
                Volatile.Write(ref writersFail, false);
            }
            finally
            {
                goesOn.Set();
                held.Dispose();
            }
            await storage.OnDisk;
            Assert.Equal(1, failed);
            for (var turn = 6; turn <= Turns; turn++)
            {
                Turn(turn);
                await storage.OnDisk;
                if (turn % 10 != 0)
                    continue;
                storage.Checkpoint.CopyLog();
                Assert.Equal(0u, LogStartedOver(folder));
            }
        }
        Assert.Equal(0u, LogStartedOver(folder));
        Assert.Single(log.Lines, line => line.Contains("failed to reach the disk"));

        await AssertEveryTurnKeptByTheLog(folder, onDiskBefore, Turns, Pages);
    }

    /// <summary>
    /// A writer whose copy of the last of the log waits for the disk to take it into the database goes on meanwhile:
    /// its turns are committed and reach the disk in the log, and the log does not start over while that force is held.
    /// Every turn is there after reopening, also when the held force then fails and the database is taken as it was
    /// on disk before. Only the writer's forces are held: its own thread's, and those of the thread beside it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_writer_goes_on_while_the_disk_holds_the_force_of_its_copy(bool fails)
    {
        const int Turns = 40;
        const int Pages = 30;
        var (folder, onDiskBefore) = await EmptyWorld();
        using var isWriter = new ThreadLocal<bool>();
        using var waits = new ManualResetEventSlim();
        using var goesOn = new ManualResetEventSlim();
        var isHeld = false;
        var failed = 0;
        void Force(SafeFileHandle file)
        {
            if (Volatile.Read(ref isHeld) && (isWriter.Value || Thread.CurrentThread.Name == LogCheckpoint.Forcing))
            {
                waits.Set();
                goesOn.Wait();
                if (fails && Interlocked.Exchange(ref failed, 1) == 0)
                    throw new IOException("The disk failed.");
            }
            RandomAccess.FlushToDisk(file);
        }
        // While the force is held the copying thread copies nothing: a copy of all of the log just before the
        // writer's would leave its read nothing to hold, and the log would start over, soundly, after the forced copy.
        (int Pages, int Copied)? Copy(SqliteCommand command) =>
            isWriter.Value || !Volatile.Read(ref isHeld) ? LogCheckpoint.RunCopy(command) : null;
        var log = new ServerLog { Expected = "failed to reach the disk" };
        using (var storage = new Storage(folder, LongLog, log: log, forceDatabase: Force, copyLog: Copy))
        {
            void Turn(int turn, int pages = 1) => PagesTurn(storage, turn, pages, of: Pages);
            var nothingCopied = Hold(folder);
            Turn(1, Pages);
            await storage.OnDisk;
            using (var held = Hold(folder))
            {
                nothingCopied.Dispose();
                for (var turn = 2; turn <= 4; turn++)
                {
                    Turn(turn);
                    await storage.OnDisk;
                }
                // The rest is short now: the writer copies it before its next turn, all of it once the read ends.
                storage.Checkpoint.CopyLog();
            }
            var startedOver = LogStartedOver(folder);
            Volatile.Write(ref isHeld, true);
            var writer = Task.Factory.StartNew(
                () =>
                {
                    isWriter.Value = true;
                    for (var turn = 5; turn <= 12; turn++)
                    {
                        Turn(turn, pages: 0);
                        storage.OnDisk.Wait();
                    }
                },
                TaskCreationOptions.LongRunning
            );
            try
            {
                Assert.True(waits.Wait(TimeSpan.FromSeconds(30)));
                await writer.WaitAsync(TimeSpan.FromSeconds(30));
                Assert.Equal(startedOver, LogStartedOver(folder));
            }
            finally
            {
                Volatile.Write(ref isHeld, false);
                goesOn.Set();
                await writer.WaitAsync(TimeSpan.FromSeconds(30));
            }
            for (var turn = 13; turn <= Turns; turn++)
            {
                Turn(turn);
                await storage.OnDisk;
            }
            Assert.Equal(fails, storage.Checkpoint.HasFailed);
            if (fails)
                Assert.Equal(startedOver, LogStartedOver(folder));
        }
        if (!fails)
            return;
        Assert.Single(log.Lines, line => line.Contains("failed to reach the disk"));
        await AssertEveryTurnKeptByTheLog(folder, onDiskBefore, Turns, Pages);
    }

    /// <summary>
    /// A writer that is to copy the last of the log while the disk holds the log's flush goes on committing turns,
    /// none of which is told to be on disk until the flush ends. Every turn is there after reopening.
    /// </summary>
    [Fact]
    public async Task A_writer_goes_on_while_the_disk_holds_the_log()
    {
        const int Turns = 50;
        const int Pages = 30;
        var folder = _home.PathOf("world");
        var disk = new TaskCompletionSource();
        using (var storage = new Storage(folder, LongLog))
        {
            void Turn(int turn, int pages = 1) => PagesTurn(storage, turn, pages, of: Pages);
            var nothingCopied = Hold(folder);
            Turn(1, Pages);
            await storage.OnDisk;
            using (var held = Hold(folder))
            {
                nothingCopied.Dispose();
                Turn(2);
                await storage.OnDisk;
                storage.HoldDisk(disk.Task);
                Turn(3);
                storage.Checkpoint.CopyLog();
            }
            var onDisk = storage.OnDisk;
            var writer = Task.Factory.StartNew(
                () =>
                {
                    for (var turn = 4; turn <= Turns; turn++)
                        Turn(turn, pages: 0);
                },
                TaskCreationOptions.LongRunning
            );
            try
            {
                await writer.WaitAsync(TimeSpan.FromSeconds(30));
                Assert.False(storage.OnDisk.IsCompleted);
                Assert.False(onDisk.IsCompleted);
            }
            finally
            {
                disk.SetResult();
            }
            await storage.OnDisk;
        }
        using var again = new Storage(folder);
        Assert.Equal($"{Turns}", again.ReadDocument("turn", 0));
        Assert.Equal(Pages, again.ReadDocumentIds("page").Count);
    }

    /// <summary>
    /// A copying thread stopped by an error that it does not look for leaves the copies to the writer, and the database
    /// still closes as usual, with every turn kept and the log copied into it.
    /// </summary>
    [Fact]
    public async Task A_copying_thread_stopped_by_an_unlooked_for_error_still_lets_the_database_close()
    {
        const int Turns = 20;
        var folder = _home.PathOf("world");
        using var isWriter = new ThreadLocal<bool> { Value = true };
        var storage = new Storage(
            folder,
            LongLog,
            copyLog: command =>
                isWriter.Value ? LogCheckpoint.RunCopy(command) : throw new InvalidOperationException("Unlooked for.")
        );
        for (var turn = 1; turn <= Turns; turn++)
        {
            storage.WriteDocument("turn", 0, Encoding.UTF8.GetBytes($"{turn}"));
            storage.Commit();
        }
        Assert.True(SpinWait.SpinUntil(() => storage.Checkpoint.HasEnded, TimeSpan.FromSeconds(30)));
        await storage.OnDisk;
        storage.Dispose();
        Assert.False(File.Exists(Path.Combine(folder, Storage.FileName + "-wal")));
        using var again = new Storage(folder);
        Assert.Equal($"{Turns}", again.ReadDocument("turn", 0));
    }

    /// <summary>
    /// A read beside the writer that is still under way as the database closes ends after it, and its connection is
    /// then the last to close: once the database has failed to reach the disk, it too must leave the log whole, or it
    /// would copy the log and delete it, with it the only good copy of the pages that the file has lost.
    /// </summary>
    [Fact]
    public async Task A_read_beside_that_outlasts_the_close_leaves_a_failed_database_its_log()
    {
        var (folder, onDiskBefore) = await EmptyWorld();
        var text = Encoding.UTF8.GetBytes($"\"{new string('x', 3 * PageBytes)}\"");
        using var reading = new ManualResetEventSlim();
        using var goesOn = new ManualResetEventSlim();
        Task<string?> read;
        var storage = new Storage(folder, LongLog, forceDatabase: _ => throw new IOException("The disk failed."));
        try
        {
            void Turn(int turn)
            {
                storage.WriteDocument("page", turn, text);
                storage.WriteDocument("turn", 0, Encoding.UTF8.GetBytes($"{turn}"));
                storage.Commit();
            }
            // Copied only up to the first turn, which leaves the log to be kept from starting over by nothing else.
            var nothingCopied = Hold(folder);
            Turn(1);
            await storage.OnDisk;
            using (var held = Hold(folder))
            {
                nothingCopied.Dispose();
                Turn(2);
                await storage.OnDisk;
                storage.Checkpoint.CopyLog();
                Assert.True(storage.Checkpoint.HasFailed);
            }
            Turn(3);
            await storage.OnDisk;
            read = Task.Run(() =>
                storage.ReadDocumentBeside(
                    "turn",
                    0,
                    utf8 =>
                    {
                        reading.Set();
                        goesOn.Wait();
                        return Encoding.UTF8.GetString(utf8);
                    }
                )
            );
            Assert.True(reading.Wait(TimeSpan.FromSeconds(30)));
        }
        finally
        {
            storage.Dispose();
            goesOn.Set();
        }
        Assert.Equal("3", await read);
        Assert.Equal(0u, LogStartedOver(folder));

        await File.WriteAllBytesAsync(Path.Combine(folder, Storage.FileName), onDiskBefore);
        using var again = new Storage(folder);
        Assert.Equal("3", again.ReadDocument("turn", 0));
        Assert.Equal(3, again.ReadDocumentIds("page").Count);
    }

    /// <summary>
    /// The database forces itself as a copy that reaches the end of the log ends, before the log may start over; the
    /// copying thread forces only the copies that it did not: one that a read kept from the end, and one that turns
    /// outran, reaching the end of the log as it found it while a turn came meanwhile, as a copy stands for here that
    /// found the log as long as a read holds it. A copy that finds nothing new forces nothing either. Only the forces
    /// of the copies asked for here are counted, on this thread, where the turns are committed too, so that no turn
    /// comes during them.
    /// </summary>
    [Fact]
    public async Task The_copying_thread_forces_only_the_copies_that_the_database_did_not()
    {
        var folder = _home.PathOf("world");
        using var counting = new ThreadLocal<bool>();
        var forced = 0;
        var foundHeld = false;
        Storage? storage = null;
        var text = Encoding.UTF8.GetBytes($"\"{new string('x', 100)}\"");
        void Turn(int turn)
        {
            storage!.WriteDocument("page", turn % 5, text);
            storage.WriteDocument("turn", 0, Encoding.UTF8.GetBytes($"{turn}"));
            storage.Commit();
        }
        using (
            storage = new Storage(
                folder,
                LongLog,
                forceDatabase: file =>
                {
                    if (counting.Value)
                        forced++;
                    RandomAccess.FlushToDisk(file);
                },
                copyLog: command =>
                {
                    var copied = LogCheckpoint.RunCopy(command);
                    return counting.Value && foundHeld && copied is var (_, done) ? (done, done) : copied;
                }
            )
        )
        {
            int ForcesOfCopy()
            {
                (forced, counting.Value) = (0, true);
                try
                {
                    storage.Checkpoint.CopyLog();
                }
                finally
                {
                    counting.Value = false;
                }
                return forced;
            }
            for (var turn = 1; turn <= 5; turn++)
                Turn(turn);
            await storage.OnDisk;
            Assert.Equal(0, ForcesOfCopy());
            Assert.Equal(0, ForcesOfCopy());

            // Begun with all copied, a read keeps anything from being copied until the next read holds the log.
            var nothingCopied = Hold(folder);
            Turn(6);
            using (Hold(folder))
            {
                nothingCopied.Dispose();
                Turn(7);
                await storage.OnDisk;
                Assert.Equal(1, ForcesOfCopy());
            }
            Assert.Equal(0, ForcesOfCopy());

            nothingCopied = Hold(folder);
            Turn(8);
            using (Hold(folder))
            {
                nothingCopied.Dispose();
                Turn(9);
                await storage.OnDisk;
                foundHeld = true;
                Assert.Equal(1, ForcesOfCopy());
                foundHeld = false;
            }
            Assert.Equal(0, ForcesOfCopy());
        }
        using var again = new Storage(folder);
        Assert.Equal("9", again.ReadDocument("turn", 0));
    }

    /// <summary>
    /// A copy that fails to write into the database, as on a full disk, records nothing: the log keeps every page and
    /// does not start over, and the next copy writes them all again. So a failure is no end, as a failed force is:
    /// the copies go on, the server's log is told once should they go on failing, however often they do, and once
    /// more when one ends well; and one failure alone is not worth telling.
    /// </summary>
    [Fact]
    public async Task A_copy_that_fails_to_write_is_tried_again_and_told_once_should_it_go_on_failing()
    {
        const string Told = "could not be copied";
        const string Again = "copied into the database again";
        var folder = _home.PathOf("world");
        var failures = 0;
        var log = new ServerLog();
        var text = Encoding.UTF8.GetBytes($"\"{new string('x', PageBytes)}\"");
        using (
            var storage = new Storage(
                folder,
                LongLog,
                log: log,
                copyLog: command =>
                    Volatile.Read(ref failures) != 0 && Interlocked.Decrement(ref failures) >= 0
                        ? throw new SqliteException("database or disk is full", SQLitePCL.raw.SQLITE_FULL)
                        : LogCheckpoint.RunCopy(command)
            )
        )
        {
            var turn = 0;
            async Task Turns(int turns)
            {
                for (var end = turn + turns; turn < end; )
                {
                    storage.WriteDocument("page", ++turn % 10, text);
                    storage.WriteDocument("turn", 0, Encoding.UTF8.GetBytes($"{turn}"));
                    storage.Commit();
                    await storage.OnDisk;
                    storage.Checkpoint.CopyLog();
                }
            }
            await Turns(3);
            Volatile.Write(ref failures, 1);
            await Turns(3);
            Assert.DoesNotContain(log.Lines, line => line.Contains(Told));

            // The turn after a copy that reached the end starts the log over.
            Volatile.Write(ref failures, int.MaxValue);
            await Turns(1);
            var startedOver = LogStartedOver(folder);
            await Turns(19);
            Assert.Single(log.Lines, line => line.Contains(Told));
            Assert.Equal(startedOver, LogStartedOver(folder));
            Assert.False(storage.Checkpoint.HasFailed);

            Volatile.Write(ref failures, 0);
            await Turns(3);
            Assert.Single(log.Lines, line => line.Contains(Again));
            Assert.True(LogStartedOver(folder) > startedOver);
            log.ThrowOnError();
        }
        using var again = new Storage(folder);
        Assert.Equal("29", again.ReadDocument("turn", 0));
        Assert.Equal(10, again.ReadDocumentIds("page").Count);
    }

    /// <summary>
    /// The read that holds the log while the writer copies its last pages may fail once it has begun, leaving its
    /// connection in it: that copy is left to a later one, the turn goes on, and the read is ended, or it would keep
    /// every later copy from copying anything and the log from ever starting over again.
    /// </summary>
    [Fact]
    public async Task A_hold_of_the_log_that_fails_leaves_the_turn_and_later_copies_as_they_were()
    {
        const int Pages = 30;
        var folder = _home.PathOf("world");
        var fails = 1;
        var log = new ServerLog();
        using (
            var storage = new Storage(
                folder,
                LongLog,
                log: log,
                readHoldingLog: command =>
                {
                    command.ExecuteScalar();
                    if (Interlocked.Exchange(ref fails, 0) == 1)
                        throw new SqliteException("disk I/O error", SQLitePCL.raw.SQLITE_IOERR);
                }
            )
        )
        {
            PagesTurn(storage, 1, Pages, of: Pages);
            await storage.OnDisk;
            // All of a long log copied: the writer copies what is left before its next turn, and holds the log first.
            storage.Checkpoint.CopyLog();
            PagesTurn(storage, 2, 1, of: Pages);
            Assert.Equal(0, fails);
            var startedOver = LogStartedOver(folder);
            for (var turn = 3; turn <= 6; turn++)
            {
                PagesTurn(storage, turn, Pages, of: Pages);
                await storage.OnDisk;
                storage.Checkpoint.CopyLog();
            }
            Assert.True(LogStartedOver(folder) > startedOver);
        }
        log.ThrowOnError();
        using var again = new Storage(folder);
        Assert.Equal("6", again.ReadDocument("turn", 0));
        Assert.Equal(Pages, again.ReadDocumentIds("page").Count);
    }

    /// <summary>A world made and closed, with its database file as it then was on disk.</summary>
    private async Task<(string Folder, byte[] OnDisk)> EmptyWorld()
    {
        var folder = _home.PathOf("world");
        new Storage(folder).Dispose();
        return (folder, await File.ReadAllBytesAsync(Path.Combine(folder, Storage.FileName)));
    }

    /// <summary>
    /// With the database put back as it was on disk before, as the system may leave it when a force failed, every turn
    /// is read again from the log, whole.
    /// </summary>
    private static async Task AssertEveryTurnKeptByTheLog(string folder, byte[] onDiskBefore, int turns, int pages)
    {
        await File.WriteAllBytesAsync(Path.Combine(folder, Storage.FileName), onDiskBefore);
        using var again = new Storage(folder);
        Assert.Equal($"{turns}", again.ReadDocument("turn", 0));
        Assert.Equal(pages, again.ReadDocumentIds("page").Count);
        Assert.Equal(["ok"], again.Query("PRAGMA integrity_check", row => row.GetString(0)));
    }

    /// <summary>A document of three pages, so that a turn gives the log some pages to copy.</summary>
    private static readonly byte[] PagesText = Encoding.UTF8.GetBytes($"\"{new string('x', 3 * PageBytes)}\"");

    /// <summary>
    /// A turn that writes so many of the documents of three pages, of so many in all, from the turn's own on, and the
    /// turn's number.
    /// </summary>
    private static void PagesTurn(Storage storage, int turn, int pages, int of)
    {
        for (var page = 0; page < pages; page++)
            storage.WriteDocument("page", (turn + page) % of, PagesText);
        storage.WriteDocument("turn", 0, Encoding.UTF8.GetBytes($"{turn}"));
        storage.Commit();
    }

    /// <summary>A read of the database as it stands, held until it is disposed.</summary>
    private static SqliteConnection Hold(string folder)
    {
        var database = Storage.Open(folder);
        using var holding = new SqliteCommand("BEGIN; SELECT count(*) FROM documents;", database);
        holding.ExecuteScalar();
        return database;
    }

    /// <summary>How many times the log has started over, as its header counts them.</summary>
    private static uint LogStartedOver(string folder)
    {
        using var file = new FileStream(
            Path.Combine(folder, Storage.FileName + "-wal"),
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite | FileShare.Delete
        );
        Span<byte> header = stackalloc byte[16];
        file.ReadExactly(header);
        return BinaryPrimitives.ReadUInt32BigEndian(header[12..]);
    }

    /// <summary>
    /// The database is written out a part at a time however its length and the parts fall, and the parting ends: a
    /// part is never shorter than a page, even of a file shorter than its parts.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(3, 8)]
    [InlineData(5 * PageBytes + 1, 3)]
    [InlineData(64 * PageBytes, 7)]
    public void The_database_is_written_out_a_part_at_a_time_whatever_its_length(int length, int parts)
    {
        var path = _home.PathOf("database");
        File.WriteAllBytes(path, new byte[length + PageBytes]);
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite);
        FileData.WriteOut(file, length, parts);
    }

    /// <summary>
    /// A part that fails is reported, for the system tells of it only once to the handle, and the force that follows
    /// would then end well: a descriptor that is no file's stands for it. A file that cannot be written out a part at
    /// a time, such as a device, is left whole to the force, which is no failure.
    /// </summary>
    [Fact]
    public void A_part_that_fails_is_reported_and_a_file_that_cannot_be_parted_is_left_to_the_force()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return;
        using (var noFile = new SafeFileHandle(1_000_000, ownsHandle: false))
            Assert.Throws<IOException>(() => FileData.WriteOut(noFile, 8 * PageBytes, 4));
        using var device = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write);
        FileData.WriteOut(device, 8 * PageBytes, 4);
    }

    /// <summary>
    /// The copy may be asked for while the timer makes one too, as the test above does: the two must take turns on
    /// their one connection, and neither may fail for the other.
    /// </summary>
    [Fact]
    public async Task Copies_asked_for_at_once_take_turns()
    {
        var text = Encoding.UTF8.GetBytes($"\"{new string('x', PageBytes)}\"");
        using var storage = new Storage(_home.PathOf("world"), LongLog);
        using var stop = new CancellationTokenSource();
        var copying = Enumerable
            .Range(0, 4)
            .Select(_ =>
                Task.Run(() =>
                {
                    while (!stop.IsCancellationRequested)
                        storage.Checkpoint.CopyLog();
                })
            )
            .ToList();
        for (var turn = 0; turn < 500; turn++)
        {
            storage.WriteDocument("page", turn % 20, text);
            storage.Commit();
        }
        stop.Cancel();
        await Task.WhenAll(copying);
    }

    /// <summary>
    /// A flush that the disk is slow to take does not hold up the commits that come meanwhile: the next begins beside
    /// it, and so covers them, while the slow one's own commits still wait for it. Each flush may cover only what was
    /// committed before it began.
    /// </summary>
    [Fact]
    public async Task A_commit_made_during_a_slow_flush_waits_only_for_one_that_begins_after_it()
    {
        var path = _home.PathOf("log");
        await File.WriteAllBytesAsync(path, [1]);
        var commits = 0;
        var began = new System.Collections.Concurrent.ConcurrentQueue<int>();
        var handles = new System.Collections.Concurrent.ConcurrentQueue<SafeFileHandle>();
        using var slow = new ManualResetEventSlim();
        using (
            var flush = new DiskFlush(path)
            {
                Force = handle =>
                {
                    var seen = Volatile.Read(ref commits);
                    handles.Enqueue(handle);
                    began.Enqueue(seen);
                    if (seen == 1)
                        slow.Wait();
                },
            }
        )
        {
            var first = Task.CompletedTask;
            try
            {
                Volatile.Write(ref commits, 1);
                flush.Request();
                first = flush.Done;
                Assert.True(SpinWait.SpinUntil(() => !began.IsEmpty, TimeSpan.FromSeconds(10)));

                Volatile.Write(ref commits, 2);
                flush.Request();
                var second = flush.Done;
                await second.WaitAsync(TimeSpan.FromSeconds(10));
                Assert.False(first.IsCompleted);
                Assert.True(flush.IsAllOnDisk);
            }
            finally
            {
                slow.Set();
            }
            await first.WaitAsync(TimeSpan.FromSeconds(10));
        }
        Assert.Equal([1, 2], began);
        // A page that fails to reach the disk is told of once to each handle: the two must not share one.
        Assert.Equal(2, handles.Distinct().Count());
    }

    /// <summary>
    /// Once the log has failed to reach the disk, a later flush may find nothing left to write, the pages that failed
    /// being taken for written: every commit after a failed flush must be told that it failed too, and the writer's own
    /// wait for the log, before it copies it into the database, as well.
    /// </summary>
    [Fact]
    public async Task Every_flush_after_one_that_failed_fails_too()
    {
        var path = _home.PathOf("log");
        await File.WriteAllBytesAsync(path, [1]);
        var forced = 0;
        using var flush = new DiskFlush(path)
        {
            Force = _ =>
            {
                if (Interlocked.Increment(ref forced) == 1)
                    throw new IOException("The disk failed.");
            },
        };
        flush.Request();
        var first = flush.Done;
        await Assert.ThrowsAsync<IOException>(() => first.WaitAsync(TimeSpan.FromSeconds(10)));

        flush.Request();
        var second = flush.Done;
        Assert.NotSame(first, second);
        await Assert.ThrowsAsync<IOException>(() => second.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.False(flush.IsAllOnDisk);
        Assert.False(flush.WaitAllOnDisk(TimeSpan.FromSeconds(10)));
        Assert.Equal(1, Volatile.Read(ref forced));
    }
}
