/*
 * Builds the player's profile page: portrait and name, four figures, the parts of their power, and
 * further cards. BuildProfile takes one PowerScore and hands it to both Tiles and PowerParts, so
 * the total and its parts come from the same reading. The other figures are read from _ctx while
 * the page is built. The page also works without a server: the record card is then left out and
 * the identity line says that play is local.
 */
using System.Globalization;

namespace Zarvikon.Game;

// Who the player is and how strong.
public sealed partial class ProfilePanel
{
    private const float PortraitSize = 230;

    private void BuildProfile()
    {
        var power = PowerScore.Of(_ctx.Game);
        _sheet.Body.Add(
            HeroCard(),
            Tiles(power),
            PowerParts(power),
            Server() is { } profile ? RecordCard(profile) : null,
            AllianceCard(),
            CommanderCard()
        );
    }

    private Element HeroCard()
    {
        int level = _ctx.Eco.CoreLevel;
        var levelTag = ZvKit.Tag(L.T($"القلب {level}", $"Core {level}")).WithClass("zv-me__level");
        // Until a faction is chosen there is no faction class to apply, so the fallback text
        // carries only the common style added further down.
        var faction = _ctx.Faction.Chosen is { } chosen
            ? HudKit.Text(CoreText.Faction(chosen), CoreText.FactionClass(chosen))
            : HudKit.Text(L.T("بلا فصيل بعد", "No faction yet"));
        // Needs both a link and a player id above zero; a link whose id is still 0 reads as local
        // play.
        string identity = ServerLink.Instance is { PlayerId: > 0 and var id }
            ? L.T($"المعرّف: {id}", $"ID: {id}")
            : L.T("لعب محلي بلا خادم", "Local play, no server");
        var text = HudKit
            .Box("zv-me__text")
            .WithChildren(
                HudKit.Written(L.Name(Name()), "zv-me__name"),
                faction.WithClass("zv-me__faction"),
                ZvKit.Hint(identity),
                ZvKit.Button(L.T("تعديل البروفايل", "Edit profile"), Edit, "zv-btn--small", "zv-me__edit")
            );
        var portrait = HudKit.Box("zv-me__portrait").WithChildren(Picture(Avatar(_ctx.Cores)), levelTag);
        return ZvKit.Card("ally").WithClass("zv-me__hero").WithChildren(portrait, text);
    }

    /// <summary>
    /// An empty id names no hero, so a plain profile icon is drawn instead of a badge.
    /// </summary>
    private static Element Picture(string coreId) =>
        coreId.Length > 0
            ? ReportPanel.CoreBadge(coreId, PortraitSize)
            : HudKit.Box("zv-me__badge", "zv-me__badge--plain").WithChildren(HudKit.Icon("profile"));

    private Element Tiles(PowerScore power)
    {
        var cores = _ctx.Cores;
        // Counted over the same list that gives the number after the slash, so the first figure
        // cannot pass the second: 7 owned of 20 reads "7 / 20".
        int owned = cores.Specs.Count(hero => cores.Owns(hero.Id));
        return HudKit
            .Box("zv-me__grid")
            .WithChildren(
                Tile("power", L.T("القوة الكلية", "Total power"), $"{power.Total:N0}", "is-power"),
                Tile("core", L.T("مستوى القلب", "Core level"), $"{_ctx.Eco.CoreLevel}", "is-core"),
                Tile("army", L.T("الروبوتات", "Robots"), EconomyText.Short(_ctx.Army.TotalUnits)),
                Tile("cores", L.T("الأبطال", "Heroes"), $"{owned} / {cores.Specs.Count}", "is-cores")
            );
    }

    /// <summary>
    /// The optional kind is a style class for the number alone, not for the whole tile; robots go
    /// without one.
    /// </summary>
    private static Element Tile(string icon, string label, string value, string? kind = null) =>
        ZvKit
            .Card()
            .WithClass("zv-me__tile")
            .WithChildren(
                HudKit.Icon(icon),
                HudKit.Box().WithChildren(ZvKit.Hint(label), HudKit.Number(value, "zv-me__value", kind))
            );

    /// <summary>
    /// Lists four parts of the score in a fixed order, including those that are zero.
    /// </summary>
    private static Element PowerParts(PowerScore power)
    {
        var rows = HudKit
            .Box()
            .WithChildren(
                PartRow(L.T("الروبوتات", "Robots"), power.Army),
                PartRow(L.T("المباني", "Buildings"), power.Buildings),
                PartRow(L.T("الأبحاث", "Research"), power.Research),
                PartRow(L.T("الأبطال", "Heroes"), power.Cores)
            );
        var title = ZvKit.Label(L.T("مما تتكوّن قوتك", "What your power is made of")).WithClass("st-me__parts-title");
        return ZvKit.Card().WithClass("st-me__parts").WithChildren(title, rows);
    }

    private static Element PartRow(string label, long value)
    {
        // The invariant culture fixes the digits and the grouping whatever the device's language:
        // 12345 is written 12,345.
        var row = HudKit.InfoRow(label, value.ToString("N0", CultureInfo.InvariantCulture)).WithClass("st-me__part");
        // Relies on the order inside InfoRow, with the label as first child and the value as last.
        // If that order changed, the styles would land on the wrong texts. The value is also set
        // left to right, so the figure keeps its direction on an Arabic page.
        row.Children[0].AddClass("st-me__part-label");
        row.Children[^1].WithClass("st-me__part-value", "latin").LeftToRight();
        return row;
    }
}
