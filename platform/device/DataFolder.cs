using System.Text;

namespace Zarvikon.Platform;

/// <summary>The program's private files. Only the owner may read them, and only one running copy may use them.</summary>
public sealed class DataFolder : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly FileStream _lock;

    /// <exception cref="StartupException">The folder cannot be made, or another copy holds it.</exception>
    public DataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        try
        {
            Directory.CreateDirectory(Root);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(Root, OwnerOnly | UnixFileMode.UserExecute);
            _lock = Lock();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {Root} cannot be used: {failure.Message}");
        }
    }

    public string Root { get; }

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
    public void Replace(string fileName, string text)
    {
        string temporary = fileName + ".tmp";
        using (var file = Create(temporary, FileShare.None))
        {
            file.Write(Encoding.UTF8.GetBytes(text));
            file.Flush(flushToDisk: true);
        }
        File.Move(PathOf(temporary), PathOf(fileName), overwrite: true);
    }

    /// <summary>Renames a file that cannot be read to NAME.damaged, where the next save will not overwrite it.</summary>
    public void KeepAside(string fileName) =>
        File.Move(PathOf(fileName), PathOf(fileName + ".damaged"), overwrite: true);

    /// <summary>Deletes the file, if there is one.</summary>
    public void Delete(string fileName) => File.Delete(PathOf(fileName));

    public void Dispose() => _lock.Dispose();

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
    private FileStream Lock()
    {
        const string LockFile = "lock";
        try
        {
            return Create(LockFile, FileShare.None);
        }
        catch (IOException) when (Exists(LockFile))
        {
            throw new StartupException($"Another copy is already running on the data folder {Root}.");
        }
    }
}
