namespace Zarvikon.Core;

// Where a task lies. That is never stored, so the tasks follow a base that moves.
public sealed partial class RadarState
{
    private const int SpotTries = 16;

    /// <summary>No site keeps a task away from further than this many cells.</summary>
    private const int BlockingReach = 4;

    public static int SiteId(RadarTask task) => task.id + RadarRules.IdOffset;

    /// <summary>The task as a site, made afresh: it is never on the map.</summary>
    public Site? SiteOf(RadarTask? task)
    {
        if (task is null || !world.HasMap)
            return null;

        var (x, y) = Where(task.id);
        return new Site
        {
            Id = SiteId(task),
            X = x,
            Y = y,
            Level = (int)task.rarity + 1,
            Ring = world.Rules.RingAt(x, y),
        };
    }

    /// <summary>The first of the task's spots that is clear of the map's sites, or else the last one tried.</summary>
    public (int X, int Y) Where(int id)
    {
        var spot = Candidate(id, 0);
        for (var attempt = 1; attempt < SpotTries && Blocked(spot.X, spot.Y); attempt++)
            spot = Candidate(id, attempt);
        return spot;
    }

    private (int X, int Y) Candidate(int id, int attempt)
    {
        var map = world.Map;
        var hash = WorldMap.Hash(map.Seed, id * 64 + attempt, map.BaseY + map.BaseX * 7919);
        var angle = hash % 3600 / 3600.0 * 2 * Math.PI;
        var distance = (hash >> 16) % 1000 / 1000.0 * (RadarRules.MaxRange - RadarRules.MinRange) + RadarRules.MinRange;
        return (OnMap(map.BaseX, Math.Cos(angle) * distance), OnMap(map.BaseY, Math.Sin(angle) * distance));

        int OnMap(int origin, double offset) => Math.Clamp(origin + (int)Math.Round(offset), 1, world.Rules.Size - 2);
    }

    /// <summary>Only generated sites block a spot: the others differ between client and server.</summary>
    private bool Blocked(int x, int y) =>
        world
            .Map.SitesIn(x - BlockingReach, y - BlockingReach, x + BlockingReach, y + BlockingReach)
            .Exists(site =>
                site.Id is > WorldMap.OwnBaseId and < RadarRules.IdOffset
                && Math.Max(Math.Abs(site.X - x), Math.Abs(site.Y - y)) <= site.Size / 2 + 1
            );
}
