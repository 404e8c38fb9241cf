/*
 * Supplies the heroes' fixed data and translates hero ids that have gone out of use. Create builds
 * its whole table anew on each call through Spec and P, so callers do not share a list or its
 * passive arrays. Renamed works on ids alone: it looks the text up in the table of retired ids,
 * first whole and then without the shard prefix, and hands back what it does not recognise. The
 * two meet only in the ids, so each replacement in the retired table must match the id of a row in
 * Create.
 */
using System.Diagnostics.CodeAnalysis;
using static Zarvikon.Core.CoreBuff;
using static Zarvikon.Core.CoreRarity;
using static Zarvikon.Core.CoreRole;
using static Zarvikon.Core.Faction;
using static Zarvikon.Core.UnitClass;

namespace Zarvikon.Core;

// Inside the namespace, so that Barrier is the skill and not the threading class.
using static CoreSkill;

/// <summary>The game's twenty heroes, and the retired ids that old saves and rewards may still hold.</summary>
public static class StarterCores
{
    /// <summary>The hero every new player owns.</summary>
    public const string FirstCore = "ironsmith";

    /// <summary>
    /// Taken from ItemStack so that Renamed recognises and rebuilds shard ids with the same prefix
    /// that item stacks use.
    /// </summary>
    private const string ShardPrefix = ItemStack.ShardPrefix;

    /// <summary>
    /// Maps a retired id to its current one. No replacement is itself a key, so one lookup reaches
    /// the final id and renaming twice changes nothing more. A new entry has to keep that: if a
    /// replacement were later retired too, the older entries pointing to it would need the newer
    /// id.
    /// </summary>
    private static readonly Dictionary<string, string> Old = new()
    {
        ["anvil"] = "bastion",
        ["hammer"] = "gatling",
        ["bulwark"] = "ironsmith",
        ["welder"] = "torch",
        ["lifter"] = "tortoise",
        ["wraith"] = "raptor",
        ["hive"] = "surgeon",
        ["mirage"] = "orbit",
        ["shade"] = "scout",
        ["whisper"] = "pilot",
        ["omega"] = "envoy",
        ["ionward"] = "hermit",
        ["crucible"] = "engineer",
        ["arcline"] = "reaper",
        ["probe"] = "rampart",
    };

    /// <summary>
    /// Lets the table name "every class" in the same column as a real class. SquadBonus.Add takes
    /// null as all classes, so P(Hull, All, 0.05) adds 0.05 to each entry of its Hull array, which
    /// alone makes a stack's hull 1.05 times as large.
    /// </summary>
    private static UnitClass? All => null;

    /// <summary>A new list of the heroes. Decoding picks by position, so the order must not change.</summary>
    // csharpier-ignore
    public static List<CoreSpec> Create() =>
    [
        Spec("bastion",   Titan,   Legendary, Guardian, Barrier,  P(Defense, Armor,     0.08), P(Hull,    All,       0.05), P(Defense, All,       0.05)),
        Spec("gatling",   Titan,   Epic,      Striker,  Pierce,   P(Attack,  Armor,     0.08), P(Attack,  All,       0.04), P(Hull,    Armor,     0.06)),
        Spec("ironsmith", Titan,   Rare,      Guardian, Barrier,  P(Hull,    Armor,     0.06), P(Defense, All,       0.03), P(Hull,    All,       0.03)),
        Spec("torch",     Titan,   Rare,      Support,  Repair,   P(Hull,    All,       0.04), P(Defense, Armor,     0.05), P(Hull,    Artillery, 0.05)),
        Spec("tortoise",  Titan,   Rare,      Striker,  Overload, P(Attack,  Armor,     0.06), P(Hull,    Armor,     0.04), P(Attack,  All,       0.03)),
        Spec("scorpion",  Titan,   Epic,      Striker,  Burn,     P(Attack,  Armor,     0.08), P(Attack,  Artillery, 0.05), P(Attack,  All,       0.04)),
        Spec("matron",    Titan,   Rare,      Support,  Repair,   P(Hull,    Armor,     0.06), P(Defense, Armor,     0.04), P(Hull,    All,       0.03)),
        Spec("raptor",    Spectre, Legendary, Striker,  Overload, P(Attack,  Drone,     0.10), P(Attack,  All,       0.05), P(Defense, Drone,     0.06)),
        Spec("surgeon",   Spectre, Epic,      Support,  Repair,   P(Hull,    Drone,     0.08), P(Hull,    All,       0.04), P(Attack,  Drone,     0.05)),
        Spec("orbit",     Spectre, Epic,      Guardian, Jam,      P(Defense, Drone,     0.08), P(Defense, All,       0.04), P(Hull,    Drone,     0.06)),
        Spec("scout",     Spectre, Rare,      Striker,  Overload, P(Attack,  Drone,     0.06), P(Attack,  Artillery, 0.04), P(Attack,  All,       0.03)),
        Spec("pilot",     Spectre, Rare,      Support,  Repair,   P(Hull,    Drone,     0.06), P(Defense, Drone,     0.04), P(Hull,    All,       0.03)),
        Spec("widow",     Spectre, Legendary, Striker,  Overload, P(Attack,  Drone,     0.10), P(Attack,  All,       0.05), P(Defense, Drone,     0.06)),
        Spec("envoy",     Arc,     Legendary, Striker,  Overload, P(Attack,  Artillery, 0.10), P(Attack,  All,       0.05), P(Hull,    Artillery, 0.06)),
        Spec("hermit",    Arc,     Legendary, Guardian, Barrier,  P(Defense, Artillery, 0.10), P(Defense, All,       0.05), P(Hull,    All,       0.05)),
        Spec("engineer",  Arc,     Epic,      Support,  Repair,   P(Hull,    Artillery, 0.08), P(Attack,  Artillery, 0.05), P(Hull,    All,       0.04)),
        Spec("reaper",    Arc,     Epic,      Striker,  Burn,     P(Attack,  Artillery, 0.08), P(Attack,  Drone,     0.05), P(Attack,  All,       0.04)),
        Spec("rampart",   Arc,     Rare,      Guardian, Barrier,  P(Defense, Artillery, 0.06), P(Hull,    Artillery, 0.04), P(Defense, All,       0.03)),
        Spec("sentinel",  Arc,     Epic,      Guardian, Barrier,  P(Defense, Artillery, 0.08), P(Hull,    All,       0.04), P(Defense, All,       0.04)),
        Spec("conductor", Arc,     Legendary, Support,  Barrier,  P(Hull,    Artillery, 0.10), P(Defense, All,       0.05), P(Hull,    All,       0.05)),
    ];

    /// <summary>The current form of a hero id or of a hero's shard id.</summary>
    [return: NotNullIfNotNull(nameof(id))]
    public static string? Renamed(string? id)
    {
        // Leaves early because a dictionary lookup throws on a null key; null comes back as null
        // and empty as empty.
        if (string.IsNullOrEmpty(id))
            return id;
        // Keys match exactly, case included: "hammer" becomes "gatling", but "Hammer" would pass
        // through unchanged.
        if (Old.TryGetValue(id, out var current))
            return current;

        // An ordinal match covers exactly the prefix's own characters, whatever the culture, so
        // cutting off that length below leaves the bare hero id.
        var isShard = id.StartsWith(ShardPrefix, StringComparison.Ordinal);
        // The prefix test must come first, since slicing an id shorter than the prefix would
        // throw. The prefix followed by "anvil" becomes the prefix followed by "bastion"; current
        // and unknown ids come back as they were.
        return isShard && Old.TryGetValue(id[ShardPrefix.Length..], out current) ? ShardPrefix + current : id;
    }

    /// <summary>
    /// The passives keep the order in which they are written, and that is the order in which stars
    /// open them, so swapping two in a row changes what a hero gives early on.
    /// </summary>
    public static CoreSpec Spec(
        string id,
        Faction faction,
        CoreRarity rarity,
        CoreRole role,
        CoreSkill skill,
        params CorePassive[] passives
    ) => new(id, faction, rarity, role, skill, passives);

    /// <summary>A passive, short enough for the table.</summary>
    public static CorePassive P(CoreBuff buff, UnitClass? unitClass, double value) => new(buff, unitClass, value);
}
