using System.Diagnostics;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>From the start of the real program to its first frame, the splash, and to the game behind it, on a full base.</summary>
internal sealed class StartupBenchmark : IBenchmark
{
    private const int LaterStarts = 5;
    private const double BudgetMilliseconds = 1500;

    public IEnumerable<Figure> Run()
    {
        using var home = new TemporaryFolder();
        string log = home.PathOf($"Zarvikon/{LogFile.FileName}");
        using (var files = new DataFolder(home.PathOf("Zarvikon")))
            FullBase.Save(files);

        // The graphics driver keeps its compiled shaders in the same home, so the first start is a cold one.
        return [.. Measure("the very first start", starts: 1), .. Measure("later starts, median", LaterStarts)];

        Figure[] Measure(string name, int starts)
        {
            var times = Enumerable.Range(0, starts).Select(_ => Start()).ToList();
            var splash = new Samples(times.Select(time => time.Splash));
            var game = new Samples(times.Select(time => time.Game));
            return
            [
                new($"first frame of {name}", splash.MedianMilliseconds, BudgetMilliseconds, "ms"),
                new("  base and HUD ready behind the splash", game.MedianMilliseconds, "ms"),
            ];
        }

        (double Splash, double Game) Start()
        {
            File.Delete(log);
            var environment = new Dictionary<string, string?>
            {
                ["XDG_DATA_HOME"] = home.Root,
                ["XDG_CACHE_HOME"] = home.Root,
                ["SDL_VIDEO_DRIVER"] = "offscreen",
                ["SDL_AUDIO_DRIVER"] = "dummy",
            };
            var clock = Stopwatch.StartNew();
            using var game = new ChildProcess("dotnet", [typeof(GameStart).Assembly.Location], environment);
            return (TimeOf(WindowHost.PosterMessage), TimeOf(WindowHost.FirstFrameMessage));

            double TimeOf(string message)
            {
                game.WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains(message), message);
                return clock.Elapsed.TotalMilliseconds;
            }
        }
    }
}
