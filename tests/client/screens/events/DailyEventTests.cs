/*
 * Follows daily events and the pass from scoring points to claiming rewards, on a server whose
 * clock the tests move. Points are mostly given straight to the current slot, so a test can stop
 * just short of a goal or jump well past it. The events sheet then has to show the reward, scroll
 * to it and pay it once.
 */
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

public sealed class DailyEventTests : EventsGame
{
    /// <summary>
    /// Worked out anew at each read, so after a jump in time it is the new day's event and not the
    /// one seen before.
    /// </summary>
    private static EventView Today => EventsPanel.InOrder(Link.Events.events, GameClock.Now)[0];

    [Fact]
    public void Training_in_its_slot_reaches_a_goal_that_shows_on_the_badge_and_pays_once()
    {
        Sector.PassTo(Sector.Server.Realm.Pack.events.NextSlotOf("daily_train", Sector.Server.Now + 1));
        var goal = Today.rewards[0].spec!;
        int factory = Game.Session.Army.Factory(UnitClass.Armor)!.id;
        // One point short of the goal, so nothing is pending yet and the training that follows
        // must be what reaches it.
        Sector.Server.ScoreInSlot(Link.PlayerId, goal.points - 1);
        Assert.Equal(0, EventsPanel.Pending(Link));

        Game.Do(() => Game.Controller.Actions.Do(GameCommand.Train(factory, tier: 1, count: 10)));
        Sector.Server.Settle();
        Sector.CloseAll();
        Assert.Contains("1", Game.TextsIn(Game.Find("Events").Closest("zv-quick")!));

        Sector.OpenEvents();
        Assert.Equal(
            [Game.Find(Target.OfClass("zv-events__tabs-scroll"))],
            Game.Find(Target.OfClass("zv-sheet__fixed")).Children
        );
        var body = Game.Find(Target.OfClass("zv-sheet__body"));
        Assert.True(body.WorldBounds.Contains(Game.Find(ReadyReward).WorldBounds.Center));
        Assert.Equal(EventsPanel.Points(Today.myPoints), Game.TextOf("zv-events__points"));
        Claim(EventsPanel.RewardTitle(goal));

        // Sends the same claim again past the sheet's buttons, so the refusal is the server's
        // answer and the reward is not paid twice.
        Sector.Ask(new() { op = EventOps.Claim, id = Today.id });
        Game.Sees("You already claimed this reward");
        Assert.Equal(0, EventsPanel.Pending(Link));
    }

    [Fact]
    public void In_a_wide_window_the_way_down_to_a_reward_starts_no_paragraph_above_it_midway()
    {
        Game.Resize(1920, 1080);
        Sector.PassTo(Sector.Tomorrow + 9 * GameDay.HourSeconds);
        Sector.Server.ScoreInSlot(Link.PlayerId, 42_000);
        Sector.OpenEvents();

        var body = Game.Find(Target.OfClass("zv-sheet__body")).WorldBounds;
        // The body is shrunk by one on each side, so the reward must lie wholly inside it and not
        // just touch its edge. The offset checked next shows that the sheet had to scroll for
        // this.
        Assert.True(body.Grown(-1).Union(Game.Find(ReadyReward).WorldBounds) == body.Grown(-1));
        Assert.True(Game.Find(Target.OfClass("zv-sheet__body")) is ScrollView { Offset: > 0 });
        Assert.DoesNotContain(Game.Flaws, flaw => flaw.Kind == UiFlawKind.OpensMidway);
    }

    [Fact]
    public void Three_days_in_a_row_light_three_dots_and_pay_the_streak()
    {
        // Each round moves to the next day before scoring, so the three goals fall on three days
        // in a row.
        for (int day = 0; day < 3; day++)
        {
            Sector.PassTo(Sector.Tomorrow);
            Sector.Server.ScoreInSlot(Link.PlayerId, Today.rewards[0].spec!.points);
        }

        Sector.OpenEvents();

        Assert.Equal([1, 2, 3], NumbersOf("zv-events__dot", "is-done"));
        Claim("3 days in a row");
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(1, 1)]
    public void Claiming_all_of_the_pass_speaks_of_storage_only_when_a_level_did_not_fit(int roomForLevels, int left)
    {
        Sector.Server.ScoreInSlot(Link.PlayerId, 600_000);
        Sector.PassTo(Sector.Tomorrow);
        Sector.Server.ScoreInSlot(Link.PlayerId, 600_000);
        Sector.OpenEvents("pass");
        Claim("Level 2");
        var economy = Game.Session.Economy;
        // Fills the storage until there is room for exactly the given number of levels. Say the
        // cap is 1000, the wallet holds 300 and a level pays 100: room for two needs 500 added,
        // and room for one needs 600.
        long filling =
            economy.Caps.energy - economy.Wallet.energy - roomForLevels * Link.Pass.rows[0].free!.bundle.energy;
        Sector.Order(
            new() { kind = CommandKind.EventReward, bundle = ResourceBundle.Of(ResourceType.Energy, filling) }
        );
        Sector.OpenEvents();

        Sector.Tap("Claim all ready (2)");
        Game.Pass(0.3);

        Assert.Equal(left, Link.Pass.Ready);
        // The messages wait for the celebration that covers the window, and are then read one after the other.
        bool told = false;
        // Looks every 0.2 seconds for up to 12 seconds and remembers a sighting, since the message
        // may come and go while the loop runs.
        for (double waited = 0; waited < 12; waited += 0.2)
        {
            Game.Pass(0.2);
            told |= Game.Shows(Target.Containing("Claimed what your storage could hold"));
        }
        Assert.Equal(left > 0, told);
        // The title moves to the next level to reach: Level 4 when both fitted, Level 3 when one
        // had to stay.
        Assert.Equal($"Level {4 - left}", Game.TextOf("zv-events__reward-title"));
    }
}
