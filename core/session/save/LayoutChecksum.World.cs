/*
 * Hashes the world map with its marches and radar, and the convoys. Of calls AddWorld early and
 * AddConvoys much later, and AddWorld hands each march to AddMarch. The presence of a world is
 * always hashed, as 1 or 0, while an unused radar or convoy record adds nothing.
 */
namespace Zarvikon.Core;

public static partial class LayoutChecksum
{
    private static void AddWorld(ref Fnv1a hash, WorldSave? world)
    {
        hash.Add(world is not null);
        if (world is null)
            return;

        hash.Add(world.seed, world.baseX, world.baseY, world.nextMarchId, world.relocatedAt, world.relocations);
        hash.Add(world.marches.Count);
        foreach (var march in world.marches)
            AddMarch(ref hash, march);
        // Cleared and taken sites enter by number alone; for scouted ones the entries follow as
        // well.
        hash.Add(world.cleared.Count, world.taken.Count, world.scouted.Count);
        AddEach(ref hash, world.scouted);

        // This return ends the whole method, so a value added below it would be hashed only for
        // players with a used radar.
        if (world.radar is not { counter: not 0 } radar)
            return;
        AddTagged(ref hash, "radar", radar.counter, radar.nextAt, radar.level);
        foreach (var task in radar.tasks)
            hash.Add(task.id, (long)task.kind, (long)task.rarity);
    }

    private static void AddMarch(ref Fnv1a hash, March march)
    {
        hash.Add(march.id, (long)march.kind, march.siteId);
        AddUnits(ref hash, march.units);
        hash.Add((long)march.state, march.departAt, march.arriveAt, march.workEnd, march.returnAt);
        hash.Add(march.cargo);
        hash.Add(march.gatherAmount);
        hash.Add(march.cores);
        hash.Add(march.rallyId, march.travelSeconds, march.fromX, march.toX, (long)march.focus, march.retreat);

        // Other kinds of march stop here, and their radar fields, xp and won have no effect on the
        // hash.
        if (march.kind != MarchKind.Radar)
            return;
        hash.Add(march.radarTask);
        hash.Add(march.radarCargo);
        hash.Add(march.radarSignals, march.xp);
        hash.Add(march.won);
    }

    private static void AddConvoys(ref Fnv1a hash, ConvoySave? save)
    {
        // Skipped only when next and raidDay are both zero; either one brings in the whole record.
        if (save is null or { next: 0, raidDay: 0 })
            return;

        AddTagged(ref hash, "convoy", save.day, save.sent, save.raidDay, save.raids, save.next, save.raidsWon);
        foreach (var convoy in save.list)
        {
            hash.Add(convoy.id, (long)convoy.rarity, convoy.end);
            hash.Add(convoy.cargo);
            hash.Add(convoy.lost);
            hash.Add(convoy.raiders.Count);
        }
    }
}
