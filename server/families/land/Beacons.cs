/*
 * Keeps one document for each standing beacon, from the moment it is placed until it is removed,
 * lost to a rally or its alliance disbands. Place stores it with a ready time ahead, and a duty
 * calls Finish when that time comes. Rallies go through CheckRally and then Assault, which either
 * removes the beacon or protects it. Beacons are stored under their own ids, while the map and the
 * rallies use site ids, which are higher by WorldMap.BeaconIdOffset.
 */
namespace Zarvikon.Server;

/// <summary>The beacons that officers raise to claim land, and that other alliances' rallies bring down.</summary>
public sealed class Beacons(Realm realm) : Objectives(realm)
{
    private readonly Documents<Beacon> _beacons = realm.Documents<Beacon>("beacon");
    private readonly Document<IdCounter> _ids = realm.Document<IdCounter>("beacon_id");

    public override IEnumerable<Operation> Operations =>
        [ForOfficers(AllianceOps.BeaconPlace, Place), ForOfficers(AllianceOps.BeaconRemove, Remove)];

    public override IEnumerable<BeaconInfo> Land => _beacons.Select(beacon => beacon.info);

    public override IEnumerable<BeaconInfo> ShownLand => _beacons.Peeked.Select(beacon => beacon.info);

    /// <summary>A finished beacon changes the income that the members are shown.</summary>
    public override IEnumerable<Duty> Duties() =>
        _beacons
            .Where(beacon => !beacon.built)
            .Select(beacon => new Duty(beacon.info.readyAt, () => Finish(beacon), Moment: "A beacon was finished"));

    /// <summary>
    /// BeaconsOf returns a list of its own, so removing documents does not disturb the walk.
    /// </summary>
    public override void OnDisbanded(Alliance alliance) =>
        BeaconsOf(alliance.id).ForEach(beacon => _beacons.Remove(beacon.id));

    public override void FillOwnView(Seat seat, AllianceView view) => view.beaconRemovalsLeft = RemovalsLeft(seat);

    public override string? CheckRally(Alliance alliance, int siteId)
    {
        // The reverse of SiteOf: a site id below the offset, or of a beacon already gone, finds
        // nothing and is refused.
        if (_beacons.Find(siteId - WorldMap.BeaconIdOffset)?.info is not { } beacon)
            return "not_found";

        // The count handed to the rules takes in all of the owner's beacons, those still being
        // built too.
        var pact = Realm.Family<Pacts>().InForce(alliance.id, beacon.allianceId);
        return Rules.CheckBeaconRally(beacon, alliance.id, BeaconsOf(beacon.allianceId).Count, pact, Now);
    }

    public override void Assault(Alliance alliance, List<Detachment> attackers, int siteId)
    {
        var beacon = _beacons[siteId - WorldMap.BeaconIdOffset].info;
        var owner = Alliances.Find(beacon.allianceId);
        // The guard is worked out from the army rules of the rally's leader, who is the first
        // attacker.
        var guard = Rules.BeaconGuard(attackers[0].Owner.Session.Army.Rules);
        if (Fight(alliance, attackers, new Defence(SiteOf(beacon), owner, guard, Garrisons: [])))
        {
            _beacons.Remove(beacon.id);
            // The lost beacon is removed first, so this reaches only the ones the owner has left.
            BeaconsOf(beacon.allianceId).ForEach(other => Protect(other, Rules.beaconLossProtect));
        }
        else
        {
            // A beacon that withstands the rally is protected alone; the owner's others get
            // nothing from it.
            Protect(beacon, Rules.beaconStoodProtect);
        }
        Alliances.Publish(owner);
    }

    private OpResult Place(Seat seat, ClientMessage ask)
    {
        var alliance = seat.Alliance;
        var (land, most) = (Realm.Family<Territory>().ShownLand, Rules.BeaconMax(alliance.techLevels));
        // Searches the wider of the two ranges, so that no base within either is missing from the
        // list.
        var bases = Realm.BasesNear(ask.x, ask.y, Math.Max(Relocation.Clearance, Rules.beaconFirstRange));
        if (Rules.CheckBeacon(Realm.SharedMap, bases, land, alliance.id, ask.x, ask.y, most) is { } refusal)
            return OpResult.Refused(refusal);

        var beacon = new BeaconInfo
        {
            id = _ids.Value.Next(),
            allianceId = alliance.id,
            allianceTag = alliance.tag,
            bx = ask.x,
            by = ask.y,
            readyAt = Now + Rules.beaconBuildSeconds,
            radius = Rules.beaconRadius,
        };
        _beacons[beacon.id] = new Beacon { info = beacon };
        Log(seat, AllianceLogKinds.BeaconPlace, beacon);
        return Published(alliance, beacon.id);
    }

    private OpResult Remove(Seat seat, ClientMessage ask)
    {
        // Another alliance's beacon gets the same answer as one that does not exist.
        if (_beacons.Find(ask.id)?.info is not { } beacon || beacon.allianceId != seat.Alliance.id)
            return OpResult.Refused("not_found");
        if (RemovalsLeft(seat) == 0)
            return OpResult.Refused("beacon_limit");

        // Only a seat of exactly the officer rank uses up a removal; other ranks leave the day's
        // count as it was.
        Alliances.TodayOf(seat.Player).beaconRemovals += seat.Rank == Rules.officerRank ? 1 : 0;
        _beacons.Remove(beacon.id);
        Log(seat, AllianceLogKinds.BeaconRemove, beacon);
        return Published(seat.Alliance);
    }

    private void Finish(Beacon beacon)
    {
        // Takes the beacon off the list in Duties, which would otherwise offer the same finish
        // again. Whether its land counts depends on the ready time, not on this flag.
        beacon.built = true;
        Alliances.Publish(Alliances.Find(beacon.info.allianceId));
    }

    /// <summary>
    /// Never shortens a protection: with one running until 5000, adding 600 seconds at 4000 leaves
    /// 5000, while at 4800 it gives 5400.
    /// </summary>
    private void Protect(BeaconInfo beacon, long seconds) =>
        beacon.protectedUntil = Math.Max(beacon.protectedUntil, Now + seconds);

    private int RemovalsLeft(Seat seat) =>
        Alliances.LeftToday(
            seat,
            Rules.officerBeaconRemovalsPerDay,
            Alliances.ShownTodayOf(seat.Player).beaconRemovals
        );

    /// <summary>
    /// Reads Land and not ShownLand, because Assault changes the beacons it gets from here and the
    /// change has to be stored.
    /// </summary>
    private List<BeaconInfo> BeaconsOf(int allianceId) => [.. Land.Where(beacon => beacon.allianceId == allianceId)];

    /// <summary>By its cell, which is what a player types into the map.</summary>
    private void Log(Seat by, string kind, BeaconInfo beacon)
    {
        var site = SiteOf(beacon);
        Alliances.Log(by.Alliance, kind, by.Player, detail: $"{site.X},{site.Y}");
    }

    private Site SiteOf(BeaconInfo beacon) =>
        new()
        {
            Id = WorldMap.BeaconIdOffset + beacon.id,
            Kind = SiteKind.Beacon,
            X = Realm.SharedMap.Rules.BlockMiddle(beacon.bx),
            Y = Realm.SharedMap.Rules.BlockMiddle(beacon.by),
        };

    private sealed class Beacon
    {
        public BeaconInfo info = new();
        public bool built;
    }
}
