/*
 * Checks that the reward and shop tables agree with the catalogues they refer to. The first test
 * gathers item stacks from prizes, event tiers, convoys and the shop, and looks each one up in the
 * item specs or among a player's cores. The second matches offers with store products. A new table
 * of rewards is covered only once it is added to these lists.
 */
namespace Zarvikon.Core.Tests;

// The bag and the roster ignore ids they do not know, so a slip in a table would lose a prize without a word.
public class RewardTableTests
{
    [Fact]
    public void Every_promised_item_and_hero_exists()
    {
        var events = new EventRules();
        ChapterReward?[] prizes =
        [
            .. ChapterRules.All.SelectMany(chapter => chapter.tasks.Select(task => task.reward).Append(chapter.chest)),
            .. LoginRules.Days,
            .. VipRules.Levels.Select(level => level.chest),
        ];
        EventRewardSpec[] tiers =
        [
            .. events.specs.SelectMany(spec => spec.rewards),
            .. events.streakRewards,
            .. events.allianceGoals.goals.Select(goal => goal.reward),
            .. events.duel.personal,
            .. events.invasion.rewards,
            .. events.invasion.allianceRewards.Select(tier => tier.reward),
            .. events.pass.free,
            .. events.pass.premium,
            events.duel.winner,
            events.duel.loser,
            events.season.crown,
            events.season.held,
            events.season.fought,
        ];
        // Tiers are expanded once per featured hero, because For replaces the placeholder shard id
        // and a misspelt hero would otherwise stay hidden. Shop entries without an item are
        // dropped by OfType.
        ItemStack[] stacks =
        [
            .. prizes.SelectMany(prize => prize?.items ?? []),
            .. events.featuredCores.SelectMany(hero => tiers.SelectMany(tier => tier.For(1, hero).items)),
            .. Enum.GetValues<ConvoyRarity>().SelectMany(ConvoyRules.Items),
            .. ShopRules.Fixed.Select(item => item.item).OfType<ItemStack>(),
        ];

        var player = Commanders.Commander();
        Assert.All(
            stacks,
            stack =>
                Assert.True(
                    stack.IsShards
                        ? player.Cores.Get(stack.CoreId) is not null
                        : player.Pack.items.Spec(stack.id) is not null,
                    stack.id
                )
        );
    }

    [Fact]
    public void Every_offer_is_sold_as_a_product_whose_parts_can_all_be_given()
    {
        // Moment offers depend on the core level, so they are built for each listed level and not
        // just once per kind.
        var moments = Enum.GetValues<MomentKind>()
            .SelectMany(kind => MomentRules.CoreLevels.Select(level => MomentRules.Offer(kind, level)));

        Assert.All(
            [.. OfferRules.GemPacks, .. OfferRules.All, .. moments],
            offer =>
            {
                // A missing product gives a null price and fails here too.
                Assert.Equal(offer.price, ProductCatalog.ForOffer(offer.id)?.price);
                Assert.All(offer.parts, part => Assert.True(PurchaseState.Knows(part.icon), part.icon));
            }
        );
    }
}
