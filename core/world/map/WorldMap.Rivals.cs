namespace Zarvikon.Core;

// The other players' bases, and how their alliances stand to ours.
public sealed partial class WorldMap
{
    private readonly List<Site> _rivals = [];

    /// <summary>The nests and nodes under rival bases, held aside until those bases move.</summary>
    private readonly List<Site> _hidden = [];

    public IReadOnlyList<Site> Rivals => _rivals;

    /// <summary>The player's alliance; 0 for none.</summary>
    public int MyAlliance
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            LandChanged();
        }
    }

    /// <summary>The alliances that have a pact with ours.</summary>
    public HashSet<int> Pacts { get; } = [];

    /// <summary>The alliance that ours duels; 0 for none.</summary>
    public int DuelRival { get; set; }
    public long DuelFrom { get; set; }
    public long DuelUntil { get; set; }

    public static bool IsRivalId(int siteId) => siteId >= RivalIdOffset;

    public static int RivalSiteId(long playerId) =>
        RivalIdOffset + (int)Math.Clamp(playerId, 0, int.MaxValue - RivalIdOffset);

    public bool IsAlly(Site? site) => site is { IsRival: true } && IsMine(site.AllianceId);

    public bool IsPact(Site? site) =>
        site is ({ IsRival: true } or { Kind: SiteKind.Beacon }) and { AllianceId: not 0 }
        && Pacts.Contains(site.AllianceId);

    public bool DuelOpenWith(int alliance, long now) =>
        DuelRival != 0 && alliance == DuelRival && DuelFrom <= now && now < DuelUntil;

    public bool DuelOpen(Site? site, long now) => site is { IsRival: true } && DuelOpenWith(site.AllianceId, now);

    /// <summary>Replaces all the rival bases.</summary>
    public void SetPlayers(IEnumerable<PlayerBaseInfo?>? players)
    {
        _rivals.ForEach(Remove);
        _rivals.Clear();
        _hidden.ForEach(Add);
        _hidden.Clear();

        foreach (var player in players.Present())
        {
            HideSitesAround(player.x, player.y);
            var site = RivalSite(player);
            _rivals.Add(site);
            Add(site);
        }
    }

    private bool IsMine(int alliance) => MyAlliance != 0 && alliance == MyAlliance;

    private void HideSitesAround(int x, int y)
    {
        foreach (var id in BlocksAround(x, y))
        {
            // Past the map's last column the block ids run into those of the special sites.
            if (id >= BlockCount || !_sites.TryGetValue(id, out var site))
                continue;
            Remove(site);
            _hidden.Add(site);
        }
    }

    private Site RivalSite(PlayerBaseInfo player)
    {
        var site = NewSite(
            RivalSiteId(player.playerId),
            SiteKind.PlayerBase,
            player.x,
            player.y,
            BaseSize,
            Math.Max(1, player.coreLevel)
        );
        site.Owner = player.playerId;
        site.Name = player.name ?? "";
        site.ShieldUntil = player.shieldUntil;
        site.AllianceId = player.allianceId;
        site.AllianceTag = player.allianceTag ?? "";
        site.GarrisonRoom = player.garrisonRoom;
        return site;
    }
}
