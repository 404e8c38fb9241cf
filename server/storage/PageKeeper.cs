using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zarvikon.Server;

/// <summary>
/// Reads back into the system's memory, ten times a second and on a thread of its own, the pages of the database and
/// its log that the system has let go of since it last looked, so that the writer finds them there and does not wait
/// for the disk to read them.
/// </summary>
/// <remarks>
/// The system lets a page of a file go now and then though it has memory to spare, most of all while another process
/// keeps the disk busy with its writing: a few percent of the database's pages and of the log's within a few minutes.
/// The writer reads a page of the database again when a turn writes over a document stored in it, and a page of the
/// log when a turn's frames cover only a part of it, as they do where the log, starting over, writes over what it
/// wrote before; either read waits behind whatever the disk was given before it, which a disk kept busy by another
/// process took 20 to 40 ms over. Only a page that was in memory when last looked at is read back: what the system
/// has never held, as after the machine starts, is left to be read when first asked for, so that a start is not
/// slowed by reading the whole database. Each file is opened once it is there and kept open until the keeping ends: a
/// handle of the database that the process closes lets go of every lock that its connections hold on the file, and
/// another process would then take it for a database that nobody has open.
/// </remarks>
internal sealed class PageKeeper : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(100);

    /// <summary>The most that one read takes back from the disk, so that a stop is heeded between two.</summary>
    private const int MostBytesAtOnce = 64 * 1024;

    private readonly string[] _paths;

    /// <summary>Each file, once it is there, open until the keeping ends; null before.</summary>
    private readonly SafeFileHandle?[] _files;

    /// <summary>Which pages of each file were in memory when last looked at, one byte a page; none before.</summary>
    private readonly byte[][] _wereHeld;
    private readonly int[] _pagesLookedAt;

    /// <summary>Which pages are in memory now, for the file being looked at; longer than it, to let it grow.</summary>
    private byte[] _held = [];
    private readonly byte[] _read = new byte[Math.Max(MostBytesAtOnce, Environment.SystemPageSize)];
    private readonly CancellationTokenSource _stopping = new();
    private readonly TaskCompletionSource _ended = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="paths">The files to keep, which may not be there yet.</param>
    /// <param name="isRunning">False for a test, which keeps them by <see cref="KeepAll"/>.</param>
    public PageKeeper(string[] paths, bool isRunning = true)
    {
        _paths = paths;
        _files = new SafeFileHandle?[paths.Length];
        _wereHeld = [.. paths.Select(_ => Array.Empty<byte>())];
        _pagesLookedAt = new int[paths.Length];
        if (!isRunning || !CanLook)
        {
            _ended.SetResult();
            return;
        }
        new Thread(Run) { IsBackground = true, Name = "Page keeper" }.Start();
    }

    /// <summary>Whether the system tells which pages of a file it holds: where it does not, nothing is kept.</summary>
    internal static bool CanLook => OperatingSystem.IsLinux() && Environment.Is64BitProcess;

    public void Dispose() => Close(CancellationToken.None);

    /// <summary>Stops keeping, without waiting for a read under way.</summary>
    public void Stop() => _stopping.Cancel();

    /// <summary>
    /// Stops keeping, and waits for a read under way to end, unless <paramref name="giveUp"/> is cancelled first: a
    /// read that the disk holds is then left to end with the process.
    /// </summary>
    /// <returns>Whether the keeping has ended.</returns>
    public bool Close(CancellationToken giveUp)
    {
        Stop();
        if (Deadline.Ends(_ended.Task, giveUp))
        {
            Ended();
            return true;
        }
        _ended.Task.ContinueWith(_ => Ended(), TaskScheduler.Default);
        return false;
    }

    private void Ended()
    {
        _stopping.Dispose();
        foreach (var file in _files)
            file?.Dispose();
    }

    /// <summary>Reads back the pages of each file that were in memory when last looked at and are not now.</summary>
    /// <returns>How many pages it read back.</returns>
    internal int KeepAll()
    {
        var readBack = 0;
        for (var index = 0; index < _paths.Length && !_stopping.IsCancellationRequested; index++)
            readBack += Keep(index);
        return readBack;
    }

    private void Run()
    {
        try
        {
            while (!_stopping.Token.WaitHandle.WaitOne(Every))
                KeepAll();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Keeping is only ever a help: should the system fail it in a way not looked for, the writer reads what it
            // needs from the disk, as it would without it.
        }
        finally
        {
            _ended.SetResult();
        }
    }

    private int Keep(int index)
    {
        if (_files[index] is not { } file)
        {
            try
            {
                file = _files[index] = File.OpenHandle(
                    _paths[index],
                    FileMode.Open,
                    FileAccess.Read,
                    FileShare.ReadWrite | FileShare.Delete
                );
                // Exactly the pages gone, with none read ahead of them: a disk that is busy takes each read the longer.
                posix_fadvise((int)file.DangerousGetHandle(), 0, 0, AdviseRandom);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A log that is not there yet has nothing to keep.
                _pagesLookedAt[index] = 0;
                return 0;
            }
        }
        var pages = 0;
        var readBack = 0;
        try
        {
            pages = LookAt(file);
            readBack = ReadBack(file, _wereHeld[index], Math.Min(pages, _pagesLookedAt[index]));
        }
        catch (IOException)
        {
            pages = 0;
        }
        // What was read back counts as held: the next look tells whether it stays.
        if (_wereHeld[index].Length < pages)
            _wereHeld[index] = new byte[_held.Length];
        _held.AsSpan(0, pages).CopyTo(_wereHeld[index]);
        _pagesLookedAt[index] = pages;
        return readBack;
    }

    /// <summary>Fills <see cref="_held"/> with which pages of the file are in memory.</summary>
    /// <returns>How many pages the file has; 0 where the system does not tell.</returns>
    private int LookAt(SafeFileHandle file)
    {
        var length = RandomAccess.GetLength(file);
        var pageBytes = Environment.SystemPageSize;
        var pages = (int)((length + pageBytes - 1) / pageBytes);
        if (pages == 0)
            return 0;
        if (_held.Length < pages)
            _held = new byte[pages + pages / 4];
        var isAdded = false;
        file.DangerousAddRef(ref isAdded);
        try
        {
            // Mapped only to be asked about: nothing in it is touched, so nothing is read.
            var mapped = mmap(0, (nuint)length, ProtectRead, MapShared, (int)file.DangerousGetHandle(), 0);
            if (mapped == MapFailed)
                return 0;
            try
            {
                if (mincore(mapped, (nuint)length, _held) != 0)
                    return 0;
            }
            finally
            {
                munmap(mapped, (nuint)length);
            }
        }
        finally
        {
            if (isAdded)
                file.DangerousRelease();
        }
        return pages;
    }

    /// <summary>Reads back the pages held before and not now, a run of them at a time.</summary>
    /// <param name="pages">The pages both looked at before and there now.</param>
    private int ReadBack(SafeFileHandle file, byte[] wereHeld, int pages)
    {
        var pageBytes = Environment.SystemPageSize;
        var readBack = 0;
        var pagesAtOnce = Math.Max(1, MostBytesAtOnce / pageBytes);
        var page = 0;
        while (page < pages && !_stopping.IsCancellationRequested)
        {
            if (!IsGone(wereHeld, page))
            {
                page++;
                continue;
            }
            var end = page + 1;
            while (end < pages && end - page < pagesAtOnce && IsGone(wereHeld, end))
                end++;
            RandomAccess.Read(file, _read.AsSpan(0, (end - page) * pageBytes), (long)page * pageBytes);
            _held.AsSpan(page, end - page).Fill(1);
            readBack += end - page;
            page = end;
        }
        return readBack;
    }

    private bool IsGone(byte[] wereHeld, int page) => IsHeld(wereHeld[page]) && !IsHeld(_held[page]);

    private static bool IsHeld(byte page) => (page & 1) != 0;

    private const int AdviseRandom = 1;
    private const int ProtectRead = 1;
    private const int MapShared = 1;
    private static readonly nint MapFailed = -1;

    [DllImport("libc")]
    private static extern int posix_fadvise(int descriptor, long offset, long length, int advice);

    [DllImport("libc", SetLastError = true)]
    private static extern nint mmap(nint address, nuint length, int protection, int flags, int descriptor, long offset);

    [DllImport("libc", SetLastError = true)]
    private static extern int munmap(nint address, nuint length);

    [DllImport("libc", SetLastError = true)]
    private static extern int mincore(nint address, nuint length, byte[] held);
}
