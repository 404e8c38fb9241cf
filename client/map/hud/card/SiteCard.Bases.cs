/*
 * Fills the card for a base, with RefreshBase as the way in. The player's own base takes a
 * separate path with the full layout, while other bases get the compact one. Rows shared by allies
 * and rivals are added first, then RefreshAllyBase or RefreshRivalBase adds what depends on the
 * relation.
 */
namespace Zarvikon.Game;

// The player's own base, and what every other player's base shows.
internal sealed partial class SiteCard
{
    private static string CoreTag(int level) => L.T($"القلب {level}", $"Core {level}");

    private void RefreshBase(long now)
    {
        if (!_site.IsRival)
        {
            RefreshOwnBase(now);
            return;
        }

        bool ally = Map.IsAlly(_site);
        string name = string.IsNullOrEmpty(_site.Name) ? WorldText.SiteName(_site) : L.Name(_site.Name);
        // An empty tag also means there is no alliance, so the same string later decides whether
        // the alliance row is added.
        string tag = _site.AllianceTag.Length > 0 ? $"[{_site.AllianceTag}] · " : "";
        SetHeading(name, SiteText.SiteIcon(_site), CoreTag(_site.Level), written: L.Name(_site.Name));
        SetCompactLayout(tag + WorldText.RingName(_site.Ring), ally ? AllyRole : WorldText.SiteRole(_site));
        SetDefenseUnknown();
        HudKit.Show(_message, true);

        AddWayRows(now);
        if (!ally)
            AddSupplyRow();
        if (tag.Length > 0)
            AddAllianceRow(ally);
        if (Map.IsPact(_site))
            AddRow(
                L.T("المعاهدة", "Pact"),
                L.T("بين تحالفيكما معاهدة عدم اعتداء", "Your alliances have a non-aggression pact"),
                good: true
            );
        if (ally)
            RefreshAllyBase(now);
        else
            RefreshRivalBase(now);
    }

    private void RefreshOwnBase(long now)
    {
        // The level comes from the player's live economy here, not from the map's site as it does
        // for other bases.
        SetHeading(
            WorldText.SiteName(_site),
            SiteText.SiteIcon(_site),
            CoreTag(_ctx.Eco.CoreLevel),
            written: L.Name(_site.Name)
        );
        SetFullLayout();
        AddLocationRow();
        AddRegionRow(now);
        if (Sector.Link is { Online: true } link)
            AddGarrisonRow(link.Garrison);
        HudKit.Show(_home, true);
    }

    private void AddGarrisonRow(IReadOnlyList<GarrisonInfo> allies)
    {
        // Allies holding 30 and 20 robots give 50 from 2 allies. An empty list reads "None", and a
        // total of zero is not marked good.
        long robots = allies.Sum(ally => ally.robots);
        string value =
            allies.Count == 0
                ? L.T("لا أحد", "None")
                : ArabicCount.Short(robots, ArabicCount.Robot)
                    + L.T(" من ", " from ")
                    + ArabicCount.Genitive(allies.Count, ArabicCount.Ally);
        AddRow(L.T("تعزيزات الحلفاء", "Ally reinforcements"), value, good: robots > 0);
    }

    private void AddArmyPowerRow()
    {
        if (Sector.PlayerInfo(_site.Owner) is not { } player)
            return;
        // The key fact is set only for a power above zero, which leaves the slot free for the
        // scout's estimate in AddIntelRows.
        var (label, power) = (L.T("قوة الجيش", "Army power"), EconomyText.Short(player.power));
        AddRow(label, power);
        if (player.power > 0)
            _quick.SetKeyFact(label, power);
    }
}
