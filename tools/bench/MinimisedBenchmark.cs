using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Platform;

namespace Zarvikon.Tools;

/// <summary>What the real program costs on a full base once its window is minimised.</summary>
internal sealed class MinimisedBenchmark : IBenchmark
{
    private const int PlaySeconds = 6;

    // So soon after a start the runtime is still optimising code in the background.
    private const int SettleSeconds = 10;

    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(30);

    public IEnumerable<Figure> Run()
    {
        using var desktop = new VirtualDesktop();
        using (var files = new DataFolder(desktop.DataHome.PathOf("Zarvikon")))
            FullBase.Save(files);
        string log = desktop.DataHome.PathOf($"Zarvikon/{LogFile.FileName}");

        using var game = desktop.Start(typeof(GameStart).Assembly);
        string window = desktop.FindWindow("Zarvikon");
        game.WaitUntil(() => File.ReadAllText(log).Contains(WindowHost.FirstFrameMessage), "its first frame");
        desktop.Xdotool($"sleep {PlaySeconds} windowminimize {window} sleep {SettleSeconds}");

        var before = game.ProcessorTime;
        Thread.Sleep(Watched);
        yield return new Figure("minimised: share of one core", (game.ProcessorTime - before) / Watched * 100, 2, "%");
        yield return new Figure("most memory held by the real program", game.PeakMemory / 1024.0 / 1024, 400, "MB");
    }
}
