/*
 * Provokes refusals in the base's sheets and reads the explanation the player gets. One test
 * empties the wallet so that no price can be paid; the other ends a timer while the button that
 * would shorten it is being pressed.
 */
using Zarvikon.Core;
using Zarvikon.Samples;
using static Zarvikon.Game.BaseHud;

namespace Zarvikon.Game.Tests;

/// <summary>What the base's sheets say when a command is refused.</summary>
public sealed class RefusalTests
{
    private static readonly Target Toast = Target.OfClass("toast");

    [Theory]
    [InlineData(Sheet.Research, "Finish now", "Not enough Zarvik Credits")]
    [InlineData(Sheet.Workshop, "Finish now", "Not enough Zarvik Credits")]
    [InlineData(Sheet.Shop, "20", "Not enough Gems")]
    public void A_price_that_cannot_be_paid_is_explained(Sheet sheet, string button, string answer)
    {
        using var game = HudGame.Start(GamePlan.Late, session => session.Economy.Lose(session.Economy.Wallet));
        game.OpenSheet(sheet);

        game.Tap(Target.Containing(button).Within(Target.OfClass("zv-sheet")).At(0));

        Assert.Equal([answer], game.TextsIn(Toast));
    }

    [Fact]
    public void A_speed_up_for_a_timer_that_has_just_ended_stays_in_the_bag()
    {
        using var game = HudGame.Start(GamePlan.Mid);
        long held = game.Session.Bag.Count("research_1h");
        game.Tap("Bag");
        game.Tap(game.BagTile("research_1h"));
        var use = game.Find(Target.OfClass("zv-btn--primary").Within(Target.OfClass("zv-sheet__footer")));
        // The research is finished as the pointer goes down, before the tap is complete. The
        // button was therefore valid when found, but its command meets a timer that has ended, and
        // the item must not be spent.
        use.PreviewPointerDown += _ => game.Controller.Actions.Do(GameCommand.FinishResearch());

        game.Tap(use);

        Assert.True(game.Shows("This timer has ended"));
        Assert.Equal(held, game.Session.Bag.Count("research_1h"));
    }
}
