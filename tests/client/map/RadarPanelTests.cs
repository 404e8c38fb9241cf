/*
 * Plays the radar through the whole game's interface: the list of targets with its refill bar, and
 * the report of a nest fight. Random traits of the targets are overwritten in the session first,
 * so that the outcome does not hang on what was rolled. Clock skips then bring squads home, and a
 * short pass lets the interface catch up.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class RadarPanelTests
{
    [Fact]
    public void The_radar_lists_the_rarest_first_and_counts_down_once_a_target_is_taken()
    {
        using var game = HudGame.Start(GamePlan.Mid);
        game.Skip(TimeSpan.FromDays(2));
        game.EnterMap();
        var world = game.Session.World;
        // The farthest target becomes the only Legendary one, so a list sorted by nearness would
        // not put it on top.
        var farthest = world.Radar.Tasks.MaxBy(task => world.Map.DistanceFromBase(game.Map.RadarSite(task)!))!;
        foreach (var task in world.Radar.Tasks)
            task.rarity = task == farthest ? RadarRarity.Legendary : RadarRarity.Epic;

        game.Tap("Radar");
        Assert.True(game.Shows("8 / 8"));
        Assert.Contains("Legendary", game.TextsIn(Target.OfClass("st-radar__row").At(0)));

        world.Radar.Send(farthest.id, world.Pick(1), GameClock.Now, withCores: false, out _);
        game.Skip(TimeSpan.FromHours(1));
        game.Pass(0.3);
        // Eight targets less the one sent for.
        Assert.Equal(7, game.FindAll("On the map").Count);
        Assert.True(game.Shows(Target.Containing("Next target in ")));
        // An hour after the target was taken the bar stands at half, which fits a wait of two
        // hours.
        Assert.InRange(Width("st-radar__fill") / Width("st-radar__bar"), 0.48f, 0.52f);

        float Width(string className) => game.Find(Target.OfClass(className)).Size.X;
    }

    [Fact]
    public void A_radar_nest_spar_keeps_the_army_whole_and_its_report_in_the_log_says_so()
    {
        using var game = HudGame.Start(GamePlan.Mid);
        game.Skip(TimeSpan.FromDays(2));
        game.EnterMap();
        var world = game.Session.World;
        var nest = world.Radar.Tasks[0];
        nest.kind = RadarKind.Nest;
        // Robots on the march are not in the army's total, so both are added up before and after.
        long army = game.Session.Army.TotalUnits + world.RobotsAway;

        Assert.Equal(
            EconomyResult.Ok,
            world.Radar.Send(nest.id, world.Pick(1), GameClock.Now, withCores: false, out _)
        );
        game.Skip(TimeSpan.FromHours(6));
        game.Pass(0.3);
        Assert.Equal(army, game.Session.Army.TotalUnits + world.RobotsAway);
        Assert.Equal(0, game.Session.Workshop.WaitingTotal);

        Assert.Equal(["0", "No losses"], LoggedLosses(game));
        Assert.False(game.Shows("Repair Workshop"));

        // The restart makes the report come from what was saved, not from memory.
        game.Restart(away: TimeSpan.FromMinutes(1));
        game.PassSplash();
        Assert.Equal(["0", "No losses"], LoggedLosses(game));
    }

    private static IEnumerable<string> LoggedLosses(GameDriver game)
    {
        game.OpenSheet(BaseHud.Sheet.History);
        game.Pass(0.3);
        game.Tap(Target.OfClass("zv-history__row"));
        // Skips the first text of the sums and takes the two after it, which hold the number lost
        // and its caption.
        return game.TextsIn(Target.OfClass("st-report__sum")).Skip(1).Take(2);
    }
}
