/*
 * Checks how the workshop sheet lists damaged robots, both while a repair runs and before the
 * workshop exists. Robots are put in through Admit, which stands in for losses in battle, and the
 * rows and buttons are then read back. Waiting robots are expected in the first row, above any
 * repair in progress.
 */
using Zarvikon.Core;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

public sealed class WorkshopScreenTests
{
    [Fact]
    public void Robots_that_arrive_during_a_repair_wait_above_it_until_the_workshop_is_free()
    {
        using var game = HudGame.Start(GamePlan.Mid with { Busy = false }, SampleGames.FillWallet);
        var workshop = game.Session.Workshop;
        game.Do(() => workshop.Admit([new(UnitClass.Armor, 1, 30)]));
        game.OpenSheet(Sheet.Workshop);
        // The total is read from the workshop, so the test does not assume that the 30 admitted
        // robots are the only ones waiting.
        game.Tap($"Repair {workshop.WaitingTotal} robots");

        game.Do(() => workshop.Admit([new(UnitClass.Drone, 2, 7)]));
        game.Pass(0.3);
        // The last two texts of a row are its state and count. These seven arrived too late for
        // the running repair and wait apart from it.
        Assert.Equal(["Awaiting repair", "×7"], game.TextsIn(Target.OfClass("zv-shop__row").At(0)).TakeLast(2));
        Assert.True(game.Shows("In repair") && game.Shows("Workshop busy"));

        game.Tap(Target.Containing("Finish"));
        game.Tap("Repair 7 robots");
        game.Skip(TimeSpan.FromHours(1));
        game.WaitFor(Target.Containing("No damaged robots"), withinSeconds: 1);
        Assert.False(game.Shows(Target.OfClass("zv-shop__list")));
    }

    [Fact]
    public void Robots_waiting_before_the_workshop_is_built_are_listed_under_a_note_that_says_why()
    {
        using var game = GameDriver.Start(
            new GameSetup
            {
                Arrange = session => session.Workshop.Admit([new(UnitClass.Armor, 1, 12)], ignoreCapacity: true),
            }
        );
        game.PassGreeting();
        game.OpenSheet(Sheet.Workshop);
        game.Pass(0.3);

        Assert.Contains("not built yet", game.TextOf("zv-shop__note"));
        Assert.False(game.Shows(Target.OfClass("zv-empty")) || game.Shows("Capacity used"));
        Assert.Equal(["Awaiting repair", "×12"], game.TextsIn(Target.OfClass("zv-shop__row").At(0)).TakeLast(2));
        Assert.False(game.Find("Build the workshop first").EnabledInTree);
    }
}
