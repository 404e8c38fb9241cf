using System.Collections;

namespace Zarvikon.Core;

/// <summary>
/// One player's picture of the world: the sites that the seed generates, the own base, and the overlays that the
/// server feeds in. Client and server must build the same map to the bit, so every hash key, the order of the
/// draws and the grouping of the arithmetic are part of the protocol.
/// </summary>
public sealed partial class WorldMap
{
    public const int OwnBaseId = 0;
    public const int BeaconIdOffset = 1_000_000;
    public const int RivalIdOffset = 2_000_000;

    /// <summary>Side of a chunk of the site index, in blocks.</summary>
    public const int ChunkBlocks = 5;

    private const int BaseSize = 3;

    /// <summary>No footprint reaches further than this many cells from its site's centre.</summary>
    private const int FootprintReach = 3;

    /// <summary>Set once, but for a moment while this map makes them: rolling a block asks for its region.</summary>
    private Rolls _rolls;

    /// <summary>
    /// The great sites, by special number; null for one that found no room. The beacons and rival bases are found in
    /// the lists that lay them, so a map keeps no index of its own sites.
    /// </summary>
    private readonly Site?[] _great;
    private int _greatCount;

    /// <summary>The blocks whose nests and nodes the own base and the great sites keep off this map.</summary>
    private readonly ulong[] _taken;
    private int _takenCount;

    /// <summary>
    /// The chunks that differ from the shared ones, by <see cref="ChunkIndex"/>, each made when it first changes: most
    /// maps change a few hundred of the chunks, which an array holds in less than a dictionary.
    /// </summary>
    private readonly OwnChunk?[] _chunks;

    /// <summary>The chunks off the map, where only a base that stands nowhere is put.</summary>
    private Dictionary<GridCoord, OwnChunk>? _chunksOff;

    public WorldMap(WorldRules rules, int seed, int baseX, int baseY)
    {
        ArgumentNullException.ThrowIfNull(rules);
        Rules = rules;
        Seed = seed;
        BaseX = baseX;
        BaseY = baseY;
        Base = NewSite(OwnBaseId, SiteKind.PlayerBase, baseX, baseY, BaseSize, level: 0);
        Sites = new SiteList(this);
        _rolls = Rolled();
        _great = new Site?[SpecialsMost];
        _chunks = new OwnChunk?[_rolls.Chunks.Length];
        _taken = new ulong[(BlockCount + 63) / 64];

        Generate();
        Index(Base);
    }

    public WorldRules Rules { get; }
    public int Seed { get; }
    public int BaseX { get; }
    public int BaseY { get; }
    public Site Base { get; }
    public int BlocksPerSide => Rules.Size / Rules.BlockSize;

    /// <summary>Every site but the own base: the great sites, the blocks' nests and nodes, then what is laid over.</summary>
    public IReadOnlyCollection<Site> Sites { get; }
    public int Count => _greatCount + _beaconCount + _rivalCount + _rolls.Count - _takenCount - _hidden.Count;

    private int BlockCount => BlocksPerSide * BlocksPerSide;
    private int ChunkCells => Rules.BlockSize * ChunkBlocks;

    /// <summary>The id of the nest or node that a block may hold.</summary>
    public int BlockId(int bx, int by) => bx * BlocksPerSide + by;

    public Site? Get(int id) =>
        id == OwnBaseId ? Base
        : IsBlockId(id) ? RolledOn(id)
        : OwnSite(id);

    public double DistanceFromBase(Site site) => WorldRules.Distance(BaseX, BaseY, site.X, site.Y);

    /// <summary>Appends the sites whose centre lies in the inclusive rectangle of cells.</summary>
    public List<Site> SitesIn(int minX, int minY, int maxX, int maxY, List<Site>? into = null)
    {
        into ??= [];
        var lastColumn = Math.Min(Rules.Size - 1, maxX) / ChunkCells;
        var lastRow = Math.Min(Rules.Size - 1, maxY) / ChunkCells;
        for (var column = Math.Max(0, minX) / ChunkCells; column <= lastColumn; column++)
        for (var row = Math.Max(0, minY) / ChunkCells; row <= lastRow; row++)
        {
            var key = new GridCoord(column, row);
            if (ChunkIndex(key) is >= 0 and var at && _chunks[at] is { } chunk)
            {
                for (var index = 0; index < chunk.SharedAt; index++)
                    AddIfInside(chunk[index]);
                foreach (var site in chunk.Shared)
                {
                    if (IsOn(site.Id) && !chunk.IsMoved(site))
                        AddIfInside(site);
                }
                for (var index = chunk.SharedAt; index < chunk.Count; index++)
                    AddIfInside(chunk[index]);
            }
            else if (ChunkIndex(key) is >= 0 and var shared)
            {
                foreach (var site in _rolls.Chunks[shared])
                {
                    if (IsOn(site.Id))
                        AddIfInside(site);
                }
            }
        }
        return into;

        void AddIfInside(Site site)
        {
            if (site.X >= minX && site.X <= maxX && site.Y >= minY && site.Y <= maxY)
                into.Add(site);
        }
    }

    /// <summary>The largest site whose footprint covers the cell.</summary>
    public Site? SiteAt(int x, int y) =>
        SitesIn(x - FootprintReach, y - FootprintReach, x + FootprintReach, y + FootprintReach)
            .Where(site => Math.Abs(site.X - x) <= site.Size / 2 && Math.Abs(site.Y - y) <= site.Size / 2)
            .MaxBy(site => site.Size);

    /// <summary>The sites in a block and within <paramref name="margin"/> cells around it.</summary>
    internal List<Site> SitesInBlock(int bx, int by, int margin = 0)
    {
        var side = Rules.BlockSize;
        return SitesIn(
            bx * side - margin,
            by * side - margin,
            (bx + 1) * side - 1 + margin,
            (by + 1) * side - 1 + margin
        );
    }

    /// <summary>Whether a site stands too close to a block for a base or a beacon to be put there.</summary>
    internal bool IsCrowded(int bx, int by) => SitesInBlock(bx, by, FootprintReach).Count > 0;

    private Site NewSite(int id, SiteKind kind, int x, int y, int size, int level) =>
        new()
        {
            Id = id,
            Kind = kind,
            X = x,
            Y = y,
            Size = size,
            Level = level,
            Ring = Rules.RingAt(x, y),
        };

    /// <summary>A block's nest or node, unless it is taken or hidden on this map.</summary>
    private Site? RolledOn(int blockId) => _rolls.Sites[blockId] is { } site && IsOn(blockId) ? site : null;

    private bool IsOn(int blockId) => !IsTaken(blockId) && (_hiddenBits.Length == 0 || !IsHidden(_hiddenBits, blockId));

    private bool IsTaken(int blockId) => (_taken[blockId >> 6] & (1UL << blockId)) != 0;

    /// <summary>A great site, beacon or rival base by its id; where two share an id, the one laid last.</summary>
    private Site? OwnSite(int id)
    {
        if ((uint)(id - BlockCount) < (uint)_great.Length)
            return _great[id - BlockCount];
        if (id >= RivalIdOffset && LaidRival(id) is { } rival)
            return rival;
        return id >= BeaconIdOffset ? LaidBeacon(id) : null;
    }

    /// <summary>Whether a site is the one that its id finds, as a site laid over by another of its id is not.</summary>
    private bool IsFound(Site site) => ReferenceEquals(OwnSite(site.Id), site);

    /// <remarks>
    /// Whether a block's nest or node is on the map goes by the bits that take and hide it, and whether a beacon or a
    /// rival base is by the list that lays it, not by this.
    /// </remarks>
    private void Add(Site site) => Index(site);

    private void Remove(Site site) => Unindex(site);

    private void Index(Site site)
    {
        var chunk = Chunk(ChunkOf(site));
        // Laying the rival bases again moves whatever has come after them before them.
        if (chunk.EndsWithRival && !site.IsRival)
            _rivalsNotLast.Add(chunk);
        chunk.Add(site);
    }

    private void Unindex(Site site) => Chunk(ChunkOf(site)).Remove(site);

    private OwnChunk ChunkOfSite(Site site) => Chunk(ChunkOf(site));

    /// <summary>The map's own version of a chunk, made the first time that it is asked for, to be changed.</summary>
    private OwnChunk Chunk(GridCoord key)
    {
        if (ChunkIndex(key) is >= 0 and var index)
        {
            return _chunks[index] switch
            {
                null => _chunks[index] = new(_rolls.Chunks[index], BlockCount),
                { IsShared: true } shared => _chunks[index] = shared.Copy(),
                var own => own,
            };
        }
        _chunksOff ??= [];
        if (_chunksOff.TryGetValue(key, out var chunk))
            return chunk;
        return _chunksOff[key] = new([], BlockCount);
    }

    private GridCoord ChunkOf(Site site) => new(site.X / ChunkCells, site.Y / ChunkCells);

    /// <summary>
    /// In the order in which a map fresh from its seed adds them: the great sites, the blocks' nests and nodes, the
    /// beacons, then the rival bases.
    /// </summary>
    private IEnumerable<Site> AllSites()
    {
        foreach (var site in _great)
        {
            if (site is not null)
                yield return site;
        }
        for (var id = 0; id < BlockCount; id++)
        {
            if (RolledOn(id) is { } site)
                yield return site;
        }
        foreach (var site in _beaconSites)
        {
            if (IsFound(site))
                yield return site;
        }
        foreach (var rival in _laid)
        {
            if (IsFound(rival.Site))
                yield return rival.Site;
        }
    }

    private sealed class SiteList(WorldMap map) : IReadOnlyCollection<Site>
    {
        public int Count => map.Count;

        public IEnumerator<Site> GetEnumerator() => map.AllSites().GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
