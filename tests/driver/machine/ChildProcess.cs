using System.Collections.Concurrent;
using System.Diagnostics;

namespace Zarvikon.Driver;

/// <summary>A program run by a test. What it prints is kept, and it does not outlive the test.</summary>
public sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = [];

    /// <param name="environment">Variables to set, or with null to remove.</param>
    public ChildProcess(string program, string[] arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;

        _process = Process.Start(start)!;
        _process.OutputDataReceived += Keep;
        _process.ErrorDataReceived += Keep;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Its output and its errors so far.</summary>
    public IReadOnlyList<string> Lines => [.. _lines];

    /// <summary>The processor time that it has used so far, over all its threads.</summary>
    public TimeSpan ProcessorTime => _process.TotalProcessorTime;

    /// <summary>The most memory that it has held at once, in bytes.</summary>
    public long PeakMemory
    {
        get
        {
            _process.Refresh();
            return _process.PeakWorkingSet64;
        }
    }

    /// <summary>Waits for the first line that starts so, and gives it.</summary>
    public string WaitForLine(string start)
    {
        WaitUntil(() => Lines.Any(Matches), $"a line \"{start}\"");
        return Lines.First(Matches);

        bool Matches(string line) => line.StartsWith(start, StringComparison.Ordinal);
    }

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
        {
            if (waited.Elapsed > Patience)
                throw Timeout(what);
        }
    }

    /// <summary>Gives its exit code.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience))
            throw Timeout("its end");

        // Only the wait without a limit also waits for the last of the output.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Whether it ends within that time. It may still be running when this says not.</summary>
    public bool EndsWithin(TimeSpan wait) => _process.WaitForExit(wait);

    /// <summary>Sends a signal such as "TERM".</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {_process.Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        // Asked first, so that it can clear its sockets and lock files away.
        if (!_process.HasExited)
            Signal("TERM");
        if (!_process.WaitForExit(TimeSpan.FromSeconds(5)))
            _process.Kill();
        _process.WaitForExit(Patience);
        _process.Dispose();
    }

    private TimeoutException Timeout(string what) =>
        new($"{_process.StartInfo.FileName}: waited in vain for {what}. It printed:\n{string.Join('\n', Lines)}");

    private void Keep(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
            _lines.Enqueue(line.Data);
    }
}
