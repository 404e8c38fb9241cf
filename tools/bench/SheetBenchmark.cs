using System.Diagnostics;
using Zarvikon.Core;
using Zarvikon.Driver;
using Zarvikon.Game;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Tools;

/// <summary>Opening each sheet of a late game again: building, styling and laying it out, without the painting.</summary>
internal sealed class SheetBenchmark : IBenchmark
{
    private const double BudgetMilliseconds = 8;
    private const int Openings = 30;

    // The sheets that show the server's lists have no budget, and are measured full by benchmarks of their own.
    private static readonly Sheet[] Online =
    [
        Sheet.Alliance,
        Sheet.Chat,
        Sheet.Mail,
        Sheet.Profile,
        Sheet.Ranks,
        Sheet.Events,
    ];

    public IEnumerable<Figure> Run()
    {
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Late });
        game.PassSplash();
        for (int battle = 0; battle < BattleHistory.Kept; battle++)
        {
            game.Do(() => game.Controller.Actions.Do(GameCommand.RustFight(sharePercent: 100, StarterRust.Levels)));
            game.Skip(TimeSpan.FromMinutes(1));
        }

        foreach (var sheet in Enum.GetValues<Sheet>().Except([Sheet.None, Sheet.World, .. Online]))
        {
            var open = OpenerOf(sheet, game);
            game.Do(open);
            if (game.Hud.CurrentSheet == sheet)
                yield return new Figure(
                    $"opening {sheet} again",
                    Measure(game, open, game.Hud.CloseSheet),
                    BudgetMilliseconds,
                    "ms"
                );
        }
        yield return new Figure("opening a hero's page again", MeasureHeroPage(game), BudgetMilliseconds, "ms");
    }

    /// <summary>Most sheets open by name; one that needs a subject has a row here.</summary>
    private static Action OpenerOf(Sheet sheet, GameDriver game) =>
        sheet switch
        {
            Sheet.Report => () => game.Hud.ShowReport(BattleHistory.Current.Battles[0].report, simulated: false),
            Sheet.Factory => () => game.Hud.OpenFactory(game.Session.Army.Factory(UnitClass.Artillery)),
            Sheet.Workshop => game.Hud.OpenWorkshop,
            _ => () => game.Hud.OpenSheet(sheet),
        };

    /// <summary>The HUD keeps its panels to itself, so this lays a second one over the first.</summary>
    private static double MeasureHeroPage(GameDriver game)
    {
        var heroes = new CoresPanel(game.Hud.Context, game.Hud.CloseSheet, game.Hud.OpenFaction);
        game.Open(Sheet.Cores);
        game.Find(Target.OfClass("zv-cores")).Parent?.Add(heroes.Root);
        HudKit.Show(heroes.Root, true);
        return Measure(game, () => heroes.OpenCore(game.Session.Cores.Formation()[0].Id), close: heroes.Open);
    }

    /// <param name="restock">Puts back the records that the last opening asked the server for.</param>
    internal static double Measure(GameDriver game, Action open, Action close, Action? restock = null)
    {
        List<double> milliseconds = [];
        for (int opening = 0; opening < Openings; opening++)
        {
            game.Do(close);
            restock?.Invoke();
            game.Pass(0.3);
            game.Do(() =>
            {
                long start = Stopwatch.GetTimestamp();
                open();
                game.App.Ui.Refresh();
                milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            });
        }
        return new Samples(milliseconds).MedianMilliseconds;
    }
}
