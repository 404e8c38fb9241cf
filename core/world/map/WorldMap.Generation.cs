namespace Zarvikon.Core;

// The nests and resource nodes: at most one in each block.
public sealed partial class WorldMap
{
    /// <summary>Cells along a block's edge in which its site never stands.</summary>
    private const int BlockMargin = 2;

    /// <summary>Chance that a site is one level weaker than its distance from the centre says.</summary>
    private const double WeakerChance = 0.3;

    /// <summary>By ring: a node's roll yields energy, alloy or data below these, and quantum above.</summary>
    // csharpier-ignore
    private static readonly (double Energy, double Alloy, double Data, double QuantumShare)[] ResourceOdds =
    [
        (0.45, 0.9, 1.0,  0),
        (0.3,  0.6, 0.9,  0.1),
        (0.25, 0.5, 0.75, 0.25),
    ];

    private void Generate()
    {
        // Room for the base's blocks and the few that each great site covers, so that the set never grows.
        var takenBlocks = new HashSet<int>(9 + 4 * SpecialsMost);
        takenBlocks.UnionWith(BlocksAround(BaseX, BaseY));
        PlaceSpecials(takenBlocks);

        // The corner block's id is the own base's, so that block stays empty.
        takenBlocks.Add(OwnBaseId);
        foreach (var id in takenBlocks)
        {
            if (IsBlockId(id) && _rolls.Sites[id] is not null)
            {
                _taken[id >> 6] |= 1UL << id;
                _takenCount++;
            }
        }

        // The great sites come first in their chunks: they were placed before the blocks rolled.
        for (var id = BlockCount + _specials - 1; id >= BlockCount; id--)
        {
            if (_great[id - BlockCount] is { } special)
                Chunk(ChunkOf(special)).AddFirst(special);
        }
    }

    /// <summary>The ids of the 3 × 3 blocks that a base at this cell keeps clear.</summary>
    private IEnumerable<int> BlocksAround(int x, int y)
    {
        for (var dx = -1; dx <= 1; dx++)
        for (var dy = -1; dy <= 1; dy++)
            yield return BlockId(x / Rules.BlockSize + dx, y / Rules.BlockSize + dy);
    }

    private Site? RollBlock(int bx, int by)
    {
        var random = Generator(bx, by);
        var kindRoll = random.NextDouble();
        if (kindRoll >= Rules.NestChance + Rules.NodeChance)
            return null;

        var x = bx * Rules.BlockSize + BlockMargin + random.Next(Rules.BlockSize - 2 * BlockMargin);
        var y = by * Rules.BlockSize + BlockMargin + random.Next(Rules.BlockSize - 2 * BlockMargin);
        var region = RegionAt(x, y);
        var nestBonus = region?.Kind == RegionKind.Infested ? Rules.InfestedNestBonus : 0;
        var kind = kindRoll < Rules.NestChance + nestBonus ? SiteKind.RustNest : SiteKind.ResourceNode;

        // One roll decides both the level and the resource.
        var roll = random.NextDouble();
        var site = NewSite(BlockId(bx, by), kind, x, y, size: 1, level: 0);
        site.Level = LevelAt(site.Ring, x, y, roll);
        if (kind == SiteKind.RustNest)
            return site;

        site.Resource = NodeResource(site.Ring, roll, region?.Kind == RegionKind.Rare ? Rules.RareQuantumBonus : 0);
        if (region?.Kind == RegionKind.Rich && Generator(bx + 50021, by).NextDouble() < Rules.RichShare)
            site.Resource = region.Resource;
        return site;
    }

    private int LevelAt(Ring ring, int x, int y, double roll)
    {
        var (inner, outer) = Band(ring);
        var distance = WorldRules.Distance(x, y, Rules.Center, Rules.Center);
        var outward = Math.Clamp((distance - inner) / Math.Max(1, outer - inner), 0, 1);
        var min = Rules.RingMinLevel[(int)ring];
        var max = Rules.RingMaxLevel[(int)ring];
        var level = (int)Math.Round(max - outward * (max - min));
        return Math.Clamp(roll < WeakerChance ? level - 1 : level, min, max);
    }

    private static ResourceType NodeResource(Ring ring, double roll, double quantumBonus)
    {
        var odds = ResourceOdds[(int)ring];

        // More quantum squeezes the other three alike; the outer ring never has any.
        var favoursQuantum = ring != Ring.Outer && quantumBonus > 0;
        var squeeze = favoursQuantum ? (1 - (odds.QuantumShare + quantumBonus)) / (1 - odds.QuantumShare) : 1;
        if (roll < squeeze * odds.Energy)
            return ResourceType.Energy;
        if (roll < squeeze * odds.Alloy)
            return ResourceType.Alloy;
        return roll < squeeze * odds.Data ? ResourceType.Data : ResourceType.Quantum;
    }
}
