/*
 * Checks the names, effects, icons and reward lists that ItemText derives from an item's rules,
 * mostly in both languages by way of Reads.
 */
using Zarvikon.Core;
using static Zarvikon.Game.Tests.Wording;

namespace Zarvikon.Game.Tests;

public class ItemTextTests
{
    private static readonly ItemRules Items = new();

    [Theory]
    [InlineData("speed_1h", "Speed-up 1h", "تسريع 1س", "Removes 1h from any timer")]
    [InlineData("build_1h", "Construction Speed-up 1h", "تسريع البناء 1س", "Removes 1h from the Construction timer")]
    [InlineData(
        "anyshard_epic",
        "Universal Shard · Epic",
        "شظية عامة · ملحمي",
        "Becomes a shard for any Epic hero you choose"
    )]
    public void Items_are_named_and_described_from_what_they_do(string id, string english, string arabic, string effect)
    {
        Reads(english, arabic, () => ItemText.Name(Items, id));
        Reads(effect, () => ItemText.Effect(Items.Spec(id)!));
    }

    [Theory]
    [InlineData(ResourceType.Alloy, "Alloy Box", "صندوق سبائك", "alloy")]
    [InlineData(ResourceType.Credits, "Quantum Box", "صندوق كمّ", "credits")]
    public void A_box_goes_by_its_first_resource(ResourceType resource, string english, string arabic, string icon)
    {
        // The box is given no id, so its name and icon can come only from its kind and bundle.
        var box = new ItemSpec { kind = ItemKind.Box, bundle = ResourceBundle.Of(resource, 10) };

        Reads(english, arabic, () => ItemText.Name(box));
        Assert.Equal(icon, ItemText.Icon(box));
    }

    [Fact]
    public void A_reward_lists_what_it_holds_in_a_fixed_order()
    {
        // Gaps and empty stacks are part of the input: the null and the zero hero_xp must vanish,
        // and the unknown id "mystery" appears under its own id.
        ItemStack?[] stacks = [new("shard:raptor", 1), null, new("speed_5m", 2), new("hero_xp", 0), new("mystery", 3)];

        // Resources come first, then signals, shield and items. The -5 is left out like a zero,
        // and 28,800 seconds read as 8h. A single shard has no "1 ×", unlike the two speed-ups.
        Reads(
            "Energy 1500 · Zarvik Credits 20 · 1 Encrypted Signal · Peace Shield 8h · "
                + "1 Raptor shard · 2 × Speed-up 5m · 3 × mystery",
            () => ItemText.Reward(Items, new(1500, 0, -5, 0, 20), signals: 1, shieldSeconds: 28_800, stacks)
        );
        // With nothing to list, null rules and null items are accepted and give an empty text.
        Reads("", () => ItemText.Reward(null, default, signals: 0, shieldSeconds: 0, items: null));
    }
}
