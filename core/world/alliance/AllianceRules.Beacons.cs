namespace Zarvikon.Core;

// Where a beacon may stand, and when it may be attacked.
public sealed partial class AllianceRules
{
    public long BeaconGuardRobots => HoldRules.GuardRobotsOf(beaconGuardLevel, beaconGuardFactor);

    public BattleSide BeaconGuard(ArmyRules? units) => HoldRules.GuardOf(units, beaconGuardLevel, beaconGuardFactor);

    /// <summary>The radius of an entry's land, in blocks.</summary>
    public int RadiusOf(BeaconInfo? beacon) => beacon is { radius: > 0 } ? beacon.radius : beaconRadius;

    /// <summary>How many beacons an alliance with these tech levels may place.</summary>
    public int BeaconMax(IReadOnlyList<int>? levels) =>
        beaconBase + (int)Math.Round(SpecialTech(AllianceTechSpec.Beacons, levels));

    /// <summary>Why the alliance may not place a beacon on the block; null when it may.</summary>
    public string? CheckBeacon(
        WorldMap map,
        IEnumerable<PlayerBaseInfo>? bases,
        IEnumerable<BeaconInfo>? beacons,
        int alliance,
        int bx,
        int by,
        int max
    )
    {
        if (bx < 0 || by < 0 || bx >= map.BlocksPerSide || by >= map.BlocksPerSide)
            return "bad";
        if (map.IsCrowded(bx, by) || bases?.Any(player => BaseWithin(player, Relocation.Clearance)) == true)
            return "occupied";

        var placed = 0;
        var touchesOwnLand = false;
        foreach (var entry in beacons ?? [])
        {
            var distance = entry.BlocksTo(bx, by);
            var overlapsWithin = RadiusOf(entry) + beaconRadius;
            if (distance == 0)
                return "occupied";
            if (entry.allianceId == alliance)
            {
                placed += entry.IsPlaced ? 1 : 0;
                touchesOwnLand |= distance <= overlapsWithin + 1;
            }
            else if (distance <= overlapsWithin)
            {
                return "territory";
            }
        }

        if (placed >= max)
            return "max";
        if (touchesOwnLand)
            return null;
        if (placed > 0)
            return "far";

        // The first beacon has no land to touch: it must stand near a member's base instead.
        if (bases is null || beaconFirstRange <= 0)
            return null;
        return bases.Any(player => player.allianceId == alliance && BaseWithin(player, beaconFirstRange))
            ? null
            : "far_base";

        bool BaseWithin(PlayerBaseInfo player, int blocks) => Blocks.FromBase(map.Rules, player, bx, by) <= blocks;
    }

    /// <summary>Why the alliance may not rally on the beacon; null when it may.</summary>
    /// <param name="ownersBeacons">How many beacons its owner has.</param>
    /// <param name="pact">The two alliances have a pact.</param>
    public string? CheckBeaconRally(BeaconInfo? beacon, int alliance, int ownersBeacons, bool pact, long now)
    {
        if (beacon is not { IsPlaced: true })
            return "not_found";
        if (alliance == 0)
            return "no_alliance";
        if (beacon.allianceId == alliance)
            return "beacon_own";
        if (pact)
            return "pact";
        if (now < beacon.readyAt + beaconRallyAge)
            return "beacon_new";
        if (ownersBeacons < 2)
            return "beacon_last";
        return now < beacon.protectedUntil ? "beacon_protected" : null;
    }
}
