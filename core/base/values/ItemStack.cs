namespace Zarvikon.Core;

/// <summary>A count of one item, or of one hero's shards.</summary>
public sealed class ItemStack
{
    public const string ShardPrefix = "shard:";

    /// <summary>Stands in reward tables for the shards of whichever hero is featured when the reward is paid.</summary>
    public const string FeaturedShards = "shard:featured";

    public string id = "";
    public long count;

    public ItemStack() { }

    public ItemStack(string id, long count)
    {
        this.id = id;
        this.count = count;
    }

    public bool IsShards => id?.StartsWith(ShardPrefix, StringComparison.Ordinal) == true;

    /// <summary>The current id of the hero whose shards these are; empty for any other item.</summary>
    public string CoreId => IsShards ? StarterCores.Renamed(id[ShardPrefix.Length..]) : "";

    public ItemStack Clone() => new(id, count);
}
