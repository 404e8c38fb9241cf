/*
 * Plays a late-game battle with a large army in a 1920 by 1080 window and checks, in both
 * languages, that the replay's list shows each fighter's row uncut.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class ReplayArmyTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void Beside_the_stage_of_a_wide_window_a_late_army_is_seen_whole_on_both_sides(string language)
    {
        using var game = GameDriver.Start(
            new GameSetup
            {
                Plan = GamePlan.Late with { RobotsPerStack = 200 },
                Language = language,
                PixelSize = (1920, 1080),
            }
        );
        game.PassGreeting();
        game.Tap(Target.Named("dockBattle"));
        game.Tap(Target.OfClass("zv-battle__level").At(9));
        game.Tap(L.T("قتال", "Fight"));
        game.Tap(L.T("إعادة العرض", "Replay"));
        game.Pass(1);

        var report = BattleHistory.Current.Battles[0].report;
        var body = game.Find(Target.OfClass("zv-replay__body")).WorldBounds;
        var rows = game.FindAll(Target.OfClass("zv-r-rrow"));
        // A small army would fit anyway, so the test first makes sure that it has enough fighters
        // to mean something.
        Assert.True(report.Player.Count >= 9, $"the army has {report.Player.Count} fighters");
        Assert.Equal(report.Player.Count + report.Enemy.Count, rows.Count);
        // Joining a row's rectangle to the body's leaves the body unchanged only when the row lies
        // wholly inside it; a row that sticks out makes the union larger.
        var cut = rows.Where(row => row.WorldBounds.Union(body) != body).Select(row => game.TextsIn(row)[0]).ToList();
        Assert.True(cut.Count == 0, $"cut by the list's foot at {body.Bottom}: {string.Join(", ", cut)}");
    }
}
