/*
 * Buys, claims and dismisses things in the shop, the offers and the VIP sheet, then compares the
 * wallet, bag and button states with the rules. The game clock starts at noon UTC, so skipping
 * twelve hours crosses midnight, when daily limits and the VIP chest renew. Setup callbacks passed
 * to HudGame.Start put the session into the needed state before the screens are used. Several
 * tests keep an element they found earlier, to show that a ticking clock does not replace it.
 */
using Zarvikon.Core;
using Zarvikon.Samples;

namespace Zarvikon.Game.Tests;

/// <summary>The shop, the offers and VIP.</summary>
public class StoreSheetsTests
{
    private const string Closed = "Purchases open when the game is published in the store";

    private static readonly Target Price = Target.OfClass("st-shop__buy");

    [Fact]
    public void The_shop_sells_up_to_the_days_limit_and_again_after_midnight()
    {
        using var game = HudGame.Start(GamePlan.Mid with { Credits = 5_000 });
        var (gems, shields) = (game.Session.Economy.Wallet.credits, game.Session.Bag.Count("shield_24h"));
        // The first price on the second tile, as At counts from zero. It is a description that is
        // searched again at each use, so it still works after the shop redraws.
        var dayShield = Price.Within(Target.OfClass("st-shop__tile").At(1)).At(0);
        game.Tap("Shop");
        game.Tap("Other");

        game.Tap(dayShield);

        // One purchase takes 400 credits and adds one shield, which also uses up the day's limit
        // for this price.
        Assert.Equal(
            (gems - 400, shields + 1),
            (game.Session.Economy.Wallet.credits, game.Session.Bag.Count("shield_24h"))
        );
        Assert.True(game.Shows("Daily limit reached"));
        Assert.False(game.Find(dayShield).Enabled);

        game.Skip(TimeSpan.FromHours(12));
        game.WaitFor("1 left today", withinSeconds: 6);
        Assert.True(game.Find(dayShield).Enabled);
    }

    [Fact]
    public void A_price_too_high_says_why_and_a_price_in_money_that_the_store_is_closed()
    {
        // Adding the difference makes the balance exactly 350, whatever the plan gave. The first
        // price takes 150 and leaves 200, which is too little for the second.
        using var game = HudGame.Start(GamePlan.Early, session => session.Shop.AddGold(350 - session.Shop.Gold));
        game.Tap("Shop");
        game.Tap("Speed-ups");
        var gold = Target.OfClass("st-shop__buy--gold");
        game.Tap(gold.At(0));
        Assert.Equal(200, game.Session.Shop.Gold);
        game.Tap(gold.At(1));
        Assert.True(game.Shows("Not enough Gold"));

        game.Back();
        game.Tap(Target.Named("gemsButton"));
        game.Tap(Price.At(0));
        Assert.True(game.Shows(Closed));
    }

    [Fact]
    public void Credits_look_like_gems_and_only_gold_like_a_coin()
    {
        using var game = HudGame.Start(GamePlan.Early);
        var costs = HudKit.Box("cost-list").AddTo(game.App.Ui);
        // Draws a price in credits outside the shop, as a reference for the icon comparisons
        // below.
        HudKit.FillCosts(costs, ResourceBundle.Of(ResourceType.Credits, 5), default, onlyMark: true);
        game.Tap("Shop");

        Assert.Equal(PictureIn(Price.At(0)), PictureIn(costs));
        Assert.NotEqual(PictureIn(Target.OfClass("st-shop__buy--gold").At(0)), PictureIn(costs));

        Picture? PictureIn(Target price) => game.Find(Target.OfClass("icon").Within(price)).Resolved.Picture;
    }

    [Fact]
    public void Clocks_run_without_taking_a_button_from_under_the_finger()
    {
        using var game = HudGame.Start(GamePlan.Early);
        game.Do(() => game.Hud.Context.Moments.Trigger(MomentKind.NewHero, GameClock.Now));
        game.WaitFor(Target.OfClass("st-quick--moment"));
        game.Tap("Shop");
        // Holds the element itself and not a description of it, so the later check fails if the
        // shop rebuilt its buttons while the countdown ran.
        var button = game.Find(Price.At(0));
        game.Skip(TimeSpan.FromMinutes(2));
        // Two minutes after noon 11h 58m remain; the next seconds bring the text down to 11h 57m.
        game.WaitFor(Target.Containing("resets in 11h 57m"), withinSeconds: 6);
        Assert.True(game.Shows(button));

        game.Back();
        game.Tap("Offers");
        // Found before the clock moves and tapped afterwards, so the offer must update its
        // countdown without recreating this button.
        var dismiss = game.Find("No thanks");
        string clock = game.TextOf("st-offer__clock-value");
        game.Pass(2);
        Assert.NotEqual(clock, game.TextOf("st-offer__clock-value"));
        game.Tap(dismiss);
        Assert.False(game.Shows(Target.OfClass("st-offer--moment")));
    }

    [Fact]
    public void An_owned_fund_pays_the_levels_reached_since()
    {
        using var game = HudGame.Start(
            GamePlan.Early,
            session =>
            {
                // The fund is granted and the Core raised to the first step's level directly, so
                // one payment is due when the sheet opens.
                session.Purchases.Grant(session, ProductCatalog.Fund, GameSetup.Noon.ToUnixTimeSeconds());
                session.Economy.Core!.level = OfferRules.Fund[0].core;
            }
        );
        long gems = game.Session.Economy.Wallet.credits;
        game.Do(game.Hud.CloseSheet);
        game.Tap("Offers");
        game.Tap("Growth Fund");
        Assert.False(game.Find("Purchased").EnabledInTree);

        game.Tap("Claim fund Gems");

        Assert.Equal(gems + OfferRules.Fund[0].gems, game.Session.Economy.Wallet.credits);
        Assert.True(game.Shows("Claimed"));
        Assert.False(game.Shows("Claim fund Gems"));
    }

    [Fact]
    public void The_vip_chest_opens_once_a_day()
    {
        using var game = HudGame.Start(GamePlan.Mid, session => session.Vip.AddPoints(VipRules.Spec(2).points));
        game.Tap(Target.OfClass("st-vip-chip"));

        game.Tap("Open");

        // Opened just after noon, the chest has a little under twelve hours to wait until
        // midnight.
        game.WaitFor(Target.Containing("Back in 11:59"), withinSeconds: 1);
        Assert.False(game.Shows("Open"));
        // The message waits for the celebration that covers the window.
        game.WaitFor("You opened the Daily VIP Chest", withinSeconds: 10);
        game.Skip(TimeSpan.FromHours(12));
        game.WaitFor("Open", withinSeconds: 2);
        // The streak already reads 2 when the second day's chest becomes available; the test does
        // not open it again.
        game.WaitFor(Target.Containing("Days in a row: 2."), withinSeconds: 31);
    }
}
