namespace Zarvikon.Core;

// The other players' bases, laid over the map as the server reports them.
public sealed partial class WorldMap
{
    private readonly List<Site> _rivals = [];

    /// <summary>The nests and nodes under rival bases, held aside until those bases move.</summary>
    private List<Site> _hidden = [];

    /// <summary>The rival bases as laid, in the order of <see cref="_rivals"/>.</summary>
    private List<Rival> _laid = [];

    /// <summary>Whether <see cref="_laid"/> runs by rising player id, as the server sends the bases.</summary>
    private bool _laidInOrder = true;

    /// <summary>The chunks where something else has come after their rival bases since these were laid.</summary>
    private readonly HashSet<OwnChunk> _rivalsNotLast = [];

    // Scratch for each laying: kept between them only to spare the collector.
    private readonly List<PlayerBaseInfo> _reports = [];
    private List<Rival> _laying = [];
    private List<Site> _hiding = [];
    private readonly List<Rival> _gone = [];
    private readonly List<Rival> _come = [];
    private int _redrawn;
    private readonly List<Site> _shown = [];
    private readonly List<Site> _around = [];
    private readonly HashSet<OwnChunk> _touched = [];

    // Which block ids are hidden, and which the bases being laid hide.
    private ulong[] _hiddenBits = [];
    private ulong[] _hidingBits = [];
    private Predicate<Site>? _isLaidOver;

    public IReadOnlyList<Site> Rivals => _rivals;

    public static bool IsRivalId(int siteId) => siteId >= RivalIdOffset;

    public static int RivalSiteId(long playerId) =>
        RivalIdOffset + (int)Math.Clamp(playerId, 0, int.MaxValue - RivalIdOffset);

    /// <summary>
    /// Replaces all the rival bases. The map comes out as if every base were taken off and laid again in the order
    /// given, down to the order of the sites in each chunk; but a base given by the same report as before keeps its
    /// site, and only the chunks where something changed are touched.
    /// </summary>
    public void SetPlayers(IEnumerable<PlayerBaseInfo?>? players)
    {
        _reports.Clear();
        foreach (var player in players ?? [])
        {
            if (player is not null)
                _reports.Add(player);
        }

        if (_hiddenBits.Length == 0)
            (_hiddenBits, _hidingBits) = (new ulong[(BlockCount + 63) / 64], new ulong[(BlockCount + 63) / 64]);

        if (_laidInOrder && IsInOrder(_reports))
            LayChanges();
        else
            LayAfresh();
        _reports.Clear();
    }

    private static bool IsInOrder(List<PlayerBaseInfo> reports)
    {
        for (var i = 1; i < reports.Count; i++)
        {
            if (reports[i - 1].playerId >= reports[i].playerId)
                return false;
        }
        return true;
    }

    /// <summary>Takes every base off and lays each again, hiding what lies under it.</summary>
    private void LayAfresh()
    {
        _rivals.ForEach(Remove);
        _rivals.Clear();
        _hidden.ForEach(Add);
        _hidden.Clear();
        Array.Clear(_hiddenBits);
        _laid.Clear();

        foreach (var report in _reports)
        {
            var rival = RivalOf(report);
            foreach (var site in rival.Under)
            {
                if (IsHidden(_hiddenBits, site.Id) || IsTaken(site.Id))
                    continue;
                Remove(site);
                Hide(site);
            }
            _laid.Add(rival);
            _rivals.Add(rival.Site);
            Add(rival.Site);
        }
        _laidInOrder = IsInOrder(_reports);
        _rivalsNotLast.Clear();
    }

    /// <summary>
    /// Lays reports that come by rising player id over bases laid the same way. Where nothing changed, a chunk already
    /// holds what laying afresh would leave: its other sites, then its rival bases in order. Every other chunk is
    /// rebuilt that way: the sites that it keeps in their order, the sites that come out from under a base in the order
    /// in which they were hidden, then its bases.
    /// </summary>
    private void LayChanges()
    {
        MatchReports();
        if (_gone.Count == 0 && _come.Count == 0 && _rivalsNotLast.Count == 0)
            return;

        _touched.Clear();
        _touched.UnionWith(_rivalsNotLast);
        _rivalsNotLast.Clear();
        foreach (var rival in _gone)
        {
            _touched.Add(ChunkOfSite(rival.Site));
            _own.Remove(rival.Site.Id);
        }
        foreach (var rival in _come)
        {
            _touched.Add(ChunkOfSite(rival.Site));
            _own[rival.Site.Id] = rival.Site;
        }
        // A base that stays where it was hides what it hid.
        if (_gone.Count > _redrawn || _come.Count > _redrawn)
            Rehide();

        _isLaidOver ??= site => site.IsRival || (IsBlockId(site.Id) && IsHidden(_hiddenBits, site.Id));
        foreach (var chunk in _touched)
            chunk.RemoveAll(_isLaidOver);
        foreach (var site in _shown)
            ChunkOfSite(site).Add(site);
        foreach (var rival in _laying)
        {
            var chunk = ChunkOfSite(rival.Site);
            if (_touched.Contains(chunk))
                chunk.Add(rival.Site);
        }

        (_laid, _laying) = (_laying, _laid);
        _laying.Clear();
        _rivals.Clear();
        foreach (var rival in _laid)
            _rivals.Add(rival.Site);
        _gone.Clear();
        _come.Clear();
        _shown.Clear();
        _touched.Clear();
    }

    /// <summary>Pairs the reports with the bases laid, by player id, keeping each base whose report is unchanged.</summary>
    private void MatchReports()
    {
        _laying.Clear();
        _redrawn = 0;
        var next = 0;
        foreach (var report in _reports)
        {
            while (next < _laid.Count && _laid[next].Info.playerId < report.playerId)
                _gone.Add(_laid[next++]);
            if (next < _laid.Count && _laid[next].Info.playerId == report.playerId)
            {
                var laid = _laid[next++];
                if (ReferenceEquals(laid.Info, report))
                {
                    _laying.Add(laid);
                    continue;
                }
                _gone.Add(laid);
                if ((laid.Info.x, laid.Info.y) == (report.x, report.y))
                {
                    var redrawn = RivalOf(report);
                    _come.Add(redrawn);
                    _laying.Add(redrawn);
                    _redrawn++;
                    continue;
                }
            }
            var rival = RivalOf(report);
            _come.Add(rival);
            _laying.Add(rival);
        }
        while (next < _laid.Count)
            _gone.Add(_laid[next++]);
    }

    /// <summary>
    /// Works out what the new bases hide, in the order in which laying them afresh hides it, and marks the chunks of
    /// what changed between the map and the hidden sites, which are left to <see cref="LayChanges"/>. A nest or node
    /// is on the map by the bits that hide it, so taking the new bits shows and hides them.
    /// </summary>
    private void Rehide()
    {
        _hiding.Clear();
        Array.Clear(_hidingBits);
        foreach (var rival in _laying)
        {
            foreach (var site in rival.Under)
            {
                if (IsHidden(_hidingBits, site.Id) || IsTaken(site.Id))
                    continue;
                _hidingBits[site.Id >> 6] |= 1UL << site.Id;
                _hiding.Add(site);
            }
        }

        foreach (var site in _hidden)
        {
            if (IsHidden(_hidingBits, site.Id))
                continue;
            _shown.Add(site);
            _touched.Add(ChunkOfSite(site));
        }
        foreach (var site in _hiding)
        {
            if (IsHidden(_hiddenBits, site.Id))
                continue;
            _touched.Add(ChunkOfSite(site));
        }

        (_hidden, _hiding) = (_hiding, _hidden);
        _hiding.Clear();
        (_hiddenBits, _hidingBits) = (_hidingBits, _hiddenBits);
    }

    private void Hide(Site site)
    {
        _hidden.Add(site);
        _hiddenBits[site.Id >> 6] |= 1UL << site.Id;
    }

    /// <summary>Only a block's nest or node is ever hidden, and its id is its block's.</summary>
    private static bool IsHidden(ulong[] bits, int siteId) => (bits[siteId >> 6] & (1UL << siteId)) != 0;

    private bool IsBlockId(int id) => (uint)id < (uint)BlockCount;

    /// <summary>
    /// The base that a report lays, as every map of the seed lays it: the first makes it, and the others take it
    /// while the report reads as it did then.
    /// </summary>
    private Rival RivalOf(PlayerBaseInfo player)
    {
        if (Volatile.Read(ref player.Laid) is Rival laid && laid.Rolls == _rolls && Shows(laid.Site, player))
            return laid;
        var rival = new Rival(player, RivalSite(player), SitesAround(player.x, player.y), _rolls);
        Volatile.Write(ref player.Laid, rival);
        return rival;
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

    /// <summary>Whether a site made from a report still reads as it: nobody should change a report once it is laid.</summary>
    private static bool Shows(Site site, PlayerBaseInfo player) =>
        site.Owner == player.playerId
        && (site.X, site.Y) == (player.x, player.y)
        && site.Level == Math.Max(1, player.coreLevel)
        && site.Name == (player.name ?? "")
        && site.ShieldUntil == player.shieldUntil
        && site.AllianceId == player.allianceId
        && site.AllianceTag == (player.allianceTag ?? "")
        && site.GarrisonRoom == player.garrisonRoom;

    /// <summary>
    /// The nests and nodes of the blocks around a cell, in the order that they are hidden; those that a map's own base
    /// and great sites keep off it are left for it to pass over.
    /// </summary>
    private Site[] SitesAround(int x, int y)
    {
        _around.Clear();
        foreach (var id in BlocksAround(x, y))
        {
            // Past the map's last column the block ids run into those of the special sites.
            if (!IsBlockId(id))
                continue;
            if (_rolls.Sites[id] is { } site)
                _around.Add(site);
        }
        return [.. _around];
    }

    /// <summary>
    /// A rival base, the report that it was made from, and the nests and nodes that it hides where a map has them.
    /// The maps of a seed share it, so nothing in it is ever changed.
    /// </summary>
    /// <param name="Rolls">Whose sites it hides.</param>
    private sealed record Rival(PlayerBaseInfo Info, Site Site, Site[] Under, Rolls Rolls);
}
