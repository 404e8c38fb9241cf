namespace Zarvikon.Game;

// The one form in which every screen shows a reward.
public sealed partial class EventsPanel
{
    /// <summary>A row with a chip for each thing in the reward.</summary>
    public static Element Chips(ItemRules? rules, EventRewardSpec reward)
    {
        var row = HudKit.Box("zv-events__chips");
        foreach (var resource in EconomyText.NonZero(reward.bundle))
        {
            string icon = resource == ResourceType.Credits ? "gem" : HudKit.IconName(resource);
            row.Add(Chip(HudKit.Icon(icon), EconomyText.Short(reward.bundle[resource])));
        }
        if (reward.signals > 0)
            row.Add(Chip(HudKit.Icon("signal"), EconomyText.Short(reward.signals)));
        if (reward.shieldSeconds > 0)
            row.Add(Chip(HudKit.Icon("shield"), L.T("درع ", "Shield ") + EconomyText.Duration(reward.shieldSeconds)));
        row.AddRange(reward.items.Where(stack => stack?.count > 0).Select(stack => ItemChip(rules, stack)));
        return row;
    }

    /// <summary>The chips of a prize whose resources grow with the core level, as the player would get it now.</summary>
    public static Element Chips(ItemRules? rules, ChapterReward prize) =>
        Chips(
            rules,
            new EventRewardSpec
            {
                bundle = RewardShown.Scale(prize.bundle),
                signals = prize.signals,
                items = prize.items,
            }
        );

    public static Element Chip(Element icon, string text) =>
        HudKit
            .Box("zv-chip", "zv-events__chip")
            .WithChildren(icon, HudKit.Text(text, "zv-chip__text", "zv-events__chip-text"));

    /// <summary>The whole reward on one line.</summary>
    public static string RewardText(ItemRules? rules, EventRewardSpec reward) =>
        ItemText.Reward(rules, reward.bundle, reward.signals, reward.shieldSeconds, reward.items);

    private static Element ItemChip(ItemRules? rules, ItemStack stack)
    {
        if (!stack.IsShards)
        {
            var icon = HudKit.Icon(ItemText.Icon(rules?.Spec(stack.id)));
            return Chip(icon, $"{ItemText.Name(rules, stack.id)} × {stack.count}");
        }

        var portrait = HudKit.Box("icon", "zv-events__chip-core");
        portrait.Style.Picture = Picture.Find("Cores/" + stack.CoreId);
        return Chip(portrait, $"{stack.count} {ArabicCount.Unit(stack.count, ArabicCount.Shard)}");
    }
}
