namespace Zarvikon.Core;

// Who owns blocks and regions, and what they earn. Only finished beacons count.
public sealed partial class AllianceRules
{
    /// <summary>The alliance whose land the block is, or 0. Where squares overlap, the first listed wins.</summary>
    public int LandAt(IEnumerable<BeaconInfo>? beacons, int bx, int by, long now) =>
        Ready(beacons, now).FirstOrDefault(entry => entry.BlocksTo(bx, by) <= RadiusOf(entry))?.allianceId ?? 0;

    /// <summary>By region id, the alliance with the most land in it, given enough; the lower id wins a tie.</summary>
    public Dictionary<int, int> RegionOwners(WorldMap? map, IEnumerable<BeaconInfo>? beacons, long now)
    {
        Dictionary<int, int> owners = [];
        if (map is null || regionControlBlocks <= 0)
            return owners;

        double side = map.Rules.BlockSize;
        var claims = BlockOwners(beacons, now)
            .CountBy(block =>
                (
                    Region: map.RegionAt(side * 0.5 + side * block.Key.x, side * 0.5 + side * block.Key.y),
                    Alliance: block.Value
                )
            )
            .Where(claim => claim.Value >= regionControlBlocks)
            .OrderByDescending(claim => claim.Value)
            .ThenBy(claim => claim.Key.Alliance);
        foreach (var ((region, alliance), _) in claims)
        {
            if (region is not null)
                owners.TryAdd(region.Id, alliance);
        }
        return owners;
    }

    /// <summary>What the nodes on an alliance's land pay it every <see cref="territoryEverySeconds"/>.</summary>
    public ResourceBundle LandIncome(WorldMap? map, IEnumerable<BeaconInfo>? beacons, int alliance, long now)
    {
        if (map is null || alliance == 0)
            return default;

        List<BeaconInfo> ready = [.. Ready(beacons, now)];
        return IncomeOf(map, ready.Where(entry => entry.allianceId == alliance), OwnersOf(map, ready, now), alliance);
    }

    /// <summary>
    /// By alliance, what <see cref="LandIncome"/> gives each that has finished land, with the regions' owners found once
    /// for all of them: found again for each, an hour's pay would go over the whole world's land once per alliance.
    /// </summary>
    public Dictionary<int, ResourceBundle> LandIncomes(WorldMap? map, IEnumerable<BeaconInfo>? beacons, long now)
    {
        Dictionary<int, ResourceBundle> incomes = [];
        if (map is null)
            return incomes;

        List<BeaconInfo> ready = [.. Ready(beacons, now)];
        var owners = OwnersOf(map, ready, now);
        // Grouped in a plain loop, each alliance's in the order listed: a server first asks for this an hour into the
        // play, and the generic code of a grouping query would be compiled then.
        Dictionary<int, List<BeaconInfo>> owns = [];
        foreach (var entry in ready)
        {
            if (entry.allianceId == 0)
                continue;
            if (!owns.TryGetValue(entry.allianceId, out var own))
                owns[entry.allianceId] = own = [];
            own.Add(entry);
        }
        foreach (var (alliance, own) in owns)
            incomes[alliance] = IncomeOf(map, own, owners, alliance);
        return incomes;
    }

    private Dictionary<int, int> OwnersOf(WorldMap map, List<BeaconInfo> ready, long now) =>
        regionControlBonus > 0 ? RegionOwners(map, ready, now) : [];

    /// <param name="own">The alliance's finished beacons, in the order listed.</param>
    /// <param name="owners">By region id, the alliance that controls it.</param>
    private ResourceBundle IncomeOf(
        WorldMap map,
        IEnumerable<BeaconInfo> own,
        Dictionary<int, int> owners,
        int alliance
    )
    {
        ResourceBundle income = default;
        var nodes = own.SelectMany(LandOf)
            .Distinct()
            .SelectMany(block => map.SitesInBlock(block.x, block.y))
            .Where(site => site.Kind == SiteKind.ResourceNode);
        foreach (var node in nodes)
        {
            var pay = territoryPerNodeLevel * Math.Max(1, node.Level);
            if (map.RegionOf(node) is { } region && owners.GetValueOrDefault(region.Id) == alliance)
                pay += (long)Math.Round(regionControlBonus * pay);
            income[node.Resource] += pay;
        }
        return income;
    }

    private static IEnumerable<BeaconInfo> Ready(IEnumerable<BeaconInfo>? beacons, long now) =>
        beacons.Present().Where(entry => now >= entry.readyAt);

    private IEnumerable<GridCoord> LandOf(BeaconInfo entry) => entry.BlocksWithin(RadiusOf(entry));

    /// <summary>For region control, a block that two squares share goes to the one listed last.</summary>
    private Dictionary<GridCoord, int> BlockOwners(IEnumerable<BeaconInfo>? beacons, long now)
    {
        Dictionary<GridCoord, int> owners = [];
        foreach (var entry in Ready(beacons, now).Where(entry => entry.allianceId != 0))
        {
            foreach (var block in LandOf(entry))
                owners[block] = entry.allianceId;
        }
        return owners;
    }
}
