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

    private readonly Dictionary<int, Site> _sites;
    private readonly Dictionary<GridCoord, List<Site>> _chunks = [];

    public WorldMap(WorldRules rules, int seed, int baseX, int baseY)
    {
        ArgumentNullException.ThrowIfNull(rules);
        Rules = rules;
        Seed = seed;
        BaseX = baseX;
        BaseY = baseY;
        Base = NewSite(OwnBaseId, SiteKind.PlayerBase, baseX, baseY, BaseSize, level: 0);
        _sites = new(BlockCount);

        BuildRegions();
        Generate();
        Index(Base);
    }

    public WorldRules Rules { get; }
    public int Seed { get; }
    public int BaseX { get; }
    public int BaseY { get; }
    public Site Base { get; }
    public int BlocksPerSide => Rules.Size / Rules.BlockSize;

    /// <summary>Every site but the own base.</summary>
    public IReadOnlyCollection<Site> Sites => _sites.Values;
    public int Count => _sites.Count;

    private int BlockCount => BlocksPerSide * BlocksPerSide;
    private int ChunkCells => Rules.BlockSize * ChunkBlocks;

    /// <summary>The id of the nest or node that a block may hold.</summary>
    public int BlockId(int bx, int by) => bx * BlocksPerSide + by;

    public Site? Get(int id) => id == OwnBaseId ? Base : _sites.GetValueOrDefault(id);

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
            if (!_chunks.TryGetValue(new GridCoord(column, row), out var chunk))
                continue;
            foreach (var site in chunk)
            {
                if (site.X >= minX && site.X <= maxX && site.Y >= minY && site.Y <= maxY)
                    into.Add(site);
            }
        }
        return into;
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

    private void Add(Site site)
    {
        _sites[site.Id] = site;
        Index(site);
    }

    private void Remove(Site site)
    {
        Unindex(site);
        _sites.Remove(site.Id);
    }

    private void Index(Site site)
    {
        var chunk = ChunkOfSite(site);
        // Laying the rival bases again moves whatever has come after them before them.
        if (chunk is [.., { IsRival: true }] && !site.IsRival)
            _rivalsNotLast.Add(chunk);
        chunk.Add(site);
    }

    private List<Site> ChunkOfSite(Site site)
    {
        var key = ChunkOf(site);
        if (!_chunks.TryGetValue(key, out var chunk))
            _chunks[key] = chunk = new(ChunkBlocks * ChunkBlocks);
        return chunk;
    }

    private void Unindex(Site site) => _chunks.GetValueOrDefault(ChunkOf(site))?.Remove(site);

    private GridCoord ChunkOf(Site site) => new(site.X / ChunkCells, site.Y / ChunkCells);
}
