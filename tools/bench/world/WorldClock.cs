using System.Globalization;
using Zarvikon.Driver;

namespace Zarvikon.Tools;

/// <summary>
/// The time of the world that the server benchmark plays: the machine's, set ahead so that one of the world's
/// midnights comes when the play wants it. The server runs in a process of its own on the same clock, which it reads
/// from a file beside its data, which it reads every tenth of a second. A change is written ahead of the moment at
/// which it takes effect, and both take it at that moment: the world's news that the crowd hears is laid over each
/// player's game at the second that the server sent it in, which the crowd tells by its own clock.
/// </summary>
internal static class WorldClock
{
    private const string FileName = "clock-ahead";
    private static readonly TimeSpan Looking = TimeSpan.FromMilliseconds(100);

    /// <summary>How long before a change takes effect it is written: a few times the server's reading of the file.</summary>
    private static readonly TimeSpan Switching = TimeSpan.FromMilliseconds(500);

    /// <summary>The shortest write that the server logs, for the benchmark to find its longest pauses.</summary>
    public static readonly TimeSpan LongWrite = TimeSpan.FromMilliseconds(5);

    /// <summary>How the server's process is told the shortest write to log, in milliseconds.</summary>
    private const string LongWriteSetting = "ZARVIKON_LONG_WRITE_MS";

    private static double _aheadSeconds;

    public static double AheadSeconds => Volatile.Read(ref _aheadSeconds);

    /// <summary>Unix seconds, with their fractions.</summary>
    public static double Now => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0 + AheadSeconds;

    /// <summary>
    /// Sets this process's clock, and the server's under that home, so far ahead of the machine's, both at the same
    /// moment, which it waits for.
    /// </summary>
    public static void SetAhead(string home, double seconds)
    {
        var from = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + (long)Switching.TotalMilliseconds;
        File.WriteAllText(
            Path.Combine(home, FileName),
            string.Create(CultureInfo.InvariantCulture, $"{AheadSeconds:R} {seconds:R} {from}")
        );
        if (from - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() is > 0 and var left)
            Thread.Sleep(TimeSpan.FromMilliseconds(left));
        Volatile.Write(ref _aheadSeconds, seconds);
    }

    /// <summary>
    /// Starts a server under that home on this clock, with the server's own settings of the runtime, as its
    /// collections are a part of what is measured.
    /// </summary>
    /// <param name="longWrite">The shortest write that it logs, if not <see cref="LongWrite"/>.</param>
    public static ChildProcess StartServer(string home, TimeSpan? longWrite = null)
    {
        var tools = typeof(WorldClock).Assembly.Location;
        return new(
            "dotnet",
            [
                "exec",
                "--runtimeconfig",
                Path.ChangeExtension(typeof(Server.Realm).Assembly.Location, ".runtimeconfig.json"),
                "--depsfile",
                Path.ChangeExtension(tools, ".deps.json"),
                tools,
                "serve",
                home,
                "--urls",
                "http://127.0.0.1:0",
            ],
            new Dictionary<string, string?>
            {
                ["XDG_DATA_HOME"] = home,
                [LongWriteSetting] = (longWrite ?? LongWrite).TotalMilliseconds.ToString(CultureInfo.InvariantCulture),
            }
        );
    }

    /// <summary>Serves the world under that home, on the clock that its file sets, until it is told to stop.</summary>
    public static int Serve(string home, string[] arguments)
    {
        var clock = new Following(Path.Combine(home, FileName));
        using var collections = CollectionLog.StartIfWanted(clock);
        return Zarvikon
            .Server.Program.Run(arguments, clock, settings => settings with { LongWrite = LongWriteHere() })
            .GetAwaiter()
            .GetResult();
    }

    private static TimeSpan LongWriteHere() =>
        double.TryParse(
            Environment.GetEnvironmentVariable(LongWriteSetting),
            CultureInfo.InvariantCulture,
            out var milliseconds
        )
            ? TimeSpan.FromMilliseconds(milliseconds)
            : LongWrite;

    /// <summary>Reads the file now and then, beside the server, as the server asks the time very often.</summary>
    private sealed class Following : TimeProvider
    {
        private Ahead _ahead = new(0, 0, 0);

        public Following(string file)
        {
            Read(file);
            new Thread(() =>
            {
                while (true)
                {
                    Thread.Sleep(Looking);
                    Read(file);
                }
            })
            {
                IsBackground = true,
                Name = "World clock",
            }.Start();
        }

        public override DateTimeOffset GetUtcNow()
        {
            var (now, ahead) = (base.GetUtcNow(), Volatile.Read(ref _ahead));
            return now.AddMilliseconds(now.ToUnixTimeMilliseconds() < ahead.From ? ahead.Before : ahead.After);
        }

        private void Read(string file)
        {
            try
            {
                if (
                    File.ReadAllText(file).Split(' ') is [var before, var after, var from]
                    && double.TryParse(before, CultureInfo.InvariantCulture, out var beforeSeconds)
                    && double.TryParse(after, CultureInfo.InvariantCulture, out var afterSeconds)
                    && afterSeconds > 0
                    && long.TryParse(from, CultureInfo.InvariantCulture, out var fromMilliseconds)
                )
                    Volatile.Write(
                        ref _ahead,
                        new Ahead((long)(beforeSeconds * 1000), (long)(afterSeconds * 1000), fromMilliseconds)
                    );
            }
            catch (IOException) { }
        }

        /// <summary>Ahead by the first until the machine's clock comes to the third, and by the second from then on.</summary>
        private sealed record Ahead(long Before, long After, long From);
    }
}
