namespace Zarvikon.Core;

// Beacons, and the land and supply that our own give. Here a beacon counts at once, finished or not.
public sealed partial class WorldMap
{
    /// <summary>Land radius, in blocks, of a beacon that names none.</summary>
    public const int DefaultLandRadius = 2;

    private readonly List<BeaconInfo> _beacons = [];
    private readonly List<Site> _beaconSites = [];
    private HashSet<GridCoord>? _ownLand;

    public IReadOnlyList<BeaconInfo> Beacons => _beacons;

    public static bool IsBeaconId(int siteId) => siteId is >= BeaconIdOffset and < RivalIdOffset;

    public static int LandRadius(BeaconInfo beacon) => beacon.radius > 0 ? beacon.radius : DefaultLandRadius;

    /// <summary>Replaces all the beacons and land entries.</summary>
    public void SetBeacons(IEnumerable<BeaconInfo?>? beacons)
    {
        // The same beacons laid again make the same land. Only the sites of those placed would move to the ends of
        // their chunks, so without any there is nothing to lay, nor any path to work out again.
        if (_beaconSites.Count == 0 && beacons.IsSameAs(_beacons))
            return;

        _beaconSites.ForEach(Remove);
        _beaconSites.Clear();
        _beacons.Clear();
        LandChanged();

        _beacons.AddRange(beacons.Present());
        foreach (var beacon in _beacons)
        {
            if (beacon.IsPlaced)
                _beaconSites.Add(BeaconSite(beacon));
        }
        _beaconSites.ForEach(Add);
    }

    /// <summary>Forgets everything worked out from the own alliance's land.</summary>
    public void LandChanged()
    {
        _ownLand = null;
        _pathFromBase.Clear();
    }

    public bool IsOwnLand(int bx, int by)
    {
        if (!MayHaveLand)
            return false;
        _ownLand ??= [.. OwnBeacons.SelectMany(beacon => beacon.BlocksWithin(LandRadius(beacon)))];
        return _ownLand.Contains(new GridCoord(bx, by));
    }

    public bool InSupply(double x, double y)
    {
        if (!Rules.SupplyOn || WorldRules.Distance(BaseX, BaseY, x, y) <= Rules.SupplyBaseRange)
            return true;

        var beyondLand = Math.Max(0, Rules.SupplyLandBlocks);
        return OwnBeacons.Any(beacon => beacon.BlocksTo(BlockOf(x), BlockOf(y)) <= LandRadius(beacon) + beyondLand);
    }

    /// <summary>What an attack at this point adds to the attacker's damage bonus: nothing, or a penalty.</summary>
    public double SupplyEdge(double x, double y) => InSupply(x, y) ? 0 : -Math.Max(0, Rules.SupplyPenalty);

    private bool MayHaveLand => MyAlliance != 0 && _beacons.Count > 0;

    private IEnumerable<BeaconInfo> OwnBeacons => _beacons.Where(beacon => IsMine(beacon.allianceId));

    private int BlockOf(double coordinate) => (int)Math.Floor(coordinate / Rules.BlockSize);

    /// <summary>
    /// The site of a placed beacon, as every map laid by the same rules lays it: the first makes it, and the others,
    /// or the same map laying it again, take it while the beacon reads as it did then. Nothing changes a beacon's site
    /// once it is made.
    /// </summary>
    private Site BeaconSite(BeaconInfo beacon)
    {
        if (Volatile.Read(ref beacon.Laid) is { } laid && Shows(laid, beacon))
            return laid;
        var x = Rules.BlockMiddle(beacon.bx);
        var y = Rules.BlockMiddle(beacon.by);
        var site = NewSite(BeaconIdOffset + beacon.id, SiteKind.Beacon, x, y, size: 1, level: 1);
        site.AllianceId = beacon.allianceId;
        site.AllianceTag = beacon.allianceTag ?? "";
        site.ReadyAt = beacon.readyAt;
        site.ShieldUntil = beacon.protectedUntil;
        Volatile.Write(ref beacon.Laid, site);
        return site;
    }

    /// <summary>Whether a beacon's site reads as this map would make it from the beacon as it reads now.</summary>
    private bool Shows(Site site, BeaconInfo beacon) =>
        site.Id == BeaconIdOffset + beacon.id
        && (site.X, site.Y) == (Rules.BlockMiddle(beacon.bx), Rules.BlockMiddle(beacon.by))
        && site.Ring == Rules.RingAt(site.X, site.Y)
        && site.AllianceId == beacon.allianceId
        && site.AllianceTag == (beacon.allianceTag ?? "")
        && site.ReadyAt == beacon.readyAt
        && site.ShieldUntil == beacon.protectedUntil;
}
