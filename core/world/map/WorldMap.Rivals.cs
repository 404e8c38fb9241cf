using System.Collections;

namespace Zarvikon.Core;

// The other players' bases, laid over the map as the server reports them.
public sealed partial class WorldMap
{
    /// <summary>The nests and nodes under rival bases, held aside until those bases move.</summary>
    private readonly List<Site> _hidden = [];

    /// <summary>The rival bases as laid, in the order of their reports.</summary>
    private readonly List<Rival> _laid = [];

    /// <summary>Whether <see cref="_laid"/> runs by rising player id, as the server sends the bases.</summary>
    private bool _laidInOrder = true;

    /// <summary>How many ids the sites of the rival bases laid take.</summary>
    private int _rivalCount;

    /// <summary>The chunks where something else has come after their rival bases since these were laid.</summary>
    private readonly HashSet<OwnChunk> _rivalsNotLast = [];

    private int _redrawn;

    /// <summary>Which block ids are hidden.</summary>
    private ulong[] _hiddenBits = [];
    private Predicate<Site>? _isLaidOver;

    /// <summary>
    /// Scratch for the layings on this thread: kept between them to spare the collector, and by the thread, not by
    /// the map, as a server holds thousands of maps.
    /// </summary>
    [ThreadStatic]
    private static Laying? t_laying;

    private static Laying Scratch => t_laying ??= new();

    /// <summary>The sites of the rival bases as laid, in the order of their reports.</summary>
    public IReadOnlyList<Site> Rivals => field ??= new RivalSites(this);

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
        Scratch.Reports.Clear();
        foreach (var player in players ?? [])
        {
            if (player is not null)
                Scratch.Reports.Add(player);
        }

        if (_hiddenBits.Length == 0)
            _hiddenBits = new ulong[(BlockCount + 63) / 64];

        if (_laidInOrder && IsInOrder(Scratch.Reports))
            LayChanges();
        else
            LayAfresh();
        Scratch.Reports.Clear();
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
        foreach (var rival in _laid)
            Remove(rival.Site);
        _hidden.ForEach(Add);
        _hidden.Clear();
        Array.Clear(_hiddenBits);
        _laid.Clear();

        foreach (var report in Scratch.Reports)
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
            Add(rival.Site);
        }
        _laidInOrder = IsInOrder(Scratch.Reports);
        _rivalCount = CountIds(Rivals, _laidInOrder);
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
        if (Scratch.Gone.Count == 0 && Scratch.Come.Count == 0 && _rivalsNotLast.Count == 0)
            return;

        Scratch.Touched.Clear();
        Scratch.Touched.UnionWith(_rivalsNotLast);
        _rivalsNotLast.Clear();
        foreach (var rival in Scratch.Gone)
            Scratch.Touched.Add(ChunkOfSite(rival.Site));
        foreach (var rival in Scratch.Come)
            Scratch.Touched.Add(ChunkOfSite(rival.Site));
        // A base that stays where it was hides what it hid.
        if (Scratch.Gone.Count > _redrawn || Scratch.Come.Count > _redrawn)
            Rehide();

        _isLaidOver ??= site => site.IsRival || (IsBlockId(site.Id) && IsHidden(_hiddenBits, site.Id));
        foreach (var chunk in Scratch.Touched)
            chunk.RemoveAll(_isLaidOver);
        foreach (var site in Scratch.Shown)
            ChunkOfSite(site).Add(site);
        foreach (var rival in Scratch.Rivals)
        {
            var chunk = ChunkOfSite(rival.Site);
            if (Scratch.Touched.Contains(chunk))
                chunk.Add(rival.Site);
        }

        // Copied, not swapped for the scratch list: a new map would otherwise keep a list that grew for another.
        _laid.Clear();
        _laid.AddRange(Scratch.Rivals);
        _rivalCount = CountIds(Rivals, inOrder: true);
        Scratch.Rivals.Clear();
        Scratch.Gone.Clear();
        Scratch.Come.Clear();
        Scratch.Shown.Clear();
        Scratch.Touched.Clear();
    }

    /// <summary>Pairs the reports with the bases laid, by player id, keeping each base whose report is unchanged.</summary>
    private void MatchReports()
    {
        // A laying that failed on another map may have left something in it.
        Scratch.Rivals.Clear();
        Scratch.Gone.Clear();
        Scratch.Come.Clear();
        Scratch.Shown.Clear();
        _redrawn = 0;
        var next = 0;
        foreach (var report in Scratch.Reports)
        {
            while (next < _laid.Count && _laid[next].Info.playerId < report.playerId)
                Scratch.Gone.Add(_laid[next++]);
            if (next < _laid.Count && _laid[next].Info.playerId == report.playerId)
            {
                var laid = _laid[next++];
                if (ReferenceEquals(laid.Info, report))
                {
                    Scratch.Rivals.Add(laid);
                    continue;
                }
                Scratch.Gone.Add(laid);
                if ((laid.Info.x, laid.Info.y) == (report.x, report.y))
                {
                    var redrawn = RivalOf(report);
                    Scratch.Come.Add(redrawn);
                    Scratch.Rivals.Add(redrawn);
                    _redrawn++;
                    continue;
                }
            }
            var rival = RivalOf(report);
            Scratch.Come.Add(rival);
            Scratch.Rivals.Add(rival);
        }
        while (next < _laid.Count)
            Scratch.Gone.Add(_laid[next++]);
    }

    /// <summary>
    /// Works out what the new bases hide, in the order in which laying them afresh hides it, and marks the chunks of
    /// what changed between the map and the hidden sites, which are left to <see cref="LayChanges"/>. A nest or node
    /// is on the map by the bits that hide it, so taking the new bits shows and hides them.
    /// </summary>
    private void Rehide()
    {
        Scratch.Hiding.Clear();
        if (Scratch.HidingBits.Length != _hiddenBits.Length)
            Scratch.HidingBits = new ulong[_hiddenBits.Length];
        Array.Clear(Scratch.HidingBits);
        foreach (var rival in Scratch.Rivals)
        {
            foreach (var site in rival.Under)
            {
                if (IsHidden(Scratch.HidingBits, site.Id) || IsTaken(site.Id))
                    continue;
                Scratch.HidingBits[site.Id >> 6] |= 1UL << site.Id;
                Scratch.Hiding.Add(site);
            }
        }

        foreach (var site in _hidden)
        {
            if (IsHidden(Scratch.HidingBits, site.Id))
                continue;
            Scratch.Shown.Add(site);
            Scratch.Touched.Add(ChunkOfSite(site));
        }
        foreach (var site in Scratch.Hiding)
        {
            if (IsHidden(_hiddenBits, site.Id))
                continue;
            Scratch.Touched.Add(ChunkOfSite(site));
        }

        _hidden.Clear();
        _hidden.AddRange(Scratch.Hiding);
        Scratch.Hiding.Clear();
        (_hiddenBits, Scratch.HidingBits) = (Scratch.HidingBits, _hiddenBits);
    }

    /// <summary>The site of the rival base laid last under this id, if any.</summary>
    private Site? LaidRival(int id)
    {
        if (!_laidInOrder)
        {
            for (var index = _laid.Count - 1; index >= 0; index--)
            {
                if (_laid[index].Site.Id == id)
                    return _laid[index].Site;
            }
            return null;
        }

        // Laid by rising player id, so by rising site id: the last whose id is not above the one sought.
        var (low, high) = (0, _laid.Count);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (_laid[middle].Site.Id <= id)
                low = middle + 1;
            else
                high = middle;
        }
        return low > 0 && _laid[low - 1].Site.Id == id ? _laid[low - 1].Site : null;
    }

    /// <summary>How many ids the sites take, as a site laid under the id of another takes its place.</summary>
    private static int CountIds(IReadOnlyList<Site> sites, bool inOrder = false)
    {
        if (inOrder)
        {
            var distinct = 0;
            for (var index = 0; index < sites.Count; index++)
            {
                if (index == 0 || sites[index].Id != sites[index - 1].Id)
                    distinct++;
            }
            return distinct;
        }

        var ids = Scratch.Ids;
        ids.Clear();
        for (var index = 0; index < sites.Count; index++)
            ids.Add(sites[index].Id);
        var count = ids.Count;
        ids.Clear();
        return count;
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
        Scratch.Around.Clear();
        foreach (var id in BlocksAround(x, y))
        {
            // Past the map's last column the block ids run into those of the special sites.
            if (!IsBlockId(id))
                continue;
            if (_rolls.Sites[id] is { } site)
                Scratch.Around.Add(site);
        }
        return [.. Scratch.Around];
    }

    /// <summary>
    /// A rival base, the report that it was made from, and the nests and nodes that it hides where a map has them.
    /// The maps of a seed share it, so nothing in it is ever changed.
    /// </summary>
    /// <param name="Rolls">Whose sites it hides.</param>
    private sealed record Rival(PlayerBaseInfo Info, Site Site, Site[] Under, Rolls Rolls);

    /// <summary>
    /// What one laying works with. The lists of the bases and the hidden sites that it makes are copied into the map's
    /// own at its end, which keep their room from one laying to the next.
    /// </summary>
    private sealed class Laying
    {
        public readonly List<PlayerBaseInfo> Reports = [];
        public readonly List<Rival> Rivals = [];
        public readonly List<Site> Hiding = [];

        /// <summary>Which block ids the bases being laid hide.</summary>
        public ulong[] HidingBits = [];
        public readonly List<Rival> Gone = [];
        public readonly List<Rival> Come = [];
        public readonly List<Site> Shown = [];
        public readonly List<Site> Around = [];
        public readonly HashSet<OwnChunk> Touched = [];
        public readonly HashSet<int> Ids = [];
    }

    /// <summary>The sites of <see cref="_laid"/>, which a list of their own would only repeat.</summary>
    private sealed class RivalSites(WorldMap map) : IReadOnlyList<Site>
    {
        public int Count => map._laid.Count;

        public Site this[int index] => map._laid[index].Site;

        public IEnumerator<Site> GetEnumerator()
        {
            foreach (var rival in map._laid)
                yield return rival.Site;
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
