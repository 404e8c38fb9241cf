/*
 * Follows a new player through the opening story, the guide's building steps and the first task
 * reward, then checks that a restart shows neither story nor guide. ReadTheStory, Build,
 * TapTheRing and ClaimATask each play one stretch of that path and rely on the state the one
 * before left behind. Two layout tests start in a wide window through StartWideAtTheGuide and
 * compare rectangles on the panel. A table test asks GuideCoach directly, without a screen, which
 * step suits a given base.
 */
using Zarvikon.Core;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

/// <summary>The opening story, the guide and the offer of the day's gift.</summary>
public class WelcomeTests
{
    private static readonly Target Story = Target.OfClass("zv-intro");
    private static readonly Target Guide = Target.OfClass("st-guide__card");
    private static readonly Target Ring = Target.OfClass("st-guide__ring");

    [Fact]
    public void A_new_player_is_led_from_the_story_to_the_first_reward_and_meets_neither_again()
    {
        using var game = GameDriver.Start(new GameSetup { Welcome = true });
        game.PassSplash();
        ReadTheStory(game);
        // The guide's sound must stay silent while the story is still being read.
        Assert.DoesNotContain("guide_blip", game.SoundsPlayed);

        game.WaitFor(Target.Containing("I am Zarvik"));
        // One tap for each introductory line; the building steps begin after the last.
        foreach (var _ in GuideLine.IntroLines)
            game.Tap("Next");
        Build(game, "reactor", "Fusion Reactor");
        Build(game, "refinery", "Alloy Refinery");

        game.WaitFor(Target.Containing("Tap the Core"));
        // The refinery's panel is still open after Build, so it is closed before the Core is
        // tapped in the world.
        game.Tap(Target.Named("closeButton"));
        game.TapAt(game.PointOf(game.Session.Economy.Core!));
        game.Tap(Target.Named("upgradeConfirmButton"));
        game.WaitFor(Target.Containing("Open “Tasks”"));
        // With the Core's panel open, the ring first points at its close button and then at the
        // tasks button.
        TapTheRing(game, Target.Named("closeButton"));
        TapTheRing(game, Target.OfClass("st-quick--tasks"));
        ClaimATask(game);

        game.Back();
        // Leaving the tasks lets the daily gift sheet open by itself. After it is dismissed, the
        // pause shows that nothing reopens it.
        game.WaitUntil(() => game.Hud.CurrentSheet == Sheet.Login);
        game.Back();
        game.Pass(0.5);
        Assert.Equal(Sheet.None, game.Hud.CurrentSheet);

        game.Restart();
        game.PassSplash();
        game.Pass(0.2);
        // The gift was dismissed but not claimed, so the sheet comes back after a restart, unlike
        // the story and the guide.
        Assert.Equal(Sheet.Login, game.Hud.CurrentSheet);
        game.Back();
        game.Pass(0.2);
        Assert.False(game.Shows(Story) || game.Shows(Guide));
    }

    [Fact]
    public void The_story_goes_on_by_itself_starts_over_after_a_reload_and_can_be_skipped_like_the_guide()
    {
        using var game = GameDriver.Start(new GameSetup { Welcome = true });
        game.PassSplash();
        game.Pass(5);
        Assert.True(game.Shows("2241"));
        // No tap is made here: the story must turn to its second line on its own.
        game.WaitFor(OpeningScene.LineOf(1), withinSeconds: 6);
        Assert.False(game.Shows("2241"));

        // A reload in the middle of the story returns to the first line. Back then skips the
        // story, and the guide has its own skip button.
        game.Do(game.App.ReloadScene);
        game.WaitFor(OpeningScene.LineOf(0), withinSeconds: 1);
        game.Back();
        game.Tap("Skip guide");

        game.Restart();
        game.PassSplash();
        game.Do(game.Hud.CloseSheet);
        Assert.False(game.Shows(Story) || game.Shows(Guide));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void In_a_wide_window_the_guide_stands_low_above_the_dock_and_leaves_the_base_s_middle_in_sight(
        string language
    )
    {
        using var game = StartWideAtTheGuide(language);
        game.Pass(0.5);

        var panel = game.App.Ui.PanelSize;
        var card = game.Find(Guide).WorldBounds;
        var dock = game.Find(Target.Named("dock")).WorldBounds;
        // Y grows downwards, so the card's bottom edge must lie at or above the dock's top, with a
        // gap under 80. A card ending at 900 above a dock at 950 would pass.
        Assert.True(card.Bottom <= dock.Y && dock.Y - card.Bottom < 80, $"the card at {card} above the dock at {dock}");
        Assert.Equal(panel.X / 2, card.Center.X, tolerance: 2);
        // The Core's position is in window coordinates and the card's in panel coordinates, so it
        // is converted before the two are compared.
        var core = game.App.Ui.WindowToPanel(game.PointOf(game.Session.Economy.Core!));
        Assert.False(card.Contains(core), $"the card at {card} hides the Core at {core}");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void In_a_wide_window_the_guide_beside_a_building_s_panel_leaves_the_message_that_it_is_built_in_sight(
        string language
    )
    {
        using var game = StartWideAtTheGuide(language);
        foreach (var _ in GuideLine.IntroLines)
            game.Tap(Target.OfClass("st-guide__next"));
        // Names are used instead of button texts so the same taps work in both languages.
        foreach (string name in new[] { "dockBuild", "card-reactor", "confirmButton", "finishButton" })
            game.Tap(Target.Named(name));
        game.WaitFor(Target.OfClass("toast"));
        game.Pass(0.3);

        var (toast, card) = (game.Find(Target.OfClass("toast")).WorldBounds, game.Find(Guide).WorldBounds);
        var building = game.Find(Target.OfClass("sheet")).WorldBounds;
        Assert.False(card.Overlaps(toast), $"the card at {card} hides the message at {toast}");
        Assert.False(card.Overlaps(building), $"the card at {card} stands on the building's panel at {building}");
    }

    /// <summary>
    /// The first missing building decides the step: with just a refinery the guide still asks for
    /// the reactor. With both built, Core level 1 leads to the Core step and level 2 to the tasks.
    /// Level 3 means done even on an empty base. A base counts as new at Core level 1 with neither
    /// building.
    /// </summary>
    [Theory]
    [InlineData(1, "", GuideStep.Reactor, true)]
    [InlineData(1, "refinery", GuideStep.Reactor, false)]
    [InlineData(2, "reactor", GuideStep.Refinery, false)]
    [InlineData(1, "reactor refinery", GuideStep.Core, false)]
    [InlineData(2, "reactor refinery", GuideStep.Tasks, false)]
    [InlineData(2, "", GuideStep.Reactor, false)]
    [InlineData(3, "", GuideStep.Done, false)]
    public void The_guide_follows_the_base_in_whatever_order_it_was_built(
        int core,
        string built,
        GuideStep step,
        bool isNew
    )
    {
        var session = SampleGames.Of(
            GamePlan.Early with
            {
                Chapters = 0,
                Busy = false,
            },
            ShippedBalance.Pack,
            GameSetup.Noon.ToUnixTimeSeconds()
        );
        session.Economy.Core!.level = core;
        // Copied to an array first, because the loop removes buildings from the state it is
        // reading.
        foreach (var building in session.State.BuildingSpan.ToArray())
        {
            // The built parameter is a plain string searched for each type id, so “reactor
            // refinery” keeps both. The Core stays in any case.
            if (building != session.Economy.Core && !built.Contains(building.typeId))
                session.State.Remove(building.id);
        }

        Assert.Equal(step, GuideCoach.StepOf(session, introSeen: true, done: false));
        Assert.Equal(isNew, GuideCoach.IsNew(session));
        // Without a session there is nothing to guide, so the step is Done and the base does not
        // count as new.
        Assert.Equal(GuideStep.Done, GuideCoach.StepOf(null, introSeen: true, done: false));
        Assert.False(GuideCoach.IsNew(null));
    }

    /// <summary>A new player in a 1920x1080 window who skipped the story.</summary>
    private static GameDriver StartWideAtTheGuide(string language)
    {
        var game = GameDriver.Start(
            new GameSetup
            {
                Welcome = true,
                Language = language,
                PixelSize = (1920, 1080),
            }
        );
        game.PassSplash();
        game.WaitFor(OpeningScene.LineOf(0));
        game.Tap(Target.OfClass("zv-intro__skip"));
        // The guide appears once the story is skipped; callers can measure or tap its card
        // straight away.
        game.WaitFor(Guide);
        return game;
    }

    private static void ReadTheStory(GameDriver game)
    {
        // Each page is tapped twice, and its line must be complete after the first tap. “Begin” is
        // offered on the last page.
        for (int panel = 0; panel < OpeningScene.PanelCount; panel++)
        {
            // The first tap completes the words and the second turns the page, unless that is the last.
            game.Step();
            game.TapAt(game.ScreenCenter);
            Assert.True(game.Shows(OpeningScene.LineOf(panel)));
            game.TapAt(game.ScreenCenter);
        }
        game.Tap("Begin");
    }

    /// <summary>
    /// Plays one building step from the guide's request to the finished building. It leaves that
    /// building's panel open, which the next step has to close.
    /// </summary>
    private static void Build(GameDriver game, string typeId, string name)
    {
        game.WaitFor(Target.Containing($"Now we build the “{name}”"));
        // On the second building the first one's panel is still open, so the guide points at the
        // close button before the build button.
        if (game.Controller.Placement.Selected is not null)
            TapTheRing(game, Target.Named("closeButton"));
        TapTheRing(game, Target.Named("dockBuild"));
        Assert.True(game.Shows($"Pick “{name}” from the list"));
        // The ring is hidden while the player chooses from the list; the guide's text names the
        // building instead.
        Assert.False(game.Shows(Ring));

        game.Tap(Target.Named("card-" + typeId));
        Assert.True(game.Shows(Target.Containing("Drag it to a free spot")));
        game.Tap(Target.Named("confirmButton"));
        Assert.True(game.Shows(Target.Containing("The builder is working now")));
        game.Tap(Target.Named("finishButton"));
    }

    /// <summary>
    /// Checks that the ring surrounds the expected button, then taps that button. Both centres are
    /// converted to panel coordinates, as each element measures from its own corner, and may lie at
    /// most 2 apart.
    /// </summary>
    private static void TapTheRing(GameDriver game, Target expected)
    {
        game.Pass(0.2);
        var (ring, button) = (game.Find(Ring), game.Find(expected));
        Assert.InRange(Vector2.Distance(ring.ToPanel(ring.Size / 2), button.ToPanel(button.Size / 2)), 0, 2);
        game.Tap(button);
    }

    private static void ClaimATask(GameDriver game)
    {
        var chips = Target.Named("resourceRow");
        long before = game.Session.Economy.Wallet.energy;
        game.Tap("Claim all (2)");
        long after = game.Session.Economy.Wallet.energy;
        Assert.True(after > before);
        // The wallet is paid at once, but the chips must not show the new amount yet. They catch
        // up after the pause and the tap below.
        Assert.DoesNotContain($"{after}", game.TextsIn(chips));

        game.Pass(2);
        game.TapAt(game.ScreenCenter);
        game.WaitUntil(() => game.TextsIn(chips).Contains($"{after}"));
    }
}
