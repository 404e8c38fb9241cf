using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class WideWindowTests
{
    [Fact]
    public void In_a_wide_window_the_bars_the_side_buttons_and_the_dock_keep_to_one_centred_column()
    {
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Mid, PixelSize = (1920, 1080) });
        game.PassSplash();
        var dock = game.Find(Target.Named("dock")).WorldBounds;
        Assert.Equal(game.App.Ui.PanelSize.X / 2, dock.Center.X, tolerance: 1);
        AssertWithin(dock, game, Target.Named("topBar"), Target.Named("leftRail"), Target.Named("quicks"));

        game.Tap("Map");
        game.Pass(0.7);
        AssertWithin(dock, game, Target.OfClass("st-mapside"), Target.OfClass("zv-world-chip--coords"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void In_a_wide_window_the_story_keeps_its_skip_button_in_the_window_s_corner(string language)
    {
        using var game = GameDriver.Start(
            new GameSetup
            {
                Welcome = true,
                Language = language,
                PixelSize = (1920, 1080),
            }
        );
        game.PassSplash();
        game.WaitFor(OpeningScene.LineOf(0));
        var panel = game.App.Ui.PanelSize;
        var skip = game.Find(Target.OfClass("zv-intro__skip")).WorldBounds;
        float fromCorner = language == "en" ? panel.X - skip.Right : skip.X;
        Assert.True(fromCorner < 100 && skip.Y < 100, $"the skip button at {skip} in {panel}");
    }

    private static void AssertWithin(Rect column, GameDriver game, params Target[] parts)
    {
        foreach (var part in parts)
        {
            var box = game.Find(part).WorldBounds;
            Assert.True(box.X >= column.X - 1 && box.Right <= column.Right + 1, $"{part} spans {box}");
        }
    }
}
