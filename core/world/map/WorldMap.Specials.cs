namespace Zarvikon.Core;

// The few great sites: the Heart, the facilities, the relay towers and the boss nests.
public sealed partial class WorldMap
{
    private const int HeartSize = 5;
    private const int HoldSize = 3;
    private const int BossNestSize = 2;
    private const int BossNestTriesEach = 20;

    // Boss nests keep this many cells from the centre and from the inner ring's edge.
    private const double BossNestCentreGap = 35;
    private const double BossNestEdgeGap = 10;

    /// <summary>How many special sites have been numbered.</summary>
    private int _specials;

    /// <summary>How many special sites there are when every one finds room.</summary>
    private int SpecialsMost =>
        1 + Math.Max(0, Rules.Facilities) + Math.Max(0, Rules.RelayTowers) + Math.Max(0, Rules.BossNests);

    private void PlaceSpecials(HashSet<int> takenBlocks)
    {
        var random = Generator(1, 2);
        var centre = (int)Rules.Center;
        var innerLevel = Rules.RingMaxLevel[(int)Ring.Inner];
        var middleLevel = Rules.RingMaxLevel[(int)Ring.Middle];

        // A hold uses up its number even when it cannot be placed, so its id is the same on every player's map.
        Special(SiteKind.Heart, (centre, centre), HeartSize, innerLevel + 2, takenBlocks);
        _specials++;
        PlaceCircle(SiteKind.ZarvikFacility, Rules.Facilities, Rules.FacilityRadius, innerLevel + 1);
        PlaceCircle(SiteKind.RelayTower, Rules.RelayTowers, Rules.RelayRadius, middleLevel);
        PlaceBossNests(random, innerLevel + 1, takenBlocks);

        void PlaceCircle(SiteKind kind, int count, double radius, int level)
        {
            var start = random.NextDouble() * Math.PI * 2;
            for (var index = 0; index < count; index++)
            {
                Special(
                    kind,
                    CellOnCircle(Rules, start + index * Math.PI * 2 / count, radius),
                    HoldSize,
                    level,
                    takenBlocks
                );
                _specials++;
            }
        }
    }

    private void PlaceBossNests(SplitMix random, int level, HashSet<int> takenBlocks)
    {
        var placed = 0;
        for (var tries = 0; placed < Rules.BossNests && tries < Rules.BossNests * BossNestTriesEach; tries++)
        {
            var angle = random.NextDouble() * Math.PI * 2;
            var radius =
                random.NextDouble() * (Rules.InnerRadius - (BossNestCentreGap + BossNestEdgeGap)) + BossNestCentreGap;
            if (!Special(SiteKind.BossNest, CellOnCircle(Rules, angle, radius), BossNestSize, level, takenBlocks))
                continue;
            placed++;
            _specials++;
        }
    }

    /// <summary>Places a site under the next special number, unless a block that it would cover is taken.</summary>
    private bool Special(SiteKind kind, (int X, int Y) cell, int size, int level, HashSet<int> takenBlocks)
    {
        var reach = size / 2 + 1;
        var (left, right) = ((cell.X - reach) / Rules.BlockSize, (cell.X + reach) / Rules.BlockSize);
        var (top, bottom) = ((cell.Y - reach) / Rules.BlockSize, (cell.Y + reach) / Rules.BlockSize);
        for (var bx = left; bx <= right; bx++)
        for (var by = top; by <= bottom; by++)
        {
            if (takenBlocks.Contains(BlockId(bx, by)))
                return false;
        }

        for (var bx = left; bx <= right; bx++)
        for (var by = top; by <= bottom; by++)
            takenBlocks.Add(BlockId(bx, by));
        // They are put in their chunks once all the blocks that they take are known.
        var site = SpecialSite(BlockCount + _specials, kind, cell, size, level);
        _great[site.Id - BlockCount] = site;
        _greatCount++;
        return true;
    }

    /// <summary>
    /// Holds change as the server reports them, so each map has its own. A boss nest never changes, so the maps of the
    /// seed share it as they share the rolled sites: the first to place it makes it, and the others take it where they
    /// place it alike.
    /// </summary>
    private Site SpecialSite(int id, SiteKind kind, (int X, int Y) cell, int size, int level)
    {
        if (HoldRules.IsHold(kind))
            return NewSite(id, kind, cell.X, cell.Y, size, level);

        ref var shared = ref _rolls.Specials[id - BlockCount];
        if (Volatile.Read(ref shared) is { } placed && IsPlacedAlike(placed))
            return placed;
        var site = NewSite(id, kind, cell.X, cell.Y, size, level);
        Interlocked.CompareExchange(ref shared, site, null);
        return site;

        bool IsPlacedAlike(Site other) =>
            other.Kind == kind && (other.X, other.Y) == cell && other.Size == size && other.Level == level;
    }

    private static (int X, int Y) CellOnCircle(WorldRules rules, double angle, double radius)
    {
        var (x, y) = PointOnCircle(rules, angle, radius);
        return ((int)Math.Round(x), (int)Math.Round(y));
    }
}
