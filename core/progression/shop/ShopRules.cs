/*
 * Holds the shop's catalogue and answers two questions about it: what a tab lists, and which item
 * an id stands for. Fixed rows come from one static table, while hero shard packs are built on
 * demand from the roster by Shards. Both Of and Find offer a pack only for an owned hero, so an id
 * listed by Of can be found again while the same roster still owns that hero. The prefix of a
 * pack's id tells Find which of the two sources to use.
 */
namespace Zarvikon.Core;

/// <summary>The shop's range, and the ways to earn its gold.</summary>
public static class ShopRules
{
    /// <summary>
    /// Also the initial value of ShopItem.perDay, so changing it moves the limit of each row that
    /// sets none, such as the resources, signal_x1 and hero_xp_x1.
    /// </summary>
    public const int PerDay = 5;
    public const int ShardsPerDay = 2;

    /// <summary>The shards in one hero's pack.</summary>
    public const int ShardPack = 10;
    /// <summary>
    /// Marks a shop id, not a bag item: the stack inside the pack is named with
    /// ItemStack.ShardPrefix instead, and the two must not be swapped.
    /// </summary>
    public const string ShardPrefix = "shards:";

    public const long GoldPerNestLevel = 10;
    public const long GoldPerRaidWin = 50;
    public const long GoldPerReward = 25;

    /// <summary>The credits that a hero's pack costs, by rarity.</summary>
    public static readonly long[] ShardGems = [60, 120, 240, 480];

    // The Arabic name ends each row, where its direction cannot disturb the columns.
    // csharpier-ignore
    public static readonly ShopItem[] Fixed =
    [
        Resource("energy_10k", ResourceType.Energy, 10_000, "energy", "10K", gems: 20, gold: 200, "طاقة"),
        Resource("alloy_10k",  ResourceType.Alloy,  10_000, "alloy",  "10K", gems: 20, gold: 200, "سبائك"),
        Resource("data_5k",    ResourceType.Data,    5_000, "data",   "5K",  gems: 30, gold: 300, "بيانات"),

        Stack(ShopTab.Speedups, "speed_5m",   5, "speedup", gems:  15, gold: 150, PerDay, "تسريع 5د"),
        Stack(ShopTab.Speedups, "speed_1h",   1, "speedup", gems:  40, gold: 400, PerDay, "تسريع 1س"),
        Stack(ShopTab.Speedups, "speed_3h",   1, "speedup", gems: 100, gold:   0, PerDay, "تسريع 3س"),
        Stack(ShopTab.Speedups, "speed_8h",   1, "speedup", gems: 250, gold:   0, PerDay, "تسريع 8س"),
        Stack(ShopTab.Speedups, "speed_24h",  1, "speedup", gems: 700, gold:   0, PerDay, "تسريع 24س"),
        Stack(ShopTab.Speedups, "repair_1h",  1, "speedup", gems:  40, gold: 400, PerDay, "تسريع الإصلاح 1س"),
        Stack(ShopTab.Speedups, "march_half", 1, "marches", gems:  30, gold: 300, PerDay, "تسريع الزحف"),

        new() { id = "signal_x1", tab = ShopTab.Cores, icon = "signal", tag = "×1", gems = 30, signals = 1,
            name = "إشارة" },
        new() { id = "hero_xp_x1", tab = ShopTab.Cores, icon = "cores", tag = "200", gems = 30, gold = 300,
            item = new("hero_xp", 1), name = "خبرة بطل" },
        Stack(ShopTab.Cores, "anyshard_rare", 5, "shard", gems: 120, gold: 0, ShardsPerDay, "شظايا عامة · نخبة"),
        Stack(ShopTab.Cores, "anyshard_epic", 5, "shard", gems: 240, gold: 0, ShardsPerDay, "شظايا عامة · ملحمي"),

        Stack(ShopTab.Other, "shield_8h",  1, "shield", gems: 150, gold: 0, perDay: 2, "درع سلام 8س"),
        Stack(ShopTab.Other, "shield_24h", 1, "shield", gems: 400, gold: 0, perDay: 1, "درع سلام 24س"),
    ];

    /// <summary>A fixed item, or the shard pack of a hero that the roster owns.</summary>
    public static ShopItem? Find(string? id, CoreRoster? cores)
    {
        // A null id also takes this branch and finds nothing, since each fixed row has an id. A
        // fixed id must not begin with the prefix, or it would be looked up as a hero.
        if (id is null || !id.StartsWith(ShardPrefix, StringComparison.Ordinal))
            return Array.Find(Fixed, item => item.id == id);

        // The rest of the id after the prefix is the hero's id. A missing roster, an unknown hero
        // or one not owned all give null.
        return cores?.Get(id[ShardPrefix.Length..]) is { } hero && cores.Owns(hero.Id) ? Shards(hero) : null;
    }

    public static List<ShopItem> Of(ShopTab tab, CoreRoster? cores)
    {
        // ToList makes a new list, so adding packs leaves Fixed alone, but the fixed items in it
        // are the shared objects and must not be edited. The Gems tab comes back empty because no
        // row uses it.
        var items = Fixed.Where(item => item.tab == tab).ToList();
        if (tab == ShopTab.Cores && cores is not null)
            items.AddRange(cores.Specs.Where(hero => cores.Owns(hero.Id)).Select(Shards));

        return items;
    }

    /// <summary>
    /// Builds a new object on each call, so compare packs by id and not by reference. Gold stays 0,
    /// which means credits only. The rarity's number picks the price and is clamped to the table: 1
    /// costs 120, and 5 would cost 480 like 3.
    /// </summary>
    public static ShopItem Shards(CoreSpec hero) =>
        new()
        {
            id = ShardPrefix + hero.Id,
            tab = ShopTab.Cores,
            icon = "shard",
            name = "شظايا",
            tag = $"×{ShardPack}",
            gems = ShardGems[Math.Clamp((int)hero.Rarity, 0, ShardGems.Length - 1)],
            item = new ItemStack(ItemStack.ShardPrefix + hero.Id, ShardPack),
            perDay = ShardsPerDay,
        };

    /// <summary>
    /// Leaves perDay at its default and sets a bundle instead of an item; the amount is the one
    /// before the core level's scale.
    /// </summary>
    private static ShopItem Resource(
        string id,
        ResourceType type,
        long amount,
        string icon,
        string tag,
        long gems,
        long gold,
        string name
    ) =>
        new()
        {
            id = id,
            tab = ShopTab.Resources,
            icon = icon,
            name = name,
            tag = tag,
            gems = gems,
            gold = gold,
            bundle = ResourceBundle.Of(type, amount),
        };

    /// <summary>A stack for the bag, sold under the item's id and the count, such as "speed_5m_x5".</summary>
    private static ShopItem Stack(
        ShopTab tab,
        string itemId,
        long count,
        string icon,
        long gems,
        long gold,
        int perDay,
        string name
    ) =>
        new()
        {
            id = $"{itemId}_x{count}",
            tab = tab,
            icon = icon,
            name = name,
            tag = $"×{count}",
            gems = gems,
            gold = gold,
            item = new ItemStack(itemId, count),
            perDay = perDay,
        };
}
