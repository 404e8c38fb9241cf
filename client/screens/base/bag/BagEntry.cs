/*
 * Turns the player's bag and hero roster into the tiles of the bag screen. Gather yields one entry
 * for each item in the rules, one for the signals and one for each hero's shards; Entries drops
 * those with a count of zero and sorts the rest by section. The sort is stable, so within a
 * section Gather's order remains.
 */
namespace Zarvikon.Game;

/// <summary>The bag's tabs, in their order.</summary>
internal enum BagSection
{
    /// <summary>
    /// The order of these values is also the sort order of the tiles. SectionOf never returns All.
    /// </summary>
    All,
    Speedups,
    Resources,
    Heroes,
    Other,
}

/// <summary>One tile of the bag: an item, the signals, or the shards of one hero.</summary>
internal sealed record BagEntry(string Key, string Icon, string Name, long Count)
{
    private const string SignalsKey = "signals";

    /// <summary>
    /// At most one of Spec and Hero is set; when both are null, the entry is the signals.
    /// </summary>
    public ItemSpec? Spec { get; private init; }
    public CoreSpec? Hero { get; private init; }

    public BagSection Section => SectionOf(Spec?.kind);

    /// <summary>
    /// Null stands for an entry without an item, the signals or a hero's shards, and both belong
    /// with the heroes.
    /// </summary>
    private static BagSection SectionOf(ItemKind? kind) =>
        kind switch
        {
            ItemKind.Speedup or ItemKind.MarchSpeed => BagSection.Speedups,
            ItemKind.Box => BagSection.Resources,
            ItemKind.HeroXp or ItemKind.AnyShard or null => BagSection.Heroes,
            _ => BagSection.Other,
        };

    /// <summary>Everything the player holds, section by section.</summary>
    public static List<BagEntry> Entries(Bag bag, CoreRoster heroes) =>
        [.. Gather(bag, heroes).Where(entry => entry.Count > 0).OrderBy(entry => entry.Section)];

    /// <summary>What the thing is good for, in one line.</summary>
    public string About(CoreRoster heroes)
    {
        if (Spec is not null)
            return ItemText.Effect(Spec);
        if (Hero is null)
            return L.T(
                "تُفكّ في شاشة الأبطال فتعطيك شظايا بطل.",
                "Decoded on the Heroes screen to give you hero shards."
            );

        string name = CoreText.Name(Hero);
        bool owned = heroes.Owns(Hero.Id);
        // The goal is the next star for an owned hero and the unlocking for another; zero or less
        // is taken as nothing left to raise.
        int need = owned ? heroes.StarCost(Hero.Id) : heroes.UnlockCost(Hero);
        if (need <= 0)
            return L.T("هذا البطل بلغ أعلى النجوم.", "This hero has reached max stars.");
        return owned
            ? L.T($"لرفع نجوم {name}: معك {Count} من {need}.", $"To raise {name}'s stars: you have {Count} of {need}.")
            : L.T($"لتفعيل {name}: معك {Count} من {need}.", $"To unlock {name}: you have {Count} of {need}.");
    }

    private static IEnumerable<BagEntry> Gather(Bag bag, CoreRoster heroes)
    {
        foreach (var spec in bag.Rules.items)
            yield return new(spec.id, ItemText.Icon(spec), ItemText.Name(spec), bag.Count(spec.id)) { Spec = spec };
        yield return new(SignalsKey, "signal", L.T("إشارة مشفّرة", "Encrypted Signal"), heroes.Signals);
        foreach (var hero in heroes.Specs)
        {
            long shards = heroes.State(hero.Id)?.shards ?? 0;
            // The prefix marks the key as shards of this hero. A hero without a state counts as 0
            // shards.
            yield return new(ItemStack.ShardPrefix + hero.Id, "shard", CoreText.Shards(hero), shards) { Hero = hero };
        }
    }
}
