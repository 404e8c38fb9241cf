/*
 * Checks that a late game's memory stays flat while one kind of round is repeated. Growth runs
 * each round through its local After, first to warm up and then for the measured stretch, and
 * reports the difference in process size and in live objects. Map visits come before reloads in
 * the same game, and the peak is read last so that it covers both.
 */
using System.Diagnostics;
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;

namespace Zarvikon.Tools;

/// <summary>The memory of a late game, really drawn, while the map is visited and the scene reloaded again and again.</summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const int WarmUpRounds = 10;
    private const int Rounds = 50;
    private const double Megabyte = 1024 * 1024;
    private const double BudgetMegabytes = 400;

    // What counts as flat. The process's size also moves with the allocators' moods; that of the live objects does not.
    private const double ProcessGrowthMegabytes = 20;
    private const double ObjectGrowthMegabytes = 2;

    /// <summary>
    /// The peak is the highest since the process started, so an earlier benchmark's memory would
    /// count in it.
    /// </summary>
    public bool NeedsOwnProcess => true;

    public IEnumerable<Figure> Run()
    {
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Late });
        game.PassSplash();
        return
        [
            .. Growth("visits to the map", () => VisitMap(game)),
            .. Growth("scene reloads", () => Reload(game)),
            new("most memory held", PeakMegabytes(), BudgetMegabytes, "MB"),
        ];
    }

    private static Figure[] Growth(string name, Action round)
    {
        // What is built once in the first 10 rounds is already in this baseline, so the difference
        // covers only the 50 rounds after it.
        var before = After(WarmUpRounds);
        var after = After(Rounds);
        return
        [
            new($"growth over {Rounds} {name}: process", after.Process - before.Process, ProcessGrowthMegabytes, "MB"),
            new("  live objects", after.Objects - before.Objects, ObjectGrowthMegabytes, "MB"),
        ];

        (double Process, double Objects) After(int rounds)
        {
            for (int count = 0; count < rounds; count++)
                round();
            // Read before the forced collection below, so the process is measured as the rounds
            // left it, while the objects are counted without garbage.
            long process = Environment.WorkingSet;
            return (process / Megabyte, GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
        }
    }

    private static void VisitMap(GameDriver game)
    {
        game.EnterMap();
        game.MeasureFrame();
        // Leaving the map lets the next round enter it afresh.
        game.Do(() => game.Controller.SetWorld(false));
        game.Pass(1);
        game.MeasureFrame();
    }

    private static void Reload(GameDriver game)
    {
        // Switching to the other language each time makes every round a real change.
        game.Do(() => Language.Set(L.English ? Lang.Arabic : Lang.English));
        game.Open(BaseHud.Sheet.Cores);
        game.MeasureFrame();
        VisitMap(game);
    }

    private static double PeakMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / Megabyte;
    }
}
