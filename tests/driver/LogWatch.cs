using System.Collections.Concurrent;

namespace Zarvikon.Driver;

/// <summary>Keeps what is logged, so that an error which the game swallows still fails the run.</summary>
internal sealed class LogWatch : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> _entries = [];
    private readonly ConcurrentQueue<LogEntry> _uncheckedErrors = [];

    public LogWatch() => Log.Written += Keep;

    public IReadOnlyList<LogEntry> Entries => [.. _entries];

    /// <summary>While set, errors that hold this text are no failure.</summary>
    public string? Expected { get; set; }

    public void ThrowOnError()
    {
        if (!_uncheckedErrors.TryDequeue(out var error))
            return;
        _uncheckedErrors.Clear();
        throw new DriverException($"The game logged an error: {error.Message}", error.Exception);
    }

    public void Dispose() => Log.Written -= Keep;

    private void Keep(LogEntry entry)
    {
        _entries.Enqueue(entry);
        if (entry.Level == LogLevel.Error && (Expected is null || !entry.Message.Contains(Expected)))
            _uncheckedErrors.Enqueue(entry);
    }
}
