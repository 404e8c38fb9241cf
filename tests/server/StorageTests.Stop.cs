using Microsoft.Win32.SafeHandles;
using Zarvikon.Driver;

namespace Zarvikon.Server.Tests;

// A stop that the disk holds up ends at its deadline, leaving the log whole.
public sealed partial class StorageTests
{
    public enum HeldForce
    {
        /// <summary>The log's own flush, which every acknowledgement waits for.</summary>
        Log,

        /// <summary>The copying thread's copy of the log, which the database forces as it ends.</summary>
        Copy,

        /// <summary>The force of the writer's copy of the last of the log, on a thread of its own.</summary>
        WritersCopy,
    }

    /// <summary>
    /// A stop while the disk holds a force gives up at its deadline, here a token cancelled by hand, rather than wait
    /// for the disk: it tells the server's log what it left, lets the folder go and leaves the log whole, as it must
    /// for the copy that was not forced. The files, taken as the process would leave them, hold every turn that was
    /// told to be on disk, and so does the store opened again in place; the turn whose flush was held is never told.
    /// A force that ends before the deadline is waited for, and the close is the usual one, which deletes the log.
    /// </summary>
    [Theory]
    [InlineData(HeldForce.Log, true)]
    [InlineData(HeldForce.Copy, true)]
    [InlineData(HeldForce.WritersCopy, true)]
    [InlineData(HeldForce.Log, false)]
    [InlineData(HeldForce.Copy, false)]
    [InlineData(HeldForce.WritersCopy, false)]
    public async Task A_stop_that_the_disk_holds_up_ends_at_its_deadline_keeping_every_turn_told(
        HeldForce held,
        bool givesUp
    )
    {
        // The turn from which the log's flush is held.
        const int Told = 6;
        const int Turns = 8;
        const int Pages = 30;
        var folder = _home.PathOf("world");
        var log = new ServerLog();
        var wal = Path.Combine(folder, Storage.FileName + "-wal");
        using var isWriter = new ThreadLocal<bool>();
        var isHeld = false;
        using var reached = new ManualResetEventSlim();
        using var goesOn = new ManualResetEventSlim();
        var disk = new TaskCompletionSource();
        void Hang(HeldForce force)
        {
            if (force != held || !Volatile.Read(ref isHeld))
                return;
            reached.Set();
            goesOn.Wait();
        }
        void Force(SafeFileHandle file)
        {
            if (Thread.CurrentThread.Name == LogCheckpoint.Forcing)
                Hang(HeldForce.WritersCopy);
            RandomAccess.FlushToDisk(file);
        }
        var storage = new Storage(
            folder,
            LongLog,
            log: log,
            forceDatabase: Force,
            copyLog: command =>
            {
                if (!isWriter.Value)
                    Hang(HeldForce.Copy);
                return LogCheckpoint.RunCopy(command);
            }
        );
        Task<bool> closing;
        try
        {
            void Turn(int turn, int pages = 1) => PagesTurn(storage, turn, pages, of: Pages);
            Task Write(Action turns) =>
                Task.Factory.StartNew(
                    () =>
                    {
                        isWriter.Value = true;
                        turns();
                    },
                    TaskCreationOptions.LongRunning
                );
            await Write(() =>
            {
                // Copied only up to the first turn, and then to the last but one: the rest is short, for the writer.
                var nothingCopied = Hold(folder);
                Turn(1, Pages);
                storage.OnDisk.Wait();
                using (Hold(folder))
                {
                    nothingCopied.Dispose();
                    for (var turn = 2; turn <= Told - 1; turn++)
                    {
                        Turn(turn);
                        storage.OnDisk.Wait();
                    }
                    storage.Checkpoint.CopyLog();
                }
                Volatile.Write(ref isHeld, true);
                if (held == HeldForce.Log)
                {
                    storage.HoldDisk(disk.Task);
                    reached.Set();
                }
                Turn(Told);
                if (held != HeldForce.Log)
                    storage.OnDisk.Wait();
            });
            Assert.True(reached.Wait(TimeSpan.FromSeconds(30)));
            await Write(() =>
            {
                for (var turn = Told + 1; turn <= Turns; turn++)
                    Turn(turn, pages: 0);
                if (held != HeldForce.Log)
                    storage.OnDisk.Wait();
            });
            Assert.Equal(held == HeldForce.Log, !storage.OnDisk.IsCompleted);

            using var giveUp = new CancellationTokenSource();
            var onDisk = storage.OnDisk;
            closing = Task.Factory.StartNew(() => storage.Close(giveUp.Token), TaskCreationOptions.LongRunning);
            Assert.False(closing.IsCompleted);
            if (givesUp)
                giveUp.Cancel();
            else
            {
                goesOn.Set();
                disk.SetResult();
            }
            Assert.Equal(!givesUp, await closing.WaitAsync(TimeSpan.FromSeconds(30)));
            if (givesUp)
            {
                Assert.Equal(held == HeldForce.Log, !onDisk.IsCompleted);
                Assert.True(File.Exists(wal));
                var crashed = _home.PathOf("crashed");
                Directory.CreateDirectory(crashed);
                foreach (var file in new[] { Storage.FileName + "-wal", Storage.FileName })
                    File.Copy(Path.Combine(folder, file), Path.Combine(crashed, file));
                AssertKept(crashed);
            }
        }
        finally
        {
            goesOn.Set();
            disk.TrySetResult();
        }
        if (givesUp)
            Assert.Single(log.Lines, line => line.Contains("had not taken") && line.Contains(Left(held)));
        else
        {
            Assert.False(File.Exists(wal));
            Assert.DoesNotContain(log.Lines, line => line.Contains("had not taken"));
        }
        log.ThrowOnError();
        AssertKept(folder);

        void AssertKept(string store)
        {
            using var again = new Storage(store);
            Assert.InRange(int.Parse(again.ReadDocument("turn", 0)!), held == HeldForce.Log ? Told - 1 : Turns, Turns);
            Assert.Equal(Pages, again.ReadDocumentIds("page").Count);
            Assert.Equal(["ok"], again.Query("PRAGMA integrity_check", row => row.GetString(0)));
        }
    }

    private static string Left(HeldForce held) =>
        held switch
        {
            HeldForce.Log => "the flush of the log",
            HeldForce.Copy => "the copy of the log into the database",
            _ => "the force of the writer's copy",
        };
}
