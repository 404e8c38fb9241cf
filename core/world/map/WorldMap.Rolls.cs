namespace Zarvikon.Core;

// What the seed and the rules give every map alike, wherever its base stands. A server holds a map for each player,
// so the maps share it, and each keeps only what differs from it.
public sealed partial class WorldMap
{
    /// <summary>How many seeds and rules the shared rolls are kept for.</summary>
    private const int RollsKept = 4;

    private static readonly Dictionary<(int Seed, string Rules), Rolls> Kept = [];
    private static readonly Lock KeptLock = new();

    /// <summary>
    /// The regions, and what each block rolls, by block and by chunk. Nothing in it changes once it is made but for the
    /// boss nests, which the maps fill in as they place them, and no map changes a site in it: every site that a map
    /// changes is its own.
    /// </summary>
    private sealed class Rolls
    {
        public readonly List<Region> Regions = [];

        // By ring: the angle at which its first region starts, and that region's id.
        public readonly double[] RingStart = new double[3];
        public readonly int[] RingFirstRegion = new int[3];

        /// <summary>Each block's nest or node, by its id; null where it holds nothing.</summary>
        public Site?[] Sites = [];

        /// <summary>How many blocks hold something.</summary>
        public int Count;

        /// <summary>Each chunk's nests and nodes, by <see cref="ChunkIndex"/>, in the order of their blocks.</summary>
        public Site[][] Chunks = [];

        /// <summary>Each region's resource nodes, by its id.</summary>
        public Site[][] Nodes = [];

        /// <summary>The boss nests that the maps share, by special number; each is filled by the first map to place it.</summary>
        public Site?[] Specials = [];

        /// <summary>The beacons as last laid on a map of the seed, which the maps that lay the same share.</summary>
        public Land? Land;
    }

    private int ChunksPerSide => (Rules.Size + ChunkCells - 1) / ChunkCells;

    /// <summary>Where a chunk of the map is kept in <see cref="Rolls.Chunks"/>; -1 for one off the map.</summary>
    private int ChunkIndex(GridCoord chunk) =>
        (uint)chunk.x < (uint)ChunksPerSide && (uint)chunk.y < (uint)ChunksPerSide
            ? chunk.x * ChunksPerSide + chunk.y
            : -1;

    /// <summary>The rolls for this map's seed and rules, made by this map if no other has made them yet.</summary>
    private Rolls Rolled()
    {
        var key = (Seed, RecordJson.Write(Rules));
        lock (KeptLock)
        {
            if (Kept.TryGetValue(key, out var kept))
                return kept;
        }

        var rolls = Roll();
        lock (KeptLock)
        {
            // Another map may have made them meanwhile: the maps of one seed share the same sites.
            if (Kept.TryGetValue(key, out var kept))
                return kept;
            if (Kept.Count >= RollsKept)
                Kept.Clear();
            return Kept[key] = rolls;
        }
    }

    private Rolls Roll()
    {
        _rolls = new Rolls();
        BuildRegions();

        var sites = new Site?[BlockCount];
        var chunks = new List<Site>?[ChunksPerSide * ChunksPerSide];
        var nodes = new List<Site>[_rolls.Regions.Count];
        for (var bx = 0; bx < BlocksPerSide; bx++)
        for (var by = 0; by < BlocksPerSide; by++)
        {
            if (RollBlock(bx, by) is not { } site)
                continue;
            sites[site.Id] = site;
            _rolls.Count++;
            (chunks[ChunkIndex(ChunkOf(site))] ??= []).Add(site);
            if (site.Kind == SiteKind.ResourceNode && RegionOf(site) is { } region)
                (nodes[region.Id] ??= []).Add(site);
        }

        _rolls.Sites = sites;
        _rolls.Chunks = [.. chunks.Select(chunk => chunk?.ToArray() ?? [])];
        _rolls.Nodes = [.. nodes.Select(region => region?.ToArray() ?? [])];
        _rolls.Specials = new Site?[SpecialsMost];
        return _rolls;
    }
}
