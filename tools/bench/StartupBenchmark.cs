using System.Diagnostics;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>From the start of the real program to its first frame, on a full base.</summary>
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
        yield return new Figure("first frame of the very first start", Start(), BudgetMilliseconds, "ms");
        var later = new Samples(Enumerable.Range(0, LaterStarts).Select(_ => Start()));
        yield return new Figure(
            "first frame of later starts, median",
            later.MedianMilliseconds,
            BudgetMilliseconds,
            "ms"
        );

        double Start()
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
            game.WaitUntil(
                () => File.Exists(log) && File.ReadAllText(log).Contains(WindowHost.FirstFrameMessage),
                "its first frame"
            );
            return clock.Elapsed.TotalMilliseconds;
        }
    }
}
