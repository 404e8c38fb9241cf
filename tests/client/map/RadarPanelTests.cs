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
        var farthest = world.Radar.Tasks.MaxBy(task => world.Map.DistanceFromBase(game.Map.RadarSite(task)!))!;
        foreach (var task in world.Radar.Tasks)
            task.rarity = task == farthest ? RadarRarity.Legendary : RadarRarity.Epic;

        game.Tap("Radar");
        Assert.True(game.Shows("8 / 8"));
        Assert.Contains("Legendary", game.TextsIn(Target.OfClass("st-radar__row").At(0)));

        world.Radar.Send(farthest.id, world.Pick(1), GameClock.Now, withCores: false, out _);
        game.Skip(TimeSpan.FromHours(1));
        game.Pass(0.3);
        Assert.Equal(7, game.FindAll("On the map").Count);
        Assert.True(game.Shows(Target.Containing("Next target in ")));
        Assert.InRange(Width("st-radar__fill") / Width("st-radar__bar"), 0.48f, 0.52f);

        float Width(string className) => game.Find(Target.OfClass(className)).Size.X;
    }
}
