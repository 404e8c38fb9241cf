namespace Zarvikon.Core;

// What sites give beyond their level: each region's rich node, and the salvage of infested regions.
public sealed partial class WorldMap
{
    private const int MaxCachedRichPicks = 256;

    private readonly Dictionary<(int Region, long Slot), Site?> _richPick = [];

    private long RichPeriod => Math.Max(1, Rules.RichPeriod);

    public ResourceBundle NestSalvage(Site nest, double extra = 0)
    {
        var bonus = RegionOf(nest)?.Kind == RegionKind.Infested ? Rules.InfestedSalvageBonus : 0;
        return Rules.NestSalvage(nest.Level, bonus + extra);
    }

    /// <summary>The region's rich node and the end of its window; none between windows.</summary>
    public Site? RichIn(Region? region, long now, out long until)
    {
        until = 0;
        if (region is null || !Rules.RichOn || Rules.RichDuration <= 0)
            return null;

        var (slot, end) = RichSlot(region, now);
        if (now >= end)
            return null;
        until = end;
        return RichPick(region, slot);
    }

    public bool IsRich(Site? site, long now) => RichUntil(site, now) > 0;

    /// <summary>When the node stops being rich; 0 when it is not rich now.</summary>
    public long RichUntil(Site? site, long now) =>
        site is { Kind: SiteKind.ResourceNode } && RichIn(RegionOf(site), now, out var until)?.Id == site.Id
            ? until
            : 0;

    /// <summary>The end of the latest finished window of the site's region, whichever node was rich in it.</summary>
    public long LastRichEnd(Site? site, long now)
    {
        if (RegionOf(site) is not { } region)
            return now;
        var end = RichSlot(region, now).End;
        return now < end ? end - RichPeriod : end;
    }

    /// <summary>Fills the list afresh with the nodes that are rich now, in region order.</summary>
    public void RichNodes(long now, List<Site> into)
    {
        into.Clear();
        foreach (var region in Regions)
        {
            if (RichIn(region, now, out _) is { } node)
                into.Add(node);
        }
    }

    /// <summary>Each region's windows keep a phase of their own.</summary>
    private long RichOffset(Region region) => (long)(Hash(Seed, 6151, region.Id) % (ulong)RichPeriod);

    /// <summary>The number of the period that <paramref name="now"/> falls in, and the end of its window.</summary>
    private (long Slot, long End) RichSlot(Region region, long now)
    {
        var offset = RichOffset(region);
        var slot = FloorDiv(now - offset, RichPeriod);
        return (slot, offset + RichPeriod * slot + Rules.RichDuration);
    }

    private Site? RichPick(Region region, long slot)
    {
        if (_richPick.TryGetValue((region.Id, slot), out var pick))
            return pick;

        if (_richPick.Count > MaxCachedRichPicks)
            _richPick.Clear();
        return _richPick[(region.Id, slot)] = DrawRichNode(region, slot);
    }

    /// <remarks>
    /// Nodes hidden under rival bases take part, so that the draw does not change when bases move; those that the own
    /// base and the great sites keep off the map do not.
    /// </remarks>
    private Site? DrawRichNode(Region region, long slot) =>
        _rolls
            .Nodes[region.Id]
            .Where(node => !IsTaken(node.Id))
            .MinBy(node => (Hash(Seed, node.Id ^ 23063, (int)slot), node.Id));
}
