/*
 * Turns sites and marches into the text and colour class of their labels. LookOf joins both for a
 * site and adds the flags that help rank it when labels are placed. TextOf and ColorOf try their
 * cases from the top, so a narrow case must stay above the wider ones that would match it too.
 */
namespace Zarvikon.Game;

// The words and the colour of each label.
internal sealed partial class WorldLabels
{
    /// <summary>
    /// AskForMarches skips marches that are gathering or engaged, so the last case serves the other
    /// states, with the bare clock.
    /// </summary>
    private static string MarchText(March march, long now) =>
        march.state switch
        {
            MarchState.Stationed => L.T("متمركزة", "Stationed"),
            MarchState.Mustering => L.T("تتجمع · ", "Mustering · ") + MarchClock.ClockOf(march, now),
            _ => MarchClock.ClockOf(march, now),
        };

    private static string RadarLabel(RadarTask? task) =>
        task is null ? "" : $"{RadarText.Short(task.kind)} · {RadarText.Rarity(task.rarity)}";

    private static string RivalLabel(Site site, long now)
    {
        string name = string.IsNullOrEmpty(site.Name) ? L.T("لاعب", "Player") : L.Name(site.Name);
        string shield = site.IsShielded(now) ? L.T(" · درع", " · Shield") : "";
        return $"{name} · {site.Level}{TagSuffix(site)}{shield}";
    }

    private static string TagSuffix(Site site) => site.AllianceTag.Length > 0 ? $" · [{site.AllianceTag}]" : "";

    /// <summary>
    /// Solo leaves out rivals because it leads to the lowest rank, whose labels may not climb over
    /// others; a rival's is ranked as a landmark unless it is selected.
    /// </summary>
    private LabelLook LookOf(Site site, bool rich, long now) =>
        new(TextOf(site, rich, now), ColorOf(site))
        {
            Solo = site.IsSolo && !site.IsRival,
            Cleared = World.IsCleared(site, now),
            Selected = site == view.Selected,
            Rich = rich,
            Name = site.IsRival && !string.IsNullOrEmpty(site.Name) ? L.Name(site.Name) : null,
            Tag = site.AllianceTag,
        };

    /// <summary>
    /// A radar id wins over the site's kind, so such a site is labelled by its task. A solo site
    /// shows its bare level, or "?" until it is known: a rich one of level 7 with a factor of 2
    /// reads "7 ×2".
    /// </summary>
    private string TextOf(Site site, bool rich, long now) =>
        site switch
        {
            _ when RadarRules.IsRadarId(site.Id) => RadarLabel(World.RadarTargetOf(site)),
            { IsRival: true } => RivalLabel(site, now),
            { Kind: SiteKind.None } => WorldText.SiteName(site),
            { Kind: SiteKind.PlayerBase } => L.T("قاعدتك", "Your base"),
            { Kind: SiteKind.Beacon } => WorldText.SiteName(site)
                + (now < site.ReadyAt ? L.T(" · قيد البناء", " · Building") : ""),
            { IsHold: true } => WorldText.SiteName(site) + TagSuffix(site),
            { IsSolo: true } => (World.IsKnown(site) ? $"{site.Level}" : "?")
                + (rich ? $" ×{World.Rules.RichFactor:0.#}" : ""),
            _ => $"{WorldText.SiteName(site)} {site.Level}",
        };

    /// <summary>
    /// Pact, ally and own hold come before the kind, so that a friendly hold never reaches the
    /// enemy case. A hold with an AllianceId of 0 passes that case too and takes its colour from
    /// WorldText.
    /// </summary>
    private string ColorOf(Site site)
    {
        var map = World.Map;
        return site switch
        {
            _ when RadarRules.IsRadarId(site.Id) => RadarText.RarityClass(World.RadarTargetOf(site)?.rarity ?? default),
            _ when map.IsPact(site) => "is-pact",
            _ when map.IsAlly(site) || map.IsOwnHold(site) => "is-ally",
            { Kind: SiteKind.Beacon } => site.AllianceId == map.MyAlliance ? "is-ally" : "is-enemy",
            { IsHold: true, AllianceId: not 0 } => "is-enemy",
            _ => WorldText.ColorClass(site),
        };
    }
}
