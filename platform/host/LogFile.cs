namespace Zarvikon.Platform;

/// <summary>Writes the log of this run into the data folder, and keeps that of the run before.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";

    // An error in every frame must not fill the disk.
    private const long MostBytes = 8 << 20;

    private readonly Lock _lock = new();
    private StreamWriter? _writer;
    private string? _lastMessage;

    public LogFile(DataFolder folder)
    {
        try
        {
            if (folder.Exists(FileName))
                File.Move(folder.PathOf(FileName), folder.PathOf("log.previous.txt"), overwrite: true);
            _writer = new StreamWriter(folder.Create(FileName, FileShare.Read)) { AutoFlush = true };
            Log.Written += Write;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"No log is kept: {failure.Message}");
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void Write(LogEntry entry)
    {
        lock (_lock)
        {
            if (_writer is null || entry.Message == _lastMessage || _writer.BaseStream.Position > MostBytes)
                return;
            _lastMessage = entry.Message;
            try
            {
                _writer.WriteLine($"{DateTime.UtcNow:u} {entry.Level}: {entry.Message}");
                if (entry.Exception is not null)
                    _writer.WriteLine(entry.Exception);
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                _writer = null;
            }
        }
    }
}
