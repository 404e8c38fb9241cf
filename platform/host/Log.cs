namespace Zarvikon.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception);

/// <summary>The process's log. It may be written from any thread, and listeners run on the writer's.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message, null));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message, null));

    public static void Error(string message, Exception? exception = null) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, message, exception));

    public static void Error(Exception exception) =>
        Error($"{exception.GetType().Name}: {exception.Message}", exception);
}
