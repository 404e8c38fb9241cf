/*
 * Runs a saved layout through one FNV-1a hash, section by section, in the order listed in Of. The
 * session overload first makes the layout, then uses the same path. Fnv1a is a mutable struct, so
 * the helpers take it by reference; by value they would mix into a copy and their section would be
 * lost. Required lists are preceded by their count, while optional data is left out when unused.
 */
namespace Zarvikon.Core;

/// <summary>
/// Reduces a player's state to one number by which client and server notice that they have drifted apart. The order
/// of the values, and which are left out, is a wire contract: any change makes every comparison fail.
/// </summary>
public static partial class LayoutChecksum
{
    /// <summary>Ticks the session to <paramref name="now"/> and hashes it.</summary>
    public static ulong Of(GameSession? session, long now)
    {
        // The tick comes first so that the layout is taken from the session as it stands at now. A
        // null session passes null on and yields 0.
        session?.Tick(now);
        return Of(session?.ToLayout(now));
    }

    public static ulong Of(BaseLayout? layout)
    {
        if (layout is null)
            return 0;

        // The constructor call matters: it sets the FNV offset basis, whereas default would start
        // the hash at 0.
        var hash = new Fnv1a();
        AddBuildings(ref hash, layout);
        AddArmyAndResearch(ref hash, layout);
        AddWorld(ref hash, layout.world);
        AddHeroes(ref hash, layout);
        AddStanding(ref hash, layout);
        AddGoods(ref hash, layout);
        AddProgress(ref hash, layout);
        AddArenaAndAchievements(ref hash, layout);
        AddConvoys(ref hash, layout.convoy);
        AddPrivileges(ref hash, layout);
        AddCommanderAndCompanion(ref hash, layout);
        return hash.Value;
    }

    private static void AddBuildings(ref Fnv1a hash, BaseLayout layout)
    {
        // Add mixes in no count of its arguments, so splitting a call into several keeps the
        // result, but swapping two values changes it.
        hash.Add(layout.version, layout.nextId);
        hash.Add(layout.wallet);
        hash.Add(layout.buildings.Count);
        foreach (var building in layout.buildings)
        {
            hash.Add(building.id);
            hash.Add(building.typeId);
            hash.Add(building.x, building.y, building.level);
            hash.Add(building.timerStart, building.timerEnd, building.producedSince);
            hash.Add(building.stored);
            hash.Add((long)building.trainClass, building.trainTier, building.trainCount, building.trainFromTier);
            hash.Add(building.trainStart, building.trainEnd);
        }
    }

    private static void AddArmyAndResearch(ref Fnv1a hash, BaseLayout layout)
    {
        AddUnits(ref hash, layout.army);
        hash.Add(layout.research.Count);
        foreach (var node in layout.research)
        {
            hash.Add(node.id);
            hash.Add(node.level);
        }
        hash.Add(layout.researchId);
        hash.Add(layout.researchStart, layout.researchEnd);
        AddUnits(ref hash, layout.wounded);
        AddUnits(ref hash, layout.repairing);
        hash.Add(layout.repairStart, layout.repairEnd);
    }

    private static void AddHeroes(ref Fnv1a hash, BaseLayout layout)
    {
        hash.Add(layout.cores.Count);
        foreach (var hero in layout.cores)
        {
            hash.Add(hero.id);
            hash.Add(hero.owned);
            hash.Add(hero.level, hero.stars, hero.shards, hero.xp);
            // Skill 0 and skill 1 add nothing and so hash alike; from 2 on the number itself goes
            // in.
            if (hero.skill >= 2)
                hash.Add(hero.skill);
        }
        hash.Add(layout.formation.Count);
        foreach (var heroId in layout.formation)
            hash.Add(heroId);
        hash.Add(layout.signals, layout.decodes, layout.sinceLegendary);
    }

    private static void AddStanding(ref Fnv1a hash, BaseLayout layout)
    {
        hash.Add(layout.faction);
        hash.Add(layout.shieldUntil, layout.lootDay);
        hash.Add(layout.lootLost);
        hash.Add(layout.peaceUntil, layout.seasonFirst);
        AddEach(ref hash, layout.allianceTech);
        // The guard is needed because adding an empty text still mixes in its length of 0 and
        // would change the hash.
        if (!string.IsNullOrEmpty(layout.seasonLaw))
            hash.Add(layout.seasonLaw);
        foreach (var attack in layout.attacks)
            hash.Add(attack.target, attack.at);
    }

    private static void AddUnits(ref Fnv1a hash, List<UnitStack> units)
    {
        // The count keeps neighbouring lists apart. One wounded stack and none under repair gives
        // 1, stack, 0; the reverse gives 0, 1, stack. Without counts both would be the same input.
        hash.Add(units.Count);
        foreach (var stack in units)
            hash.Add((long)stack.unitClass, stack.tier, stack.count);
    }

    /// <summary>
    /// No count is added, so an empty list leaves the hash untouched; a caller that needs the
    /// length must add it first.
    /// </summary>
    private static void AddEach(ref Fnv1a hash, List<int> numbers)
    {
        foreach (var number in numbers)
            hash.Add(number);
    }

    private static void AddEach(ref Fnv1a hash, List<ItemStack> items)
    {
        foreach (var stack in items)
        {
            hash.Add(stack.id);
            hash.Add(stack.count);
        }
    }

    /// <summary>
    /// The tag goes in as its length and letters, so "gold" with 500 mixes in 4, the four letters
    /// and then 500.
    /// </summary>
    private static void AddTagged(ref Fnv1a hash, string tag, params ReadOnlySpan<long> numbers)
    {
        hash.Add(tag);
        hash.Add(numbers);
    }
}
