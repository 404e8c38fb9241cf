/*
 * Shows one march as a card with a title, a state line, a clock, a progress bar and a recall
 * button. The constructor builds the elements and fixes the icon and kind class; Refresh then
 * rewrites only the texts, the bar and the button's visibility. MarchesPanel keeps one row per
 * march id and calls Refresh with the march's current data, while MarchClock works out the times.
 */
namespace Zarvikon.Game;

/// <summary>One march in the list: what it does, what it carries, and how long it has to go.</summary>
internal sealed class MarchRow
{
    private readonly Label _title = ZvKit.Label("");
    private readonly Label _state = ZvKit.Hint("");
    private readonly Label _clock = HudKit.Number("0:00", "zv-world__row-clock");
    private readonly Element _progress = ZvKit.Progress(0);
    private readonly Button _recall;

    public MarchRow(March march, Action recall)
    {
        // Built here rather than with the other fields because it needs the caller's recall
        // action.
        _recall = ZvKit.Button(L.T("استدعاء", "Recall"), recall, "zv-btn--small", "zv-world__recall");
        // Radar marches take the icon of their radar kind. Refresh does not revisit the icon or
        // the class below, so a row must stay with one march.
        string icon = march.kind == MarchKind.Radar ? RadarText.Icon(march.radarKind) : KindIcon(march.kind);
        Root = ZvKit.Card().WithClass("zv-world__row", "is-" + march.kind.ToString().ToLowerInvariant());
        Root.Add(
            ZvKit.IconBox(HudKit.Icon(icon), "zv-world__row-icon"),
            HudKit.Box("zv-world__row-text").WithChildren(_title, _state),
            HudKit.Box("zv-world__row-side").WithChildren(_clock, _progress, _recall)
        );
    }

    public Element Root { get; }

    /// <summary>
    /// The target may be null when the map holds no such site; TargetText then leaves out the
    /// level.
    /// </summary>
    public void Refresh(March march, Site? target, long now)
    {
        _title.Text = $"{WorldText.KindName(march.kind)} · {TargetText(march, target)}";
        _state.Text = string.Join(EconomyText.Separator, StateParts(march));
        _clock.Text = MarchClock.ClockOf(march, now);
        ZvKit.SetProgress(_progress, MarchClock.LegProgress(march, now));
        HudKit.Show(_recall, MarchClock.CanRecall(march));
    }

    /// <summary>
    /// Kinds not listed fall back to the rally icon; radar marches do not get here, as the
    /// constructor handles them.
    /// </summary>
    private static string KindIcon(MarchKind kind) =>
        kind switch
        {
            MarchKind.Attack => "attack",
            MarchKind.Gather => "gather",
            MarchKind.Scout => "scout",
            MarchKind.Reinforce => "shield",
            _ => "rally",
        };

    private static string TargetText(March march, Site? target)
    {
        // A radar march is named by its own kind and rarity, so its title does not depend on the
        // target.
        if (march.kind == MarchKind.Radar)
            return $"{RadarText.Name(march.radarKind)} · {RadarText.Rarity(march.radarRarity)}";
        return WorldText.SiteName(target) + (target is { IsSolo: true } ? $" {target.Level}" : "");
    }

    /// <summary>
    /// Yields the parts in display order, and a part that does not apply is left out so that no
    /// stray separator appears. A scout, for instance, gives no robot count.
    /// </summary>
    private static IEnumerable<string> StateParts(March march)
    {
        yield return WorldText.StateName(march);
        if (march.kind != MarchKind.Scout)
            yield return ArabicCount.Short(march.Robots, ArabicCount.Robot);
        if (!march.cargo.IsZero)
            yield return L.T("يحمل ", "carrying ") + CargoText(march.cargo);
        // The Arabic wording is the same for every count, while the English one turns on exactly
        // 1.
        if (march.signals > 0)
            yield return march.signals
                + L.T(" إشارة مشفّرة", march.signals == 1 ? " Encrypted Signal" : " Encrypted Signals");
        if (march.cores)
            yield return L.T("مع التشكيل", "with the formation");
    }

    /// <summary>
    /// Lists only the resources that are not zero, each as a short amount and a name.
    /// </summary>
    private static string CargoText(ResourceBundle cargo) =>
        string.Join(
            SiteText.Comma,
            EconomyText
                .NonZero(cargo)
                .Select(resource => $"{EconomyText.Short(cargo[resource])} {EconomyText.Plain(resource)}")
        );
}
