using System.Globalization;
using System.Text;

namespace Zarvikon.Platform;

/// <summary>The program's private files. Only the owner may read them, and only one running copy may use them.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>How many copies of one damaged file are kept, the newest ones.</summary>
    public const int DamagedKept = 5;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const string DamagedEnd = ".damaged";
    private const string StampFormat = "yyyyMMdd'-'HHmmss";

    private const string LockFile = "lock";

    private readonly FileStream? _lock;
    private readonly TimeProvider _clock;
    private readonly List<string> _unwritten = [];

    /// <param name="clock">Gives the time in the names of damaged copies.</param>
    /// <exception cref="StartupException">Another copy holds the folder, or it cannot be made private.</exception>
    public DataFolder(string root, TimeProvider? clock = null)
    {
        _clock = clock ?? TimeProvider.System;
        Root = Path.GetFullPath(root);
        try
        {
            Directory.CreateDirectory(Root);
            (_lock, IsReadOnly) = Lock();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder that can only be read, or not even made, still lets the program start and play.
            IsReadOnly = true;
            Log.Warning($"The data folder {Root} cannot be written, so nothing will be kept: {failure.Message}");
            return;
        }

        try
        {
            if (IsReadOnly)
                Log.Warning($"The data folder {Root} can only be read, so nothing will be kept.");
            else if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(Root, OwnerOnly | UnixFileMode.UserExecute);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _lock?.Dispose();
            throw new StartupException($"The data folder {Root} cannot be used: {failure.Message}");
        }
    }

    public string Root { get; }

    /// <summary>Whether the folder cannot be written at all, so that every file written to it fails.</summary>
    public bool IsReadOnly { get; }

    /// <summary>The files that could not be written in this run, each once, in the order that they failed.</summary>
    public IReadOnlyList<string> Unwritten => _unwritten;

    /// <summary>Where a program of this name keeps its files: under XDG_DATA_HOME on Linux.</summary>
    public static string DefaultRoot(string programName) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            programName
        );

    /// <summary>The full path of a file directly in the folder.</summary>
    public string PathOf(string fileName) =>
        fileName is not ("" or "." or "..") && fileName == Path.GetFileName(fileName)
            ? Path.Combine(Root, fileName)
            : throw new ArgumentException($"\"{fileName}\" is not a plain file name.", nameof(fileName));

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>The file's text, or null when there is no such file.</summary>
    public string? ReadText(string fileName) => Exists(fileName) ? File.ReadAllText(PathOf(fileName)) : null;

    /// <summary>Swaps in the whole new text once it is on disk, so that a crash leaves the old file or the new.</summary>
    /// <remarks>A write that fails, as on a full disk, leaves the old file and no temporary one.</remarks>
    public void Replace(string fileName, string text)
    {
        string temporary = fileName + ".tmp";
        try
        {
            using (var file = Create(temporary, FileShare.None))
            {
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }
            File.Move(PathOf(temporary), PathOf(fileName), overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            TryDelete(PathOf(temporary));
            throw;
        }
    }

    /// <summary>
    /// Renames a file that cannot be read to NAME.TIME.damaged, where nothing will overwrite it. Only the newest
    /// <see cref="DamagedKept"/> copies of a file stay, and those older ones that are larger than every copy kept after
    /// them: a file grows with what it holds, so the last copy of a fuller one is never lost to emptier ones.
    /// </summary>
    /// <returns>The full path of the copy.</returns>
    public string KeepAside(string fileName)
    {
        string stamp = _clock.GetUtcNow().UtcDateTime.ToString(StampFormat, CultureInfo.InvariantCulture);
        string source = PathOf(fileName);
        for (int copy = 1; ; copy++)
        {
            string aside = PathOf($"{fileName}.{stamp}{(copy == 1 ? "" : $"-{copy}")}{DamagedEnd}");
            // A folder in the way is an error, as it would be for a file without copies.
            if (File.Exists(aside))
                continue;
            File.Move(source, aside, overwrite: false);
            DropOldCopies(fileName, aside);
            return aside;
        }
    }

    /// <summary>The kept copies of a damaged file, as full paths, the oldest first.</summary>
    public IReadOnlyList<string> DamagedCopies(string fileName)
    {
        string prefix = PathOf(fileName) + ".";
        return
        [
            .. Directory
                .GetFiles(Root, $"{fileName}.*{DamagedEnd}")
                .Select(path => (path, order: OrderOf(path[prefix.Length..^DamagedEnd.Length])))
                .Where(copy => copy.order is not null)
                .OrderBy(copy => copy.order!.Value)
                .Select(copy => copy.path),
        ];

        // The time, then the number of the copy made in the same second.
        static (long Time, int Copy)? OrderOf(string middle)
        {
            var (stamp, copy) = middle.Split('-') switch
            {
                [var day, var time] => ($"{day}-{time}", "1"),
                [var day, var time, var nth] => ($"{day}-{time}", nth),
                _ => ("", ""),
            };
            return
                DateTime.TryParseExact(
                    stamp,
                    StampFormat,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.None,
                    out var at
                ) && int.TryParse(copy, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
                ? (at.Ticks, number)
                : null;
        }
    }

    /// <summary>
    /// Logs that a file could not be written, and lists it in <see cref="Unwritten"/>: the first time only, so that
    /// a store that is written often does not say it again and again.
    /// </summary>
    /// <param name="message">What to log in the place of the plain account of the failure.</param>
    /// <param name="warning">Whether the failure is logged as a warning rather than an error.</param>
    public void NoteUnwritten(string fileName, Exception failure, string? message = null, bool warning = false)
    {
        if (_unwritten.Contains(fileName))
            return;
        _unwritten.Add(fileName);
        message ??= $"Could not write {fileName}: {failure.Message}";
        // In a folder that can only be read, that was said once for every file.
        if (IsReadOnly || warning)
            Log.Warning(message);
        else
            Log.Error(message, failure);
    }

    /// <summary>Puts a file in the place of another, at once.</summary>
    public void Move(string fileName, string newName) => File.Move(PathOf(fileName), PathOf(newName), overwrite: true);

    /// <summary>Deletes the file, if there is one.</summary>
    public void Delete(string fileName) => File.Delete(PathOf(fileName));

    public void Dispose() => _lock?.Dispose();

    /// <summary>
    /// Drops the oldest copies beyond <see cref="DamagedKept"/>, but never the one just kept (a clock set back would
    /// name it older than the rest), nor one larger than every copy that stays after it.
    /// </summary>
    private void DropOldCopies(string fileName, string justKept)
    {
        var others = DamagedCopies(fileName).Where(copy => copy != justKept).ToList();
        int beyond = Math.Max(0, others.Count - (DamagedKept - 1));
        long largestAfter = others.Skip(beyond).Append(justKept).Max(SizeOf);
        foreach (var old in others.Take(beyond).Reverse())
        {
            long size = SizeOf(old);
            if (size > largestAfter)
                largestAfter = size;
            else if (!TryDelete(old))
                Log.Warning($"Could not remove the old damaged copy {Path.GetFileName(old)}.");
        }

        static long SizeOf(string path) => new FileInfo(path) is { Exists: true } file ? file.Length : 0;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    internal FileStream Create(string fileName, FileShare share)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Share = share,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(PathOf(fileName), options);
    }

    // The system drops the lock with the process, so a crash leaves nothing to clean up.
    /// <returns>The lock, and whether the folder can only be read.</returns>
    private (FileStream Lock, bool ReadOnly) Lock()
    {
        try
        {
            return (Create(LockFile, FileShare.None), false);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException && Exists(LockFile))
        {
            // Held by another copy; or else the folder can only be read, and the lock is taken by reading.
            try
            {
                return (new FileStream(PathOf(LockFile), FileMode.Open, FileAccess.Read, FileShare.None), true);
            }
            catch (IOException)
            {
                throw new StartupException($"Another copy is already running on the data folder {Root}.");
            }
        }
    }
}
