/*
 * Follows a building through its controls on the HUD: the build bar, the upgrade and collect
 * buttons, the marker above it and the panel of the selected building. Most tests start a sample
 * base through HudGame, bend its state with an arrange step or inside Do, and select a building by
 * its type. They then pass a little game time so that the view catches up, and compare what is
 * shown with the session's economy and state. Expected numbers are mostly taken from the economy
 * rules, so a change of balance need not break them.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

public sealed class HudBuildingTests
{
    [Fact]
    public void The_build_bar_puts_what_can_be_built_first_and_says_when_the_rest_can()
    {
        using var game = HudGame.Start(
            GamePlan.Early with
            {
                CoreLevel = 2,
            },
            session => session.State.Remove(session.Building("refinery").id)
        );

        game.Tap("Construction");
        game.Pass(0.3);

        var cards = game.FindAll(Target.OfClass("zv-bcard"));
        Assert.Equal("card-refinery", cards[0].Name);
        // The last card stands for the other end of the order: what is locked comes after what can
        // be built.
        Assert.True(cards[^1].HasClass("is-locked"));
        Assert.Contains("Unlocks at Core 4", game.TextsIn(Target.Named("card-datahub")));
        Assert.True(game.Shows(Target.Containing("Next at Core").Within(Target.Named("card-reactor"))));
    }

    [Fact]
    public void An_upgrade_runs_its_timer_and_can_be_finished_for_credits()
    {
        using var game = HudGame.Start(GamePlan.Mid with { Busy = false }, SampleGames.FillWallet);
        var reactor = game.Select("reactor");
        // Read before the tap, because the reactor is the session's own object and its level
        // changes when the upgrade ends.
        int level = reactor.level + 1;

        game.Tap("Upgrade");
        game.WaitFor($"Upgrading to Level {level}");
        Assert.False(game.Shows("Upgrade"));
        Assert.True(game.Shows(Target.OfClass("marker__timer")));
        // The price follows the dot on the button, so only the fixed start of its text is matched.
        game.Tap(Target.Containing("Finish now · "));

        Assert.Equal(level, reactor.level);
        Assert.True(game.Shows($"Lv {level} ▲"));
        Assert.True(game.Shows($"Core Level {level + 1}"));
        // The next level asks for a higher core: a reactor raised from 5 to 6 would now need Core
        // Level 7, so its button is off.
        Assert.False(game.Find(Target.Named("upgradeConfirmButton")).Enabled);
    }

    [Fact]
    public void An_upgrade_short_of_resources_answers_the_tap_with_what_is_missing_and_the_resource_offer()
    {
        // Losing exactly what the wallet holds empties it, whatever the plan put in.
        using var game = HudGame.Start(
            GamePlan.Mid with
            {
                Busy = false,
            },
            session => session.Economy.Lose(session.Economy.Wallet)
        );
        var reactor = game.Select("reactor");
        int level = reactor.level;
        // The button only looks different and still takes taps; were it disabled, the tap below
        // would throw instead of bringing up the message.
        Assert.True(game.Find(Target.Named("upgradeConfirmButton")).HasClass("is-short"));

        game.Tap("Upgrade");

        Assert.StartsWith("Not enough resources", game.TextOf("toast"));
        Assert.Equal(level, reactor.level);
        game.Back();
        game.Tap(Target.OfClass("st-quick--moment"));
        Assert.True(game.Shows("Resource Offer"));
    }

    [Fact]
    public void Go_leads_to_a_required_building_or_to_its_card_when_there_is_none()
    {
        // A foundry at level 1 leaves the core's next level with a requirement that is not met, so
        // the panel has a row with a Go button.
        using var game = HudGame.Start(GamePlan.Early, session => session.Building("foundry").level = 1);
        var (economy, state) = (game.Session.Economy, game.Session.State);
        // The first missing requirement is asked of the economy, as it is the one that row 0 of
        // the panel leads to.
        string required = economy.MissingRequirements(economy.NextLevel(economy.Core!))[0].typeId;

        game.Select("core");
        game.Tap(Target.OfClass("info-row__go").At(0));
        Assert.Equal(state.Highest(required), game.Controller.Placement.Selected);

        // Go has moved the selection to the required building, so the core must be selected again
        // to bring its rows back.
        game.Select("core");
        game.Do(() =>
            state.Buildings.Where(each => each.typeId == required).ToList().ForEach(each => state.Remove(each.id))
        );
        game.Tap(Target.OfClass("info-row__go").At(0));
        game.Pass(0.3);

        Assert.True(game.Shows(Target.Named("card-" + required)));
        Assert.Matches("^Build .+ first$", game.TextOf("toast"));
    }

    [Fact]
    public void A_marker_offers_a_collection_from_a_fiftieth_of_the_store_on_and_hides_while_its_building_moves()
    {
        using var game = HudGame.Start(GamePlan.Early);
        var (economy, state) = (game.Session.Economy, game.Session.State);
        var refinery = game.Session.Building("refinery");
        // With a store of 5,000 the fiftieth is 100: at 99 no bubble shows, and at 100 it does.
        long fiftieth = economy.BufferCapOf(refinery)[ResourceType.Alloy] / 50;
        // Chest bubbles share the marker's class but have nothing to do with production, so they
        // are left out.
        bool Offers() => game.FindAll(Target.OfClass("marker__bubble")).Any(each => !each.HasClass("chest-bubble"));

        foreach (var (stored, shown) in ((long, bool)[])[(fiftieth - 1, false), (fiftieth, true)])
        {
            game.Do(() =>
            {
                // Production that starts only later leaves in each building just what it is given.
                foreach (var building in state.Buildings)
                    (building.stored, building.producedSince) = (default, GameClock.Now + 3600);
                refinery.stored = ResourceBundle.Of(ResourceType.Alloy, stored);
            });
            game.Pass(0.3);
            Assert.Equal(shown, Offers());
        }

        game.Select("refinery");
        // The refinery still holds its fiftieth from the last round, so only the move can be what
        // hides the bubble.
        game.Do(() => game.Controller.Placement.BeginMove());
        game.Pass(0.3);
        Assert.False(Offers());
    }

    [Fact]
    public void A_building_with_nothing_stored_cannot_be_collected_and_one_at_its_top_level_offers_no_upgrade()
    {
        using var game = HudGame.Start(GamePlan.Early);
        var economy = game.Session.Economy;
        var refinery = game.Session.Building("refinery");
        // An empty store and a production start an hour ahead keep the amount at zero while the
        // test runs.
        game.Do(() => (refinery.stored, refinery.producedSince) = (default, GameClock.Now + 3600));

        game.Select("refinery");
        string cap = EconomyText.Short(economy.BufferCapOf(refinery)[ResourceType.Alloy]);
        // The invisible direction marks around the amount are part of the label's text, so the
        // comparison needs them as well.
        Assert.Equal($"\u200E0 / {cap}\u200E", ((Label)game.Find(Target.Named("pendingValue"))).Text);
        Assert.False(game.Find(Target.Named("collectButton")).Enabled);
        Assert.True(game.Shows(Target.Named("upgradePanel")));

        // Closing the panel before the level is changed makes the next selection fill it from the
        // new level.
        game.Back();
        game.Do(() => refinery.level = economy.Rules.Get("refinery")!.MaxLevel);
        game.Select("refinery");
        Assert.EndsWith(" · Max", ((Label)game.Find(Target.Named("selectionLevel"))).Text);
        Assert.False(game.Shows(Target.Named("upgradePanel")));
        Assert.False(game.Shows(Target.Named("upgradeConfirmButton")));
    }

    [Fact]
    public void The_view_slides_to_keep_any_building_above_its_panel_and_slides_back_afterwards()
    {
        using var game = HudGame.Start(GamePlan.Late);
        var core = game.Session.Economy.Core!;
        // Taken before anything is selected, as the place to which the view has to return.
        var before = game.PointOf(core);

        foreach (var building in game.Session.State.Buildings)
        {
            game.Do(() => game.Controller.Placement.Select(building.id));
            game.Pass(0.6);

            float top = game.Find(Target.Named("topBar")).WorldBounds.Bottom;
            float bottom = game.Find(Target.Named("selectionPanel")).WorldBounds.Y;
            // PointOf answers in window coordinates and WorldBounds in those of the panel, so the
            // point is converted before it is compared with the two edges.
            Assert.InRange(game.App.Ui.WindowToPanel(game.PointOf(building)).Y, top, bottom);
        }

        game.Back();
        game.Pass(1);
        // The comparison is exact: a view that drifts a little with each selection would fail
        // here.
        Assert.Equal(before, game.PointOf(core));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void Every_building_of_a_busy_base_has_a_panel_on_which_nothing_is_cut_off(string language)
    {
        // Started through the driver itself, because HudGame.Start has no parameter for the
        // language.
        using var game = GameDriver.Start(new GameSetup { Plan = GamePlan.Late, Language = language });
        game.PassSplash();

        // Select finds a building by its type alone, so going through each type once is enough.
        foreach (string typeId in game.Session.State.Buildings.Select(building => building.typeId).Distinct())
        {
            game.Select(typeId);

            Assert.True(game.Shows(Target.Named("selectionPanel")), typeId);
            Assert.Empty(game.Flaws);
        }
    }
}
