namespace Zarvikon.Core;

// Terrain is never stored: it is worked out from the seed whenever it is asked for.
public sealed partial class WorldMap
{
    private readonly Dictionary<GridCoord, double> _pathFromBase = [];

    public TerrainKind TerrainOfBlock(int bx, int by)
    {
        if (!Rules.TerrainOn)
            return TerrainKind.Plain;

        var patch = Math.Max(1, Rules.TerrainPatch);
        if (patch > 1)
        {
            // A block may count as its neighbour, which makes the patches' borders ragged.
            var jitter = Generator(bx + 90011, by + 90017);
            bx += jitter.Next(3) - 1;
            by += jitter.Next(3) - 1;
        }
        return TerrainOfRoll(Generator(FloorDiv(bx, patch) + 91019, FloorDiv(by, patch) + 91033).NextDouble());
    }

    /// <summary>The terrain of a point; off the map, that of the nearest block on it.</summary>
    public TerrainKind TerrainAt(double x, double y) =>
        TerrainOfBlock(Math.Clamp(BlockOf(x), 0, BlocksPerSide - 1), Math.Clamp(BlockOf(y), 0, BlocksPerSide - 1));

    public TerrainKind TerrainOf(Site? site) => site is null ? TerrainKind.Plain : TerrainAt(site.X, site.Y);

    /// <summary>The factor on a march's speed across this terrain.</summary>
    public double Speed(TerrainKind terrain)
    {
        var speeds = Rules.TerrainSpeed;
        return (uint)terrain < speeds.Length && speeds[(int)terrain] > 0 ? speeds[(int)terrain] : 1;
    }

    /// <summary>What a site's terrain adds to the damage bonus of each side.</summary>
    public void TerrainEdge(TerrainKind terrain, out double attacker, out double defender)
    {
        attacker = terrain == TerrainKind.Marsh ? -Rules.MarshAttackerPenalty : 0;
        defender = terrain == TerrainKind.Scrap ? Rules.ScrapDefenderBonus : 0;
    }

    /// <summary>The time of a straight march compared with the same march over plain ground.</summary>
    public double PathFactor(double ax, double ay, double bx, double by)
    {
        var distance = WorldRules.Distance(ax, ay, bx, by);
        var landCounts = Rules.LandSpeed > 0 && MayHaveLand;
        if (distance <= 0 || !(landCounts || Rules.TerrainOn))
            return 1;

        var steps = Math.Max(1, (int)Math.Ceiling(distance));
        double time = 0;
        for (var step = 0; step < steps; step++)
        {
            var along = (step + 0.5) / steps;
            var x = (bx - ax) * along + ax;
            var y = (by - ay) * along + ay;
            var speed = Speed(TerrainAt(x, y));
            if (landCounts && IsOwnLand(BlockOf(x), BlockOf(y)))
                speed *= Rules.LandSpeed + 1;
            time += 1 / speed;
        }
        return time / steps;
    }

    /// <summary>The length of the march to a site, in cells of plain ground.</summary>
    public double PathFromBase(Site? site)
    {
        if (site is null)
            return 0;

        var cell = new GridCoord(site.X, site.Y);
        if (!_pathFromBase.TryGetValue(cell, out var factor))
            _pathFromBase[cell] = factor = PathFactor(BaseX, BaseY, site.X, site.Y);
        return DistanceFromBase(site) * factor;
    }

    /// <summary>Division by a positive number that rounds towards minus infinity.</summary>
    private static T FloorDiv<T>(T value, T divisor)
        where T : System.Numerics.IBinaryInteger<T> =>
        T.IsNegative(value) ? -((~value + divisor) / divisor) : value / divisor;

    private TerrainKind TerrainOfRoll(double roll)
    {
        var shares = Rules.TerrainShare;
        double total = 0;
        foreach (var share in shares)
            total += share;

        double reached = 0;
        for (var kind = 0; kind < shares.Length; kind++)
        {
            reached += shares[kind] / total;
            if (roll < reached)
                return (TerrainKind)kind;
        }
        return TerrainKind.Plain;
    }
}
