/*
 * Holds the item table and looks items up by id. Each row sets just the fields its kind uses; a
 * speed-up without a target keeps the default, Any, and so fits the timer the player chooses. Bag
 * asks Spec whenever it stores or uses an item and drops ids it does not find, also while loading
 * a saved layout. Renaming or removing a row therefore makes stacks saved under the old id
 * disappear on load.
 */
namespace Zarvikon.Core;

/// <summary>Every item there is.</summary>
public sealed class ItemRules
{
    /// <summary>
    /// Shared by the table and ResearchLab, which takes medals by this id when a research starts,
    /// so both must use the constant.
    /// </summary>
    public const string DuelMedal = "duel_medal";

    /// <summary>The start of the id of every item that turns into a chosen hero's shards.</summary>
    public const string AnyShard = "anyshard_";

    /// <summary>
    /// Durations in the table are in seconds: 5 * Minute is 300 and 24 * Hour is 86400.
    /// </summary>
    private const long Minute = 60;
    private const long Hour = 3600;

    // csharpier-ignore
    public List<ItemSpec> items =
    [
        new() { id = "speed_5m",           kind = ItemKind.Speedup,  seconds = 5 * Minute },
        new() { id = "speed_1h",           kind = ItemKind.Speedup,  seconds = Hour },
        new() { id = "speed_3h",           kind = ItemKind.Speedup,  seconds = 3 * Hour },
        new() { id = "speed_8h",           kind = ItemKind.Speedup,  seconds = 8 * Hour },
        new() { id = "speed_24h",          kind = ItemKind.Speedup,  seconds = 24 * Hour },
        new() { id = "build_1h",           kind = ItemKind.Speedup,  seconds = Hour, target = SpeedTarget.Build },
        new() { id = "research_1h",        kind = ItemKind.Speedup,  seconds = Hour, target = SpeedTarget.Research },
        new() { id = "train_1h",           kind = ItemKind.Speedup,  seconds = Hour, target = SpeedTarget.Train },
        new() { id = "repair_1h",          kind = ItemKind.Speedup,  seconds = Hour, target = SpeedTarget.Repair },
        new() { id = "relocate",           kind = ItemKind.Relocator },
        new() { id = "march_half",         kind = ItemKind.MarchSpeed },
        new() { id = "shield_8h",          kind = ItemKind.Shield,   seconds = 8 * Hour },
        new() { id = "shield_24h",         kind = ItemKind.Shield,   seconds = 24 * Hour },
        new() { id = "box_energy",         kind = ItemKind.Box,      bundle = new() { energy = 10000 } },
        new() { id = "box_alloy",          kind = ItemKind.Box,      bundle = new() { alloy = 10000 } },
        new() { id = "box_data",           kind = ItemKind.Box,      bundle = new() { data = 5000 } },
        new() { id = "box_quantum",        kind = ItemKind.Box,      bundle = new() { quantum = 25 } },
        new() { id = "hero_xp",            kind = ItemKind.HeroXp,   amount = 200 },
        new() { id = "anyshard_rare",      kind = ItemKind.AnyShard, rarity = CoreRarity.Rare },
        new() { id = "anyshard_epic",      kind = ItemKind.AnyShard, rarity = CoreRarity.Epic },
        new() { id = "anyshard_legendary", kind = ItemKind.AnyShard, rarity = CoreRarity.Legendary },
        new() { id = DuelMedal,            kind = ItemKind.Medal },
        new() { id = "companion_chip",     kind = ItemKind.Chip },
    ];

    /// <summary>
    /// Returns the first row whose id matches exactly, upper and lower case included, so a second
    /// row with the same id would never be found. A null or unknown id gives null, which callers
    /// treat as no such item.
    /// </summary>
    public ItemSpec? Spec(string? id) => string.IsNullOrEmpty(id) ? null : items.Find(spec => spec.id == id);
}
