/*
 * Checks buying from the shop: refusals, the daily limits and the shard packs of an owned hero.
 * Each test arranges a commander's wallet through a layout, buys at times counted in seconds from
 * Monday's midnight, and then reads the balances or the saved layout. Purchases change the player
 * they are given, so the order of calls within a test matters.
 */
using static Zarvikon.Core.Tests.Commanders;

namespace Zarvikon.Core.Tests;

public class ShopTests
{
    [Theory]
    [InlineData("no_such_item", false, EconomyResult.NotFound)]
    [InlineData("shards:reaper", false, EconomyResult.NotFound)]
    [InlineData("speed_3h_x1", true, EconomyResult.InvalidTarget)]
    [InlineData("speed_3h_x1", false, EconomyResult.NotEnoughCredits)]
    [InlineData("speed_1h_x1", true, EconomyResult.NotEnoughResources)]
    [InlineData("data_5k", true, EconomyResult.Locked)]
    [InlineData("energy_10k", false, EconomyResult.StorageFull)]
    public void A_refused_purchase_changes_nothing(string id, bool withGold, EconomyResult refusal)
    {
        var player = Commander(coreLevel: 1, layout => (layout.wallet.credits, layout.gold) = (99, 399));
        // Both snapshots are taken for the same second, so nothing that depends on time can make
        // them differ.
        var before = RecordJson.Write(player.ToLayout(Monday));

        Assert.Equal(refusal, player.Shop.Check(player, id, Monday, withGold));
        Assert.Equal(refusal, player.Shop.Buy(player, id, Monday, withGold));
        Assert.Equal(before, RecordJson.Write(player.ToLayout(Monday)));
    }

    [Fact]
    public void Gold_and_credits_share_a_daily_limit_that_ends_at_midnight()
    {
        var player = Commander(coreLevel: 12, layout => (layout.wallet.credits, layout.gold) = (1_000, 1_000));
        Assert.All(
            [true, true, false, false, false],
            gold => Assert.Equal(EconomyResult.Ok, player.Shop.Buy(player, "energy_10k", Monday, gold))
        );
        player.Shop.Buy(player, "signal_x1", Monday);
        // The reload proves that the day's count is saved: the refusal one second before midnight
        // rests on loaded data.
        player = Reloaded(player);

        Assert.Equal(new ResourceBundle(75_000, 0, 0, 0, 910), player.Economy.Wallet);
        Assert.Equal((600, 1), (player.Shop.Gold, player.Cores.Signals));
        Assert.Equal(EconomyResult.CountLimit, player.Shop.Buy(player, "energy_10k", Monday + Day - 1));

        player.Shop.Buy(player, "speed_5m_x5", Monday + Day);
        player.Shop.Buy(player, "energy_10k", Monday + Day);
        // Monday's five energy packs and its signal are gone from the list, so the new day counts
        // from zero.
        Assert.Equal("energy_10k 1, speed_5m_x5 1", Listed(player.ToLayout(Monday).shopBought));
        Assert.Equal(5, player.Bag.Count("speed_5m"));
    }

    [Fact]
    public void An_owned_heros_shards_are_sold_twice_a_day_at_the_price_of_its_rarity()
    {
        var hero = StarterCores.Create().First(spec => spec.Rarity == CoreRarity.Legendary).Id;
        var player = Commander(arrange: layout =>
        {
            layout.wallet.credits = 2_000;
            layout.cores =
            [
                new CoreSave
                {
                    id = hero,
                    owned = true,
                    level = 1,
                    stars = 1,
                },
            ];
        });
        var pack = Assert.Single(ShopRules.Of(ShopTab.Cores, player.Cores), item => item.id == "shards:" + hero);

        // Select is lazy; ToList makes the three purchases happen here, once, before the wallet is
        // read.
        var results = Enumerable.Range(0, 3).Select(_ => player.Shop.Buy(player, pack.id, Monday)).ToList();

        Assert.Equal([EconomyResult.Ok, EconomyResult.Ok, EconomyResult.CountLimit], results);
        // Two packs at 480 leave 1,040 credits, so the refused third attempt took nothing.
        Assert.Equal((2_000 - 2 * 480, 20), (player.Economy.Wallet.credits, player.Cores.State(hero)?.shards));
    }
}
