namespace Zarvikon.Core;

/// <summary>
/// A prize that the player claims without the server, handed over by <see cref="ChapterState.Give"/>.
/// </summary>
public sealed class ChapterReward
{
    /// <summary>Amounts before the scale of the player's core level.</summary>
    public ResourceBundle bundle;
    public long signals;

    /// <summary>Bag items, or a hero's shards as "shard:" and the hero's id.</summary>
    public List<ItemStack> items = [];

    /// <summary>Appends a stack to this very record, so it is only for building a new one: tables are shared.</summary>
    public ChapterReward With(string itemId, long count)
    {
        items.Add(new ItemStack(itemId, count));
        return this;
    }
}
