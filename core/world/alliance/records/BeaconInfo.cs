namespace Zarvikon.Core;

/// <summary>A square of alliance land: around a placed beacon, or around a site that the alliance holds.</summary>
public sealed class BeaconInfo
{
    public int id;
    public int allianceId;
    public string? allianceTag;

    // The block that it stands on.
    public int bx;
    public int by;
    public long readyAt;

    /// <summary>Land radius in blocks; 0 or less for the default.</summary>
    public int radius;

    /// <summary>The site whose land this is; 0 for a placed beacon.</summary>
    public int siteId;
    public long protectedUntil;

    internal bool IsPlaced => siteId == 0;

    /// <summary>
    /// The site that a map has laid for this beacon, for the other maps to take while it reads the same; never sent.
    /// A server lays the same beacons on every player's map, each time their world is sent.
    /// </summary>
    internal Site? Laid;

    /// <summary>The distance to a block, a diagonal step counting as one.</summary>
    internal long BlocksTo(int blockX, int blockY) => Blocks.Between(bx, by, blockX, blockY);

    internal IEnumerable<GridCoord> BlocksWithin(int reach)
    {
        for (var dx = -reach; dx <= reach; dx++)
        for (var dy = -reach; dy <= reach; dy++)
            yield return new GridCoord(bx + dx, by + dy);
    }
}
