/*
 * Words item stacks, encrypted signals and whole rewards for display. Reward collects the parts
 * that hold something, in the order resources, signals, shield time, items, and joins them with
 * EconomyText.Separator; Name and PeaceShield come from the class's other part.
 */
namespace Zarvikon.Game;

public static partial class ItemText
{
    /// <summary>"2 × Speed-up 5m", "3 Raptor shards".</summary>
    public static string Stack(ItemRules? rules, ItemStack? stack)
    {
        if (stack is null)
            return "";
        // Shards are named by the hero behind CoreId, so the rules play no part for them; other
        // stacks look their id up in the rules.
        if (!stack.IsShards)
            return $"{stack.count} × {Name(rules, stack.id)}";

        var hero = CoreText.Name(stack.CoreId);
        return L.T($"{stack.count} شظية من {hero}", $"{stack.count} {hero} {ArabicCount.Shard.English(stack.count)}");
    }

    public static string Signals(long count) =>
        L.T($"{count} إشارة مشفّرة", $"{count} Encrypted {(count == 1 ? "Signal" : "Signals")}");

    /// <summary>Everything in a reward on one line; empty when it holds nothing.</summary>
    public static string Reward(
        ItemRules? rules,
        ResourceBundle bundle,
        long signals,
        long shieldSeconds,
        IEnumerable<ItemStack?>? items
    )
    {
        List<string> parts = [];
        // Null or empty bundle text adds no part, which keeps a stray separator out of the line.
        if (EconomyText.Bundle(bundle) is { Length: > 0 } resources)
            parts.Add(resources);
        if (signals > 0)
            parts.Add(Signals(signals));
        if (shieldSeconds > 0)
            parts.Add(PeaceShield(shieldSeconds));
        // A null stack makes the comparison false, so it drops out along with zero counts;
        // otherwise Stack would return "" and leave a dangling separator.
        if (items is not null)
            parts.AddRange(items.Where(stack => stack?.count > 0).Select(stack => Stack(rules, stack)));
        return string.Join(EconomyText.Separator, parts);
    }
}
