namespace Zarvikon.Core;

// Beacons, and the land and supply that our own give. Here a beacon counts at once, finished or not.
public sealed partial class WorldMap
{
    /// <summary>Land radius, in blocks, of a beacon that names none.</summary>
    public const int DefaultLandRadius = 2;

    private readonly List<BeaconInfo> _beacons = [];
    private readonly List<Site> _beaconSites = [];

    /// <summary>How many ids the sites of the beacons take.</summary>
    private int _beaconCount;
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

        foreach (var site in _beaconSites)
        {
            // A chunk shared for the beacons holds nothing else, so without them it holds nothing of the map's own.
            if (ChunkIndex(ChunkOf(site)) is >= 0 and var index && _chunks[index] is { IsShared: true })
                _chunks[index] = null;
            else
                Remove(site);
        }
        _beaconSites.Clear();
        _beacons.Clear();
        LandChanged();

        _beacons.SetPresent(beacons);
        _beaconSites.EnsureCapacity(_beacons.Count(beacon => beacon.IsPlaced));
        foreach (var beacon in _beacons)
        {
            if (beacon.IsPlaced)
                _beaconSites.Add(BeaconSite(beacon));
        }
        LayBeaconSites();
        _beaconCount = CountIds(_beaconSites);
    }

    /// <summary>
    /// Adds the sites of the beacons to their chunks. Every map of the world is laid with the same beacons, and most of
    /// their chunks hold nothing else of a map's own: such a chunk is shared by the maps that lay the same beacons.
    /// </summary>
    private void LayBeaconSites()
    {
        var land = Volatile.Read(ref _rolls.Land);
        if (land is null || !land.Lays(_beaconSites))
        {
            land = new Land(this, [.. _beaconSites]);
            Volatile.Write(ref _rolls.Land, land);
        }
        foreach (var site in _beaconSites)
        {
            if (ChunkIndex(ChunkOf(site)) is >= 0 and var index && land.Chunks[index] is { } shared)
            {
                if (_chunks[index] is null)
                    _chunks[index] = shared;
                if (ReferenceEquals(_chunks[index], shared))
                    continue;
            }
            Add(site);
        }
    }

    /// <summary>The sites of the beacons of one laying, and a chunk for the maps to share where any stand.</summary>
    private sealed class Land
    {
        public readonly Site[] Sites;
        public readonly OwnChunk?[] Chunks;

        public Land(WorldMap map, Site[] sites)
        {
            Sites = sites;
            Chunks = new OwnChunk?[map._rolls.Chunks.Length];
            var byChunk = new List<Site>?[Chunks.Length];
            foreach (var site in sites)
            {
                if (map.ChunkIndex(map.ChunkOf(site)) is >= 0 and var index)
                    (byChunk[index] ??= []).Add(site);
            }
            for (var index = 0; index < Chunks.Length; index++)
            {
                if (byChunk[index] is { } inChunk)
                    Chunks[index] = OwnChunk.SharedWith(map._rolls.Chunks[index], map.BlockCount, [.. inChunk]);
            }
        }

        public bool Lays(List<Site> sites)
        {
            if (sites.Count != Sites.Length)
                return false;
            for (var index = 0; index < Sites.Length; index++)
            {
                if (!ReferenceEquals(sites[index], Sites[index]))
                    return false;
            }
            return true;
        }
    }

    /// <summary>The site of the beacon laid last under this id, if any.</summary>
    private Site? LaidBeacon(int id)
    {
        for (var index = _beaconSites.Count - 1; index >= 0; index--)
        {
            if (_beaconSites[index].Id == id)
                return _beaconSites[index];
        }
        return null;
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
