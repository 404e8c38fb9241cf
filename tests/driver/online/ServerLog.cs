/*
 * Collects what the server logs in concurrent queues, so that lines can be added while a test
 * reads them. Log stores each line and turns an unexpected error into a waiting exception, which
 * TestServer raises through ThrowOnError while it waits for quiet and once it is disposed.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Zarvikon.Driver;

/// <summary>Keeps what a server logs, so that an error which it swallows still fails the run.</summary>
public sealed class ServerLog : ILogger
{
    private readonly ConcurrentQueue<string> _lines = [];
    private readonly ConcurrentQueue<DriverException> _errors = [];

    public IReadOnlyList<string> Lines => [.. _lines];

    /// <summary>Errors that hold this text are no failure.</summary>
    public string? Expected { get; set; }

    public void ThrowOnError()
    {
        if (!_errors.TryDequeue(out var error))
            return;
        // Drops the remaining errors with the first, so that disposing after this throw does not
        // raise them again.
        _errors.Clear();
        throw error;
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => true;

    void ILogger.Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> format
    )
    {
        var line = $"{format(state, exception)} {exception?.Message}";
        _lines.Enqueue(line);
        // The line ends with the exception's message, so Expected can match that as well.
        if (level >= LogLevel.Error && (Expected is null || !line.Contains(Expected)))
            _errors.Enqueue(new DriverException($"The server logged an error: {line}", exception));
    }
}
