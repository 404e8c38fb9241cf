namespace Zarvikon.Server.Tests;

public sealed class CollectorPriorityTests
{
    private const int Lowest = 19;

    [Fact]
    public void Only_the_collector_s_threads_are_given_the_niceness()
    {
        // The lowest priority is one that any process may give its threads, whatever its own.
        using var collector = new NamedThread(CollectorPriority.ThreadName);
        using var other = new NamedThread("Not the collector");
        var before = other.Niceness;

        var set = CollectorPriority.Raise(Lowest, new ServerLog());

        Assert.True(set >= 1);
        Assert.Equal(Lowest, collector.Niceness);
        Assert.Equal(before, other.Niceness);
    }

    /// <summary>A thread of that name that waits until it is disposed, and tells its niceness as the system keeps it.</summary>
    private sealed class NamedThread : IDisposable
    {
        private readonly ManualResetEventSlim _end = new();
        private readonly Thread _thread;
        private readonly TaskCompletionSource<string> _task = new();

        public NamedThread(string name)
        {
            _thread = new Thread(() =>
            {
                _task.SetResult(
                    Path.Combine(
                        "/proc/self/task",
                        Path.GetFileName(Directory.ResolveLinkTarget("/proc/thread-self", false)!.FullName)
                    )
                );
                _end.Wait();
            })
            {
                Name = name,
            };
            _thread.Start();
            _task.Task.Wait();
        }

        public int Niceness =>
            File.ReadAllText(Path.Combine(_task.Task.Result, "stat")) is var stat
                ? int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16])
                : 0;

        public void Dispose()
        {
            _end.Set();
            _thread.Join();
            _end.Dispose();
        }
    }
}
