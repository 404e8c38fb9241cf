namespace Zarvikon.Core;

/// <summary>A reward tier that the server pays: for a range of ranks, for points or for a streak of days.</summary>
public sealed class EventRewardSpec
{
    public int fromRank;
    public int toRank;
    public long points;
    public int days;
    public ResourceBundle bundle;
    public long signals;
    public long shieldSeconds;
    public List<ItemStack> items = [];

    /// <summary>A rank tier is paid when its event ends; the others are ready as soon as they are reached.</summary>
    public bool ByRank => points <= 0 && days <= 0;

    /// <summary>A copy for one player: points and resources scaled, credits not, and the featured hero named.</summary>
    public EventRewardSpec For(double scale, string featuredCore)
    {
        return new EventRewardSpec
        {
            fromRank = fromRank,
            toRank = toRank,
            points = points <= 0 ? 0 : Math.Max(1, Scaled(points)),
            days = days,
            bundle = new ResourceBundle(
                Scaled(bundle.energy),
                Scaled(bundle.alloy),
                Scaled(bundle.data),
                Scaled(bundle.quantum),
                bundle.credits
            ),
            signals = signals,
            shieldSeconds = shieldSeconds,
            items = [.. items.Where(stack => stack is { count: > 0 }).Select(Named)],
        };

        long Scaled(long amount) => (long)Math.Round(amount * scale);

        ItemStack Named(ItemStack stack) =>
            new(stack.id == ItemStack.FeaturedShards ? ItemStack.ShardPrefix + featuredCore : stack.id, stack.count);
    }
}
