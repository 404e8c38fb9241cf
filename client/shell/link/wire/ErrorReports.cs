using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Zarvikon.Game;

/// <summary>Gathers logged errors for the server: each text once, and only a few a minute.</summary>
public sealed class ErrorReports
{
    public const int ReportsPerMinute = 10;
    public const int ReportsKept = 20;

    private const int StackLines = 6;
    private const float WindowSeconds = 60;

    private readonly ConcurrentQueue<string> _waiting = [];
    private readonly HashSet<string> _reported = [];
    private float _windowEnd;
    private int _sentInWindow;

    /// <summary>Runs on whichever thread logs.</summary>
    public void Collect(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error || entry.Message == "" || _waiting.Count >= ReportsKept)
            return;

        var stack = (entry.Exception?.StackTrace ?? "")
            .Split('\n', StringSplitOptions.TrimEntries)
            .Take(StackLines)
            .Where(line => line != "")
            .Select(line => " | " + line);
        _waiting.Enqueue($"{(entry.Exception is null ? "Error" : "Exception")}: {entry.Message}{string.Concat(stack)}");
    }

    /// <summary>
    /// The next report that may be sent at <paramref name="now"/>, signed with the device and the version.
    /// </summary>
    public bool TryTake(float now, [NotNullWhen(true)] out string? report)
    {
        if (!_waiting.IsEmpty && now >= _windowEnd)
            (_windowEnd, _sentInWindow) = (now + WindowSeconds, 0);

        while (_sentInWindow < ReportsPerMinute && _waiting.TryDequeue(out var text))
        {
            if (!_reported.Add(text))
                continue;

            _sentInWindow++;
            var facts = App.Current.Device.Facts;
            var build = BuildInfo.IsDevelopment ? " dev" : "";
            var signature = $" || {facts.Model} | {facts.OperatingSystem} | v{BuildInfo.Version}{build}";
            report = Cut(text, ClientMessage.LongestReport - signature.Length) + signature;
            return true;
        }

        report = null;
        return false;
    }

    /// <summary>
    /// The server keeps no more of a report, and a message longer than its socket takes would end the connection.
    /// </summary>
    private static string Cut(string text, int length)
    {
        if (text.Length <= length)
            return text;

        length = Math.Max(0, length);
        return text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];
    }
}
