/*
 * Checks the battle replay: its timing, sounds, layout, skipping and the ways out of it. The
 * constructor fights a battle and opens its replay, so each test begins on the first step with the
 * stage in the scene. The helpers look the stage and the title up again at each read, because
 * playback and closing change them. Time is measured on the game's own clock, which runs only
 * while the driver passes or waits.
 */
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

public sealed class ReplayScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's game, and Dispose ends
    /// it.
    /// </summary>
    private readonly GameDriver _game = HudGame.Start(GamePlan.Early);

    // A close fight, which goes the full ten rounds.
    public ReplayScreenTests()
    {
        _game.Tap(Target.Named("dockBattle"));
        _game.Tap(Target.OfClass("zv-battle__level").At(5));
        _game.Tap("Fight");
        _game.Tap("Replay");
    }

    /// <summary>
    /// Null once the replay has closed, which AssertEnded relies on; StageOnShow is for the moments
    /// when a stage must exist.
    /// </summary>
    private Node? Stage => _game.App.Scene.Root.Child("Battle Stage");
    private BattleStage StageOnShow => Assert.IsType<BattleStage>(Stage?.Attached<BattleStage>());
    private string StepTitle => _game.TextOf("zv-replay__head");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_replay_plays_at_both_speeds_with_its_heroes_skills()
    {
        Assert.Equal(("Before the battle", "music_battle"), (StepTitle, GameAudio.CurrentTheme));
        Assert.Equal(2, Stage?.Attached<BattleStage>()?.HeroCount);
        Assert.DoesNotContain(_game.SoundsPlayed, sound => sound.Contains("replay_hit", StringComparison.Ordinal));

        // The first wait starts somewhere inside a step and measures only its remainder, so its
        // result is dropped. The next wait runs from one title change to the following one and
        // gives a whole step.
        SecondsToNextStep();
        Assert.Equal(2.5, SecondsToNextStep(), tolerance: 0.05);
        Assert.Contains(_game.SoundsPlayed, sound => sound.Contains("replay_hit", StringComparison.Ordinal));

        _game.Tap("×2");
        SecondsToNextStep();
        // Double speed is not exactly half the time: a step takes 1.2 seconds against 2.5.
        Assert.Equal(1.2, SecondsToNextStep(), tolerance: 0.05);
        Assert.Equal(2, Stage?.Attached<BattleStage>()?.Speed);

        _game.WaitFor(Target.OfClass("is-firing"));
        Assert.Contains(_game.Texts, text => text.StartsWith("• Your hero ", StringComparison.Ordinal));
        Assert.Contains(_game.SoundsPlayed, sound => sound.EndsWith("_skill", StringComparison.Ordinal));
        _game.Tap("Pause");
        string paused = StepTitle;
        // Three seconds are longer than a step at either speed, so an unchanged title shows that
        // playback has really stopped.
        _game.Pass(3);
        Assert.Equal((paused, true), (StepTitle, StageOnShow.Paused));
        Assert.False(_game.Shows(Target.OfClass("is-firing")));
        _game.Tap("Play");
        Assert.False(StageOnShow.Paused);
    }

    [Fact]
    public void In_a_wide_window_the_stage_fills_the_room_beside_the_report_in_a_picture_of_that_shape()
    {
        _game.Resize(1920, 1080);
        _game.Pass(0.5);
        var panel = _game.App.Ui.PanelSize;
        var stage = _game.Find(Target.OfClass("st-stage")).WorldBounds;
        var sides = _game.Find(Target.OfClass("zv-replay__body")).WorldBounds;
        Assert.True(stage.X >= sides.Right && stage.Right >= panel.X - 1, $"the stage at {stage} in {panel}");
        Assert.True(stage.Height >= panel.Y * 0.8f, $"the stage at {stage} in {panel}");
        // From the window's top to its foot, with no band of something else above it.
        Assert.True(stage.Y <= 1 && stage.Bottom >= panel.Y - 1, $"the stage at {stage} in {panel}");
        var picture = StageOnShow.Texture.Size;
        // The picture must have the proportions of the space it fills, or it would be stretched: a
        // space of 1200 by 1000 needs a ratio of 1.2.
        Assert.Equal(stage.Width / stage.Height, picture.X / picture.Y, tolerance: 0.05f);

        // The sheet spans the window, so it leaves no room at a side: a message keeps to the middle.
        _game.Do(() => _game.Hud.ShowToast("Not connected to the server"));
        _game.Pass(0.1);
        var message = _game.Find(Target.OfClass("toast")).WorldBounds;
        Assert.Equal(panel.X / 2, message.Center.X, tolerance: 2);

        _game.Resize(540, 960);
        _game.Pass(0.5);
        // Back in a narrow window, the picture takes a fixed 900 by 720 again and no longer
        // follows the window's shape.
        Assert.Equal(new Vector2(900, 720), StageOnShow.Texture.Size);
        Assert.True(_game.Shows(Target.OfClass("st-stage")));
    }

    [Fact]
    public void Skipping_shows_the_survivors_and_offers_to_start_again()
    {
        var report = BattleHistory.Current.Battles[0].report;

        _game.Tap("Skip");

        Assert.Equal($"Round {report.Rounds} of {report.Rounds}", StepTitle);
        Assert.False(StageOnShow.Paused);
        // The rows list the player's fighters first and then the enemy's, so the survivors are
        // joined in the same order.
        Assert.Equal(
            report.Player.Concat(report.Enemy).Select(result => $"{result.Survivors}"),
            _game.FindAll(Target.OfClass("zv-r-rrow__count")).Cast<Label>().Select(count => count.Text)
        );
        _game.Tap("Restart");
        Assert.Equal("Before the battle", StepTitle);
        Assert.True(_game.Shows("Pause"));
    }

    [Fact]
    public void Every_way_out_ends_the_stage_and_the_music()
    {
        // The ways out are tried in turn, each starting on the sheet where the last one ended:
        // back to the report, Back out of a paused replay, and closing the report that holds a
        // simulated one.
        _game.Tap("Report");
        AssertEnded(Sheet.Report);

        _game.Tap("Replay");
        _game.Tap("Pause");
        Assert.True(_game.App.Scene.IsCovered?.Invoke());
        _game.Back();
        AssertEnded(Sheet.Battle);

        _game.Tap("Simulate");
        _game.Tap("Replay");
        _game.Tap(Target.OfClass("zv-close").Within(Target.OfClass("zv-report")));
        AssertEnded(Sheet.Battle);
    }

    /// <summary>
    /// Passes a moment for the closing to finish, then expects the given sheet with no stage, no
    /// battle music and nothing left that covers the scene.
    /// </summary>
    private void AssertEnded(Sheet sheet)
    {
        _game.Pass(0.3);
        Assert.Equal((sheet, null, null), (_game.Hud.CurrentSheet, Stage, GameAudio.CurrentTheme));
        Assert.Null(_game.App.Scene.IsCovered);
    }

    /// <summary>
    /// Counts game seconds until the title differs from the one at the call, so a step must change
    /// the title to be noticed.
    /// </summary>
    private double SecondsToNextStep()
    {
        var (title, since) = (StepTitle, _game.App.Time.Now);
        _game.WaitUntil(() => StepTitle != title);
        return _game.App.Time.Now - since;
    }
}
