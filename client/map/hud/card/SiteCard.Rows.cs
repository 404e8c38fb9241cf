/*
 * Builds the rows that the card's refresh paths share: place, region, terrain, distance, travel
 * time, supply, alliance and guards. Most go through AddRow, which appends to _info and lets a
 * good or missing row fill an empty status line, so the order of calls decides what that line
 * says. Guard rows go to _guard instead and leave the status alone. The methods read _site, which
 * RefreshSite sets before it clears the card and picks a path.
 */
namespace Zarvikon.Game;

// The rows that several kinds of site share.
internal sealed partial class SiteCard
{
    private const long RegionOwnersSeconds = 5;

    /// <summary>
    /// Region id to alliance id. A region that is not in it reads as 0, which callers treat as no
    /// owner.
    /// </summary>
    private Dictionary<int, int> _regionOwners = [];
    /// <summary>
    /// The number of the five-second window the owners were counted in, not a time. The -1 matches
    /// no window of a clock at zero or later, so the first call counts.
    /// </summary>
    private long _regionOwnersAt = -1;

    private static AllianceRules LandRules => Sector.LandRules;
    private static string StatusLabel => L.T("الحالة", "Status");

    /// <summary>
    /// Whole-number division turns a cell into its block: with blocks of 10, cell (37, 4) lies in
    /// block (3, 0).
    /// </summary>
    private (int X, int Y) Block => (_site.X / World.Rules.BlockSize, _site.Y / World.Rules.BlockSize);

    /// <summary>The first row that is good or bad news also becomes the status line.</summary>
    private void AddRow(string label, string value, bool good = false, bool missing = false)
    {
        _info.Add(HudKit.InfoRow(label, value, good: good, missing: missing));
        // Once the line has text, later good or bad rows are only listed. The missing flag decides
        // whether the line is shown as bad news.
        if ((good || missing) && _status.Text.Length == 0)
            SetStatus(value, missing);
    }

    private string DistanceText() => SiteText.Distance(Map, _site);

    /// <summary>
    /// Null when the choice gives no squad or an empty one, and AddWayRows then leaves the travel
    /// row out.
    /// </summary>
    private long? TravelSeconds() =>
        _choice.FullSquad() is { Count: > 0 } squad ? World.TravelSeconds(_site, squad) : null;

    /// <summary>The alliance whose territory covers the site; 0 for none.</summary>
    private int LandOwner(long now) => LandRules.LandAt(Map.Beacons, Block.X, Block.Y, now);

    private string TagOf(int alliance) => $"[{Sector.TagOf(Map, alliance)}]";

    private string TerritoryOf(int alliance) => L.T("أرض ", "Territory of ") + TagOf(alliance);

    private string SiteTag(bool own) => $"[{_site.AllianceTag}]" + (own ? L.T(" · تحالفك", " · your alliance") : "");

    private void AddAllianceRow(bool own) => AddRow(L.T("التحالف", "Alliance"), SiteTag(own), good: own);

    private void AddLocationRow() =>
        AddRow(L.T("الموقع", "Location"), $"{SiteText.Cell(_site.X, _site.Y)} · {WorldText.RingName(_site.Ring)}");

    private void AddDistanceRow() => AddRow(L.T("المسافة", "Distance"), DistanceText());

    /// <summary>Where the site is, and how long the army takes to get there.</summary>
    private void AddWayRows(long now)
    {
        AddLocationRow();
        AddRegionRow(now);
        AddDistanceRow();
        if (TravelSeconds() is { } travel)
            AddRow(
                L.T("زمن وصول جيشك", "Army travel time"),
                EconomyText.Duration(travel) + SiteText.PathNote(Map, _site)
            );
    }

    private void AddRegionRow(long now)
    {
        // A site without a region skips both the region and the control row, but can still get its
        // terrain row.
        if (Map.RegionOf(_site) is { } region)
        {
            AddRow(L.T("المنطقة", "Region"), $"{WorldText.RegionName(region)} · {WorldText.RegionTrait(region)}");
            // Ownership is looked up only while the sector is online, and owner 0 adds no control
            // row.
            if (Sector.Online && RegionOwner(region, now) is var owner and not 0)
                AddControlRow(owner);
        }
        if (World.Rules.TerrainOn)
        {
            var terrain = Map.TerrainOf(_site);
            AddRow(
                L.T("التضاريس", "Terrain"),
                $"{WorldText.TerrainName(terrain)} · {WorldText.TerrainNote(terrain, World.Rules)}"
            );
        }
    }

    private void AddControlRow(int owner)
    {
        bool own = owner == Map.MyAlliance;
        // The invisible left-to-right marks round the number keep the digits and the percent sign
        // in order within Arabic text.
        long bonus = Share.WholePercent(LandRules.regionControlBonus);
        string ours = L.T(
            $"تحالفك · دخل أرضه هنا أعلى \u200E{bonus}%\u200E",
            $"Your alliance · territory income here +{bonus}%"
        );
        AddRow(L.T("السيطرة", "Control"), own ? ours : TagOf(owner), good: own);
    }

    // Counting every alliance's blocks is too dear for each refresh.
    private int RegionOwner(Region region, long now)
    {
        // Times 100 to 104 all give window 20 and share one count; 105 gives 21 and counts again.
        // A change of owner can therefore show up to five seconds late. The count covers all
        // regions at once, so moving to a site in another region needs no new one.
        if (_regionOwnersAt != now / RegionOwnersSeconds)
        {
            _regionOwnersAt = now / RegionOwnersSeconds;
            _regionOwners = LandRules.RegionOwners(Map, Map.Beacons, now);
        }
        return _regionOwners.GetValueOrDefault(region.Id);
    }

    /// <summary>It takes the status line from any other row.</summary>
    private void AddSupplyRow()
    {
        if (!World.Rules.SupplyOn)
            return;
        bool inRange = Map.InSupply(_site.X, _site.Y);
        long penalty = Share.WholePercent(World.Rules.SupplyPenalty);
        string value = inRange
            ? L.T("داخل المدى · هجومك بكامل قوته", "In range · your attack at full power")
            : L.T($"خارج المدى · هجومك أضعف \u200E{penalty}%\u200E", $"Out of range · your attack {penalty}% weaker");
        AddRow(L.T("الإمداد", "Supply"), value, good: inRange, missing: !inRange);
        // AddRow leaves a filled status line as it is, so the line is set again here. Rows added
        // after this one find it filled and cannot take it back.
        SetStatus(value, bad: !inRange);
    }

    private void AddGuardRows(BattleSide guard, int level) =>
        AddRustRows(guard, level, L.T("الحرس", "Guard"), L.T("قوة الحرس", "Guard power"));

    /// <summary>
    /// These rows bypass AddRow, so a guard never counts as good or bad news for the status line.
    /// </summary>
    private void AddRustRows(BattleSide rust, int level, string label, string powerLabel) =>
        _guard.Add(
            HudKit.InfoRow(
                label,
                $"{ArabicCount.Short(rust.Robots, ArabicCount.Machine)} · {BattleText.RustName(level)}"
            ),
            HudKit.InfoRow(
                L.T("التكوين", "Composition"),
                SiteText.Composition(SiteText.Stacks(rust.Fighters), exact: true)
            ),
            HudKit.InfoRow(powerLabel, SiteText.Power(rust.Power))
        );
}
