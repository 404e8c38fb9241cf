/*
 * Checks what real-money purchases grant and how they are counted, priced, retried and offered.
 * The purchase tests grant products to a commander and read the wallet, the bag and the builder
 * time, reloading in between where a fact must survive a save. The price, order and moment-offer
 * tests need no commander and call the rules directly.
 */
using static Zarvikon.Core.Tests.Commanders;

namespace Zarvikon.Core.Tests;

public class StoreTests
{
    [Fact]
    public void The_first_purchase_brings_a_gift_and_later_ones_do_not()
    {
        var player = Commander();
        Assert.Equal(EconomyResult.NotFound, player.Purchases.Grant(player, "starter", Monday));
        // A refused grant leaves the purchases section out of the layout altogether.
        Assert.Null(player.ToLayout(Monday).purchases);

        player.Purchases.Grant(player, "gems_1", Monday);
        // The second grant runs on a loaded player, so the memory of the first purchase has to
        // come from the save.
        player = Reloaded(player);
        Assert.Equal(EconomyResult.Ok, player.Purchases.Grant(player, "bundle_starter", Monday));
        Assert.Equal(EconomyResult.CountLimit, player.Purchases.Grant(player, "bundle_starter", Monday));

        // Two purchases are counted out of four attempts: the unknown product and the repeated
        // bundle add no cents and no points.
        Assert.Equal((2, 598, 60), (player.Purchases.Count, player.Purchases.Cents, player.Vip.Points));
        Assert.Equal(new ResourceBundle(0, 0, 0, 0, 600), player.Economy.Wallet);
        Assert.Equal([15, 15, 16], new[] { "box_energy", "box_alloy", "speed_1h" }.Select(player.Bag.Count));
        Assert.Equal(80, player.Cores.State("raptor")?.shards);
        Assert.Equal((1, Monday + 3 * Day), (player.Purchases.ExtraBuilders, player.Purchases.BuilderUntil(Monday)));
    }

    [Fact]
    public void The_card_pays_daily_for_thirty_days_and_a_second_extends_it()
    {
        var player = Commander();
        var purchases = player.Purchases;
        purchases.Grant(player, ProductCatalog.Card, Monday + Hour);
        Assert.Equal(EconomyResult.Ok, purchases.ClaimCard(player, Monday + Hour));
        // The second card is added to the first: 30 days and 30 more, counted from Monday's
        // midnight and not from the hour of purchase, end at day 60.
        purchases.Grant(player, ProductCatalog.Card, Monday + Hour);

        // A second card lengthens the term but gives no second claim on the same day.
        Assert.Equal(EconomyResult.CountLimit, purchases.ClaimCard(player, Monday + Day - 1));
        Assert.Equal(EconomyResult.Ok, purchases.ClaimCard(player, Monday + 59 * Day));
        // The end is exclusive: day 59 still pays, and the first second of day 60 is locked.
        Assert.Equal(EconomyResult.Locked, purchases.ClaimCard(player, Monday + 60 * Day));
        Assert.Equal((800, Monday + 60 * Day), (player.Economy.Wallet.credits, purchases.BuilderUntil(Monday)));
        // The extra builder is read after a tick at the end of the term, which brings the count
        // down to zero.
        player.Tick(Monday + 60 * Day);
        Assert.Equal(0, purchases.ExtraBuilders);
    }

    [Fact]
    public void The_fund_pays_every_reached_step_once()
    {
        var player = Commander(coreLevel: 11);
        Assert.Equal(EconomyResult.Locked, player.Purchases.ClaimFund(player));
        player.Purchases.Grant(player, ProductCatalog.Fund, Monday);
        Assert.Equal(1_200, player.Economy.Wallet.credits);
        // The 1,200 credits come with the fund itself; at core level 11 no step is due yet.
        Assert.Equal(EconomyResult.NothingToCollect, player.Purchases.ClaimFund(player));

        player = Reloaded(player, layout => layout.buildings[0].level = 14);

        Assert.Equal(2, player.Purchases.FundReady(14));
        Assert.Equal(EconomyResult.Ok, player.Purchases.ClaimFund(player));
        // One claim pays both waiting steps, 1,300 credits together.
        Assert.Equal(2_500, player.Economy.Wallet.credits);
    }

    /// <summary>
    /// The count is rounded up at 10,000 a box: 50,000 fills five, and one more unit opens a sixth.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(50_000, 5)]
    [InlineData(50_001, 6)]
    public void Bought_resources_come_in_whole_boxes_and_a_part_box_counts_as_one(long energy, long boxes)
    {
        var player = Commander();
        player.Purchases.Give(player, [OfferRules.P("energy", energy)], PurchaseState.ShardItem, Monday);

        Assert.Equal(boxes, player.Bag.Count("box_energy"));
    }

    /// <summary>
    /// Points are a tenth of the cents, with halves going to the even number: 12.5 gives 12 and
    /// 13.5 gives 14. Spaces around the price are ignored, and text that is no number counts as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("4.99", 499, 50)]
    [InlineData(" 1.25 ", 125, 12)]
    [InlineData("1.35", 135, 14)]
    [InlineData("free", 0, 0)]
    public void A_price_is_read_as_cents_and_vip_points(string price, long cents, long vipPoints) =>
        Assert.Equal((cents, vipPoints), (ProductCatalog.Cents(price), OfferRules.VipPointsFor(price)));

    /// <summary>
    /// The status is judged before the result, so a 404 is dropped even when its answer says
    /// "granted".
    /// </summary>
    [Theory]
    [InlineData(200, "already", PurchaseNext.Confirm)]
    [InlineData(200, "refused", PurchaseNext.Drop)]
    [InlineData(200, null, PurchaseNext.Drop)]
    [InlineData(404, "granted", PurchaseNext.Drop)]
    [InlineData(0, null, PurchaseNext.Retry)]
    [InlineData(401, null, PurchaseNext.Retry)]
    [InlineData(429, null, PurchaseNext.Retry)]
    [InlineData(500, null, PurchaseNext.Retry)]
    public void An_order_is_retried_only_while_its_failure_may_pass(long status, string? result, PurchaseNext next) =>
        Assert.Equal(next, PurchaseFlow.Decide(status, result is null ? null : new PurchaseAnswer { result = result }));

    [Fact]
    public void One_moment_offer_is_live_at_a_time_and_each_kind_comes_once_a_day()
    {
        var moments = new MomentOffers();
        Assert.False(moments.Trigger(MomentKind.CoreLevel, Monday, 12));
        Assert.False(moments.Trigger((MomentKind)9, Monday));
        Assert.True(moments.Trigger(MomentKind.CoreLevel, Monday, 15));
        // The first offer still has one second to live. This refusal does not use up the kind's
        // turn for the day, as the same kind is accepted a second later.
        Assert.False(moments.Trigger(MomentKind.NewHero, Monday + 3 * Hour - 1));

        var restored = new MomentOffers();
        restored.Load(RecordJson.Copy(moments.Save()));
        Assert.Equal([500, 120_000, 120_000, 8], restored.Current(Monday)?.parts.Select(part => part.amount));
        // The place is free again at three hours, as the next line shows, so this refusal comes
        // from the once-a-day rule alone.
        Assert.False(restored.Trigger(MomentKind.CoreLevel, Monday + 3 * Hour, 20));
        Assert.True(restored.Trigger(MomentKind.NewHero, Monday + 3 * Hour));

        restored.Dismiss();
        Assert.Null(restored.Current(Monday + 3 * Hour));
        Assert.True(restored.Trigger(MomentKind.CoreLevel, Monday + Day, 20));
    }
}
