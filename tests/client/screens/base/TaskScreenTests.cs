/*
 * Covers the chapter tasks, the achievements and the daily gift, all reached from the tasks sheet
 * or opened directly. Expected numbers are worked out from ChapterRules and AchievementRules, so
 * the tests follow changes in those tables. Claims mostly go through the Claim helper, which sits
 * out the celebration before the next tap. The gift tests start at noon UTC and skip time to land
 * on either side of midnight.
 */
using Zarvikon.Core;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

public sealed class TaskScreenTests
{
    private static readonly Target Celebration = Target.OfClass("st-cele");

    [Fact]
    public void Claiming_all_tasks_leaves_the_chest_which_begins_the_next_chapter()
    {
        // Twenty collects are counted in advance so that the first chapter's tasks are all ready
        // to claim.
        using var game = HudGame.Start(GamePlan.Early with { Chapters = 0 }, session => CountCollects(session, 20));
        int tasks = ChapterRules.All[0].tasks.Length;
        game.Tap("Tasks");
        Assert.False(game.Find(Target.OfClass("st-chap__open")).Enabled);
        var entrances = game.FindAll(Target.OfClass("st-chap__gift"));
        Assert.Equal(
            ["Open today's gift", "Achievement prizes"],
            entrances.Select(entrance => ((Button)entrance).Text)
        );
        // The label is the entrance's sole child, so no picture or badge has been added inside the
        // button.
        Assert.All(entrances, entrance => Assert.IsType<Label>(Assert.Single(entrance.Children)));

        Claim(game, Target.OfClass("st-chap__take").At(0));
        Assert.Single(game.FindAll("Claimed"));
        Claim(game, $"Claim all ({tasks - 1})");
        // Claiming the tasks does not advance the chapter, which is still index 0; opening the
        // chest does.
        Assert.Equal((0, tasks), (game.Session.Chapters.Chapter, game.FindAll("Claimed").Count));

        Claim(game, "Open the chest");
        // The chapter index counts from zero and the screen from one, so index 1 is shown as 2.
        Assert.Equal($"2 / {ChapterRules.All.Length}", game.TextOf("st-chap__number"));
        Assert.False(game.Shows("Claimed"));
    }

    [Fact]
    public void Claiming_all_achievements_climbs_every_step_reached()
    {
        using var game = HudGame.Start(GamePlan.Mid);
        var ladders = AchievementRules.All;
        // Counts the steps each ladder's value has reached. A value of 12 on steps 5, 10 and 20
        // would count two.
        int reached = ladders.Sum(spec =>
            spec.steps.Count(step => step <= AchievementRules.Value(game.Session, spec.kind))
        );
        int taken = Enumerable.Range(0, ladders.Length).Sum(game.Session.Achievements.Taken);
        game.Tap("Tasks");
        game.Tap("Achievement prizes");

        Claim(game, Target.OfClass("st-ach__take").At(0));
        game.Tap(Target.OfClass("st-claim-all"));

        // The message waits for the celebration that covers the window, then for room off the sheet's text.
        game.WaitUntil(() => !game.Shows(Target.OfClass("st-cele")), withinSeconds: 10);
        Assert.False(game.Shows(Target.OfClass("st-ach__take")));
        while (game.Hud.CurrentSheet != BaseHud.Sheet.None)
            game.Back();
        // Prizes the plan had already taken, and the one claimed singly above, are left out. With
        // 9 reached and 2 taken, the message would say 6.
        game.WaitFor($"{reached - taken - 1} prizes claimed", withinSeconds: 2);
    }

    [Fact]
    public void A_finished_achievement_sorts_last_with_its_full_ladder_and_nothing_to_claim()
    {
        int steps = AchievementRules.All[0].steps.Length;
        using var game = HudGame.Start(
            GamePlan.Mid,
            session => session.Achievements.Load(new BaseLayout { achTaken = [steps] })
        );
        game.Tap("Tasks");
        game.Tap("Achievement prizes");

        var cards = game.FindAll(Target.OfClass("st-ach__card"));
        var finished = Target.OfClass("st-ach__card").At(cards.Count - 1);
        Assert.True(cards[^1].HasClass("is-done"));
        Assert.Equal(["Core level", $"{steps} / {steps}", "Complete"], game.TextsIn(finished));
        Assert.Single(cards, card => card.HasClass("is-done"));
    }

    [Fact]
    public void The_next_gift_comes_at_midnight_UTC()
    {
        using var game = HudGame.Start(GamePlan.Early);
        game.Tap("Tasks");
        game.Tap("Open today's gift");
        Claim(game, "Claim");

        // From noon this reaches about 23:54, still the same day. The further 0.2 hours below lead
        // to about 00:06, when the second gift is due.
        game.Skip(TimeSpan.FromHours(11.9));
        game.OpenSheet(Sheet.Login);
        Assert.False(game.Shows("Claim"));

        game.Skip(TimeSpan.FromHours(0.2));
        game.OpenSheet(Sheet.Login);
        Claim(game, "Claim");
        Assert.Equal(2, game.FindAll("Claimed").Count);
    }

    [Fact]
    public void A_sheet_left_open_over_midnight_offers_the_next_gift()
    {
        using var game = HudGame.Start(GamePlan.Early);
        game.OpenSheet(Sheet.Login);
        Claim(game, "Claim");
        Assert.True(game.Shows("You claimed today's gift. Come back tomorrow for the next one."));

        game.Skip(TimeSpan.FromHours(12.1));
        // The sheet was not reopened after the skip, so it has to notice the new day by itself.
        Assert.True(game.Shows("Today's gift is ready. Each day you come back you get the next one."));
        Claim(game, "Claim");

        game.OpenSheet(Sheet.Chapters);
        Assert.True(game.Shows("Seven-Day Gift"));
        game.Skip(TimeSpan.FromDays(1));
        // The entrance read “Seven-Day Gift” while today's gift was taken; the new day turns it
        // back into an invitation.
        game.Tap("Open today's gift");
        Assert.Equal(Sheet.Login, game.Hud.CurrentSheet);
    }

    private static void CountCollects(GameSession session, int times)
    {
        for (int collect = 0; collect < times; collect++)
            session.Chapters.CountCollect();
    }

    /// <summary>
    /// Taps a claim button, requires the celebration within a second and returns once it is gone.
    /// Without the last wait, the next tap could land on the celebration covering the window.
    /// </summary>
    private static void Claim(GameDriver game, Target button)
    {
        game.Tap(button);
        game.WaitFor(Celebration, withinSeconds: 1);
        game.WaitUntil(() => !game.Shows(Celebration));
    }
}
