namespace Zarvikon.Core;

// The nests and resource nodes: at most one in each block.
public sealed partial class WorldMap
{
    /// <summary>Cells along a block's edge in which its site never stands.</summary>
    private const int BlockMargin = 2;

    /// <summary>Chance that a site is one level weaker than its distance from the centre says.</summary>
    private const double WeakerChance = 0.3;

    /// <summary>How many seeds and rules the shared rolls are kept for.</summary>
    private const int RollsKept = 4;

    /// <summary>
    /// What each block rolls, by seed and rules. It is the same on every map, wherever its base stands, and a rolled
    /// site is never changed afterwards, so the maps share it: a server holds a map for each player.
    /// </summary>
    private static readonly Dictionary<(int Seed, string Rules), Site?[]> Rolls = [];
    private static readonly Lock RollsLock = new();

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
        HashSet<int> takenBlocks = [.. BlocksAround(BaseX, BaseY)];
        PlaceSpecials(takenBlocks);

        // The corner block's id is the own base's, so that block stays empty.
        takenBlocks.Add(OwnBaseId);

        var rolls = Rolled();
        var blocksPerSide = BlocksPerSide;
        for (var bx = 0; bx < blocksPerSide; bx++)
        for (var by = 0; by < blocksPerSide; by++)
        {
            if (!takenBlocks.Contains(BlockId(bx, by)) && rolls[BlockId(bx, by)] is { } site)
                Add(site);
        }
    }

    /// <summary>Each block's roll, by its id; null where it holds nothing.</summary>
    private Site?[] Rolled()
    {
        var key = (Seed, RecordJson.Write(Rules));
        lock (RollsLock)
        {
            if (Rolls.TryGetValue(key, out var kept))
                return kept;
        }

        var rolls = new Site?[BlockCount];
        for (var bx = 0; bx < BlocksPerSide; bx++)
        for (var by = 0; by < BlocksPerSide; by++)
            rolls[BlockId(bx, by)] = RollBlock(bx, by);

        lock (RollsLock)
        {
            if (Rolls.Count >= RollsKept)
                Rolls.Clear();
            Rolls[key] = rolls;
        }
        return rolls;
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
