namespace Zarvikon.Core;

/// <summary>The world's share of a save.</summary>
public sealed class WorldSave
{
    /// <summary>0 means that no world was made yet.</summary>
    public int seed;
    public int baseX;
    public int baseY;
    public int nextMarchId = 1;
    public List<March> marches = [];
    public List<SiteTimer> cleared = [];
    public List<SiteAmount> taken = [];
    public List<int> scouted = [];
    public long relocatedAt;
    public int relocations;
    public RadarSave? radar;
}

/// <summary>A beaten nest or an emptied node, and when it comes back.</summary>
public sealed class SiteTimer
{
    public int siteId;
    public long until;
}

/// <summary>What has been taken from a resource node.</summary>
public sealed class SiteAmount
{
    public int siteId;
    public long taken;
}
