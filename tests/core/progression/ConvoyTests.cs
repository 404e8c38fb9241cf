/*
 * Checks convoys from offer to claim: what a day offers, how many may leave and be held, what
 * raiders take, and when the cargo can be collected. The tests call player.Convoys with explicit
 * times in seconds, so limits are tried exactly at their boundary. A convoy is sent by slot but
 * claimed and raided by id, and ids carry on from the saved next counter. Where a rule has to
 * survive a save, the player goes through Reloaded before the later checks.
 */
using Zarvikon.Samples;
using static Zarvikon.Core.Tests.Commanders;

namespace Zarvikon.Core.Tests;

public class ConvoyTests
{
    /// <summary>
    /// Day 20,458 is Monday itself, as 20,458 × 86,400 = 1,767,571,200. Both the day and the saved
    /// next counter go into the roll, so a change to how either is used changes what players are
    /// offered.
    /// </summary>
    [Theory]
    [InlineData(20_458, 0, "Common Common Common")]
    [InlineData(20_458, 3, "Legendary Rare Epic")]
    [InlineData(20_459, 0, "Common Common Epic")]
    [InlineData(20_459, 5, "Common Rare Rare")]
    public void Offers_are_rolled_from_the_day_and_the_convoys_sent(long day, int sentEver, string rarities)
    {
        var player = Commander(arrange: layout => layout.convoy = new ConvoySave { next = sentEver });

        Assert.Equal(
            rarities,
            string.Join(' ', player.Convoys.Offers(player, day * Day).Select(offer => offer.rarity))
        );
    }

    [Fact]
    public void A_copied_convoy_reads_the_same_and_shares_nothing_with_its_original()
    {
        // The sample needs a value in each public reference field: two nulls count as the same
        // reference and would fail the check below.
        var convoy = FilledRecords.Of<Convoy>();

        var copy = convoy.Clone();

        Assert.Equal(RecordJson.Write(convoy), RecordJson.Write(copy));
        // Strings cannot change, so sharing them is harmless. Because the fields are found by
        // reflection, a list added to Convoy but forgotten in Clone fails here without a change to
        // the test.
        Assert.Empty(
            typeof(Convoy)
                .GetFields()
                .Where(field => !field.FieldType.IsValueType && field.FieldType != typeof(string))
                .Where(field => ReferenceEquals(field.GetValue(convoy), field.GetValue(copy)))
                .Select(field => field.Name)
        );
        // A new list can still hold the old stacks, which the field check above does not see.
        Assert.NotSame(convoy.items[0], copy.items[0]);
    }

    [Fact]
    public void A_convoy_comes_back_with_its_cargo_and_items()
    {
        // With next at 3, Monday's slot 0 is the Legendary offer from the first test, and the
        // convoy sent from it gets id 4.
        var player = Commander(arrange: layout => layout.convoy = new ConvoySave { next = 3 });
        Assert.Equal(EconomyResult.Ok, player.Convoys.Send(player, 0, Monday));
        player = Reloaded(player);

        // This convoy travels for six hours, and the last second before the end is still Busy.
        Assert.Equal(EconomyResult.Busy, player.Convoys.Claim(player, 4, Monday + 6 * Hour - 1, out _));
        Assert.Equal(EconomyResult.Ok, player.Convoys.Claim(player, 4, Monday + 6 * Hour, out var got));

        Assert.Equal(new ResourceBundle(2_000, 2_000, 400, 0, 0), got);
        Assert.Equal([1, 3, 10], new[] { "speed_8h", "anyshard_epic", "companion_chip" }.Select(player.Bag.Count));
        Assert.Equal(EconomyResult.NotFound, player.Convoys.Claim(player, 4, Monday + 6 * Hour, out _));
    }

    [Fact]
    public void Four_convoys_leave_a_day_and_four_are_held_at_most()
    {
        var player = Commander();
        var convoys = player.Convoys;
        Assert.All([-1, 3], slot => Assert.Equal(EconomyResult.InvalidTarget, convoys.Send(player, slot, Monday)));
        Assert.All([0, 1, 2, 0], slot => Assert.Equal(EconomyResult.Ok, convoys.Send(player, slot, Monday)));

        // Four are sent and four are held at this point, so the answer shows that the daily limit
        // is checked before the room.
        Assert.Equal(EconomyResult.CountLimit, convoys.Send(player, 0, Monday + Day - 1));
        Assert.Equal(EconomyResult.ConvoysFull, convoys.Send(player, 0, Monday + Day));
        convoys.Claim(player, 1, Monday + Day, out _);
        Assert.Equal(EconomyResult.Ok, convoys.Send(player, 0, Monday + Day));
        // The three waiting are Monday's remaining convoys; the one just sent is still on its way.
        Assert.Equal((3, 3), (convoys.SendsLeft(Monday + Day), convoys.Waiting(Monday + Day)));
    }

    [Fact]
    public void Two_different_raiders_each_take_a_share_of_the_whole_cargo()
    {
        var convoys = WithConvoy(coreLevel: 9, new ResourceBundle(10_000, 0, 99, 0, 0)).Convoys;

        // A raid at the very second of arrival is already too late.
        Assert.Equal(EconomyResult.NotFound, convoys.Raided(1, 7, "late", Monday + Hour, out _));
        Assert.Equal(EconomyResult.Ok, convoys.Raided(1, 7, "first", Monday, out _));
        Assert.Equal(EconomyResult.AttackLimit, convoys.Raided(1, 7, "first", Monday, out _));
        Assert.Equal(EconomyResult.Ok, convoys.Raided(1, 8, null, Monday, out var taken));
        Assert.Equal(EconomyResult.CountLimit, convoys.Raided(1, 9, "third", Monday, out _));

        // The share is 15%: 1,500 of 10,000, and 14.85 of 99 cut to 14. Both raiders take it from
        // the full cargo, so 10,000 − 2 × 1,500 = 7,000 is left. A share of the remainder would
        // give the second only 1,275.
        Assert.Equal(new ResourceBundle(1_500, 0, 14, 0, 0), taken);
        Assert.Equal(new ResourceBundle(7_000, 0, 71, 0, 0), convoys.All[0].Left);
        Assert.Equal(["first", ""], convoys.All[0].raiders);
    }

    [Fact]
    public void A_convoy_waits_for_room_in_storage_but_not_for_locked_data()
    {
        // Storage at core level 1 has room for exactly 6,000 energy, so a single unit in the
        // wallet blocks the claim. The data is locked at this level: it neither blocks the claim
        // nor is paid.
        var player = WithConvoy(coreLevel: 1, new ResourceBundle(6_000, 0, 99_000, 0, 0));
        var oneEnergy = ResourceBundle.Of(ResourceType.Energy, 1);
        player.Economy.Grant(oneEnergy);
        Assert.Equal(EconomyResult.StorageFull, player.Convoys.Claim(player, 1, Monday + Hour, out _));

        player.Economy.TrySpend(oneEnergy);

        Assert.Equal(EconomyResult.Ok, player.Convoys.Claim(player, 1, Monday + Hour, out var got));
        Assert.Equal(new ResourceBundle(6_000, 0, 0, 0, 0), got);
    }

    [Fact]
    public void A_lost_raid_uses_one_of_the_days_four_and_pays_nothing()
    {
        var player = Commander();
        var loot = new ResourceBundle(100, 0, 0, 0, 0);
        Assert.All(
            [false, true, false, true],
            won => Assert.Equal(EconomyResult.Ok, player.Convoys.Loot(player, won, loot, Monday, out _))
        );
        player = Reloaded(player);

        Assert.Equal(EconomyResult.CountLimit, player.Convoys.Loot(player, true, loot, Monday, out _));
        Assert.Equal(
            (200, 2, 4),
            (player.Economy.Wallet.energy, player.Convoys.RaidsWon, player.Convoys.RaidsLeft(Monday + Day))
        );
    }

    private static GameSession WithConvoy(int coreLevel, ResourceBundle cargo) =>
        Commander(
            coreLevel,
            layout =>
                layout.convoy = new ConvoySave
                {
                    next = 1,
                    list =
                    [
                        new Convoy
                        {
                            id = 1,
                            end = Monday + Hour,
                            cargo = cargo,
                        },
                    ],
                }
        );
}
