namespace Zarvikon.Core;

// What the player knows of a site, and what can be had there.
public sealed partial class WorldService
{
    /// <summary>Whether the site's details are open to the player without scouting it again.</summary>
    public bool IsKnown(Site? site) =>
        site is not null && (site.Kind == SiteKind.PlayerBase || IsInVision(site) || _ledger.IsScouted(site.Id));

    public bool IsInVision(Site? site) => site is not null && Map.DistanceFromBase(site) <= Rules.VisionRadius;

    /// <summary>Whether the nest is beaten or the node emptied, and not back yet.</summary>
    public bool IsCleared(Site? site, long now) => site is not null && _ledger.IsCleared(site.Id, now);

    public long ClearedUntil(Site? site) => site is null ? 0 : _ledger.ClearedUntil(site.Id);

    /// <summary>What the node holds when full: more while it is rich.</summary>
    public long NodeSize(Site site, long now)
    {
        var size = Rules.NodeSize(site);
        return Map.IsRich(site, now) ? (long)Math.Round(Rules.RichFactor * size) : size;
    }

    /// <summary>What is left in a node, less what gathering squads have reserved.</summary>
    public long Remaining(Site? site, long now) =>
        site is { Kind: SiteKind.ResourceNode } && !IsCleared(site, now)
            ? Math.Max(0, NodeSize(site, now) - _ledger.Taken(site.Id))
            : 0;

    public long GatherAmount(Site? site, IEnumerable<UnitStack?>? units, long now) =>
        Math.Min(Load(units), Remaining(site, now));

    /// <summary>What a squad gathers at the node in an hour, with today's bonuses.</summary>
    public double GatherRate(Site site) => GatherRateAt(site, Today);

    /// <param name="at">When the work starts; negative for now.</param>
    public long GatherSeconds(Site site, long amount, long at = -1)
    {
        var perHour = GatherRateAt(site, at < 0 ? Today : at);
        return amount <= 0 || perHour <= 0 ? 0 : LegSeconds(amount / perHour * GameDay.HourSeconds);
    }

    private long Today => Day?.At ?? 0;

    private double GatherRateAt(Site site, long at) =>
        Rules.GatherRate(site, _army.Bonus(Stat.GatherSpeed) + (Day?.Gather(at) ?? 0));

    private void SetTaken(int siteId, long taken)
    {
        long? plainSize = Map.Get(siteId) is { Kind: SiteKind.ResourceNode } node ? Rules.NodeSize(node) : null;
        _ledger.SetTaken(siteId, taken, plainSize);
    }
}
